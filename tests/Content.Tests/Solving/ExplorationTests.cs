using Pinworks.Content.Tests.Levels;
using Pinworks.LevelTool;

namespace Pinworks.Content.Tests.Solving;

/// <summary>The solver's search played for real in worker processes, on two fixture levels beside
/// the game's content: Lv901, whose recorded solution pulls a decoy before the gate pin that wins
/// alone (a shortcut), and Lv902, a dead end (its only pin opens nothing). Runs once for the class.</summary>
public sealed class ExploredFixtures : IDisposable
{
    public string Content { get; } = Path.Combine(Path.GetTempPath(), "pinworks-explore-" + Guid.NewGuid().ToString("N"));

    public ExploredFixtures()
    {
        // The game's content with a levels/ folder of the fixtures only.
        Directory.CreateDirectory(Path.Combine(Content, "levels"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(ContentPaths.Content))
            if (Path.GetFileName(entry) != "levels")
                Directory.CreateSymbolicLink(Path.Combine(Content, Path.GetFileName(entry)), entry);
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Solving", "Fixtures"), "*.json"))
            File.Copy(file, Path.Combine(Content, "levels", Path.GetFileName(file)));
        Program.Prepare();
        WorkerPool.ToolPath = ContentPaths.LevelTool;
        var output = new StringWriter();
        var root = Pinworks.Engine.Resources.ContentRoot;
        try
        {
            using var progress = RunProgress.Plain("solve", 2, output, new StringWriter());
            Levels = Exploration.Run(Content, new[] { 901, 902 }, new WorkerPool(Content, 2), progress, l => new[] { l.Summary() });
        }
        finally { Pinworks.Engine.Resources.ContentRoot = root; }
        Lines = output.ToString().Replace("\r", "").TrimEnd('\n').Split('\n');
    }

    public List<LevelOutcomes> Levels { get; }
    public string[] Lines { get; }

    public void Dispose() => Directory.Delete(Content, true);
}

public class ExplorationTests : IClassFixture<ExploredFixtures>
{
    readonly ExploredFixtures _explored;

    public ExplorationTests(ExploredFixtures explored) => _explored = explored;

    LevelOutcomes Level(int n) => _explored.Levels.Single(l => l.Level == n);

    [Fact]
    public void EveryOrderOfEverySubset_IsTriedOnce_RecordedFirst_NoMoveLast()
    {
        var level = Level(901);
        // The recorded solution, 2 orders of both pins and 2 single pins at each of three pauses
        // (one-pin tries are the same at every pause), then no move.
        Assert.Equal(1 + 3 * 2 + 2 + 1, level.Tries.Count);
        Assert.Equal("Decoy, 1s Pin1", level.Tries[0].Solution.ToString());
        Assert.Empty(level.Tries[^1].Solution.Steps);
        Assert.Equal(level.Tries.Count, level.Tries.Select(t => t.Solution.ToString()).Distinct().Count());
        Assert.DoesNotContain(level.Tries, t => t.Outcome == Outcome.Error);
    }

    [Fact]
    public void TheGatePinAlone_IsTheFewestPulls_AndAShortcutOfTheRecordedTwo()
    {
        var level = Level(901);
        Assert.Equal((1, 2), (level.FewestPulls, level.RecordedPulls));
        Assert.Equal("Pin1", Assert.Single(level.FewestWin!.Played.Controls));
        Assert.True(level.Shortcut);
        // The decoy alone and no move at all leave the gate shut: open, not stuck (a pin is left).
        Assert.Equal((0, 2), (level.Stuck, level.Open));
    }

    [Fact]
    public void ADeadEnd_IsStuck_AndTheLevelHasNoWin()
    {
        var level = Level(902);
        Assert.Null(level.FirstWin);
        Assert.Equal((1, 1, 1), (level.Stuck, level.DeadEnds, level.Open));
        var row = DifficultyEstimate.Of(level);
        Assert.Equal(0, row.WinShare);
    }

    [Fact]
    public void EachLevel_ReportsItsLinesOnceWhenItsLastTryIsIn()
    {
        Assert.Equal(2, _explored.Lines.Length);
        Assert.Contains(_explored.Lines, l => l.StartsWith("Lv901: 10 tries: 8 won") && l.EndsWith("— shortcut"));
        Assert.Contains(_explored.Lines, l => l.StartsWith("Lv902: 2 tries: 0 won") && l.Contains("no win"));
    }

    [Fact]
    public void Report_HoldsEveryTry()
    {
        var file = Path.Combine(_explored.Content, "solve.csv");
        SolveReport.Write(_explored.Levels, file);
        var rows = File.ReadAllLines(file);
        Assert.Equal("level,try,outcome,seconds,pulls,solution,detail", rows[0]);
        Assert.Equal(1 + _explored.Levels.Sum(l => l.Tries.Count), rows.Length);
        Assert.StartsWith("902,1,Stuck,", rows.Single(r => r.StartsWith("902,1,")));
        var json = SolveReport.ToJson(_explored.Levels);
        Assert.Equal(true, (bool?)json[0]!["shortcut"]);
        Assert.Equal(1, (int?)json[1]!["neverDecided"]);
    }
}
