namespace Pinworks.Engine;

/// <summary>The window's client size in pixels and its dpi, set by the host each frame.
/// Screen coordinates have their origin at the bottom left, y up (as the game's code expects);
/// hosts convert from window coordinates (top left, y down) when they feed the pointer.</summary>
public static class Screen
{
    public static int Width { get; set; } = 540;
    public static int Height { get; set; } = 960;
    public static float Dpi { get; set; } = 96;
}
