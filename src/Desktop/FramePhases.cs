using System.Diagnostics;
using System.Text;

namespace Pinworks.Desktop;

/// <summary>Wall time of each named phase of a frame, summed after the first <c>skip</c> frames;
/// <see cref="Summary"/> gives the mean per frame of each. Main thread.</summary>
sealed class FramePhases(int skip)
{
    readonly Dictionary<string, double> _total = new();
    readonly List<string> _order = new();
    long _mark;
    int _frames;

    public void Begin()
    {
        _frames++;
        _mark = Stopwatch.GetTimestamp();
    }

    public void Mark(string phase)
    {
        long now = Stopwatch.GetTimestamp();
        if (_frames > skip)
        {
            if (!_total.ContainsKey(phase)) { _total[phase] = 0; _order.Add(phase); }
            _total[phase] += Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        }
        _mark = now;
    }

    public string Summary()
    {
        int n = Math.Max(1, _frames - skip);
        var sb = new StringBuilder("frame phases (mean ms):");
        foreach (var p in _order) sb.Append($" {p} {_total[p] / n:F2}");
        return sb.ToString();
    }
}
