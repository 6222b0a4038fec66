using System.Globalization;

namespace Pinworks.Engine;

/// <summary>Maps locale codes ("th", "zh-CN", "pt_BR.UTF-8", "zh-Hant-TW") and cultures to
/// <see cref="SystemLanguage"/>. Pure functions, any thread.</summary>
public static class SystemLanguages
{
    static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.Ordinal)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["zh"] = SystemLanguage.Chinese, ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch, ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese, ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German, ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew,
        ["iw"] = SystemLanguage.Hebrew, ["hi"] = SystemLanguage.Hindi, ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian, ["in"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian, ["no"] = SystemLanguage.Norwegian,
        ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian, ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian, ["ru"] = SystemLanguage.Russian,
        ["sr"] = SystemLanguage.SerboCroatian, ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian,
        ["sh"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak, ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish, ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian, ["vi"] = SystemLanguage.Vietnamese,
    };

    static readonly HashSet<string> TraditionalRegions = ["tw", "hk", "mo"];
    static readonly HashSet<string> SimplifiedRegions = ["cn", "sg", "my"];

    /// <summary>The language of a locale code: BCP 47 ("zh-Hant-TW"), .NET ("zh-CN") or POSIX
    /// ("pt_BR.UTF-8", "sr_RS@latin"), case-insensitive. Chinese is Simplified for the Hans script or
    /// mainland/Singapore/Malaysia regions, Traditional for Hant or Taiwan/Hong Kong/Macau, else
    /// plain <see cref="SystemLanguage.Chinese"/>. Empty, "C", "POSIX" and unlisted languages give
    /// <see cref="SystemLanguage.Unknown"/>.</summary>
    public static SystemLanguage FromCode(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return SystemLanguage.Unknown;
        var trimmed = code.Trim();
        var cut = trimmed.IndexOfAny(['.', '@']);
        if (cut >= 0) trimmed = trimmed[..cut];
        var parts = trimmed.Replace('_', '-').ToLowerInvariant().Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || !ByCode.TryGetValue(parts[0], out var language)) return SystemLanguage.Unknown;
        if (language != SystemLanguage.Chinese) return language;

        var rest = parts.Skip(1).ToArray();
        if (rest.Contains("hant")) return SystemLanguage.ChineseTraditional;
        if (rest.Contains("hans")) return SystemLanguage.ChineseSimplified;
        if (rest.Any(TraditionalRegions.Contains)) return SystemLanguage.ChineseTraditional;
        if (rest.Any(SimplifiedRegions.Contains)) return SystemLanguage.ChineseSimplified;
        return SystemLanguage.Chinese;
    }

    /// <summary>The language of a culture (the invariant culture gives <see cref="SystemLanguage.Unknown"/>).</summary>
    public static SystemLanguage FromCulture(CultureInfo culture) => FromCode(culture.Name);

    /// <summary>The language of the OS user interface (the current UI culture, which .NET takes from
    /// LANG / LC_ALL / LC_MESSAGES on Linux).</summary>
    public static SystemLanguage FromOperatingSystem() => FromCulture(CultureInfo.CurrentUICulture);
}
