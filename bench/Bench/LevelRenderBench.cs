using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Pinworks.Bench;

/// <summary>How fast the real app draws a level at 540 × 960 with its hoppers full (the level is
/// left untouched, so nothing pours away): the app runs uncapped for a number of frames with the
/// FXAA pass, without any smoothing, and with 4× multisampling, and its closing log line gives the
/// steady frame time (after the first 120 frames). On a private Xvfb server (llvmpipe) when there
/// is no display. Build src/App first. Arguments: [level] [frames] (default 131, the level with
/// the most bodies, and 900).</summary>
public sealed class LevelRenderBench : IBenchmark
{
    public string Name => "level-render";

    public void Run(string[] args)
    {
        int level = args.Length > 0 && int.TryParse(args[0], out var l) ? l : 131;
        int frames = args.Length > 1 && int.TryParse(args[1], out var f) ? f : 900;
        var app = FirstFrameBench.FindApp();
        if (app == null)
        {
            Console.WriteLine("the app is not built: run `dotnet build src/App -c Release` first");
            return;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Process? xvfb = null;
        if (string.IsNullOrEmpty(display))
        {
            (xvfb, display) = FirstFrameBench.StartXvfb();
            if (xvfb == null) { Console.WriteLine("no display and Xvfb could not be started"); return; }
        }
        try
        {
            foreach (var (label, flag) in new[] { ("FXAA", ""), ("no smoothing", "--no-aa"), ("4× MSAA", "--msaa") })
                Console.WriteLine($"Lv{level:000} {label,-13} {Measure(app, display!, level, frames, flag)}");
        }
        finally
        {
            if (xvfb != null) FirstFrameBench.StopXvfb(xvfb);
        }
    }

    static string Measure(string app, string display, int level, int frames, string flag)
    {
        var data = Path.Combine(Path.GetTempPath(), "pinworks-bench-" + Guid.NewGuid().ToString("N")[..8]);
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { app, "--data-dir", data, "--level", level.ToString(), "--fps", "0", "--frames", frames.ToString() })
            info.ArgumentList.Add(a);
        if (flag.Length > 0) info.ArgumentList.Add(flag);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        try { Directory.Delete(data, true); } catch (IOException) { }
        var m = Regex.Match(output, @"steady frames: (.*)");
        return m.Success ? m.Groups[1].Value.Trim() : "no frame times in the app's output";
    }
}
