namespace Pinworks.LevelTool;

public enum Outcome { Won, Lost, Stuck, Error }

/// <summary>How one play of a level ended: the outcome, the play seconds it took (from the start of
/// play to the outcome), and what happened in words.</summary>
public sealed record PlayResult(Outcome Outcome, float Seconds, string Detail)
{
    public bool Won => Outcome == Outcome.Won;
    public override string ToString() => $"{Outcome} after {Seconds:0.0}s: {Detail}";
}
