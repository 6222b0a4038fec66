using System.Globalization;
using System.Text.Json.Nodes;

namespace Pinworks.LevelTool;

/// <summary>One order and timing the solver tried on a level, and how it ended when played up to
/// the runner's settle time after the last move (won, lost, never decided, or an error); the pulls
/// it made before the level was decided (a win can come before the last planned move) and the play
/// second of the last of them.</summary>
public sealed record TryOutcome(Solution Solution, Outcome Outcome, float Seconds, int Pulls, float LastMove, string Detail)
{
    public bool Won => Outcome == Outcome.Won;

    /// <summary>Neither won nor lost <see cref="Exploration.StuckSeconds"/> after the last move:
    /// never decided, or decided only later.</summary>
    public bool UndecidedInTime => Outcome == Outcome.Stuck || (Outcome is Outcome.Won or Outcome.Lost && Seconds - LastMove > Exploration.StuckSeconds);

    /// <summary>The moves that were made: the planned ones up to the moment the level was decided.</summary>
    public Solution Played => new(Solution.Steps.Take(Math.Clamp(Pulls, 0, Solution.Steps.Count)).ToList());

    /// <summary>Reads a worker's answer to a "play" job of <paramref name="solution"/>.</summary>
    public static TryOutcome FromAnswer(Solution solution, JsonObject answer)
    {
        var outcome = Enum.TryParse<Outcome>((string?)answer["outcome"], out var o) ? o : Outcome.Error;
        var pulls = answer["moves"] is JsonValue m && m.TryGetValue<int>(out var moves) ? moves : solution.Steps.Count;
        return new TryOutcome(solution, outcome, Number(answer["seconds"]), pulls, Number(answer["lastMove"]), (string?)answer["detail"] ?? "");
    }

    static float Number(JsonNode? node) => node is JsonValue v && v.TryGetValue<double>(out var d) ? (float)d : 0f;
}

/// <summary>What the solver found on one level: the outcome of every order and timing it tried,
/// and the fewest pulls that win next to the recorded solution's. A try is stuck when it is
/// undecided <see cref="Exploration.StuckSeconds"/> after its last move with no control left to
/// pull (the player can only retry); an undecided try that left controls unpulled is open (the
/// player still has moves to make).</summary>
public sealed class LevelOutcomes
{
    public LevelOutcomes(int level, IReadOnlyList<TryOutcome> tries, Solution? recorded, bool puzzle, LevelShape shape, string? error = null)
    {
        Level = level;
        Tries = tries;
        Recorded = recorded;
        Puzzle = puzzle;
        Shape = shape;
        Error = error;
    }

    public int Level { get; }
    public string Name => ContentFolder.LevelName(Level);
    public IReadOnlyList<TryOutcome> Tries { get; }
    /// <summary>The file's recorded solution; null when it has none (or a malformed one).</summary>
    public Solution? Recorded { get; }
    /// <summary>False for the levels marked "//puzzle": "no …" (teaching, breather, showcase).</summary>
    public bool Puzzle { get; }
    public LevelShape Shape { get; }
    /// <summary>Why the level could not be tried at all (it does not load), else null.</summary>
    public string? Error { get; }

    public bool HasMovesLeft(TryOutcome t) => t.Played.Controls.Distinct().Count() < Shape.Controls.Count;

    public int Won => Tries.Count(t => t.Won);
    public int Lost => Tries.Count(t => t.Outcome == Outcome.Lost);
    public int Errors => Tries.Count(t => t.Outcome == Outcome.Error);
    /// <summary>Tries undecided <see cref="Exploration.StuckSeconds"/> after the last move with no control left.</summary>
    public int Stuck => Tries.Count(IsStuck);
    /// <summary>Stuck tries that are never decided at all: dead ends.</summary>
    public int DeadEnds => Tries.Count(t => IsStuck(t) && t.Outcome == Outcome.Stuck);
    /// <summary>Tries never decided that left controls unpulled.</summary>
    public int Open => Tries.Count(t => t.Outcome == Outcome.Stuck && HasMovesLeft(t));

    public bool IsStuck(TryOutcome t) => t.UndecidedInTime && !HasMovesLeft(t);

    /// <summary>The share of the tries that won, errors left out; 0 when nothing could be played.</summary>
    public double WinShare => Tries.Count - Errors == 0 ? 0 : (double)Won / (Tries.Count - Errors);

    /// <summary>The first win in the order tried (the recorded solution when it still wins).</summary>
    public TryOutcome? FirstWin => Tries.FirstOrDefault(t => t.Won);

    /// <summary>The win with the fewest pulls, the first tried among equals.</summary>
    public TryOutcome? FewestWin => Tries.Where(t => t.Won).MinBy(t => t.Pulls);

    public int? FewestPulls => FewestWin?.Pulls;
    public int? RecordedPulls => Recorded?.Steps.Count;

    /// <summary>A puzzle level won with fewer pulls than its recorded solution: the intended
    /// puzzle can be skipped.</summary>
    public bool Shortcut => Puzzle && FewestPulls is { } fewest && RecordedPulls is { } recorded && fewest < recorded;

    /// <summary>"Lv008: 41 tries: 16 won, 17 lost, 5 open, 3 stuck (3 never decided); fewest pulls 1 (0.3s Pin1), recorded 2 — shortcut".</summary>
    public string Summary()
    {
        if (Error != null) return $"{Name}: not tried: {Error}";
        var text = $"{Name}: {Tries.Count} tries: {Won} won, {Lost} lost, {Open} open, {Stuck} stuck ({DeadEnds} never decided)";
        if (Errors > 0) text += $", {Errors} error(s)";
        text += FewestWin is { } fewest ? $"; fewest pulls {fewest.Pulls} ({fewest.Played})" : "; no win";
        text += RecordedPulls is { } recorded ? $", recorded {recorded}" : ", no recorded solution";
        if (Shortcut) text += " — shortcut";
        return text;
    }

    /// <summary>A try's outcome in a word: Won, Lost, Stuck (never decided, no control left), Open
    /// (never decided, controls left) or Error; a win or loss that came later than
    /// <see cref="Exploration.StuckSeconds"/> after the last move adds "late".</summary>
    public string OutcomeName(TryOutcome t) => t.Outcome switch
    {
        Outcome.Stuck => HasMovesLeft(t) ? "Open" : "Stuck",
        Outcome.Won or Outcome.Lost when IsStuck(t) => t.Outcome + " late",
        _ => t.Outcome.ToString(),
    };

    /// <summary>"  Lost        3.2s  0.3s Pin1, 1.2s Pin2: the level was lost".</summary>
    public string Describe(TryOutcome t) =>
        string.Create(CultureInfo.InvariantCulture, $"  {OutcomeName(t),-10}  {t.Seconds,5:0.0}s  {t.Played}: {t.Detail}");
}
