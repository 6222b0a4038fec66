using System.Globalization;
using Pinworks.Engine;
using Pinworks.LevelTool;

namespace Pinworks.Bench;

/// <summary>The wall time of `verify` over the level order 1 … 410 with the loss check (each
/// solution replayed, each puzzle level lost by a wrong order), on 8 worker processes: the aim is
/// 60 s at most. Prints the wall time, the CPU the workers spent, the failures and the machine's
/// load average before and after (the figure says little when other builds share the cores).
/// Usage: verify [--jobs N] [--runs N] (8 workers and one run by default).</summary>
public sealed class VerifyBench : IBenchmark
{
    public string Name => "verify";

    /// <summary>The aim for the whole run, seconds.</summary>
    const double Aim = 60;

    public void Run(string[] args)
    {
        int jobs = Option(args, "--jobs", 8), runs = Option(args, "--runs", 1);
        var content = ContentFolder.FindRepositoryContent();
        Log.MinimumLevel = Log.Level.Error;
        var levels = Enumerable.Range(1, ContentFolder.LevelCount).ToList();
        Console.WriteLine($"content: {content}; {levels.Count} levels, loss check on, {jobs} workers, {Environment.ProcessorCount} cores");
        for (int run = 1; run <= runs; run++)
        {
            var loadBefore = LoadAverage();
            var cpuBefore = ChildrenCpuSeconds();
            var report = VerifyCommand.Verify(content, levels, jobs, lossCheck: true, output: null);
            var cpu = ChildrenCpuSeconds() - cpuBefore;
            var wall = report.Elapsed.TotalSeconds;
            Console.WriteLine($"run {run}: {wall:0.0} s wall ({(wall <= Aim ? "within" : "OVER")} the {Aim:0} s aim), " +
                              (cpu > 0 ? $"{cpu:0} s of worker CPU, " : "") +
                              $"{report.Failures.Count} failed, {report.NeverLost.Count} puzzle level(s) never lost; " +
                              $"load average before {loadBefore}, after {LoadAverage()}");
            foreach (var f in report.Failures.Take(10)) Console.WriteLine($"   Lv{(int)f["level"]!:000}: {f["outcome"]} {f["detail"]}");
        }
    }

    static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) && v > 0 ? v : fallback;
    }

    /// <summary>The 1, 5 and 15 minute load averages ("3.10 2.80 2.40"), or "?" off Linux.</summary>
    static string LoadAverage()
    {
        try { return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "?"; }
        catch (UnauthorizedAccessException) { return "?"; }
    }

    /// <summary>The user and system CPU seconds of the child processes that have ended (the
    /// workers), from /proc/self/stat; 0 off Linux.</summary>
    static double ChildrenCpuSeconds()
    {
        try
        {
            var stat = File.ReadAllText("/proc/self/stat");
            // Fields after the command name (which is in parentheses and may hold spaces).
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            // cutime and cstime are fields 16 and 17 of the line; the state (field 3) is fields[0].
            double ticks = double.Parse(fields[13], CultureInfo.InvariantCulture) + double.Parse(fields[14], CultureInfo.InvariantCulture);
            return ticks / 100.0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return 0;
        }
    }
}
