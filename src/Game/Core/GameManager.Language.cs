using Pinworks.Engine;

namespace Pinworks.Game.Core;

public partial class GameManager
{
    void _initLanguage() =>
        Data.CurrentLanguage = ChosenLanguage(LaunchOptions.LanguageCode) ?? LanguageFor(Application.SystemLanguage);

    /// <summary>The display language a player or tester chose on the command line (--lang): every
    /// language the menus are written in, not only the ones a device's language maps to. Null for
    /// no choice or an unknown code.</summary>
    public static Data.Language? ChosenLanguage(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return null;
        var primary = code.Trim().Split('-', '_')[0].ToLowerInvariant();
        return primary switch
        {
            "zh" => Data.Language.Chinese,
            "en" => Data.Language.English,
            "ko" => Data.Language.Korean,
            "vi" => Data.Language.Viet,
            "th" => Data.Language.Thai,
            "es" => Data.Language.Span,
            "pt" => Data.Language.Putao,
            "ja" => Data.Language.Japan,
            "fr" => Data.Language.French,
            "ru" => Data.Language.Russian,
            _ => null,
        };
    }

    /// <summary>The display language for the device's language; anything else shows English.</summary>
    public static Data.Language LanguageFor(SystemLanguage systemLanguage) => systemLanguage switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => Data.Language.Chinese,
        SystemLanguage.Japanese => Data.Language.Japan,
        SystemLanguage.Korean => Data.Language.Korean,
        SystemLanguage.Vietnamese => Data.Language.Viet,
        _ => Data.Language.English,
    };
}
