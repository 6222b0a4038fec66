using Pinworks.Engine;

namespace Pinworks.Game.Ads;

/// <summary>The game's ad controller on the main camera: start-up of the ad SDK, its four units,
/// availability and show operations for the menus, the rewarded grant dispatch and interstitial
/// pacing. Until its ad units are wired, nothing is ever ready and nothing is shown. Main thread.</summary>
public partial class AdDemoIOS : Behaviour
{
    /// <summary>A rewarded interstitial has been started and the next load result has not come yet.</summary>
    [RuntimeOnly] public bool hasShowInterstitial;

    public bool isRewardAvailable => false;
    public bool isInterAvailable => false;
    public bool isRewardedInterstitialAvailable => false;

    /// <summary>Whole seconds since the game started, plus one.</summary>
    public int timeSpend => (int)(Time.GameTime + 1f);

    public void ShowRewardVideo() => Log.Info("ad controller: rewarded videos are not wired yet");
    public void ShowInterstitial() => Log.Info("ad controller: interstitials are not wired yet");
    public void ShowRewardInterstitial() => Log.Info("ad controller: rewarded interstitials are not wired yet");
    public void ShowBannerAd() { }
    public void HideBanner() { }
    public void LoadFixedBanner() { }
    public void refreshOppids() { }
}
