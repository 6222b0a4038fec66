/*
 * Pins down how solver outcomes become a difficulty figure: from the tries of a level to a row
 * with a score, from all rows to the bar that marks a level as hard, and from there to the CSV and
 * the PNG chart. Most inputs are rows built by hand with Row, so expected numbers can be worked
 * out without running the solver. The chart goes to a temporary folder that the constructor makes
 * and Dispose removes.
 */
using Pinworks.LevelTool;

namespace Pinworks.Content.Tests.Difficulty;

/// <summary>The difficulty estimate from the solver's tries: the score, the 80th-percentile bar
/// and the early levels above it, the CSV and the chart.</summary>
public sealed class DifficultyTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets a folder of its own
    /// under a fresh Guid.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "pinworks-difficulty-" + Guid.NewGuid().ToString("N"));

    public DifficultyTests() => Directory.CreateDirectory(_dir);
    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// The first two rows differ just in win share: going from 1 to 0.5 lifts the score from 0 to
    /// 3. A win share of zero must still give a finite score.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1, 1, 0.0)]      // a teaching level: every move wins
    [InlineData(0.5, 1, 1, 3.0)]
    [InlineData(0.1, 3, 5, 10.4)]
    [InlineData(0.0, 2, 3, 8.5)]      // nothing won
    public void Score_GrowsWithLossesMovesAndPieces(double winShare, int moves, int pieces, double score) =>
        Assert.Equal(score, DifficultyEstimate.Score(winShare, moves, pieces), 6);

    /// <summary>
    /// For 80 over five values the rank is 0.8 × (5 − 1) = 3.2, so the result lies a fifth of the
    /// way from 4 to 5: 4.2. Input need not be sorted, and an empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 1, 2, 3, 4, 5 }, 80, 4.2)]
    [InlineData(new double[] { 5, 1, 3 }, 0, 1)]
    [InlineData(new double[] { 5, 1, 3 }, 100, 5)]
    [InlineData(new double[] { 7 }, 80, 7)]
    [InlineData(new double[0], 80, 0)]
    public void Percentile_InterpolatesBetweenRanks(double[] values, double p, double expected) =>
        Assert.Equal(expected, DifficultyEstimate.Percentile(values, p), 6);

    /// <summary>
    /// The fixed values agree with each other, 3 wins and 6 losses in 9 tries for a share of 1/3;
    /// level and score are what the tests vary.
    /// </summary>
    static DifficultyRow Row(int level, double score) =>
        new(level, 9, 3, 6, 0, 0, 0, 0, 1 / 3.0, 2, 2, 2, 3, 2, true, false, score);

    [Fact]
    public void TooHardEarly_NamesTheFirstThirtyAboveTheBarOfTheLevelOrder()
    {
        // Levels 1…410 score their number / 41 (0.02 … 10), so the 80th percentile is about 8;
        // Lv005 and Lv030 are set above it. A level above 410 scores 50 but does not move the bar.
        var rows = Enumerable.Range(1, 410).Select(n => Row(n, n / 41.0)).ToList();
        // Index 4 is level 5, because the list starts at level 1.
        rows[4] = Row(5, 9);
        rows[29] = Row(30, 8.5);
        rows.Add(Row(577, 50));
        // With levels 5 and 30 moved to the upper end, rank 0.8 × 409 = 327.2 falls just past
        // level 330, and 330.2 / 41 is about 8.05.
        Assert.InRange(DifficultyEstimate.HardLine(rows), 7.9, 8.1);
        Assert.Equal(new[] { 5, 30 }, DifficultyEstimate.TooHardEarly(rows).Select(r => r.Level));
    }

    /// <summary>
    /// One try wins with a pull and one gets stuck without any move. Counting both would give a
    /// share of 0.5; leaving out the empty one gives 1.0 and a score of 0.
    /// </summary>
    [Fact]
    public void TheTryOfNoMove_DoesNotCountInTheWinShare()
    {
        var shape = new LevelShape(new[] { "Pin1" }, new[] { "CharaManager/CHARA" });
        var pin = new Solution(new[] { new SolutionStep("Pin1", 0.3f) });
        var level = new LevelOutcomes(1, new[]
        {
            new TryOutcome(pin, Outcome.Won, 7, 1, 0.3f, ""),
            new TryOutcome(new Solution(Array.Empty<SolutionStep>()), Outcome.Stuck, 25, 0, 0, ""),
        }, pin, puzzle: false, shape);
        var row = DifficultyEstimate.Of(level);
        Assert.Equal((1.0, 1, 1, 0.0), (row.WinShare, row.Moves, row.Pieces, row.Score));
    }

    [Fact]
    public void CsvAndChart_AreWritten()
    {
        var rows = Enumerable.Range(1, 40).Select(n => Row(n, n % 7)).Append(Row(577, 3)).ToList();
        // Carriage returns and the final newline are removed so that the pieces are exactly the
        // lines: one header, 40 levels and level 577 make 42, and csv[3] is level 3.
        var csv = DifficultyEstimate.ToCsv(rows).Replace("\r", "").TrimEnd('\n').Split('\n');
        Assert.Equal("level,difficulty,win_share,tries,won,lost,stuck,never_decided,open,errors,moves,fewest_pulls,recorded_pulls,pieces,controls,puzzle,shortcut", csv[0]);
        Assert.Equal("3,3,0.333,9,3,6,0,0,0,0,2,2,2,3,2,yes,no", csv[3]);
        Assert.Equal(42, csv.Length);
        var chart = Path.Combine(_dir, "difficulty.png");
        DifficultyChart.Write(rows, chart);
        // The first four bytes of the PNG signature show the format without decoding the image.
        var head = File.ReadAllBytes(chart).Take(4).ToArray();
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, head);
    }

    /// <summary>
    /// The window reaches five places to either side and the divisor is the number of values really
    /// inside it: at index 0 that is 15 / 6 = 2.5.
    /// </summary>
    [Fact]
    public void MovingMean_AveragesTheNeighbours_FewerAtTheEnds()
    {
        var means = DifficultyChart.MovingMean(Enumerable.Range(0, 20).Select(i => (double)i).ToList());
        Assert.Equal(2.5, means[0]);      // 0 … 5
        Assert.Equal(10, means[10]);      // 5 … 15
        Assert.Equal(16.5, means[19]);    // 14 … 19
    }
}
