namespace Pinworks.Engine;

/// <summary>What a service provides for one Java class: its static methods by name and its
/// no-argument constructor. Registered with <see cref="JavaRegistry"/>.</summary>
/// <remarks>Static methods are called on the game's calling thread; bindings are built once at
/// start-up and read from any thread afterwards.</remarks>
public sealed class JavaClassBinding
{
    readonly Dictionary<string, Func<object?[], object?>> _statics = new();
    Func<JavaPeer>? _constructor;

    public JavaClassBinding(string className) { ClassName = className; }

    public string ClassName { get; }

    /// <summary>Adds a static method; the function gets the unwrapped arguments.</summary>
    public JavaClassBinding Static(string method, Func<object?[], object?> body)
    {
        _statics[method] = body;
        return this;
    }

    /// <summary>Adds a static method that answers nothing.</summary>
    public JavaClassBinding Static(string method, Action<object?[]> body) =>
        Static(method, args => { body(args); return null; });

    /// <summary>Sets the no-argument constructor.</summary>
    public JavaClassBinding Constructor(Func<JavaPeer> create)
    {
        _constructor = create;
        return this;
    }

    internal object? InvokeStatic(string method, object?[] args)
    {
        if (!_statics.TryGetValue(method, out var body))
            throw new JavaException($"java.lang.NoSuchMethodError: static {ClassName}.{method}");
        return body(args);
    }

    internal JavaObject? NewObject()
    {
        if (_constructor == null)
        {
            Log.Error($"java: class {ClassName} has no public no-argument constructor");
            return null;
        }
        var peer = JavaCall.Guard(ClassName, "<init>", () => _constructor());
        return JavaObject.Wrap(peer as JavaPeer);
    }
}
