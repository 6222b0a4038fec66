using System.Diagnostics;
using Pinworks.Desktop;

namespace Pinworks.LevelTool;

/// <summary>"render LEVEL… [--out DIR] [--sheet FILE] [--columns N]": a PNG of each level's first
/// frame of play (drawn by the game's own renderer in a window; under Xvfb when there is no
/// display), and a contact sheet of all of them with their numbers.</summary>
public static class RenderCommand
{
    public static int Run(ToolArgs args)
    {
        if (!DisplayProbe.HasDisplay(out var reason)) return RunUnderXvfb(reason);
        var content = args.ContentRoot;
        var outDir = Path.GetFullPath(args.Get("out") ?? Path.Combine(Directory.GetCurrentDirectory(), "renders"));
        Directory.CreateDirectory(outDir);
        var levels = args.Levels;
        using var painter = new LevelPainter(content, width: args.Value<int>("width"), height: args.Value<int>("height"));
        var shots = new List<(int Level, string File)>();
        using var progress = RunProgress.Start("render", levels.Count, Console.Out);
        foreach (var n in levels)
        {
            var before = shots.Count;
            var file = Path.Combine(outDir, ContentFolder.LevelName(n) + ".png");
            // --at 1.5,3,5: pictures at those play seconds with the recorded solution played.
            foreach (var at in args.Value<float[]>("at"))
            {
                var shot = at > 0 ? Path.Combine(outDir, $"{ContentFolder.LevelName(n)}-{at:0.#}s.png") : file;
                var error = painter.Paint(n, shot, args.Value<int>("frames"), at);
                if (error != null) { progress.Line($"{ContentFolder.LevelName(n)}: {error}", toErrors: true); continue; }
                shots.Add((n, shot));
                progress.Line(shot);
            }
            progress.Done(shots.Count == before);
        }
        progress.Dispose();
        if (args.Get("sheet") is { } sheet)
        {
            ContactSheet.Write(shots, Path.GetFullPath(sheet), args.Value<int>("columns"), args.Value<int>("thumb"));
            Console.WriteLine(Path.GetFullPath(sheet));
        }
        return shots.Count >= levels.Count ? Program.Ok : Program.Failed;
    }

    /// <summary>Runs the same command again under xvfb-run, when that is installed.</summary>
    static int RunUnderXvfb(string reason)
    {
        if (Environment.GetEnvironmentVariable("PINWORKS_UNDER_XVFB") == "1" || !File.Exists("/usr/bin/xvfb-run"))
        {
            Console.Error.WriteLine($"render: {reason}, and xvfb-run is not available");
            return Program.Failed;
        }
        var (file, prefix) = WorkerPool.SelfCommand();
        var info = new ProcessStartInfo("/usr/bin/xvfb-run") { UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", file }.Concat(prefix).Concat(Environment.GetCommandLineArgs().Skip(1)))
            info.ArgumentList.Add(a);
        info.Environment["PINWORKS_UNDER_XVFB"] = "1";
        using var p = Process.Start(info)!;
        p.WaitForExit();
        return p.ExitCode;
    }
}
