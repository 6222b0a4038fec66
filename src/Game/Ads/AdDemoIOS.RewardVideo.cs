using OrvoSDK;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Ads;

// The rewarded-video unit: its load, its handlers and the close dispatch that grants the reward.
public partial class AdDemoIOS
{
    /// <summary>Raised on the main thread just before a completed video's grant is called, with the
    /// offer being granted.</summary>
    public event Action<RewardOffer>? Granting;

    void LoadRewardVideo()
    {
        Log.Info("load reward start");
        if (IsRewardLoaded) return;
        IsRewardLoaded = true;
        rewardVideoAd = OrvoRewardVideoAd.GetOrvoRewardVideoAd();
        rewardVideoAd.OnLoadFailed += (code, message) => Log.Info("load reward video faild! ");
        rewardVideoAd.OnLoadSuccess += video => Log.Info("load reward video success!");
        rewardVideoAd.OnRewardedVideoStart += () => OnMain(OnRewardedVideoStart);
        rewardVideoAd.OnRewardedVideoPlaying += () => OnMain(() => Log.Info("reward video playing!"));
        rewardVideoAd.OnRewardedVideoClose += OnRewardedVideoClose;
        rewardVideoAd.OnRewardedVideoFinish += () => OnMain(() => Log.Info("reward video finsh!"));
        rewardVideoAd.OnRewardedVideoClick += () => OnMain(() => Log.Info("reward video click"));
        rewardVideoAd.OnRewardedVideoRewarded += OnRewardedVideoRewarded;
        rewardVideoAd.OnRewardedVideoError += OnRewardedVideoError;
        rewardVideoAd.LoadRewardVideo(orvoRewardVideoPlacement);
    }

    void OnRewardedVideoStart()
    {
        Log.Info("******激励开始播放");
        isFocus = false;
        if (RewardOffers.Of(CurrentRewardType) is { } offer)
            LogRewardEvent("reward_ad_show", offer, adReady: null);
        _isVideoComplete = false;
        Log.Info("reward video start!");
    }

    void OnRewardedVideoRewarded(string message)
    {
        if (!this) return;
        Log.Info("******激励视频播放成功");
        Log.Info("congratulations! reward video got! ");
        _isVideoComplete = true;
    }

    void OnRewardedVideoError(int code, string message)
    {
        if (!this) return;
        Log.Info("reward video error! ");
        rewardVideoAd?.LoadRewardVideo(orvoRewardVideoPlacement);
    }

    /// <summary>The close dispatch: a rewarded video counts as an interstitial for pacing, the next
    /// video is requested, and a completed view is granted to the offer's panel; a view closed early
    /// renews the offer and logs it as seen again.</summary>
    void OnRewardedVideoClose()
    {
        // A controller gone with its scene leaves the unit to the next scene's controller.
        if (!this) return;
        Log.Info("******激励视频Close");
        Log.Info("reward video close!");
        Data.InterPlus = 0;
        rewardVideoAd?.LoadRewardVideo(orvoRewardVideoPlacement);

        var offer = RewardOffers.Of(CurrentRewardType);
        if (_isVideoComplete)
        {
            if (offer != null)
            {
                LogRewardEvent("reward_ad_complete", offer, adReady: null);
                OpportunityIds.Refresh(offer.OppId);
                Grant(offer);
            }
        }
        else if (offer != null)
        {
            OpportunityIds.Refresh(offer.OppId);
            var ready = isRewardAvailable;
            LogRewardEvent("reward_opportunity", offer, ready);
            LogRewardEvent("reward_btn_show", offer, ready);
        }
        _isVideoComplete = false;
    }

    void Grant(RewardOffer offer)
    {
        try
        {
            Granting?.Invoke(offer);
            offer.Grant();
        }
        catch (Exception e)
        {
            // A failing panel must not leave the controller believing the next video is complete.
            Log.Error($"ad controller: the grant {offer.GrantName} of reward video type {offer.Type} failed: {e}");
        }
    }

    static int CurrentRewardType => GameManager.Instance.rewardVideoType;

    /// <summary>One rewarded event of <paramref name="offer"/>: its opportunity id as it is now, "ad_ready"
    /// when given, the scene label, the current level, the rewarded placement and format 3.</summary>
    static void LogRewardEvent(string name, RewardOffer offer, bool? adReady)
    {
        var parameters = new List<TempParameter>(6) { new("opp_session_id", OpportunityIds.Get(offer.OppId)) };
        if (adReady is { } ready) parameters.Add(new("ad_ready", Bit(ready)));
        parameters.Add(new("scene", offer.Scene));
        parameters.Add(new("level_id", Data.GetCurLevel));
        parameters.Add(new("pl_id", Data.RewardPlacement));
        parameters.Add(new("format", FormatReward));
        FireEvent.LogFireEvent(name, parameters);
    }
}
