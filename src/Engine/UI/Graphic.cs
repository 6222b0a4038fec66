namespace Pinworks.Engine;

/// <summary>Base of the widgets that draw something under a canvas (images, texts). Main thread.</summary>
/// <remarks>Widgets draw in hierarchy order under their canvas, later siblings on top; see
/// <see cref="UiTraversal"/>. A graphic with <see cref="RaycastTarget"/> catches the pointer: a press
/// on it goes to the widgets and never to the level behind.</remarks>
public abstract class Graphic : Behaviour
{
    /// <summary>Colour multiplied with the sprite, texture or glyphs.</summary>
    public Color Color = Color.White;
    /// <summary>True when the pointer hits this graphic (and the widgets above it in the hierarchy get the event).</summary>
    public bool RaycastTarget = true;

    /// <summary>Press tint a <see cref="Button"/> applies to its target graphic (white = none). Run-time only.</summary>
    [RuntimeOnly] public Color Tint = Color.White;

    public Color color { get => Color; set => Color = value; }
    public bool raycastTarget { get => RaycastTarget; set => RaycastTarget = value; }

    /// <summary>The colour to draw with: <see cref="Color"/> times the button tint.</summary>
    public Color DrawColor => Color * Tint;

    /// <summary>The rect transform of this object, or null when the object takes its parent's rectangle.</summary>
    public RectTransform? RectTransform => GetComponent<RectTransform>();

    /// <summary>Where the graphic is on screen now, or null when it is not under an active canvas.</summary>
    public UiFrame? Frame => UiLayout.TryGetFrame(SceneObject, out var f) ? f : null;
}
