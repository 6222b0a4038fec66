namespace Pinworks.Engine;

/// <summary>The Java classes present in this process, by full Java name. Services fill it at
/// start-up (the simulated native ad SDK); an empty registry is a build without native libraries.</summary>
/// <remarks>Thread-safe: register on any thread, look up from any thread.</remarks>
public static class JavaRegistry
{
    static readonly Dictionary<string, JavaClassBinding> Classes = new();

    /// <summary>Adds or replaces a class.</summary>
    public static void Register(JavaClassBinding binding)
    {
        lock (Classes) Classes[binding.ClassName] = binding;
    }

    /// <summary>Removes one class (a test that simulates a missing library).</summary>
    public static void Unregister(string className)
    {
        lock (Classes) Classes.Remove(className);
    }

    /// <summary>Removes every class.</summary>
    public static void Clear()
    {
        lock (Classes) Classes.Clear();
    }

    /// <summary>The class, or null when it is not present.</summary>
    public static JavaClassBinding? Find(string className)
    {
        lock (Classes) return Classes.GetValueOrDefault(className);
    }
}
