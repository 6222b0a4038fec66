/*
 * Feeds a recorded analytics file to the level tool's funnel and checks the counts per level, the
 * handling of a broken line, and the printed table with its chart. The first tests read the
 * recording directly through FunnelReport; the last ones go through FunnelCommand with parsed
 * arguments, as a user would. Expected numbers are tied to the recording, so editing it means
 * updating them.
 */
using Pinworks.LevelTool;

namespace Pinworks.Content.Tests.Funnel;

/// <summary>The level tool's funnel on a recorded analytics file: six levels with losses, hint,
/// skip and coin videos, an attribution event, a user property and one line cut short.</summary>
public sealed class FunnelTests : IDisposable
{
    /// <summary>
    /// The recording is looked up beside the built test assembly, so the project has to copy it to
    /// the output folder.
    /// </summary>
    static readonly string Recorded = Path.Combine(AppContext.BaseDirectory, "Funnel", "Fixtures", "analytics.jsonl");
    readonly string _dir = Path.Combine(Path.GetTempPath(), "pinworks-funnel-" + Guid.NewGuid().ToString("N"));

    public FunnelTests() => Directory.CreateDirectory(_dir);
    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Every call builds a new report, since AddFile adds to what a report already holds.
    /// </summary>
    static FunnelReport Read()
    {
        var report = new FunnelReport();
        report.AddFile(Recorded);
        return report;
    }

    /// <summary>
    /// Entered equals won plus lost in these rows: level 5 was entered 4 times, won once and lost 3
    /// times. The scene names are joined in the order of the row's keys, so that order is checked
    /// too.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, "")]
    [InlineData(3, 3, 1, 2, "scene_failhint scene_passcoin")]   // the coin video after a win counts for the next level
    [InlineData(5, 4, 1, 3, "scene_failskip scene_passcoin")]
    [InlineData(7, 0, 0, 0, "scene_passcoin")]                  // not played yet, but its coin video was
    public void RecordedFile_GivesEachLevelsRow(int level, int entered, int won, int lost, string rewardedScenes)
    {
        var row = Read().Levels[level];
        Assert.Equal((entered, won, lost), (row.Entered, row.Won, row.Lost));
        Assert.Equal(rewardedScenes, string.Join(" ", row.RewardedByScene.Keys));
    }

    [Fact]
    public void LineCutShort_IsReportedOnceWithItsLineNumber_AndTheRestIsRead()
    {
        var report = Read();
        var problem = Assert.Single(report.Problems);
        Assert.Contains("line 18", problem);
        // Six levels were played but there are seven rows, because a coin video alone is enough to
        // create the row of level 7.
        Assert.Equal(Enumerable.Range(1, 7), report.Levels.Keys);
        Assert.Equal(34, report.Events);
    }

    [Fact]
    public void Command_PrintsTheTable_AndWritesAPngChart_FromDataFoldersAndFiles()
    {
        // The second source is a folder holding a copy of the same recording, so every count
        // doubles. Level 5 goes from 4, 1, 3 to 8, 2, 6, a win rate of 2 / 8 = 25 %, with 2 + 2 =
        // 4 rewarded videos.
        var dataDir = Path.Combine(_dir, "player2");
        Directory.CreateDirectory(dataDir);
        File.Copy(Recorded, Path.Combine(dataDir, "analytics.jsonl"));
        // The charts folder is not created here: the command has to make it before writing.
        var chart = Path.Combine(_dir, "charts", "funnel.png");
        var output = new StringWriter();
        var code = FunnelCommand.Run(ToolArgs.Parse("funnel", Recorded, dataDir, "--chart", chart), output, new StringWriter());

        Assert.Equal(Program.Ok, code);
        var lines = output.ToString().Split('\n');
        Assert.StartsWith(" level  entered    won   lost  win %  rewarded scene_failhint scene_failskip scene_passcoin", lines[0]);
        Assert.Equal("     5        8      2      6     25         4              0              2              2", lines[5]);
        var png = File.ReadAllBytes(chart);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        // The signature alone would also match an almost empty file, hence the check on size.
        Assert.True(png.Length > 10_000, "the chart has content");
    }

    /// <summary>
    /// The command line itself is valid, so the exit code is Failed and not Usage; the missing
    /// folder is found when the command runs.
    /// </summary>
    [Fact]
    public void Command_MissingFolder_FailsWithOneLine()
    {
        var error = new StringWriter();
        var code = FunnelCommand.Run(ToolArgs.Parse("funnel", Path.Combine(_dir, "nobody")), new StringWriter(), error);
        Assert.Equal(Program.Failed, code);
        Assert.Contains("does not exist", error.ToString());
    }
}
