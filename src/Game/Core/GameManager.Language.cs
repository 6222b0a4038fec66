using System.Globalization;

namespace Pinworks.Game.Core;

public partial class GameManager
{
    void _initLanguage() => Data.CurrentLanguage = LanguageFor(CultureInfo.CurrentUICulture.EnglishName);

    /// <summary>The display language for a system language name (English names, e.g. "Chinese
    /// (Simplified)", "ChineseTraditional", "Japanese"); anything unknown is English.</summary>
    public static Data.Language LanguageFor(string systemLanguage)
    {
        var s = systemLanguage.Trim();
        if (s.StartsWith("Chinese", StringComparison.OrdinalIgnoreCase)) return Data.Language.Chinese;
        if (s.StartsWith("Japanese", StringComparison.OrdinalIgnoreCase)) return Data.Language.Japan;
        if (s.StartsWith("Korean", StringComparison.OrdinalIgnoreCase)) return Data.Language.Korean;
        if (s.StartsWith("Vietnamese", StringComparison.OrdinalIgnoreCase)) return Data.Language.Viet;
        return Data.Language.English;
    }
}
