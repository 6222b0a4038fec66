namespace Pinworks.LevelTool;

/// <summary>The counts of a long run — items done, failures so far — and the time left at the pace
/// so far. Thread-safe.</summary>
public sealed class RunTally
{
    /// <summary>Plain progress lines come at every tenth of the run.</summary>
    const int Steps = 10;

    readonly object _gate = new();
    int _done, _failed;

    public RunTally(int total, string unit = "levels")
    {
        Total = Math.Max(0, total);
        Unit = unit;
    }

    public int Total { get; }
    public string Unit { get; }
    public int Done { get { lock (_gate) return _done; } }
    public int Failed { get { lock (_gate) return _failed; } }

    /// <summary>Counts one item; true when this item completes another tenth of the run (or the
    /// whole run), the moments a plain progress line is due.</summary>
    public bool Add(bool failed)
    {
        lock (_gate)
        {
            var before = Step(_done);
            _done++;
            if (failed) _failed++;
            return _done == Total || Step(_done) > before;
        }
    }

    int Step(int done) => Total == 0 ? Steps : done * Steps / Total;

    /// <summary>The time the rest of the run takes at the pace so far; null before the first item.</summary>
    public TimeSpan? Left(TimeSpan elapsed)
    {
        lock (_gate)
        {
            if (_done == 0) return null;
            return TimeSpan.FromTicks(elapsed.Ticks / _done * Math.Max(0, Total - _done));
        }
    }

    /// <summary>"120/410 levels, 2 failed, about 35 s left".</summary>
    public string Describe(TimeSpan elapsed)
    {
        int done, failed;
        lock (_gate) { done = _done; failed = _failed; }
        var text = $"{done}/{Total} {Unit}, {failed} failed";
        if (done >= Total) return text + $", {Seconds(elapsed)} in all";
        return Left(elapsed) is { } left ? text + $", about {Seconds(left)} left" : text;
    }

    static string Seconds(TimeSpan t) =>
        t.TotalSeconds < 90 ? $"{t.TotalSeconds:0} s" : t.TotalMinutes < 90 ? $"{t.TotalMinutes:0} min" : $"{t.TotalHours:0.0} h";
}
