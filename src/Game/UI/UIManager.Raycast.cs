using Pinworks.Engine;

namespace Pinworks.Game.UI;

public partial class UIManager
{
    /// <summary>The "EventSystem" child (the pointer router is the engine's; the child marks the canvas that owns input).</summary>
    [RuntimeOnly] public SceneObject? es;
    /// <summary>The canvas whose widgets the pointer test runs over.</summary>
    [RuntimeOnly] public Canvas? gr;

    partial void FindInput()
    {
        var t = Transform.Find("EventSystem");
        if (t != null) es = t.SceneObject;
        else Log.Error($"UIManager: the canvas has no child \"EventSystem\" ({Transform.HierarchyPath})");
        gr = GetComponent<Canvas>();
    }

    /// <summary>True when the pointer (mouse or first touch) is over a menu widget: a tap there is not a tap on the level.</summary>
    public bool isRaycastUI => UiHitTest.IsPointerOverWidget(Input.PointerPosition);
}
