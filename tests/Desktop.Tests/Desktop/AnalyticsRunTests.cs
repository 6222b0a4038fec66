/*
 * Starts the built app as its own headless process on a new data folder, waits for it to exit,
 * then judges the run by its output and the files it left. Each test checks the exit code first
 * and puts stderr in the message, so a crash is not mistaken for a missing file or event.
 */
using System.Text.Json;

namespace Pinworks.Desktop.Tests;

/// <summary>The real app headless with the analytics and remote-configuration stand-ins: what a run
/// leaves in a fresh data folder.</summary>
public class AnalyticsRunTests
{
    static string AppToken()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "attribution.json")));
        return doc.RootElement.GetProperty("appToken").GetString()!;
    }

    /// <summary>
    /// Each line is a JSON document of its own. Clone detaches the element from the document that
    /// parsed it.
    /// </summary>
    static JsonElement[] Events(string data) => File.ReadAllLines(Path.Combine(data, "analytics.jsonl"))
        .Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray();

    [Fact]
    public void FreshDataFolder_LevelEnterWithLevelAndGuidSession_AndTheAppTokenIsNowhere()
    {
        var data = AppProcess.NewDataDir();
        var r = AppProcess.Run(false, "--headless", "--frames", "240", "--data-dir", data);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.StdErr}");

        var enter = Assert.Single(Events(data), e => e.TryGetProperty("event", out var n) && n.GetString() == "level_enter");
        // Parameters are read by position, so their order counts: the level as an integer, then
        // the session as text.
        var p = enter.GetProperty("params").EnumerateArray().ToArray();
        Assert.Equal(("level_id", 1), (p[0].GetProperty("name").GetString(), p[0].GetProperty("int").GetInt32()));
        Assert.Equal("session_id", p[1].GetProperty("name").GetString());
        // "D" accepts only the hyphenated form of a GUID, without braces.
        Assert.True(Guid.TryParseExact(p[1].GetProperty("text").GetString(), "D", out _));

        var token = AppToken();
        Assert.DoesNotContain(token, r.StdErr + r.StdOut);
        foreach (var file in Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories))
            Assert.False(File.ReadAllText(file).Contains(token, StringComparison.Ordinal), $"{file} holds the attribution app token");
    }

    [Fact]
    public void RemoteConfigFlag_FetchesThatFile_AndTheActivatedValuesStayForTheNextRun()
    {
        var data = AppProcess.NewDataDir();
        var remote = Path.Combine(data, "elsewhere.json");
        // With both delays at 0 the fetch is not held back in a run of only 120 frames.
        File.WriteAllText(remote, """{ "checkDelaySeconds": 0, "fetchDelaySeconds": 0, "values": { "interstitial_interval": 3 } }""");
        var r = AppProcess.Run(false, "--headless", "--frames", "120", "--data-dir", data, "--remote-config", remote);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.StdErr}");

        var log = File.ReadAllText(Path.Combine(data, "logs", "pinworks.log"));
        Assert.Contains("Remote data loaded and ready", log);
        using var active = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "remote-config.active.json")));
        // The value went in as the number 3 and is kept as text; GetString would throw on a JSON
        // number.
        Assert.Equal("3", active.RootElement.GetProperty("values").GetProperty("interstitial_interval").GetString());
    }
}
