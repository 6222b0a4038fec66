/*
 * Checks how locale codes and cultures become SystemLanguage values, first through the static
 * mapping functions and then through Application, where a code set by the host takes precedence
 * over the UI culture. The two mapping tests are plain tables without side effects. The other two
 * change state that outlives a test, so Application is reset in Dispose, which xUnit runs after
 * each case, and the UI culture is restored by the test that changes it.
 */
using System.Globalization;

namespace Pinworks.Engine.Tests.Platform;

public sealed class SystemLanguageTests : IDisposable
{
    public void Dispose() => Application.ResetToDefaults();

    [Theory]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("EN_gb", SystemLanguage.English)]
    [InlineData("th", SystemLanguage.Thai)]
    [InlineData("th-TH", SystemLanguage.Thai)]
    [InlineData("vi-VN", SystemLanguage.Vietnamese)]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-CN", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("es-MX", SystemLanguage.Spanish)]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Portuguese)]
    [InlineData("fr-CA", SystemLanguage.French)]
    [InlineData("ru", SystemLanguage.Russian)]
    [InlineData("ar-EG", SystemLanguage.Arabic)]
    [InlineData("de-AT", SystemLanguage.German)]
    [InlineData("it", SystemLanguage.Italian)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("iw", SystemLanguage.Hebrew)]
    [InlineData("in-ID", SystemLanguage.Indonesian)]
    [InlineData("sr_RS@latin", SystemLanguage.SerboCroatian)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData("  ", SystemLanguage.Unknown)]
    [InlineData(null, SystemLanguage.Unknown)]
    [InlineData("xx-YY", SystemLanguage.Unknown)]
    [InlineData("-", SystemLanguage.Unknown)]
    public void FromCode_MapsLocaleCodes(string? code, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguages.FromCode(code));

    /// <summary>
    /// The empty name yields the invariant culture, which belongs to no language and so maps to
    /// Unknown.
    /// </summary>
    [Theory]
    [InlineData("th-TH", SystemLanguage.Thai)]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("", SystemLanguage.Unknown)]
    public void FromCulture_MapsTheCultureName(string name, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguages.FromCulture(CultureInfo.GetCultureInfo(name)));

    [Fact]
    public void SystemLanguage_FollowsTheUiCulture_UntilTheHostSetsACode()
    {
        var saved = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("vi-VN");
            Assert.Equal(SystemLanguage.Vietnamese, Application.SystemLanguage);

            // The culture is still vi-VN here, so the next check proves that the code wins over
            // it.
            Application.SetLanguageCode("zh-CN");
            Assert.Equal(SystemLanguage.ChineseSimplified, Application.SystemLanguage);
        }
        finally
        {
            // Dispose doesn't restore the culture, so it is put back here even when an assertion
            // fails.
            CultureInfo.CurrentUICulture = saved;
        }
    }

    [Fact]
    public void SetLanguageCode_Unknown_IsLogged()
    {
        using var log = Log.Captured();
        Application.SetLanguageCode("klingon");
        // An unrecognised code still replaces the culture: the result is Unknown, with no fallback
        // to the UI language.
        Assert.Equal(SystemLanguage.Unknown, Application.SystemLanguage);
        Assert.Contains(log.Messages, m => m.Contains("'klingon'"));
    }
}
