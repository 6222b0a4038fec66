/*
 * Draws one pin entry of the shop from the state stored in Data and passes taps on to MainPanel.
 * Awake looks up the named children and hooks the button; after that OnEnable, the level gate's
 * Start and a tap on an owned pin run showItemState, which redraws from the stored state. A pin
 * not yet owned leaves its look to the PinLevelUnlock on the same object, if there is one. Pointer
 * down and up shrink and regrow the entry with two tweens, ordered so that they do not drive the
 * scale together.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>One pin skin in the shop: veil, check mark, equip label, optional level gate, press squash. Main thread.</summary>
public class PinItem : Behaviour
{
    /// <summary>
    /// PinLevelUnlock copies this once in its Awake, so a later change would leave the gate on the
    /// old pin.
    /// </summary>
    public int pinIndex;

    [RuntimeOnly] public Text? _text;
    [RuntimeOnly] public SceneObject? _mask;
    [RuntimeOnly] public SceneObject? _checkMark;
    [RuntimeOnly] public SceneObject? _videoBtn;
    [RuntimeOnly] public Tween? _smallScale;
    [RuntimeOnly] public Tween? _largeScale;
    [RuntimeOnly] public bool _awake;

    protected override void Awake()
    {
        _text = Transform.Find("Text")?.SceneObject.GetComponent<Text>();
        _mask = Transform.Find("Mask")?.SceneObject;
        _checkMark = Transform.Find("Use")?.SceneObject;
        _videoBtn = Transform.Find("VideoBtn")?.SceneObject;
        GetComponent<Button>()?.onClick.AddListener(onClk);
        _awake = true;
    }

    protected override void OnEnable() => showItemState();

    /// <summary>
    /// Read from Data on each access, so it is never stale: 2 in use, 1 owned, 0 or less locked.
    /// </summary>
    public int State => Data.GetPinState(pinIndex);

    public void showItemState()
    {
        if (!_awake) return;
        switch (State)
        {
            case 2:
                Show(_videoBtn, false);
                Show(_text?.SceneObject, true);
                Show(_mask, false);
                Show(_checkMark, true);
                // Drawing has this side effect: the entry in use registers itself with the panel.
                MainPanel.Instance.prePinItem = this;
                break;
            case 1:
                Show(_checkMark, false);
                Show(_mask, false);
                Show(_text?.SceneObject, true);
                Show(_videoBtn, false);
                ShopLabels.Write(_text, ShopLabels.Equip(Data.CurrentLanguage), ShopLabels.JapanEquipSize);
                break;
            default:
                var gate = GetComponent<PinLevelUnlock>();
                if (gate != null) gate.checkLevel();
                else
                {
                    Show(_mask, true);
                    Show(_checkMark, false);
                    Show(_text?.SceneObject, true);
                }
                break;
        }
    }

    public void onClk()
    {
        var panel = MainPanel.Instance;
        switch (State)
        {
            case 2:
                panel.prePinItem = this;
                break;
            case 1:
                panel.showDisplayPin(pinIndex);
                panel.equipPin(pinIndex);
                panel.showPinItems();
                // Reads the state again, so it has to come after equipPin.
                showItemState();
                break;
        }
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (State <= 0) return;
        if (_largeScale != null && _largeScale.IsActive && !_largeScale.IsComplete) _largeScale.Pause();
        _smallScale = Transform.DOScale(SkinItem.PressScale, SkinItem.PressSeconds);
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (State <= 0) return;
        void Grow() { if (this) _largeScale = Transform.DOScale(1f, SkinItem.ReleaseSeconds).SetEase(Ease.OutElastic); }
        // A tap shorter than the shrink waits for it: released 0.03 s into the 0.08 s, the regrow
        // starts about 0.05 s later.
        if (_smallScale != null && _smallScale.IsActive && !_smallScale.IsComplete) _smallScale.OnComplete(Grow);
        else Grow();
    }

    static void Show(SceneObject? o, bool show)
    {
        if (o != null) o.SetActive(show);
    }
}
