using Raylib_cs;

namespace Pinworks.Desktop;

/// <summary>Textures by name for materials and raw images: a camera's render texture, a built-in
/// pattern ("checker", "stripes", "dots", "soft" – a round soft spot), or content/textures/&lt;name&gt;.png.
/// A missing name is logged once and draws plain. Main thread, with a GL context.</summary>
sealed class TextureCache : IDisposable
{
    readonly string _contentRoot;
    readonly Dictionary<string, Texture2D> _textures = new();
    readonly Dictionary<Engine.RenderTexture, (RenderTexture2D Rt, int W, int H)> _targets = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<string> _missing = new();

    public TextureCache(string contentRoot)
    {
        _contentRoot = contentRoot;
        Soft = Make("soft", Raylib.GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0)));
    }

    /// <summary>A round white spot fading to transparent (particles, blob shadows).</summary>
    public Texture2D Soft { get; }

    /// <summary>The GPU target of an engine render texture (made or resized on demand).</summary>
    public RenderTexture2D Target(Engine.RenderTexture rt)
    {
        if (_targets.TryGetValue(rt, out var t) && t.W == rt.width && t.H == rt.height) return t.Rt;
        if (_targets.ContainsKey(rt)) Raylib.UnloadRenderTexture(t.Rt);
        var made = Raylib.LoadRenderTexture(rt.width, rt.height);
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        _targets[rt] = (made, rt.width, rt.height);
        return made;
    }

    /// <summary>Whether <paramref name="texture"/> is a camera's render target (stored bottom row first).</summary>
    public bool IsTarget(Texture2D texture)
    {
        foreach (var t in _targets.Values)
            if (t.Rt.Texture.Id == texture.Id) return true;
        return false;
    }

    /// <summary>The texture of a name, or null (plain colour) when there is none.</summary>
    public Texture2D? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (_textures.TryGetValue(name, out var t)) return t;
        var rt = Engine.RenderTexture.Find(name);
        if (rt != null) return Target(rt).Texture;
        Image? img = name switch
        {
            "checker" => Raylib.GenImageChecked(64, 64, 16, 16, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(200, 200, 210, 255)),
            "stripes" => Raylib.GenImageChecked(64, 64, 16, 64, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(215, 215, 225, 255)),
            "dots" => Raylib.GenImageCellular(64, 64, 16),
            _ => null,
        };
        if (img == null)
        {
            var path = Path.Combine(_contentRoot, "textures", name + ".png");
            if (File.Exists(path)) img = Raylib.LoadImage(path);
        }
        if (img == null)
        {
            if (_missing.Add(name)) Engine.Log.Warn($"texture \"{name}\" not found (no content/textures/{name}.png); drawn plain");
            return null;
        }
        return Make(name, img.Value);
    }

    Texture2D Make(string name, Image img)
    {
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        _textures[name] = tex;
        return tex;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        foreach (var t in _targets.Values) Raylib.UnloadRenderTexture(t.Rt);
        _textures.Clear(); _targets.Clear();
    }
}
