using Pinworks.LevelTool;

namespace Pinworks.Content.Tests.Solving;

/// <summary>How the solver's tries of a level add up: fewest pulls, shortcuts, stuck and open tries.</summary>
public class OutcomeTests
{
    static readonly LevelShape TwoPins = new(new[] { "Gate", "Trap" }, new[] { "CharaManager/CHARA", "Lava/LAVA" });

    static Solution S(params string[] taps) => new(taps.Select((t, i) => new SolutionStep(t, i == 0 ? 0.3f : 1.2f)).ToList());

    /// <summary>A try; <paramref name="seconds"/> is when the level was decided, the last move
    /// made at 1.5 s (or 0.3 s for one move).</summary>
    static TryOutcome T(Outcome outcome, float seconds, int pulls, params string[] taps) =>
        new(S(taps), outcome, seconds, pulls, pulls switch { 0 => 0, 1 => 0.3f, _ => 1.5f }, "");

    static LevelOutcomes Level(bool puzzle, Solution? recorded, params TryOutcome[] tries) => new(8, tries, recorded, puzzle, TwoPins);

    [Fact]
    public void FewestPulls_CountTheMovesMadeBeforeTheWin_NotThePlannedOnes()
    {
        // The gate alone wins before the trap is pulled: one pull, although two were planned.
        var level = Level(true, S("Trap", "Gate"),
            T(Outcome.Won, 9, 2, "Trap", "Gate"),
            T(Outcome.Won, 1.0f, 1, "Gate", "Trap"),
            T(Outcome.Lost, 1.4f, 1, "Trap"));
        Assert.Equal(1, level.FewestPulls);
        Assert.Equal("0.3s Gate", level.FewestWin!.Played.ToString());
        Assert.Equal("0.3s Trap, 1.2s Gate", level.FirstWin!.Played.ToString());
        Assert.True(level.Shortcut);
    }

    [Theory]
    [InlineData(true, 2, 2, false)]    // the intended number of pulls
    [InlineData(true, 1, 2, true)]     // a puzzle won with fewer pulls than recorded
    [InlineData(false, 1, 2, false)]   // a teaching or breather level may be won any way
    [InlineData(true, 0, 1, true)]     // won with no move at all
    public void Shortcut_IsAPuzzleWonWithFewerPullsThanRecorded(bool puzzle, int fewest, int recorded, bool shortcut)
    {
        var taps = new[] { "Gate", "Trap" };
        var level = Level(puzzle, S(taps.Take(recorded).ToArray()), T(Outcome.Won, 9, fewest, taps.Take(fewest).ToArray()));
        Assert.Equal(shortcut, level.Shortcut);
    }

    [Theory]
    [InlineData(Outcome.Stuck, 26.5f, 2, "Stuck")]   // every pin pulled, never decided: a dead end
    [InlineData(Outcome.Stuck, 25.3f, 1, "Open")]    // a pin left to pull: the player can go on
    [InlineData(Outcome.Won, 12.0f, 2, "Won late")]  // won, but more than 10 s after the last move
    [InlineData(Outcome.Won, 11.0f, 2, "Won")]       // won 9.5 s after the last move
    [InlineData(Outcome.Lost, 1.4f, 1, "Lost")]
    public void UndecidedTenSecondsAfterTheLastMove_WithNoPinLeft_IsStuck(Outcome outcome, float seconds, int pulls, string name)
    {
        var t = T(outcome, seconds, pulls, new[] { "Gate", "Trap" }.Take(pulls).ToArray());
        var level = Level(true, null, t);
        Assert.Equal(name, level.OutcomeName(t));
        Assert.Equal(name is "Stuck" or "Won late" ? 1 : 0, level.Stuck);
        Assert.Equal(name == "Stuck" ? 1 : 0, level.DeadEnds);
        Assert.Equal(name == "Open" ? 1 : 0, level.Open);
    }

    [Fact]
    public void WinShare_LeavesErrorsOut()
    {
        var level = Level(true, null,
            T(Outcome.Won, 9, 2, "Gate", "Trap"), T(Outcome.Lost, 1, 1, "Trap"), T(Outcome.Error, 0, 0, "Gate"));
        Assert.Equal(0.5, level.WinShare);
        Assert.Contains("1 error(s)", level.Summary());
    }

    [Fact]
    public void Csv_QuotesFieldsWithCommasAndQuotes()
    {
        Assert.Equal("8,\"0.3s Gate, 1.2s Trap\",\"a \"\"late\"\" win\",0.25,yes,", Csv.Row(8, "0.3s Gate, 1.2s Trap", "a \"late\" win", 0.25, true, null));
    }
}
