namespace Pinworks.Engine;

/// <summary>How a canvas maps its units to screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="Canvas.ConstantScaleFactor"/> pixels.</summary>
    ConstantPixelSize,
    /// <summary>Scaled so the reference resolution fits the screen, blending width and height by
    /// <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    ScaleWithScreenSize,
}

/// <summary>The root of a tree of widgets drawn over the scene in screen space (an overlay). Widgets
/// below it are placed by their <see cref="RectTransform"/> in canvas units; the canvas covers the
/// whole screen and one unit is <see cref="ScaleFactor"/> pixels. Main thread.</summary>
/// <remarks>Canvases draw in ascending <see cref="SortOrder"/> (ties in the order they became active);
/// a canvas inside another canvas is part of its parent's tree and draws in hierarchy order.</remarks>
public class Canvas : Behaviour
{
    /// <summary>Higher draws later, on top, and takes the pointer first.</summary>
    public int SortOrder;
    public CanvasScaleMode ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
    /// <summary>The resolution the widgets were laid out for (portrait phone, pixels).</summary>
    public System.Numerics.Vector2 ReferenceResolution = new(1080, 1920);
    /// <summary>0 fits the reference width, 1 the reference height, values between blend the two
    /// logarithmically. 0.5 keeps a portrait layout usable when the window is resized to another shape.</summary>
    public float MatchWidthOrHeight = 0.5f;
    /// <summary>Pixels per canvas unit in <see cref="CanvasScaleMode.ConstantPixelSize"/> mode.</summary>
    public float ConstantScaleFactor = 1f;

    /// <summary>sortingOrder alias, for assets and game code.</summary>
    public int sortingOrder { get => SortOrder; set => SortOrder = value; }

    /// <summary>Pixels per canvas unit for the current <see cref="Screen"/> size.</summary>
    public float ScaleFactor => ScaleFor(Screen.Width, Screen.Height);

    /// <summary>Pixels per canvas unit for a screen of the given size (pure; for layout and tests).</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ConstantScaleFactor > 0 ? ConstantScaleFactor : 1f;
        if (screenWidth <= 0 || screenHeight <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
        var logW = MathF.Log2(screenWidth / ReferenceResolution.X);
        var logH = MathF.Log2(screenHeight / ReferenceResolution.Y);
        return MathF.Pow(2, Mathx.LerpUnclamped(logW, logH, Mathx.Clamp01(MatchWidthOrHeight)));
    }

    /// <summary>The canvas size in canvas units (the screen divided by the scale factor).</summary>
    public System.Numerics.Vector2 Size
    {
        get
        {
            var s = ScaleFactor;
            return new(Screen.Width / s, Screen.Height / s);
        }
    }

    /// <summary>True for a canvas with no live canvas above it: the ones the renderer and hit tests start from.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var c = t.SceneObject.GetComponent<Canvas>();
                if (c != null && c.IsActiveAndEnabled) return false;
            }
            return true;
        }
    }
}
