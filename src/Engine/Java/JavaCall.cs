namespace Pinworks.Engine;

/// <summary>Argument checks, error guarding and result conversion shared by the bridge's calls.</summary>
internal static class JavaCall
{
    internal static object? Invoke(JavaPeer peer, string className, string method, object?[] args)
    {
        if (method == "toString" && args.Length == 0)
            return Guard(className, method, peer.ToString);
        var unwrapped = Unwrap(args, className, method);
        return Guard(className, method, () => peer.Invoke(method, unwrapped), args);
    }

    /// <summary>Checks the argument types and hands Java objects over as their peers.</summary>
    internal static object?[] Unwrap(object?[] args, string className, string method)
    {
        var result = new object?[args.Length];
        for (int i = 0; i < args.Length; i++)
        {
            result[i] = args[i] switch
            {
                null => null,
                string or bool or int or float => args[i],
                JavaObject o => o.Peer,
                JavaProxy p => p,
                _ => throw new ArgumentException(
                    $"java: {className}.{method}: argument {i} of type {args[i]!.GetType().Name} cannot cross the bridge"),
            };
        }
        return result;
    }

    /// <summary>Runs a Java call; a Java exception is logged (class, method, exception type and the
    /// message, in which the call's own text arguments are masked: a native library's message
    /// often quotes what it was given, such as a key) and answers null.</summary>
    internal static object? Guard(string className, string method, Func<object?> call, object?[]? args = null)
    {
        try
        {
            return call();
        }
        catch (Exception e)
        {
            var message = e.Message;
            if (args != null)
                foreach (var a in args)
                    if (a is string { Length: >= 4 } text) message = message.Replace(text, "***", StringComparison.Ordinal);
            Log.Error($"java: {className}.{method} failed ({e.GetType().Name}): {message}");
            return null;
        }
    }

    internal static T? Convert<T>(object? value, string className, string method)
    {
        if (value == null) return default;
        if (value is T t) return t;
        object? converted = (typeof(T), value) switch
        {
            (var k, JavaPeer p) when k == typeof(JavaObject) => JavaObject.Wrap(p),
            (var k, int i) when k == typeof(float) => (float)i,
            (var k, int i) when k == typeof(double) => (double)i,
            (var k, float f) when k == typeof(double) => (double)f,
            (var k, int i) when k == typeof(long) => (long)i,
            _ => null,
        };
        if (converted is T c) return c;
        Log.Error($"java: {className}.{method} answered a {value.GetType().Name}, not a {typeof(T).Name}");
        return default;
    }
}
