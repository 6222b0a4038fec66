namespace Pinworks.Engine;

/// <summary>A Java class by its full name: static calls by method name and construction.
/// A class nobody registered stands for a library that is not in the build: every call on it is
/// skipped with a warning and answers the default value.</summary>
/// <remarks>Any thread; calls run synchronously on the calling thread.</remarks>
public sealed class JavaClass
{
    /// <summary>Refers to the class <paramref name="className"/> (looked up at each call, so a class
    /// registered later is found).</summary>
    public JavaClass(string className) { ClassName = className; }

    public string ClassName { get; }

    /// <summary>True when a service provides this class.</summary>
    public bool Exists => JavaRegistry.Find(ClassName) != null;

    /// <summary>Calls a static method that answers nothing.</summary>
    public void CallStatic(string method, params object?[] args) => Invoke(method, args);

    /// <summary>Calls a static method with a result (see <see cref="JavaObject.Call{T}"/> for the types).</summary>
    public T? CallStatic<T>(string method, params object?[] args) =>
        JavaCall.Convert<T>(Invoke(method, args), ClassName, method);

    object? Invoke(string method, object?[] args)
    {
        var binding = JavaRegistry.Find(ClassName);
        if (binding == null)
        {
            Log.Warn($"java: class {ClassName} is not available; {method}() skipped");
            return null;
        }
        var unwrapped = JavaCall.Unwrap(args, ClassName, method);
        return JavaCall.Guard(ClassName, method, () => binding.InvokeStatic(method, unwrapped));
    }
}
