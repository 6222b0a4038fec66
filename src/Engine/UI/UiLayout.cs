using System.Numerics;

namespace Pinworks.Engine;

/// <summary>Computes widget frames from the canvas down. Main thread.</summary>
internal static class UiLayout
{
    /// <summary>The frame of an object under a root canvas that is live; false otherwise.</summary>
    public static bool TryGetFrame(SceneObject obj, out UiFrame frame)
    {
        frame = default;
        if (!obj || !obj.ActiveInHierarchy) return false;
        var canvas = obj.GetComponent<Canvas>();
        if (canvas != null && canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
        {
            frame = CanvasFrame(canvas);
            return true;
        }
        var parent = obj.Transform.Parent;
        if (parent == null || !TryGetFrame(parent.SceneObject, out var pf)) return false;
        frame = Child(pf, obj);
        return true;
    }

    public static UiFrame CanvasFrame(Canvas canvas)
    {
        var s = canvas.ScaleFactor;
        return new UiFrame(canvas, new UiRect(0, 0, Screen.Width / s, Screen.Height / s), Matrix3x2.CreateScale(s));
    }

    /// <summary>The frame of <paramref name="obj"/> given its parent's frame.</summary>
    public static UiFrame Child(in UiFrame parent, SceneObject obj)
    {
        var rt = obj.GetComponent<RectTransform>();
        if (rt == null) return parent;
        var rect = rt.RectIn(parent.Rect, out var pivotPos);
        var t = obj.Transform;
        var scale = t.LocalScale;
        var q = t.LocalRotation;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (q != Quaternion.Identity)
        {
            // The turn about Z as seen on the screen: where the rotation takes the x axis.
            var x = Vector3.Transform(Vector3.UnitX, q);
            local *= Matrix3x2.CreateRotation(MathF.Atan2(x.Y, x.X));
        }
        local *= Matrix3x2.CreateTranslation(pivotPos);
        return new UiFrame(parent.Canvas, rect, local * parent.LocalToScreen);
    }
}
