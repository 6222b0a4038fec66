using System.Numerics;

namespace Pinworks.Engine;

/// <summary>Where a widget sits on the screen: its rectangle in its own space (canvas units, origin
/// at its pivot, y up) and the matrix from that space to screen pixels (bottom-left origin, row-vector
/// convention: <c>screen = Vector2.Transform(local, LocalToScreen)</c>). Scale and rotation of the
/// widget and its parents are in the matrix.</summary>
public readonly record struct UiFrame(Canvas Canvas, UiRect Rect, Matrix3x2 LocalToScreen)
{
    /// <summary>Corners in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        corners[0] = Vector2.Transform(new Vector2(Rect.XMin, Rect.YMin), LocalToScreen);
        corners[1] = Vector2.Transform(new Vector2(Rect.XMin, Rect.YMax), LocalToScreen);
        corners[2] = Vector2.Transform(new Vector2(Rect.XMax, Rect.YMax), LocalToScreen);
        corners[3] = Vector2.Transform(new Vector2(Rect.XMax, Rect.YMin), LocalToScreen);
    }

    /// <summary>The axis-aligned screen box around the (possibly rotated) rectangle, in pixels.</summary>
    public UiRect ScreenBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetScreenCorners(c);
            return UiRect.Bounds(c);
        }
    }

    public Vector2 ScreenCenter => Vector2.Transform(Rect.Center, LocalToScreen);

    /// <summary>Screen pixels per canvas unit along the widget's own x and y axes (scale of the canvas,
    /// the widget and its parents): multiply font sizes and outlines by it.</summary>
    public Vector2 ScreenScale => new(
        MathF.Sqrt(LocalToScreen.M11 * LocalToScreen.M11 + LocalToScreen.M12 * LocalToScreen.M12),
        MathF.Sqrt(LocalToScreen.M21 * LocalToScreen.M21 + LocalToScreen.M22 * LocalToScreen.M22));

    /// <summary>Rotation on screen in degrees, counter-clockwise.</summary>
    public float ScreenRotationDegrees => MathF.Atan2(LocalToScreen.M12, LocalToScreen.M11) * Mathx.Rad2Deg;

    /// <summary>A screen point in this widget's own space; false when the widget has collapsed to zero size.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToScreen, out var inv) || MathF.Abs(LocalToScreen.GetDeterminant()) < 1e-9f)
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, inv);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var l) && Rect.Contains(l);
}
