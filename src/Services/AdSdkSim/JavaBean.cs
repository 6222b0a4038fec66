using Pinworks.Engine;

namespace Pinworks.Services.AdSdkSim;

/// <summary>A Java entity of the SDK: named properties read and written through getX()/setX(v).</summary>
/// <remarks>Thread-safe; the SDK builds them on its threads and the game reads them on the main thread.</remarks>
public sealed class JavaBean : JavaPeer
{
    readonly string _className;
    readonly Dictionary<string, object?> _values;

    /// <param name="properties">each property name (as in getX) with its initial value; the
    /// value's type is the property's Java type (string, int, float, double or a peer)</param>
    public JavaBean(string className, params (string Name, object? Value)[] properties)
    {
        _className = className;
        _values = properties.ToDictionary(p => p.Name, p => p.Value);
    }

    public override string JavaClassName => _className;

    public object? this[string name]
    {
        get { lock (_values) return _values.GetValueOrDefault(name); }
        set { lock (_values) _values[name] = value; }
    }

    public override object? Invoke(string method, object?[] args)
    {
        if (method.Length > 3)
        {
            var name = method[3..];
            lock (_values)
            {
                if (method.StartsWith("get", StringComparison.Ordinal) && args.Length == 0 && _values.TryGetValue(name, out var v))
                    return v;
                if (method.StartsWith("set", StringComparison.Ordinal) && args.Length == 1 && _values.ContainsKey(name))
                {
                    _values[name] = args[0];
                    return null;
                }
            }
        }
        throw NoSuchMethod(method, args);
    }

    public override string ToString() => $"{_className.Split('.').Last()}@{GetHashCode():x}";
}

/// <summary>A boxed Java number (java.lang.Double).</summary>
public sealed class JavaNumber(double value) : JavaPeer
{
    public override string JavaClassName => "java.lang.Double";

    public override object? Invoke(string method, object?[] args) => method switch
    {
        "doubleValue" => value,
        "floatValue" => (float)value,
        "intValue" => (int)value,
        _ => throw NoSuchMethod(method, args),
    };

    public override string ToString() => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
