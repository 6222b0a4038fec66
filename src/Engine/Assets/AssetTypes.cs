using System.Reflection;

namespace Pinworks.Engine;

/// <summary>The assemblies whose component classes asset files may name ("type": "MoveUp"). The
/// engine registers itself; the game registers its assembly at start-up. Any thread.</summary>
/// <remarks>Only classes deriving from <see cref="Component"/> can be named, so a content file cannot
/// make the loader create arbitrary objects. A short name found in two assemblies or namespaces is an
/// error; the full name ("Pinworks.Game.Actors.MoveUp") picks one.</remarks>
public static class AssetTypes
{
    static readonly object Gate = new();
    static readonly List<Assembly> Assemblies = new();
    static Dictionary<string, List<Type>>? _index;

    static AssetTypes() => RegisterAssembly(typeof(Component).Assembly);

    /// <summary>Makes the component classes (and <see cref="AssetConverterAttribute"/> converters) of
    /// <paramref name="assembly"/> available to asset files. Registering twice does nothing.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        lock (Gate)
        {
            if (Assemblies.Contains(assembly)) return;
            Assemblies.Add(assembly);
            _index = null;
        }
        AssetConverters.ScanAssembly(assembly);
    }

    /// <summary>Makes sure the engine's own types and converters are registered (the static constructor does it).</summary>
    internal static void EnsureEngine() { }

    /// <summary>The registered assemblies, in registration order.</summary>
    public static IReadOnlyList<Assembly> RegisteredAssemblies { get { lock (Gate) return Assemblies.ToArray(); } }

    /// <summary>Finds the component class an asset names, or explains why there is none.</summary>
    public static bool TryFindComponent(string name, out Type type, out string error)
    {
        type = typeof(Component);
        error = "";
        var candidates = Index().TryGetValue(name, out var list) ? list : null;
        if (candidates == null || candidates.Count == 0)
        {
            error = $"unknown component type \"{name}\"";
            lock (Gate)
                if (Assemblies.Count == 1)
                    error += " (only the engine's types are registered; the game registers its assembly with AssetTypes.RegisterAssembly)";
            return false;
        }
        if (candidates.Count > 1)
        {
            error = $"component type \"{name}\" is ambiguous ({string.Join(", ", candidates.Select(FullName).Order(StringComparer.Ordinal))}); use the full name";
            return false;
        }
        var t = candidates[0];
        if (t == typeof(Transform))
        {
            error = "Transform is part of every object; set it with \"pos\", \"euler\" and \"scale\"";
            return false;
        }
        if (t.IsAbstract || t.ContainsGenericParameters)
        {
            error = $"component type \"{name}\" is abstract and cannot be added";
            return false;
        }
        if (t.GetConstructor(Type.EmptyTypes) == null)
        {
            error = $"component type \"{name}\" has no public parameterless constructor";
            return false;
        }
        type = t;
        return true;
    }

    static string FullName(Type t) => (t.FullName ?? t.Name).Replace('+', '.');

    static Dictionary<string, List<Type>> Index()
    {
        lock (Gate)
        {
            if (_index != null) return _index;
            var index = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
            foreach (var asm in Assemblies)
                foreach (var t in LoadableTypes(asm))
                {
                    if (!typeof(Component).IsAssignableFrom(t)) continue;
                    Add(index, t.Name, t);
                    Add(index, FullName(t), t);
                }
            _index = index;
            return index;
        }
    }

    static void Add(Dictionary<string, List<Type>> index, string key, Type t)
    {
        if (!index.TryGetValue(key, out var list)) index[key] = list = new List<Type>(1);
        if (!list.Contains(t)) list.Add(t);
    }

    internal static IEnumerable<Type> LoadableTypes(Assembly asm)
    {
        try { return asm.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null)!; }
    }
}
