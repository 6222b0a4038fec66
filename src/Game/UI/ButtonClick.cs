using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>On a menu button: the click sound as the button goes down. Main thread.</summary>
public class ButtonClick : Behaviour
{
    /// <summary>The sound clip played (the short click).</summary>
    public int clip = 24;

    protected override void OnPointerDown(PointerEvent e)
    {
        var button = GetComponent<Button>();
        if (button != null && !button.IsInteractable) return;
        AudioManager.Instance.playClip(clip);
    }
}
