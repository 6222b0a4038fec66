namespace Pinworks.Engine;

/// <summary>An off-screen picture a <see cref="Camera"/> can draw into (its <c>targetTexture</c>)
/// and that a raw image or a material can show by <see cref="name"/>.</summary>
/// <remarks>Registered by name when created so assets can refer to it. The backend allocates the
/// GPU side on first use and again when the size changes. Main thread only.</remarks>
public sealed class RenderTexture
{
    static readonly Dictionary<string, RenderTexture> ByName = new();
    static int _next;

    public string name { get; }
    public int width;
    public int height;

    public RenderTexture(int width, int height, string? name = null)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        this.name = name ?? $"rt{Interlocked.Increment(ref _next)}";
        lock (ByName) ByName[this.name] = this;
    }

    /// <summary>The render texture of that name, or null.</summary>
    public static RenderTexture? Find(string name) { lock (ByName) return ByName.TryGetValue(name, out var rt) ? rt : null; }

    public static IReadOnlyList<RenderTexture> All { get { lock (ByName) return ByName.Values.ToArray(); } }

    /// <summary>Drops it from the registry (the backend frees its GPU side).</summary>
    public void Release() { lock (ByName) ByName.Remove(name); }
}
