/*
 * Launches the built app once per run, lets it draw one frame and exit, and derives the start-up
 * time from its log rather than from the process's lifetime. Run finds the app and a display,
 * starting a virtual X server if needed, and Measure does the launches and prints the figures. The
 * start time and the log's time of day must come from the same local clock, as they are
 * subtracted.
 */
using System.Diagnostics;
using System.Globalization;

namespace Pinworks.Bench;

/// <summary>Time from process start to the first drawn frame of the game scene: the real app is
/// started with <c>--frames 1 --screenshot</c> (on a private Xvfb server started once, when there is
/// no display), and the time of its "screenshot" log line, written once that first frame is on
/// screen, is compared with the moment the process was started. Build src/App first.
/// Arguments: [runs] (default 5).</summary>
public sealed class FirstFrameBench : IBenchmark
{
    public string Name => "first-frame";

    public void Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 5;
        var app = FindApp();
        if (app == null)
        {
            Console.WriteLine("the app is not built: run `dotnet build src/App -c Release` (or Debug) first");
            return;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        // Stays null when DISPLAY was already set, so the cleanup below stops only a server
        // started here.
        Process? xvfb = null;
        if (string.IsNullOrEmpty(display))
        {
            (xvfb, display) = StartXvfb();
            if (xvfb == null)
            {
                Console.WriteLine("no display and Xvfb could not be started");
                return;
            }
        }
        Console.WriteLine($"app: {app} on display {display}{(xvfb != null ? " (a private Xvfb)" : "")}");
        try { Measure(app, display!, runs); }
        finally
        {
            if (xvfb != null) StopXvfb(xvfb);
        }
    }

    static void Measure(string app, string display, int runs)
    {
        var times = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            // A new folder per run means ScreenshotTime can't pick up a line from an earlier
            // launch, and no run starts with data saved by another.
            var data = Path.Combine(Path.GetTempPath(), "pinworks-firstframe-" + Guid.NewGuid().ToString("N"));
            var shot = Path.Combine(data, "first.png");
            var psi = new ProcessStartInfo("dotnet") { ArgumentList = { app } };
            psi.Environment["DISPLAY"] = display;
            foreach (var a in new[] { "--data-dir", data, "--frames", "1", "--screenshot", shot }) psi.ArgumentList.Add(a);
            psi.RedirectStandardError = psi.RedirectStandardOutput = true;
            // Taken just before the launch, so the cost of starting the dotnet host is part of the
            // figure.
            var started = DateTime.Now;
            using var p = Process.Start(psi)!;
            // Both redirected pipes are drained in the background; a full one would block the app
            // and stall the wait below.
            p.StandardOutput.ReadToEndAsync();
            p.StandardError.ReadToEndAsync();
            p.WaitForExit(60_000);
            var drawn = ScreenshotTime(Path.Combine(data, "logs", "pinworks.log"), started);
            // A run without a logged frame is reported and left out, so the median may rest on
            // fewer runs than asked for.
            if (drawn is { } t) times.Add((t - started).TotalMilliseconds);
            else Console.WriteLine($"run {i + 1}: no first frame was logged (exit {p.ExitCode})");
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
        if (times.Count == 0) return;
        times.Sort();
        Console.WriteLine($"process start → first drawn frame of the game scene: median {times[times.Count / 2]:F0} ms, " +
                          $"min {times[0]:F0} ms, max {times[^1]:F0} ms over {times.Count} runs");
    }

    /// <summary>Asks the server to end (SIGTERM, so it removes its lock and socket), killing it only if it hangs.</summary>
    internal static void StopXvfb(Process xvfb)
    {
        try
        {
            using (var term = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-TERM", xvfb.Id.ToString(CultureInfo.InvariantCulture) } }))
                term?.WaitForExit(2_000);
            // Three seconds to end after SIGTERM, then a hard kill.
            if (!xvfb.WaitForExit(3_000)) xvfb.Kill();
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { }
        xvfb.Dispose();
    }

    internal static (Process?, string) StartXvfb()
    {
        // Tries displays :90 to :109 and skips any whose socket or lock file exists, since another
        // server may hold that number.
        for (int n = 90; n < 110; n++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) continue;
            try
            {
                var p = Process.Start(new ProcessStartInfo("Xvfb") { ArgumentList = { $":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }, RedirectStandardError = true });
                if (p == null) return (null, "");
                p.StandardError.ReadToEndAsync();
                // Polls for the server's socket for at most 50 × 50 ms = 2.5 s, because clients
                // can't connect before it exists.
                for (int i = 0; i < 50 && !File.Exists($"/tmp/.X11-unix/X{n}"); i++) Thread.Sleep(50);
                return (p, $":{n}");
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // The Xvfb program couldn't be started at all, so trying further display numbers
                // would not help.
                return (null, "");
            }
        }
        return (null, "");
    }

    /// <summary>
    /// Gives the time of the first screenshot line, or null when the log or a parsable line is
    /// absent. The line holds only a time of day, so the date comes from the launch: started at
    /// 14:03:06.000 and logged at "14:03:07.250" gives 1250 ms.
    /// </summary>
    static DateTime? ScreenshotTime(string log, DateTime day)
    {
        if (!File.Exists(log)) return null;
        foreach (var line in File.ReadLines(log))
        {
            if (!line.Contains("] screenshot ", StringComparison.Ordinal)) continue;
            // The first 12 characters are the timestamp, as in "14:03:07.250".
            if (TimeSpan.TryParseExact(line[..12], @"hh\:mm\:ss\.fff", CultureInfo.InvariantCulture, out var t))
                return day.Date + t;
        }
        return null;
    }

    /// <summary>
    /// Climbs from the benchmark's own output folder to the drive root, so it works from any depth
    /// inside the repository. At each level a Release build wins over a Debug one.
    /// </summary>
    internal static string? FindApp()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            foreach (var config in new[] { "Release", "Debug" })
            {
                var path = Path.Combine(dir.FullName, "src", "App", "bin", config, "net10.0", "Pinworks.App.dll");
                if (File.Exists(path)) return path;
            }
        }
        return null;
    }
}
