namespace Pinworks.Engine;

/// <summary>A reference to a Java object held by game code. Instance methods are called by Java
/// method name with text, boolean, int, float, Java object or proxy arguments.</summary>
/// <remarks>Any thread: the call runs synchronously on the calling thread. A Java exception or a
/// result of the wrong type is logged with the class and method name and the default value is
/// answered; argument values are never written to the log (they may be credentials).</remarks>
public sealed class JavaObject
{
    internal JavaObject(JavaPeer peer) { Peer = peer; }

    /// <summary>The Java side of this object.</summary>
    public JavaPeer Peer { get; }

    /// <summary>The full Java class name.</summary>
    public string JavaClassName => Peer.JavaClassName;

    /// <summary>Wraps a Java-side object (services that answer a proxy with a Java object use this).</summary>
    public static JavaObject? Wrap(JavaPeer? peer) => peer == null ? null : new JavaObject(peer);

    /// <summary>Creates a Java object of class <paramref name="className"/> with its no-argument
    /// constructor; null (with a log line) when the class is missing or cannot be built.</summary>
    public static JavaObject? New(string className)
    {
        var cls = JavaRegistry.Find(className);
        if (cls == null)
        {
            Log.Warn($"java: class {className} is not available; object not created");
            return null;
        }
        return cls.NewObject();
    }

    /// <summary>Calls a method that answers nothing.</summary>
    public void Call(string method, params object?[] args) => JavaCall.Invoke(Peer, JavaClassName, method, args);

    /// <summary>Calls a method that answers a <c>bool</c>, <c>int</c>, <c>float</c>, <c>double</c>,
    /// <c>string</c> or <see cref="JavaObject"/>; default (false, 0, null) when the call fails.</summary>
    public T? Call<T>(string method, params object?[] args) =>
        JavaCall.Convert<T>(JavaCall.Invoke(Peer, JavaClassName, method, args), JavaClassName, method);

    /// <summary>The Java <c>toString()</c> of the object.</summary>
    public override string ToString() => Call<string>("toString") ?? "";
}
