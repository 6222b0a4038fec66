namespace Pinworks.Engine;

/// <summary>Saves what the window shows as a PNG file (a developer tool). The desktop host sets
/// <see cref="Capturer"/>; headless runs log the request and write nothing. Main thread.</summary>
public static class ScreenCapture
{
    /// <summary>Writes the current frame to the given file path; set by the desktop host.</summary>
    public static Action<string>? Capturer { get; set; }

    /// <summary>Asks the host to save the current frame to <paramref name="path"/> (a PNG file).</summary>
    public static void CaptureScreenshot(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            Log.Warn("screen capture refused: no file path given");
            return;
        }
        if (Capturer is not { } capture)
        {
            Log.Info($"screen capture to {path} skipped: no window (headless)");
            return;
        }
        try
        {
            capture(path);
        }
        catch (Exception e)
        {
            Log.Error($"screen capture to {path} failed: {e.Message}");
        }
    }
}
