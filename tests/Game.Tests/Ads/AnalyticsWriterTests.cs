using System.Text.Json;
using Pinworks.Engine;
using Pinworks.Services.Analytics;

namespace Pinworks.Game.Tests.Ads;

/// <summary>The analytics sink's writer thread: events handed over in bursts (more than its slot
/// pool holds) come out whole, in order, with nothing of one event in another.</summary>
public sealed class AnalyticsWriterTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "pinworks-writer-" + Guid.NewGuid().ToString("N"));
    readonly JsonLinesAnalytics _sink;

    public AnalyticsWriterTests() => _sink = new JsonLinesAnalytics(_dir);

    public void Dispose()
    {
        _sink.Dispose();
        Directory.Delete(_dir, true);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(1, 2000)]    // the writer falls behind: the slot pool grows
    [InlineData(4, 500)]     // from several threads at once
    public void Burst_IsWrittenWhole_AndInOrderPerSender(int threads, int perThread)
    {
        Parallel.For(0, threads, t =>
        {
            var reused = new List<AnalyticsParameter>();
            for (int i = 0; i < perThread; i++)
            {
                reused.Clear();
                // Events of different lengths, so a reused slot with a longer earlier event shows.
                for (int k = 0; k <= i % 9; k++) reused.Add(k % 2 == 0 ? AnalyticsParameter.Of("n" + k, i) : AnalyticsParameter.Of("t" + k, $"{t}-{i}"));
                _sink.LogEvent("e" + t, reused);
            }
        });
        Assert.True(_sink.Flush());

        var lines = File.ReadAllLines(_sink.FilePath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray();
        Assert.Equal(threads * perThread, lines.Length);
        for (int t = 0; t < threads; t++)
        {
            var mine = lines.Where(l => l.GetProperty("event").GetString() == "e" + t).ToArray();
            Assert.Equal(perThread, mine.Length);
            for (int i = 0; i < perThread; i++)
            {
                var p = mine[i].GetProperty("params").EnumerateArray().ToArray();
                Assert.Equal(i % 9 + 1, p.Length);
                Assert.Equal(i, p[0].GetProperty("int").GetInt32());
                if (p.Length > 1) Assert.Equal($"{t}-{i}", p[1].GetProperty("text").GetString());
            }
        }
    }
}
