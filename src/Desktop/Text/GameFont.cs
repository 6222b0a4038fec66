using Raylib_cs;

namespace Pinworks.Desktop;

/// <summary>The game's font (content/fonts/pinworks.ttf) as a raylib glyph atlas with every
/// codepoint the file maps. One large atlas with mipmaps keeps small and large text crisp.
/// Main thread, with a live GL context.</summary>
sealed unsafe class GameFont : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at.</summary>
    public const int AtlasSize = 64;

    public Font Font { get; }

    /// <summary>Pixels of one em in the atlas (raylib maps ascender − descender to the atlas size).</summary>
    public float EmAtlas { get; private set; } = AtlasSize * 0.75f;

    /// <summary>Pixels from the top of a glyph's line box to its baseline, in the atlas.</summary>
    public float AscentAtlas { get; private set; } = AtlasSize * 0.8f;
    public bool Loaded { get; }
    readonly Dictionary<int, int> _index = new();

    public GameFont(string path)
    {
        if (!File.Exists(path))
        {
            Engine.Log.Error($"font {path} is missing; texts use the built-in ASCII font");
            Font = Raylib.GetFontDefault();
            return;
        }
        var bytes = File.ReadAllBytes(path);
        var cps = TrueTypeCmap.Codepoints(bytes);
        var (upem, asc, desc) = TrueTypeCmap.Metrics(bytes);
        EmAtlas = AtlasSize * upem / (float)(asc - desc);
        AscentAtlas = AtlasSize * asc / (float)(asc - desc);
        Font = Raylib.LoadFontFromMemory(".ttf", bytes, AtlasSize, cps, cps.Length);
        if (Font.GlyphCount <= 0 || Font.Texture.Id == 0)
        {
            Engine.Log.Error($"font {path} could not be read; texts use the built-in ASCII font");
            Font = Raylib.GetFontDefault();
            return;
        }
        var tex = Font.Texture;
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        var f = Font; f.Texture = tex; Font = f;
        for (int i = 0; i < Font.GlyphCount; i++) _index[Font.Glyphs[i].Value] = i;
        Loaded = true;
        Engine.Log.Info($"font {Path.GetFileName(path)}: {Font.GlyphCount} glyphs, atlas {tex.Width}×{tex.Height}");
    }

    /// <summary>The glyph slot of a codepoint, or −1 when the font lacks it.</summary>
    public int IndexOf(int codepoint) => _index.TryGetValue(codepoint, out var i) ? i : -1;

    public bool Has(int codepoint) => _index.ContainsKey(codepoint);

    public GlyphInfo Glyph(int index) => Font.Glyphs[index];
    public Rectangle Rect(int index) => Font.Recs[index];

    public void Dispose()
    {
        if (Loaded) Raylib.UnloadFont(Font);
    }
}
