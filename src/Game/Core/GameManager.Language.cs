using Pinworks.Engine;

namespace Pinworks.Game.Core;

public partial class GameManager
{
    void _initLanguage() => Data.CurrentLanguage = LanguageFor(Application.SystemLanguage);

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
