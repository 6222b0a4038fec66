using System.Text.Json.Nodes;
using Pinworks.LevelTool;

namespace Pinworks.Content.Tests.Levels;

/// <summary>Plays all the levels once (in worker processes over every core) and shares the answers.</summary>
public sealed class VerifiedLevels
{
    public VerifiedLevels()
    {
        WorkerPool.ToolPath = ContentPaths.LevelTool;
        Report = VerifyCommand.Verify(ContentPaths.Content, ContentFolder.AllLevels(ContentPaths.Content).ToList(),
            WorkerPool.DefaultWorkers, lossCheck: true, output: null);
    }

    public VerifyReport Report { get; }

    public JsonObject For(int level) => Report.Answers.Single(a => (int?)a["level"] == level);
}

/// <summary>Every level's recorded solution wins it, and every puzzle level can also be lost.</summary>
public class LevelPlayTests : IClassFixture<VerifiedLevels>
{
    readonly VerifiedLevels _levels;

    public LevelPlayTests(VerifiedLevels levels) => _levels = levels;

    public static IEnumerable<object[]> AllLevels() => ContentFolder.AllLevels(ContentPaths.Content).Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void RecordedSolution_WinsTheLevel(int level)
    {
        var a = _levels.For(level);
        Assert.True((string?)a["outcome"] == "Won", $"Lv{level:000}: {a["outcome"]} after {a["seconds"]}s: {a["detail"]}");
    }

    [Fact]
    public void EveryPuzzleLevel_IsLostBySomeWrongOrder()
    {
        var never = _levels.Report.NeverLost.Select(a => $"Lv{(int)a["level"]!:000}").ToList();
        Assert.True(never.Count == 0, "no wrong order loses: " + string.Join(", ", never));
    }
}

/// <summary>The levels played again by a hero wearing a skin from the shop (the level loader puts a
/// skin copy in place of "Chara", which keeps the skin's own body mass): the solutions must not
/// depend on the level's own hero.</summary>
public class SkinnedHeroTests
{
    [Fact]
    public void RecordedSolutions_WinWithASkinOn()
    {
        WorkerPool.ToolPath = ContentPaths.LevelTool;
        var report = VerifyCommand.Verify(ContentPaths.Content, ContentFolder.AllLevels(ContentPaths.Content).ToList(),
            WorkerPool.DefaultWorkers, lossCheck: false, output: null, skin: 5);
        var failed = report.Failures.Select(a => $"Lv{(int)a["level"]!:000}: {a["outcome"]} {a["detail"]}").ToList();
        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }
}
