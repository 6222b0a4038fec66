using System.Text;

namespace Pinworks.LevelTool;

/// <summary>One level's difficulty as play shows it: of the orders and timings the solver tried
/// (those with at least one move), the share that won; the pulls the level needs (the fewest that
/// win); and the kinds of pieces that act in it.</summary>
public sealed record DifficultyRow(
    int Level, int Tries, int Won, int Lost, int Stuck, int DeadEnds, int Open, int Errors, double WinShare,
    int? FewestPulls, int? RecordedPulls, int Moves, int Pieces, int Controls, bool Puzzle, bool Shortcut, double Score)
{
    public bool InLevelOrder => Level <= ContentFolder.LevelCount;
}

/// <summary>The difficulty estimate: <c>score = 6 × (1 − win share) + 1.5 × (moves − 1) + 0.5 × (pieces − 1)</c>.
/// A one-pin teaching level that every move wins scores 0; a level that one try in ten wins, needs
/// three pulls and mixes five kinds of pieces scores about 10.4.</summary>
public static class DifficultyEstimate
{
    public const double WinWeight = 6, MoveWeight = 1.5, PieceWeight = 0.5;

    /// <summary>The percentile the first levels must stay under.</summary>
    public const double HardPercentile = 80;

    /// <summary>The first levels a new player meets.</summary>
    public const int FirstLevels = 30;

    public static double Score(double winShare, int moves, int pieces) =>
        WinWeight * (1 - Math.Clamp(winShare, 0, 1)) + MoveWeight * Math.Max(0, moves - 1) + PieceWeight * Math.Max(0, pieces - 1);

    public static DifficultyRow Of(LevelOutcomes level)
    {
        // A player always moves: the try of no move at all tells only whether the level needs one.
        var moving = level.Tries.Where(t => t.Solution.Steps.Count > 0 && t.Outcome != Outcome.Error).ToList();
        var share = moving.Count == 0 ? 0 : (double)moving.Count(t => t.Won) / moving.Count;
        var moves = level.FewestPulls ?? level.RecordedPulls ?? level.Shape.Controls.Count;
        var pieces = level.Shape.Pieces.Count;
        return new DifficultyRow(level.Level, level.Tries.Count, level.Won, level.Lost, level.Stuck, level.DeadEnds, level.Open, level.Errors,
            share, level.FewestPulls, level.RecordedPulls, moves, pieces, level.Shape.Controls.Count, level.Puzzle, level.Shortcut,
            Math.Round(Score(share, moves, pieces), 3));
    }

    /// <summary>The p-th percentile (0 … 100) of the values, linear between the two nearest ranks;
    /// 0 for no values.</summary>
    public static double Percentile(IEnumerable<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return 0;
        var rank = Math.Clamp(p, 0, 100) / 100 * (sorted.Length - 1);
        int lo = (int)Math.Floor(rank), hi = (int)Math.Ceiling(rank);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }

    /// <summary>The bar the first levels must stay under: the <see cref="HardPercentile"/> of the
    /// levels in the level order (of all rows when none is).</summary>
    public static double HardLine(IReadOnlyList<DifficultyRow> rows)
    {
        var ordered = rows.Where(r => r.InLevelOrder).ToList();
        return Percentile((ordered.Count > 0 ? ordered : rows).Select(r => r.Score), HardPercentile);
    }

    /// <summary>Levels among the first <see cref="FirstLevels"/> harder than <see cref="HardLine"/>.</summary>
    public static List<DifficultyRow> TooHardEarly(IReadOnlyList<DifficultyRow> rows)
    {
        var line = HardLine(rows);
        return rows.Where(r => r.Level <= FirstLevels && r.Score > line).ToList();
    }

    public static string ToCsv(IReadOnlyList<DifficultyRow> rows)
    {
        var csv = new StringBuilder("level,difficulty,win_share,tries,won,lost,stuck,never_decided,open,errors,moves,fewest_pulls,recorded_pulls,pieces,controls,puzzle,shortcut\n");
        foreach (var r in rows)
            csv.AppendLine(Csv.Row(r.Level, r.Score, Math.Round(r.WinShare, 3), r.Tries, r.Won, r.Lost, r.Stuck, r.DeadEnds, r.Open, r.Errors,
                r.Moves, r.FewestPulls, r.RecordedPulls, r.Pieces, r.Controls, r.Puzzle, r.Shortcut));
        return csv.ToString();
    }
}
