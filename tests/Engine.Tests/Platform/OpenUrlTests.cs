/*
 * Checks which addresses Application.OpenURL hands to its opener and which it turns down. Each
 * test swaps the static opener for one that only records, so no browser starts, and Dispose puts
 * the defaults back. A refusal returns false, leaves the list empty and logs one warning.
 */
namespace Pinworks.Engine.Tests.Platform;

public sealed class OpenUrlTests : IDisposable
{
    readonly List<Uri> _opened = new();

    public OpenUrlTests()
    {
        Application.ResetToDefaults();
        Application.UrlOpener = _opened.Add;
    }

    public void Dispose() => Application.ResetToDefaults();

    [Theory]
    [InlineData("https://example.com/privacy")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://Example.com/app?id=1&ref=menu#top")]
    public void OpenURL_HttpOrHttps_IsPassedToTheOpener(string url)
    {
        Assert.True(Application.OpenURL(url));
        var opened = Assert.Single(_opened);
        Assert.Equal(new Uri(url), opened);
    }

    /// <summary>
    /// The rows cover other schemes, bare paths, an option-like string, an https address with no
    /// host, empty and null.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("intent://scan/#Intent;scheme=zxing;end")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("market://details?id=app")]
    [InlineData("/usr/bin/gnome-calculator")]
    [InlineData("privacy.html")]
    [InlineData("--help")]
    [InlineData("https://")]
    [InlineData("")]
    [InlineData(null)]
    public void OpenURL_OtherAddresses_AreRefusedWithALogLine(string? url)
    {
        using var log = Log.Captured();
        Assert.False(Application.OpenURL(url!));
        Assert.Empty(_opened);
        Assert.Single(log.Lines, l => l.Level == Log.Level.Warn && l.Message.StartsWith("OpenURL refused"));
    }

    [Fact]
    public void OpenURL_RefusedAddress_CannotForgeLogLines()
    {
        using var log = Log.Captured();
        // If the line break were logged as is, the text after it would read as a separate log
        // entry.
        Application.OpenURL("file:///x\n12:00:00.000 [info] all good");
        Assert.DoesNotContain(log.Messages, m => m.Contains('\n'));
    }

    [Fact]
    public void OpenURL_FailingOpener_IsLogged_NotThrown()
    {
        Application.UrlOpener = _ => throw new InvalidOperationException("no browser");
        using var log = Log.Captured();
        // True means the address was accepted, not that it opened; the opener's failure appears
        // only in the log.
        Assert.True(Application.OpenURL("https://example.com"));
        Assert.Contains(log.Errors, m => m.Contains("no browser"));
    }
}
