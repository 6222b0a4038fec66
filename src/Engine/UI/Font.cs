using System.Collections.Concurrent;

namespace Pinworks.Engine;

/// <summary>A font by name ("rmft", or the game's default font). The renderer maps the name to a font
/// file under content/fonts; the model only carries the name. Immutable; any thread.</summary>
public sealed class Font
{
    static readonly ConcurrentDictionary<string, Font> Named = new();

    Font(string name) => Name = name;

    public string Name { get; }

    /// <summary>The shared font of a name.</summary>
    public static Font Get(string name) => Named.GetOrAdd(name, n => new Font(n));

    public override string ToString() => $"Font({Name})";
}
