using Pinworks.LevelTool;
using Pinworks.LevelTool.Generation.Traps;

namespace Pinworks.Content.Tests.Levels;

/// <summary>The trap levels (outside the level order): each recorded solution wins, each level is
/// lost by a wrong order, and the files are what the generator writes.</summary>
public class TrapLevelTests
{
    static readonly List<int> Levels = TrapLevels.All().Select(l => l.Number).ToList();

    [Fact]
    public void TrapLevels_AreWonByTheirSolutionAndLostByAWrongOrder()
    {
        WorkerPool.ToolPath = ContentPaths.LevelTool;
        var report = VerifyCommand.Verify(ContentPaths.Content, Levels, 2, lossCheck: true, output: null);
        var failed = report.Failures.Select(a => $"Lv{(int)a["level"]!:000}: {a["outcome"]} {a["detail"]}").ToList();
        Assert.True(failed.Count == 0, string.Join("\n", failed));
        var never = report.NeverLost.Select(a => $"Lv{(int)a["level"]!:000}").ToList();
        Assert.True(never.Count == 0, "no wrong order loses: " + string.Join(", ", never));
    }

    [Fact]
    public void TrapLevelFiles_MatchTheGenerator()
    {
        foreach (var level in TrapLevels.All())
        {
            var file = ContentFolder.LevelFile(ContentPaths.Content, level.Number);
            Assert.True(File.Exists(file), $"{file} is missing: run generate --traps");
            Assert.Equal(level.ToFile().ToJsonString(LevelJson.WriteOptions) + "\n", File.ReadAllText(file));
        }
    }
}
