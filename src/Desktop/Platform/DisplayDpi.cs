using System.Numerics;
using Raylib_cs;

namespace Pinworks.Desktop;

/// <summary>The dots per inch of the monitor the window is on, for <see cref="Engine.Screen.Dpi"/>:
/// from the monitor's physical size when it reports a believable one, else from the window's
/// content scale (96 per 1.0), else 96. Main thread, with an open window.</summary>
static class DisplayDpi
{
    /// <summary>What desktops assume at a content scale of 1.</summary>
    public const float Default = 96f;

    // Monitors and virtual servers often report 0 mm or made-up sizes; outside this range the
    // physical figure is not believed.
    const float Lowest = 50f, Highest = 700f;

    /// <summary>The window's monitor, now.</summary>
    public static float Measure()
    {
        int m = Raylib.GetCurrentMonitor();
        return From(Raylib.GetWindowScaleDPI(), Raylib.GetMonitorWidth(m), Raylib.GetMonitorPhysicalWidth(m));
    }

    /// <summary>The dpi from a window content scale and a monitor's width in pixels and millimetres.</summary>
    public static float From(Vector2 windowScale, int monitorPixels, int monitorMillimetres)
    {
        if (monitorPixels > 0 && monitorMillimetres > 0)
        {
            var dpi = monitorPixels * 25.4f / monitorMillimetres;
            if (dpi is >= Lowest and <= Highest) return dpi;
        }
        if (float.IsFinite(windowScale.X) && windowScale.X is > 0.25f and < 8f) return Default * windowScale.X;
        return Default;
    }
}
