/*
 * Checks what JsonLinesAnalytics leaves on disk when the game reports events through FireEvent.
 * Each test gets its own temp folder and one sink, installed as both Analytics.App and
 * Analytics.Attribution. The tests read the file back through Lines(), which flushes first because
 * another thread does the writing. The two Analytics slots are static, so Dispose resets them
 * before it closes the sink and deletes the folder.
 */
using System.Text.Json;
using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;
using Pinworks.Services.Analytics;

namespace Pinworks.Game.Tests.Core;

/// <summary>The game's events reach the analytics stand-in as JSON lines in the data folder.</summary>
public class AnalyticsSinkTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "pinworks-analytics-" + Guid.NewGuid().ToString("N"));
    readonly JsonLinesAnalytics _sink;

    public AnalyticsSinkTests()
    {
        MemoryStore.Fresh();
        _sink = new JsonLinesAnalytics(_dir);
        Analytics.App = _sink;
        Analytics.Attribution = _sink;
    }

    public void Dispose()
    {
        Analytics.Reset();
        _sink.Dispose();
        Directory.Delete(_dir, true);
    }

    /// <summary>The lines in the file once the writer thread has written everything sent.</summary>
    JsonElement[] Lines()
    {
        Assert.True(_sink.Flush(), "the analytics writer finishes");
        // Clone detaches each element from its JsonDocument, so the array stays usable after the
        // documents are gone.
        return File.ReadAllLines(_sink.FilePath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray();
    }

    [Fact]
    public void AppEvent_KeepsParameterOrderAndTypes()
    {
        // LogFireEvent drops events until this flag is set, and Single would then find no line.
        Data.IsBackendInit = true;
        FireEvent.LogFireEvent("level_complete", new List<TempParameter> { new("level_id", 7), new("session_id", "s-1"), new("result", 1) });
        var line = Assert.Single(Lines());
        Assert.Equal("app", line.GetProperty("service").GetString());
        Assert.Equal("level_complete", line.GetProperty("event").GetString());
        var p = line.GetProperty("params").EnumerateArray().ToArray();
        Assert.Equal(new[] { "level_id", "session_id", "result" }, p.Select(x => x.GetProperty("name").GetString()));
        // An integer is stored under "int" and a string under "text", so reading the wrong
        // property name throws.
        Assert.Equal(7, p[0].GetProperty("int").GetInt32());
        Assert.Equal("s-1", p[1].GetProperty("text").GetString());
        Assert.Equal(1, p[2].GetProperty("int").GetInt32());
    }

    [Fact]
    public void AttributionEvent_CarriesItsToken_ButNeverTheAppToken()
    {
        _sink.SetAppToken("secret-app-token");
        using var log = Log.Captured();
        FireEvent.TrackAttribution(Data.LV_5);
        var line = Assert.Single(Lines());
        Assert.Equal("attribution", line.GetProperty("service").GetString());
        Assert.Equal("q4tnea", line.GetProperty("event").GetString());
        _sink.Flush();
        // Searches the raw text rather than one parsed property, so the token would be found in
        // whichever field it turned up.
        Assert.DoesNotContain("secret-app-token", File.ReadAllText(_sink.FilePath));
        Assert.DoesNotContain(log.Messages, m => m.Contains("secret-app-token"));
    }

    [Fact]
    public void AdvertisingId_IsKeptAcrossStarts()
    {
        // A second sink on the same folder stands for the next start. An id made anew for each
        // instance would differ here.
        using var again = new JsonLinesAnalytics(_dir);
        Assert.Equal(_sink.AdvertisingId, again.AdvertisingId);
        Assert.True(Guid.TryParse(again.AdvertisingId, out _));
    }
}
