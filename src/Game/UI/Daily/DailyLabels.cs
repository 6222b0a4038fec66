using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The day labels of the daily calendar in the display language.</summary>
public static class DailyLabels
{
    /// <summary>The font of the Vietnamese labels.</summary>
    public const string VietFont = LocalLanguage.VietFont;

    /// <summary>"DAY n" in the display language (with <paramref name="suffix"/> after it, "?" for the
    /// day to come); null where the authored text stays (other languages).</summary>
    public static string? Day(int n, string suffix = "") => Data.CurrentLanguage switch
    {
        Data.Language.Chinese => "第" + n + "天" + suffix,
        Data.Language.English => "DAY " + n + suffix,
        Data.Language.Korean => n + "일차" + suffix,
        Data.Language.Viet => "Ngày thứ " + n + suffix,
        Data.Language.Japan => n + "日目" + suffix,
        _ => null,
    };

    /// <summary>Writes "DAY n" into <paramref name="text"/>; with <paramref name="sized"/> the
    /// language's own size of the panel title too (80, Japanese 70).</summary>
    public static void Write(Text? text, int n, string suffix = "", bool sized = false)
    {
        if (text == null) return;
        var label = Day(n, suffix);
        if (label == null) return;
        text.text = label;
        var language = Data.CurrentLanguage;
        if (language == Data.Language.Viet) text.font = Font.Get(VietFont);
        if (!sized) return;
        if (language is Data.Language.Chinese or Data.Language.Korean or Data.Language.Viet) text.fontSize = 80;
        else if (language == Data.Language.Japan) text.fontSize = 70;
    }
}
