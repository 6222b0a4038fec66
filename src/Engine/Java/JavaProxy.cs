namespace Pinworks.Engine;

/// <summary>A C# object that implements a Java interface (named by its full Java name). The Java
/// side calls it by method name through <see cref="Invoke"/>; subclasses answer in
/// <see cref="OnInvoke"/>.</summary>
/// <remarks>Calls arrive on the Java side's threads, never assumed to be the main thread. A method
/// the proxy does not implement is logged and answers null; an exception thrown by the proxy is
/// logged and does not reach the Java side.</remarks>
public abstract class JavaProxy
{
    /// <summary>What <see cref="OnInvoke"/> answers for a method it does not implement.</summary>
    protected static readonly object Unhandled = new();

    protected JavaProxy(string javaInterface) { JavaInterface = javaInterface; }

    /// <summary>The full name of the Java interface this proxy implements.</summary>
    public string JavaInterface { get; }

    /// <summary>Called by the Java side (any thread). Java objects among the arguments may come as
    /// <see cref="JavaPeer"/> or <see cref="JavaObject"/>; the proxy sees <see cref="JavaObject"/>.</summary>
    public object? Invoke(string method, params object?[] args)
    {
        var wrapped = new object?[args.Length];
        for (int i = 0; i < args.Length; i++)
            wrapped[i] = args[i] is JavaPeer p ? JavaObject.Wrap(p) : args[i];
        object? result;
        try
        {
            result = OnInvoke(method, new JavaArgs(wrapped));
        }
        catch (Exception e)
        {
            Log.Error($"java proxy {JavaInterface}.{method} threw: {e.GetType().Name}: {e.Message}");
            return null;
        }
        if (ReferenceEquals(result, Unhandled))
        {
            Log.Warn($"java proxy {JavaInterface}: no method {method}({args.Length} argument(s)); call ignored");
            return null;
        }
        return result;
    }

    /// <summary>Answers one Java call: a result, null for a void method, or <see cref="Unhandled"/>.</summary>
    protected abstract object? OnInvoke(string method, JavaArgs args);

    /// <summary>Runs <paramref name="body"/> and answers null (for void methods in a switch).</summary>
    protected static object? Void(Action body)
    {
        body();
        return null;
    }

    /// <summary>The Java <c>toString()</c> text of the proxy.</summary>
    public override string ToString() => $"{GetType().Name} ({JavaInterface})";
}

/// <summary>Typed read access to the arguments of a Java call received by a proxy.</summary>
public readonly struct JavaArgs(object?[] values)
{
    public int Count => values.Length;

    public object? this[int i] => i < values.Length ? values[i] : null;

    /// <summary>A Java int (0 when missing or of another type).</summary>
    public int Int(int i) => this[i] switch { int v => v, long v => (int)v, _ => 0 };

    /// <summary>A Java String (null when missing or null).</summary>
    public string? String(int i) => this[i] as string;

    /// <summary>A Java object (null when missing or null).</summary>
    public JavaObject? Object(int i) => this[i] as JavaObject;
}
