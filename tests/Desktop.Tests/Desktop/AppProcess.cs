using System.Diagnostics;

namespace Pinworks.Desktop.Tests;

/// <summary>Starts the built app (Pinworks.App.dll next to the tests) as its own process, with or
/// without a display, and collects its output.</summary>
static class AppProcess
{
    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    static string AppDll => Path.Combine(AppContext.BaseDirectory, "Pinworks.App.dll");

    /// <summary>Runs the app. <paramref name="display"/>: keep the caller's display (starting one with
    /// xvfb-run when there is none), or remove it.</summary>
    public static Result Run(bool display, params string[] args)
    {
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        bool wrap = display && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (wrap)
        {
            if (!File.Exists("/usr/bin/xvfb-run")) throw new InvalidOperationException("no display and no xvfb-run: install xvfb (see .ci/run)");
            psi.FileName = "/usr/bin/xvfb-run";
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", AppDll }) psi.ArgumentList.Add(a);
        }
        else
        {
            psi.FileName = "dotnet";
            psi.ArgumentList.Add(AppDll);
        }
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (!display) { psi.Environment.Remove("DISPLAY"); psi.Environment.Remove("WAYLAND_DISPLAY"); }
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(true);
            throw new TimeoutException("the app did not finish within two minutes");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    public static string NewDataDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pinworks-desktop-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
