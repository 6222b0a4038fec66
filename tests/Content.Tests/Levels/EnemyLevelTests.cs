using Pinworks.LevelTool;

namespace Pinworks.Content.Tests.Levels;

/// <summary>The enemy and weapon levels (Lv501 … Lv529, outside the level order for now): each
/// recorded solution wins, with the level's own hero and with a skin on, and each level is lost by
/// some wrong order.</summary>
public class EnemyLevelTests
{
    static List<int> EnemyLevels() =>
        ContentFolder.ExistingLevels(ContentPaths.Content).Where(n => n is >= 501 and <= 529).ToList();

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void RecordedSolutions_Win_AndAWrongOrderLoses(int skin)
    {
        WorkerPool.ToolPath = ContentPaths.LevelTool;
        var levels = EnemyLevels();
        Assert.NotEmpty(levels);
        var report = VerifyCommand.Verify(ContentPaths.Content, levels, jobs: 2, lossCheck: skin == 0, output: null, skin: skin);
        var failed = report.Failures.Select(a => $"Lv{(int)a["level"]!:000}: {a["outcome"]} {a["detail"]}").ToList();
        Assert.True(failed.Count == 0, string.Join("\n", failed));
        if (skin != 0) return;
        var never = report.NeverLost.Select(a => $"Lv{(int)a["level"]!:000}").ToList();
        Assert.True(never.Count == 0, "no wrong order loses: " + string.Join(", ", never));
    }
}
