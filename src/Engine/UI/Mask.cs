namespace Pinworks.Engine;

/// <summary>Clips the widgets below its object to its rectangle, for drawing and for the pointer
/// (a scroll view's viewport). A rotated mask clips to its screen bounding box. Main thread.</summary>
public class Mask : Behaviour
{
    /// <summary>Whether the graphic on the mask's own object is drawn (it still catches the pointer).</summary>
    public bool ShowMaskGraphic = true;

    public bool showMaskGraphic { get => ShowMaskGraphic; set => ShowMaskGraphic = value; }
}
