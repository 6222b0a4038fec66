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
        var atlas = FontAtlas.Take(path);
        if (atlas.Failure != null)
        {
            Engine.Log.Error($"font {path} {atlas.Failure}; texts use the built-in ASCII font");
            Font = Raylib.GetFontDefault();
            return;
        }
        EmAtlas = AtlasSize * atlas.Upem / (float)(atlas.Ascender - atlas.Descender);
        AscentAtlas = AtlasSize * atlas.Ascender / (float)(atlas.Ascender - atlas.Descender);
        // The atlas image comes with its mipmap levels; they are uploaded with it.
        var tex = Raylib.LoadTextureFromImage(atlas.Atlas);
        Raylib.UnloadImage(atlas.Atlas);
        if (tex.Id == 0)
        {
            Raylib.UnloadFontData(atlas.Glyphs, atlas.Count);
            Raylib.MemFree(atlas.Recs);
            Engine.Log.Error($"font {path} could not be uploaded; texts use the built-in ASCII font");
            Font = Raylib.GetFontDefault();
            return;
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        // Laid out as raylib's own loader does, so UnloadFont frees it all.
        Font = new Font
        {
            BaseSize = AtlasSize, GlyphCount = atlas.Count, GlyphPadding = FontAtlas.Padding,
            Texture = tex, Recs = atlas.Recs, Glyphs = atlas.Glyphs,
        };
        for (int i = 0; i < Font.GlyphCount; i++) _index[Font.Glyphs[i].Value] = i;
        Loaded = true;
        Engine.Log.Info($"font {Path.GetFileName(path)}: {Font.GlyphCount} glyphs, atlas {tex.Width}×{tex.Height} ({tex.Mipmaps} levels, built in {atlas.Milliseconds:F0} ms)");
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
