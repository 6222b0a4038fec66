using ScottPlot;

namespace Pinworks.LevelTool;

/// <summary>Draws a <see cref="FunnelReport"/> as a bar chart: per level, bars for entered, won and
/// lost plays and one stacked bar of the rewarded videos by scene.</summary>
public static class FunnelChart
{
    static readonly Color Entered = Color.FromHex("#4c78a8");
    static readonly Color Won = Color.FromHex("#54a24b");
    static readonly Color Lost = Color.FromHex("#e45756");
    static readonly Color[] SceneColours =
        new[] { "#f58518", "#b279a2", "#eeca3b", "#72b7b2", "#ff9da6", "#9d755d", "#bab0ac", "#79706e", "#d67195", "#439894", "#83bcb6", "#ffbf79", "#8cd17d" }
            .Select(Color.FromHex).ToArray();

    /// <summary>Bars per level group, and the gap after them.</summary>
    const double GroupWidth = 5;

    /// <summary>Writes the chart; <paramref name="width"/> = 0 widens it with the number of levels
    /// (about 24 pixels a level, 1400 at least, 8000 at most).</summary>
    public static void Write(FunnelReport report, string path, int width = 0, int height = 700)
    {
        if (width <= 0) width = Math.Clamp(report.Levels.Count * 24 + 200, 1400, 8000);
        var plot = new Plot();
        var bars = new List<Bar>();
        var scenes = report.Scenes;
        var ticks = new List<(double, string)>();
        int index = 0;
        foreach (var row in report.Levels.Values)
        {
            var x = index++ * GroupWidth;
            bars.Add(new Bar { Position = x, Value = row.Entered, FillColor = Entered });
            bars.Add(new Bar { Position = x + 1, Value = row.Won, FillColor = Won });
            bars.Add(new Bar { Position = x + 2, Value = row.Lost, FillColor = Lost });
            double stacked = 0;
            for (int s = 0; s < scenes.Count; s++)
            {
                var count = row.RewardedByScene.GetValueOrDefault(scenes[s]);
                if (count == 0) continue;
                bars.Add(new Bar { Position = x + 3, ValueBase = stacked, Value = stacked + count, FillColor = SceneColours[s % SceneColours.Length] });
                stacked += count;
            }
            ticks.Add((x + 1.5, row.Level.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        // A label needs about 40 pixels; beyond that they would run into each other, so every n-th is kept.
        var maxLabels = Math.Max(1, width / 40);
        var step = Math.Max(1, (ticks.Count + maxLabels - 1) / maxLabels);
        ticks = ticks.Where((_, i) => i % step == 0).ToList();
        bars.RemoveAll(b => b.Value == b.ValueBase);
        foreach (var bar in bars)
        {
            bar.Size = 0.9;
            bar.LineWidth = 0;   // outlines would darken thin bars of long funnels
        }
        plot.Add.Bars(bars);
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };

        plot.Axes.Bottom.SetTicks(ticks.Select(t => t.Item1).ToArray(), ticks.Select(t => t.Item2).ToArray());
        plot.Axes.Margins(bottom: 0);
        plot.Title("Level funnel");
        plot.XLabel("level");
        plot.YLabel("plays / rewarded videos");

        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "entered", FillColor = Entered });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "won", FillColor = Won });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "lost", FillColor = Lost });
        for (int s = 0; s < scenes.Count; s++)
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = "rewarded: " + scenes[s], FillColor = SceneColours[s % SceneColours.Length] });
        plot.Legend.Alignment = Alignment.UpperRight;
        plot.ShowLegend();

        plot.SavePng(path, width, height);
    }
}
