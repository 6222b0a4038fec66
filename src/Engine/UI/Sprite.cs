using System.Collections.Concurrent;

namespace Pinworks.Engine;

/// <summary>A named picture for images. The game ships no bitmaps: the renderer draws a sprite by its
/// <see cref="Name"/> (a coin, a play icon, a rounded panel …) or from <see cref="TexturePath"/> when
/// one is given. Immutable; shared between copies. Any thread.</summary>
public sealed class Sprite
{
    static readonly ConcurrentDictionary<string, Sprite> Named = new();

    public Sprite(string name, string? texturePath = null, float aspect = 1f)
    {
        Name = name;
        TexturePath = texturePath;
        Aspect = aspect > 0 ? aspect : 1f;
    }

    public string Name { get; }
    /// <summary>Image file under the content folder, or null for a sprite the renderer draws itself.</summary>
    public string? TexturePath { get; }
    /// <summary>Width over height, used by <see cref="Image.PreserveAspect"/>.</summary>
    public float Aspect { get; }

    /// <summary>The shared sprite of a name (created on first use).</summary>
    public static Sprite Get(string name) => Named.GetOrAdd(name, n => new Sprite(n));

    public override string ToString() => $"Sprite({Name})";
}
