using System.Numerics;

namespace Pinworks.Desktop;

/// <summary>One glyph placed by <see cref="TextLayout"/>: its atlas slot, its pen position in pixels
/// (x from the line's left, y = the baseline from the text's top) and its size (em, pixels).</summary>
readonly record struct PlacedGlyph(int Index, float X, float Y, int Line, Engine.Color? Color, float Size);

/// <summary>Lays text out with the font's own advance widths, so combining marks (Thai, Vietnamese
/// input) sit on their base letter instead of opening gaps, and fixes the Thai mark stacks that
/// need shaping: a tone mark over an upper vowel (or before sara am) is lifted, and marks over the
/// tall consonants ป ฝ ฟ ฬ move left of the ascender. Wraps at spaces, and anywhere between CJK
/// characters, when a width is given. Sizes are em sizes (as font sizes are everywhere); a line is
/// 1.2 em times the line spacing.</summary>
sealed class TextLayout
{
    public readonly List<PlacedGlyph> Glyphs = new();
    public readonly List<float> LineWidths = new();
    public float Size { get; }
    public float LineHeight { get; }
    public float Width => LineWidths.Count == 0 ? 0 : LineWidths.Max();
    public float Height => LineWidths.Count * LineHeight;

    TextLayout(float size, float lineSpacing) { Size = size; LineHeight = size * 1.2f * lineSpacing; }

    /// <summary>One piece of styled text to lay out.</summary>
    public readonly record struct Run(string Text, float Size, Engine.Color? Color);

    public static TextLayout Build(GameFont font, string text, float size, float wrapWidth = 0, float lineSpacing = 1f) =>
        Build(font, new[] { new Run(text, size, null) }, size, wrapWidth, lineSpacing);

    public static TextLayout Build(GameFont font, IReadOnlyList<Run> runs, float size, float wrapWidth = 0, float lineSpacing = 1f)
    {
        var layout = new TextLayout(MathF.Max(runs.Count == 0 ? size : runs.Max(r => r.Size), 1), lineSpacing);
        float pen = 0, lineTop = 0;
        int line = 0;
        int lineStart = 0;       // first glyph of the current line
        int lastBreakGlyph = -1; // glyph index after which the line may break
        float lastBreakPen = 0;
        int baseCp = 0;
        bool upperVowelInCluster = false;
        var pendingTones = new List<int>();

        void NewLine()
        {
            layout.LineWidths.Add(pen);
            line++; lineTop += layout.LineHeight; pen = 0;
            lineStart = layout.Glyphs.Count; lastBreakGlyph = -1;
        }

        foreach (var run in runs)
        {
            float scale = run.Size / font.EmAtlas;
            var cps = Codepoints(run.Text);
            for (int k = 0; k < cps.Count; k++)
            {
                int cp = cps[k];
                if (cp == '\n') { NewLine(); baseCp = 0; continue; }
                if (cp == '\r') continue;
                int idx = font.IndexOf(cp);
                if (idx < 0) idx = font.IndexOf('?');
                if (idx < 0) continue;
                var g = font.Glyph(idx);
                float advance = g.AdvanceX * scale;
                bool isMark = g.AdvanceX == 0 && cp > 0x7F;
                float x = pen, y = Baseline(lineTop, layout.LineHeight, run.Size);
                if (isMark)
                {
                    if (IsTall(baseCp) && IsThaiAbove(cp)) x -= run.Size * 0.16f;
                    if (IsThaiUpperVowel(cp)) upperVowelInCluster = true;
                    if (IsThaiTone(cp))
                    {
                        bool nextIsSaraAm = k + 1 < cps.Count && cps[k + 1] == 0x0E33;
                        if (upperVowelInCluster || nextIsSaraAm) y -= run.Size * 0.2f;
                    }
                }
                else
                {
                    baseCp = cp; upperVowelInCluster = false;
                    if (wrapWidth > 0 && pen + advance > wrapWidth && layout.Glyphs.Count > lineStart)
                    {
                        if (cp == ' ') { NewLine(); continue; }
                        if (lastBreakGlyph >= lineStart && !IsBreakAnywhere(cp)) Rewrap(layout, ref pen, lastBreakGlyph, lastBreakPen, ref line, ref lineTop, ref lineStart);
                        else NewLine();
                        x = pen;
                        y = Baseline(lineTop, layout.LineHeight, run.Size);
                        lastBreakGlyph = -1;
                    }
                }
                layout.Glyphs.Add(new PlacedGlyph(idx, x, y, line, run.Color, run.Size));
                if (!isMark) pen += advance;
                if (cp == ' ' || IsBreakAnywhere(cp)) { lastBreakGlyph = layout.Glyphs.Count - 1; lastBreakPen = pen; }
            }
        }
        layout.LineWidths.Add(pen);
        return layout;
    }

    /// <summary>Moves the glyphs after the last break opportunity to a new line.</summary>
    static void Rewrap(TextLayout layout, ref float pen, int breakGlyph, float breakPen, ref int line, ref float lineTop, ref int lineStart)
    {
        var moved = layout.Glyphs.Skip(breakGlyph + 1).ToList();
        layout.Glyphs.RemoveRange(breakGlyph + 1, moved.Count);
        var spaceEnd = layout.Glyphs.Count > 0 ? breakPen : 0;
        layout.LineWidths.Add(spaceEnd);
        line++; lineTop += layout.LineHeight;
        lineStart = layout.Glyphs.Count;
        float shift = moved.Count > 0 ? moved[0].X : 0;
        foreach (var g in moved) layout.Glyphs.Add(g with { X = g.X - shift, Y = g.Y + layout.LineHeight, Line = line });
        pen -= shift;
    }

    /// <summary>The baseline that centres capitals (about 0.72 em tall) on the line.</summary>
    static float Baseline(float lineTop, float lineHeight, float size) => lineTop + lineHeight * 0.5f + size * 0.36f;

    static List<int> Codepoints(string s)
    {
        var list = new List<int>(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length) { list.Add(char.ConvertToUtf32(s[i], s[i + 1])); i++; }
            else list.Add(s[i]);
        }
        return list;
    }

    static bool IsBreakAnywhere(int cp) => cp >= 0x2E80 && cp < 0xD7B0 || cp >= 0xF900 && cp < 0xFFEF;
    static bool IsTall(int cp) => cp is 0x0E1B or 0x0E1D or 0x0E1F or 0x0E2C;
    static bool IsThaiUpperVowel(int cp) => cp is 0x0E31 or (>= 0x0E34 and <= 0x0E37) or 0x0E47;
    static bool IsThaiTone(int cp) => cp is >= 0x0E48 and <= 0x0E4C;
    static bool IsThaiAbove(int cp) => IsThaiUpperVowel(cp) || cp is >= 0x0E48 and <= 0x0E4E;

    /// <summary>Left offset of a line for an alignment (0 left, 0.5 centre, 1 right) in a box width.</summary>
    public float LineOffset(int line, float boxWidth, float align) => (boxWidth - LineWidths[line]) * align;

    public Vector2 SizeVec => new(Width, Height);
}
