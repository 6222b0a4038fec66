namespace Pinworks.Engine;

public sealed partial class Mesh
{
    static readonly Dictionary<string, Func<Mesh>> Registry = new(StringComparer.OrdinalIgnoreCase)
    {
        ["box"] = Box, ["cube"] = Box,
        ["sphere"] = Sphere, ["ball"] = Sphere,
        ["quad"] = Quad,
        ["capsule"] = () => Capsule(MeshAxis.Y), ["capsuleX"] = () => Capsule(MeshAxis.X), ["capsuleY"] = () => Capsule(MeshAxis.Y), ["capsuleZ"] = () => Capsule(MeshAxis.Z),
        ["cylinder"] = () => Cylinder(MeshAxis.Y), ["cylinderX"] = () => Cylinder(MeshAxis.X), ["cylinderY"] = () => Cylinder(MeshAxis.Y), ["cylinderZ"] = () => Cylinder(MeshAxis.Z),
        ["ring"] = () => Ring(MeshAxis.Z), ["ringX"] = () => Ring(MeshAxis.X), ["ringY"] = () => Ring(MeshAxis.Y), ["ringZ"] = () => Ring(MeshAxis.Z),
        ["torus"] = () => Ring(MeshAxis.Z),
        ["roundedBox"] = () => RoundedBox(),
    };

    static readonly Dictionary<string, Mesh> Shared = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The shared mesh of a registered name ("box", "sphere", "capsule", "cylinderX",
    /// "ring", "roundedBox", …, or one added with <see cref="Register"/>), or null when the name is unknown.
    /// Asset files name meshes this way.</summary>
    public static Mesh? Named(string name)
    {
        lock (Shared)
        {
            if (Shared.TryGetValue(name, out var m)) return m;
            if (!Registry.TryGetValue(name, out var make)) return null;
            m = make();
            m.Name = name;
            Shared[name] = m;
            return m;
        }
    }

    /// <summary>Adds a named mesh factory (for meshes built in code that assets refer to by name).</summary>
    public static void Register(string name, Func<Mesh> factory)
    {
        lock (Shared) { Registry[name] = factory; Shared.Remove(name); }
    }

    /// <summary>Every registered name.</summary>
    public static IEnumerable<string> RegisteredNames { get { lock (Shared) return Registry.Keys.ToArray(); } }
}
