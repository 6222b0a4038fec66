namespace Pinworks.LevelTool;

/// <summary>"funnel DATA_DIR… [--chart FILE]": the level funnel of the analytics files the game
/// wrote (analytics.jsonl in each data folder, or the files named), printed as a table and drawn
/// as a PNG bar chart (default funnel.png), for the people who tune levels and ads.</summary>
public static class FunnelCommand
{
    public static int Run(ToolArgs args) => Run(args, Console.Out, Console.Error);

    public static int Run(ToolArgs args, TextWriter output, TextWriter errors)
    {
        if (args.Words.Count == 0)
        {
            errors.WriteLine("usage: LevelTool funnel DATA_DIR… [--chart FILE]");
            return Program.Usage;
        }
        var report = new FunnelReport();
        int missing = 0;
        foreach (var word in args.Words)
        {
            var file = FunnelReport.FileOf(word);
            if (!File.Exists(file))
            {
                errors.WriteLine($"funnel: {file} does not exist");
                missing++;
                continue;
            }
            try { report.AddFile(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"funnel: {file} cannot be read ({e.Message})");
                missing++;
            }
        }
        foreach (var problem in report.Problems) errors.WriteLine("funnel: " + problem);
        if (missing == args.Words.Count) return Program.Failed;

        output.Write(report.ToText());
        var chart = Path.GetFullPath(args.Get("chart") ?? "funnel.png");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(chart)!);
            FunnelChart.Write(report, chart);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"funnel: cannot write the chart {chart} ({e.Message})");
            return Program.Failed;
        }
        output.WriteLine($"{report.Events} events, {report.Levels.Count} levels; chart {chart}");
        return missing == 0 ? Program.Ok : Program.Failed;
    }
}
