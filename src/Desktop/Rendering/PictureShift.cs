using System.Numerics;

namespace Pinworks.Desktop;

/// <summary>The frame's picture offset (a haptic shake) made safe to draw with: a faulty or wild
/// source must not throw the whole picture off screen. Main thread.</summary>
static class PictureShift
{
    /// <summary>Largest shift in either direction, in window pixels.</summary>
    public const float MaxPixels = 24f;

    /// <summary>The source's offset this frame, clamped; zero when there is no source, it throws,
    /// or it gives a value that is not a number.</summary>
    public static Vector2 Read(Func<Vector2>? source)
    {
        if (source == null) return Vector2.Zero;
        Vector2 v;
        try { v = source(); }
        catch (Exception e)
        {
            if (!_warned) { _warned = true; Engine.Log.Warn($"picture offset source failed; drawing unshifted: {e.Message}"); }
            return Vector2.Zero;
        }
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) return Vector2.Zero;
        return Vector2.Clamp(v, new Vector2(-MaxPixels), new Vector2(MaxPixels));
    }

    static bool _warned;

    /// <summary>The same shift in clip space for a viewport of the given pixel size (y up there).</summary>
    public static Vector2 ToClip(Vector2 pixels, int width, int height) =>
        new(2f * pixels.X / Math.Max(1, width), -2f * pixels.Y / Math.Max(1, height));
}
