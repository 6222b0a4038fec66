using System.Diagnostics;

namespace Pinworks.Desktop;

/// <summary>Debug log lines timing the start-up steps from the moment the process started, so a
/// slow start can be seen step by step ("startup: ..."). Any thread; quiet after the first frame.</summary>
public static class StartupClock
{
    static readonly DateTime ProcessStart = ReadProcessStart();
    static double _last, _mainAt = -1;
    static bool _mainLogged;

    /// <summary>Call first thing in Main: how long the runtime took to get there is logged with the
    /// first mark (the log is not open yet).</summary>
    public static void MainEntered() => _mainAt = Since();

    static double Since() => (DateTime.Now - ProcessStart).TotalMilliseconds;

    /// <summary>True once the first frame is drawn; later marks are ignored.</summary>
    public static bool Done { get; private set; }

    /// <summary>Logs (debug level) that <paramref name="step"/> has just finished, with the time since
    /// the process started and since the previous mark (of any thread: steps may overlap).</summary>
    public static void Mark(string step)
    {
        lock (Gate) MarkLocked(step);
    }

    static readonly object Gate = new();

    static void MarkLocked(string step)
    {
        if (Done) return;
        if (!_mainLogged && _mainAt >= 0)
        {
            _mainLogged = true;
            Engine.Log.Debug($"startup: Main entered at {_mainAt:F0} ms");
            _last = _mainAt;
        }
        var now = Since();
        Engine.Log.Debug($"startup: {step} at {now:F0} ms (+{now - _last:F0} ms)");
        _last = now;
    }

    /// <summary>The last mark: the first frame is on screen.</summary>
    public static void FirstFrame()
    {
        Mark("first frame drawn");
        Done = true;
    }

    static DateTime ReadProcessStart()
    {
        try { using var p = Process.GetCurrentProcess(); return p.StartTime; }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception) { return DateTime.Now; }
    }
}
