using System.Globalization;
using ScottPlot;

namespace Pinworks.LevelTool;

/// <summary>Draws the difficulty curve: each level's score as a dot, the mean over the ten levels
/// around it as a line, the bar of the 80th percentile, the first levels shaded; levels not in the
/// level order yet (above 410) as dots of their own colour.</summary>
public static class DifficultyChart
{
    static readonly Color Dots = Color.FromHex("#4c78a8");
    static readonly Color Trend = Color.FromHex("#f58518");
    static readonly Color Bar = Color.FromHex("#e45756");
    static readonly Color Extra = Color.FromHex("#b279a2");
    static readonly Color Early = Color.FromHex("#54a24b").WithAlpha(0.12);

    /// <summary>Levels on each side of a level in the moving mean.</summary>
    const int Half = 5;

    /// <summary>Where the levels above 410 go: this far after the last level of the order, this far apart.</summary>
    const double ExtraGap = 10, ExtraStep = 2.5;

    public static void Write(IReadOnlyList<DifficultyRow> rows, string path, int width = 1600, int height = 640)
    {
        var plot = new Plot();
        var ordered = rows.Where(r => r.InLevelOrder).OrderBy(r => r.Level).ToList();
        var extra = rows.Where(r => !r.InLevelOrder).OrderBy(r => r.Level).ToList();

        if (ordered.Any(r => r.Level <= DifficultyEstimate.FirstLevels))
        {
            var span = plot.Add.HorizontalSpan(0.5, DifficultyEstimate.FirstLevels + 0.5);
            span.FillStyle.Color = Early;
            span.LineStyle.Width = 0;
            span.LegendText = $"levels 1–{DifficultyEstimate.FirstLevels}";
        }
        if (ordered.Count > 0)
        {
            var dots = plot.Add.ScatterPoints(ordered.Select(r => (double)r.Level).ToArray(), ordered.Select(r => r.Score).ToArray(), Dots);
            dots.MarkerSize = 4;
            dots.LegendText = "level";
            var trend = plot.Add.ScatterLine(ordered.Select(r => (double)r.Level).ToArray(), MovingMean(ordered.Select(r => r.Score).ToList()), Trend);
            trend.LineWidth = 2.5f;
            trend.LegendText = $"mean of {2 * Half + 1} levels";
        }
        // The level files above 410 are not in the order yet: side by side after a gap, each under its own number.
        var lastOrdered = ordered.Count > 0 ? ordered[^1].Level : 0;
        double ExtraX(int i) => lastOrdered + ExtraGap + i * ExtraStep;
        if (extra.Count > 0)
        {
            var split = plot.Add.VerticalLine(lastOrdered + ExtraGap / 2.0, 1, Colors.Gray, LinePattern.Dotted);
            split.LineWidth = 1;
            var dots = plot.Add.ScatterPoints(extra.Select((_, i) => ExtraX(i)).ToArray(), extra.Select(r => r.Score).ToArray(), Extra);
            dots.MarkerSize = 5;
            dots.LegendText = $"not in the level order (above {ContentFolder.LevelCount}), side by side";
        }
        var ticks = new List<(double X, string Label)>();
        for (int x = 0; x <= lastOrdered; x += ordered.Count > 100 ? 20 : 5) ticks.Add((x, x.ToString(CultureInfo.InvariantCulture)));
        var every = Math.Max(1, (int)Math.Ceiling(extra.Count / 5.0));
        for (int i = 0; i < extra.Count; i += every) ticks.Add((ExtraX(i), extra[i].Level.ToString(CultureInfo.InvariantCulture)));
        plot.Axes.Bottom.SetTicks(ticks.Select(t => t.X).ToArray(), ticks.Select(t => t.Label).ToArray());
        var line = DifficultyEstimate.HardLine(rows);
        var bar = plot.Add.HorizontalLine(line, 1.5f, Bar, LinePattern.Dashed);
        bar.LegendText = $"{DifficultyEstimate.HardPercentile:0}th percentile ({line:0.0})";

        plot.Axes.Margins(bottom: 0.02);
        plot.Axes.SetLimitsX(0, (extra.Count > 0 ? ExtraX(extra.Count - 1) : Math.Max(lastOrdered, 1)) + 2);
        plot.Axes.SetLimitsY(0, Math.Max(1, rows.Count == 0 ? 1 : rows.Max(r => r.Score)) * 1.08);
        plot.Title("Difficulty curve");
        plot.XLabel("level");
        plot.YLabel("difficulty (from play)");
        plot.Legend.Alignment = Alignment.UpperLeft;
        plot.ShowLegend();
        plot.SavePng(path, width, height);
    }

    /// <summary>The mean over each value's neighbourhood of <see cref="Half"/> values on either side
    /// (fewer at the ends).</summary>
    public static double[] MovingMean(IReadOnlyList<double> values)
    {
        var means = new double[values.Count];
        for (int i = 0; i < values.Count; i++)
        {
            int from = Math.Max(0, i - Half), to = Math.Min(values.Count - 1, i + Half);
            double sum = 0;
            for (int j = from; j <= to; j++) sum += values[j];
            means[i] = sum / (to - from + 1);
        }
        return means;
    }
}
