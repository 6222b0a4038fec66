using Pinworks.Engine;

namespace Pinworks.Game.UI;

/// <summary>On the shop screen's root: the shop widgets the home panel works with (the screen is a
/// prefab of its own, built under the home panel when the panel wakes).</summary>
public class ShopLinks : Behaviour
{
    public List<SkinItem> specItems = new();
    public Transform? special_A, special_B, special_C, special_D;
    public Transform? circleA, circleB, circleC, circleD, circleE, circleF, lightCircle;
    public SceneObject? leftArrow, rightArrow;
    /// <summary>The page tabs, in the order of the pages: normal, achievements, special.</summary>
    public List<Image> tabs = new();
    /// <summary>A tab's face: the tab of the page shown, and the others.</summary>
    public Color selectedTabColor = new(1f, 0.76f, 0.1f), tabColor = new(0.18f, 0.56f, 0.94f);
}
