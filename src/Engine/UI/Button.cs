namespace Pinworks.Engine;

/// <summary>A clickable widget: a press and a release over it (not turned into a drag) runs
/// <see cref="onClick"/> and then <see cref="Clicked"/>, when <see cref="Interactable"/>. It tints its
/// <see cref="TargetGraphic"/> (the graphic on its own object when none is set) while pressed or
/// disabled. Main thread.</summary>
public class Button : Behaviour
{
    /// <summary>The authored click calls plus code listeners (Unity-style AddListener).</summary>
    public ButtonClickedEvent onClick = new();
    public bool Interactable = true;
    /// <summary>The graphic tinted by the press state; null = the graphic on this object.</summary>
    public Graphic? TargetGraphic;
    public Color NormalColor = Color.White;
    public Color PressedColor = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Raised after <see cref="onClick"/> on every accepted click (main thread).</summary>
    public event Action? Clicked;

    public bool interactable { get => Interactable; set { Interactable = value; ApplyTint(); } }
    public Graphic? targetGraphic { get => TargetGraphic; set => TargetGraphic = value; }

    /// <summary>True between a press on the button and its release (for the renderer's pressed look).</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True when a click now would be accepted.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled;

    /// <summary>Clicks the button from code, as a player's click would.</summary>
    public void Press()
    {
        if (!IsInteractable) return;
        onClick.Invoke();
        Clicked?.Invoke();
    }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        ApplyTint();
    }

    protected internal override void OnPointerDown(PointerEvent e)
    {
        IsPressed = true;
        ApplyTint();
    }

    protected internal override void OnPointerUp(PointerEvent e)
    {
        IsPressed = false;
        ApplyTint();
    }

    protected internal override void OnPointerClick(PointerEvent e) => Press();

    Graphic? Target => TargetGraphic != null ? TargetGraphic : GetComponent<Graphic>();

    void ApplyTint()
    {
        var g = Target;
        if (g == null) return;
        g.Tint = !Interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
