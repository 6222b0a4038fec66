/*
 * Tests the progress counter and the reporter that carries it. RunTally takes one Add per finished
 * item, answers whether a line is due, and words its state for an elapsed time passed in, so these
 * tests never wait on a clock. RunProgress sends result lines to one writer and counts to another,
 * and goes on counting when it has no output.
 */
using Pinworks.LevelTool;

namespace Pinworks.Content.Tests.Progress;

/// <summary>The progress of long runs: counts, the time left at the pace so far, and plain lines
/// that leave the run's own one-line-per-level output as it was.</summary>
public class RunProgressTests
{
    [Theory]
    [InlineData(25, 10)]     // a line at every tenth
    [InlineData(7, 7)]       // fewer items than tenths: a line for each
    [InlineData(1000, 10)]
    [InlineData(1, 1)]
    public void PlainLines_ComeAtEveryTenth_AndAtTheEnd(int total, int lines)
    {
        var tally = new RunTally(total);
        // Add returns true when a line is due, so the number of trues is the number of lines: 25
        // items give 10, while 7 items give 7.
        var due = Enumerable.Range(0, total).Select(_ => tally.Add(false)).ToList();
        Assert.Equal(lines, due.Count(d => d));
        Assert.True(due[^1], "the last item always gets its line");
    }

    /// <summary>
    /// Time left is the average pace times the items remaining: 4 done in 20 s is 5 s each, so 6
    /// more take 30 s; 10 done in 60 s leaves 400 at 6 s, or 40 min. Once all are done, the elapsed
    /// time is given instead.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 20, "4/10 levels, 1 failed, about 30 s left")]
    [InlineData(410, 10, 60, "10/410 levels, 1 failed, about 40 min left")]
    [InlineData(3, 3, 5, "3/3 levels, 1 failed, 5 s in all")]
    public void Describe_TellsDoneFailedAndTimeLeft(int total, int done, int elapsedSeconds, string expected)
    {
        var tally = new RunTally(total);
        for (int i = 0; i < done; i++) tally.Add(failed: i == 1);
        Assert.Equal(expected, tally.Describe(TimeSpan.FromSeconds(elapsedSeconds)));
    }

    [Fact]
    public void TimeLeft_IsUnknownBeforeTheFirstItem()
    {
        var tally = new RunTally(5, "shots");
        // With nothing done there is no pace to reckon from, so the answer is null and Describe
        // leaves the time out.
        Assert.Null(tally.Left(TimeSpan.FromSeconds(3)));
        Assert.Equal("0/5 shots, 0 failed", tally.Describe(TimeSpan.FromSeconds(3)));
    }

    [Fact]
    public void Plain_KeepsResultLinesOnTheOutput_AndCountsOnTheStatus()
    {
        var output = new StringWriter();
        var status = new StringWriter();
        using (var progress = RunProgress.Plain("verify", 3, output, status))
        {
            progress.Done(false, "Lv001  Won  7.5s  the level was won");
            progress.Done(true, "Lv002  Lost  1.4s  the level was lost");
            // Goes to the status writer and leaves the tally alone: the count after it reads 3/3
            // with 2 failed.
            progress.Line("Lv003: the file is missing", toErrors: true);
            // Counts as a failure but brings no text, so the output keeps its two lines.
            progress.Done(true);
        }
        Assert.Equal("Lv001  Won  7.5s  the level was won\nLv002  Lost  1.4s  the level was lost\n", output.ToString().Replace("\r", ""));
        var lines = status.ToString().Replace("\r", "").TrimEnd('\n').Split('\n');
        Assert.Equal(4, lines.Length);   // three counts (each a third of the run) and the problem line
        Assert.StartsWith("verify: 1/3 levels, 0 failed", lines[0]);
        Assert.StartsWith("verify: 2/3 levels, 1 failed", lines[1]);
        Assert.Equal("Lv003: the file is missing", lines[2]);
        Assert.StartsWith("verify: 3/3 levels, 2 failed", lines[3]);
    }

    [Fact]
    public void WithoutOutput_NothingIsWritten_AndTheTallyStillCounts()
    {
        var before = Console.Error;
        var errors = new StringWriter();
        Console.SetError(errors);
        try
        {
            // Disposed on leaving the try block, before the finally puts the console back, so
            // anything written at the end would still be caught.
            using var progress = RunProgress.Start("verify", 2, output: null);
            progress.Done(true, "Lv001  Lost");
            progress.Done(false);
            Assert.Equal((2, 1), (progress.Tally.Done, progress.Tally.Failed));
        }
        finally { Console.SetError(before); }
        Assert.Equal("", errors.ToString());
    }
}
