using Pinworks.Engine;

namespace Pinworks.Game.Ads;

/// <summary>On every rewarded button: records which reward the button stands for, logs the click
/// and asks the ad controller for the video; logs the offer once the button has been seen for a
/// while. Main thread.</summary>
public partial class RewardVideoLog : Behaviour
{
    /// <summary>The reward video type of the button (the ad controller's table).</summary>
    public int rewardVideoType;
    /// <summary>1 … 13 select the opportunity ids A … M; any other value reports a fresh id each time.</summary>
    public int uuidType;
    /// <summary>The "scene" label of this button's events.</summary>
    public string scene = "";
    /// <summary>Added to the current level for "level_id".</summary>
    public int levelOffset;
    /// <summary>Seconds the button must be visible before its offer is logged.</summary>
    public float waitTime;
    /// <summary>The button unlocks the holiday skin 56 of the shop.</summary>
    public bool isHalloween;

    /// <summary>Starts the button's video (the button's click).</summary>
    public void onClk() { }

    /// <summary>Arms the offer-seen log again.</summary>
    public void reEnable() { }
}
