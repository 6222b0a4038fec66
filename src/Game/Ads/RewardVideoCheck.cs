using Pinworks.Engine;

namespace Pinworks.Game.Ads;

/// <summary>On every rewarded button: keeps the button usable only while a video is ready, masking
/// it otherwise. Main thread.</summary>
public partial class RewardVideoCheck : Behaviour
{
    /// <summary>The reward video type of the button.</summary>
    public int id;
    /// <summary>Laid over the button while it cannot be used; optional.</summary>
    public Image? mask;
    [RuntimeOnly] public int clickNum;

    /// <summary>Counts the button's clicks (types 4 and 6 only).</summary>
    public void OnClick() => clickNum++;
}
