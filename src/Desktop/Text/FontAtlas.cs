using System.Diagnostics;
using Raylib_cs;

namespace Pinworks.Desktop;

/// <summary>The CPU half of loading the game font: glyph bitmaps rasterised, packed into one atlas
/// image and its mipmaps built, with no GL involved, so it can run on a worker thread while the game
/// boots (raylib's own loader does this on the main thread and leaves the mipmaps to the GPU, which
/// on software GL is the slowest step of start-up). <see cref="GameFont"/> uploads the result.
/// Any thread; the result is handed over once.</summary>
sealed unsafe class FontAtlas
{
    /// <summary>Padding around each glyph in the atlas, as raylib's loader uses.</summary>
    public const int Padding = 4;

    public required string Path { get; init; }
    public int Upem { get; init; }
    public int Ascender { get; init; }
    public int Descender { get; init; }
    public int Count { get; init; }
    public GlyphInfo* Glyphs { get; init; }
    public Rectangle* Recs { get; init; }
    public Image Atlas { get; init; }
    /// <summary>Why there is no atlas (missing or unreadable file), or null.</summary>
    public string? Failure { get; init; }
    public double Milliseconds { get; init; }

    static readonly object Gate = new();
    static (string Path, Task<FontAtlas> Job)? _pending;

    /// <summary>Starts building the atlas of <paramref name="path"/> on a worker thread.</summary>
    public static void BeginBuild(string path)
    {
        lock (Gate) _pending ??= (path, Task.Run(() => Build(path)));
    }

    /// <summary>The atlas of <paramref name="path"/>: the one started by <see cref="BeginBuild"/>
    /// (waiting for it), or built now.</summary>
    public static FontAtlas Take(string path)
    {
        Task<FontAtlas>? job = null;
        lock (Gate)
        {
            if (_pending is { } p && p.Path == path) job = p.Job;
            _pending = null;
        }
        return job != null ? job.GetAwaiter().GetResult() : Build(path);
    }

    static FontAtlas Build(string path)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            if (!File.Exists(path)) return new FontAtlas { Path = path, Failure = "is missing" };
            var bytes = File.ReadAllBytes(path);
            var cps = TrueTypeCmap.Codepoints(bytes);
            var (upem, asc, desc) = TrueTypeCmap.Metrics(bytes);
            GlyphInfo* glyphs;
            fixed (byte* data = bytes)
            fixed (int* codes = cps)
                glyphs = Raylib.LoadFontData(data, bytes.Length, GameFont.AtlasSize, codes, cps.Length, FontType.Default);
            if (glyphs == null || cps.Length == 0) return new FontAtlas { Path = path, Failure = "could not be read" };
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, cps.Length, GameFont.AtlasSize, Padding, 0);
            if (atlas.Data == null || recs == null)
            {
                Raylib.UnloadFontData(glyphs, cps.Length);
                return new FontAtlas { Path = path, Failure = "could not be packed" };
            }
            // One large atlas with mipmaps keeps small and large text crisp; building them here
            // (a linear resize per level) saves the GPU pass at start-up.
            Raylib.ImageMipmaps(&atlas);
            return new FontAtlas
            {
                Path = path, Upem = upem, Ascender = asc, Descender = desc, Count = cps.Length,
                Glyphs = glyphs, Recs = recs, Atlas = atlas, Milliseconds = clock.Elapsed.TotalMilliseconds,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or IndexOutOfRangeException or ArgumentException)
        {
            return new FontAtlas { Path = path, Failure = $"could not be read ({e.Message})" };
        }
    }
}
