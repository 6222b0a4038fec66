using System.Numerics;

namespace Pinworks.Desktop;

/// <summary>How the desktop host runs: window size, frame limits and the screenshot to take.</summary>
public sealed record DesktopOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Pinworks";
    /// <summary>Quit after this many frames (0 = run until the window closes).</summary>
    public int Frames { get; init; }
    /// <summary>Write the last frame here as PNG (with <see cref="Frames"/>, or when the window closes).</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>No window: the frame loop runs at a fixed 1/60 s step as fast as it can.</summary>
    public bool Headless { get; init; }
    /// <summary>Frames per second to aim at (0 = uncapped).</summary>
    public int TargetFps { get; init; } = 60;
    /// <summary>4× multisampling. Off by default: on software GL (llvmpipe) it costs about a quarter
    /// of the frame rate and leaves one-pixel specks at the top and bottom of small balls.</summary>
    public bool Msaa { get; init; }
    /// <summary>Smooths edges with one FXAA pass over the drawn scene (widgets and text stay sharp on
    /// top of it). On by default: on llvmpipe it costs a fraction of what multisampling does.</summary>
    public bool Fxaa { get; init; } = true;
    /// <summary>Where the picture is pushed this frame, in window pixels (x right, y down): the scene
    /// and the widgets are drawn shifted by it, the overlay cards are not. Read once per frame on the
    /// main thread; null = never shifted. The app passes the haptics' shake here.</summary>
    public Func<Vector2>? PictureOffset { get; init; }
}
