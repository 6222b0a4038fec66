/*
 * Turns tagged text into runs of one style each in a single left-to-right scan. Parse gathers
 * plain characters in a buffer and asks TryOpen whether each bracketed piece starts a style;
 * TryOpen uses TryColor for colour values. Open tags sit on a stack, so nested styles add up and
 * closing one brings back the style around it. Strip joins the text of the same runs, so both
 * agree on what counts as a tag.
 */
using System.Text;

namespace Pinworks.Engine;

/// <summary>Parses the rich-text tags texts may carry: &lt;size=N&gt;, &lt;color=#rrggbb[aa]&gt; (or a
/// colour name), &lt;b&gt; and &lt;i&gt;, each closed by its end tag. A tag that is not one of these, or an
/// end tag that does not match the open one, is kept as literal text, so a stray '&lt;' is harmless. Pure.</summary>
public static class RichText
{
    /// <summary>Splits <paramref name="text"/> into styled runs; adjacent text with the same style is one run.</summary>
    public static List<TextRun> Parse(string text, int baseSize)
    {
        var runs = new List<TextRun>();
        // Each entry keeps the style in force before its tag opened, which is what the end tag
        // restores.
        var stack = new List<(string Tag, TextRun Style)>();
        var style = new TextRun("", baseSize, null, false, false);
        var sb = new StringBuilder();

        // Stamps the buffered text with the current style, so it must run before style changes.
        // Merging with the last run makes "a<b></b>c" a single run "ac".
        void Flush()
        {
            if (sb.Length == 0) return;
            var s = sb.ToString();
            sb.Clear();
            if (runs.Count > 0 && SameStyle(runs[^1], style)) runs[^1] = runs[^1] with { Text = runs[^1].Text + s };
            else runs.Add(style with { Text = s });
        }

        int i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '<')
            {
                // Gives -1 when no '>' follows, even for a '<' at the very end, and the '<' then
                // stays literal.
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1);
                    if (TryOpen(tag, style, out var name, out var next))
                    {
                        Flush();
                        stack.Add((name, style));
                        style = next;
                        i = close + 1;
                        continue;
                    }
                    // Only the innermost open tag can close: in "<b><i>x</b>" the "</b>" stays as
                    // text and both styles last to the end.
                    if (tag.StartsWith('/') && stack.Count > 0 && stack[^1].Tag == tag[1..].Trim().ToLowerInvariant())
                    {
                        Flush();
                        style = stack[^1].Style;
                        stack.RemoveAt(stack.Count - 1);
                        i = close + 1;
                        continue;
                    }
                }
            }
            // Takes just one character, so in "<<b>" the first '<' is literal and "<b>" is still
            // recognised.
            sb.Append(c);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text with the recognised tags removed.</summary>
    public static string Strip(string text, int baseSize = 0)
    {
        var sb = new StringBuilder();
        foreach (var r in Parse(text, baseSize)) sb.Append(r.Text);
        return sb.ToString();
    }

    static bool SameStyle(TextRun a, TextRun b) => a.Size == b.Size && a.Color == b.Color && a.Bold == b.Bold && a.Italic == b.Italic;

    static bool TryOpen(string tag, TextRun current, out string name, out TextRun next)
    {
        next = current;
        name = "";
        var eq = tag.IndexOf('=');
        var key = (eq < 0 ? tag : tag[..eq]).Trim().ToLowerInvariant();
        // Quotes are trimmed, so size="40" and size=40 mean the same.
        var value = eq < 0 ? "" : tag[(eq + 1)..].Trim().Trim('"', '\'');
        switch (key)
        {
            case "b" when eq < 0: name = key; next = current with { Bold = true }; return true;
            case "i" when eq < 0: name = key; next = current with { Italic = true }; return true;
            case "size" when eq >= 0:
                if (!int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var size) || size <= 0) return false;
                name = key; next = current with { Size = size }; return true;
            case "color" when eq >= 0:
                if (!TryColor(value, out var col)) return false;
                name = key; next = current with { Color = col }; return true;
            default: return false;
        }
    }

    static bool TryColor(string value, out Color color)
    {
        if (value.StartsWith('#')) return Color.TryParseHex(value, out color);
        // Clear marks an unknown name, which makes the tag literal; hex values return earlier and
        // skip this check.
        color = value.ToLowerInvariant() switch
        {
            "white" => Color.White, "black" => Color.Black, "red" => Color.Red, "green" => Color.Green,
            "blue" => Color.Blue, "yellow" => Color.Yellow, "grey" or "gray" => Color.Gray,
            "orange" => new Color(1, 0.65f, 0), _ => Color.Clear,
        };
        return color != Color.Clear;
    }
}
