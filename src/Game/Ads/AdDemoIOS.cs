using Pinworks.Engine;

namespace Pinworks.Game.Ads;

/// <summary>The game's ad controller on the main camera. Only what the end-of-level flow asks of
/// it is here so far: until its ad units are wired, nothing is ever ready and nothing is shown.</summary>
public partial class AdDemoIOS : Behaviour
{
    public bool isInterAvailable => false;
    public bool isRewardedInterstitialAvailable => false;

    public void ShowInterstitial() => Log.Info("ad controller: interstitials are not wired yet");
    public void ShowRewardInterstitial() => Log.Info("ad controller: rewarded interstitials are not wired yet");
}
