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

    public static void Write(FunnelReport report, string path, int width = 1400, int height = 700)
    {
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
        bars.RemoveAll(b => b.Value == b.ValueBase);
        foreach (var bar in bars) bar.Size = 0.9;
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
