using OrvoSDK;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.UI;

namespace Pinworks.Game.Ads;

// The interstitial and rewarded-interstitial units, and the paced interstitial offers.
public partial class AdDemoIOS
{
    /// <summary>Coins of a rewarded interstitial watched away from the pass panel: nine times the level reward.</summary>
    public const int RewardInterstitialCoinFactor = 9;

    void LoadInterstitial()
    {
        Log.Info("load interstitial start");
        if (IsInterstitialLoaded) return;
        IsInterstitialLoaded = true;
        interstitialAd = OrvoInterstitialAd.GetOrvoInterstitialAd();
        interstitialAd.OnInterstitialLoadSuccess += ad => { };
        interstitialAd.OnInterstitialLoadFailed += (code, message) => { };
        interstitialAd.OnInterstitialClick += () => OnMain(() => Log.Info("AdDemoIOsclick ------"));
        interstitialAd.OnInterstitialClose += OnInterstitialReload;
        interstitialAd.OnInterstitialError += (code, message) => OnInterstitialReload();
        ListenForImpressions(interstitialAd);
        interstitialAd.LoadInterstitial(orvoInterstitialPlacement);
    }

    /// <summary>The interstitial unit whose impressions are being heard (the unit lives for the process).</summary>
    static OrvoInterstitialAd? _impressionsOf;

    /// <summary>Impressions are heard once for the process, not once per controller: the fail card's
    /// retry shows an interstitial and reloads the scene in the same frame, so its impression
    /// reaches the main thread after the controller that showed it is gone, and maybe before the
    /// next scene's controller has registered its handlers.</summary>
    static void ListenForImpressions(OrvoInterstitialAd unit)
    {
        if (ReferenceEquals(_impressionsOf, unit)) return;
        _impressionsOf = unit;
        unit.OnInterstitialImpression += () => ThreadUtil.RunOnMainThread(() =>
        {
            if (ReferenceEquals(_impressionsOf, unit)) OnAnyInterstitialImpression();
        });
    }

    /// <summary>An interstitial impression, handled by the controller on the main camera now.</summary>
    static void OnAnyInterstitialImpression()
    {
        var live = OnMainCamera();
        if (live != null) live.OnInterstitialImpression();
        else CountInterstitialImpression();
    }

    void OnInterstitialReload()
    {
        if (!this) return;
        interstitialAd?.LoadInterstitial(orvoInterstitialPlacement);
    }

    void OnInterstitialImpression()
    {
        isFocus = false;
        // The banner starts after the player's first interstitial; a controller whose units are not
        // up yet starts it when the SDK answers its start (the flag is set by then).
        if (CountInterstitialImpression() && IsInterstitialLoaded) LoadFixedBanner();
    }

    /// <summary>The process-wide part of an impression: the pacing restarts, "int_ad_show" is logged
    /// and the first one ever sets <c>INTER_SHOW</c>. Answers whether it was the first.</summary>
    static bool CountInterstitialImpression()
    {
        Log.Info("******插屏展示");
        Data.InterPlus = 0;
        FireEvent.LogFireEvent("int_ad_show", new List<TempParameter>
        {
            new("level_id", Data.GetCurLevel),
            new("pl_id", Data.InterPlacement),
            new("format", FormatInterstitial),
        });
        if (Data.IsInterShow) return false;
        Log.Info("******LoadFixedBanner");
        Data.SetInterShowTrue();
        return true;
    }

    void LoadRewardInterstitial()
    {
        Log.Info("load rewardInterstitial start");
        if (IsRewardedInterstitialLoaded) return;
        IsRewardedInterstitialLoaded = true;
        rewardedInterstitialAd = OrvoRewardedInterstitialAd.GetOrvoRewardedInterstitialAd();
        rewardedInterstitialAd.OnLoadFailed += (code, message) =>
        {
            if (!this) return;
            Log.Info("load reward Interstitial faild! ");
            hasShowInterstitial = false;
        };
        rewardedInterstitialAd.OnLoadSuccess += video =>
        {
            if (!this) return;
            Log.Info("load reward Interstitial success!");
            hasShowInterstitial = false;
        };
        rewardedInterstitialAd.OnRewardedInterstitialStart += () => OnMain(() =>
        {
            Log.Info("******插页激励开始播放");
            isFocus = false;
            Log.Info("reward Interstitial start!");
        });
        rewardedInterstitialAd.OnRewardedInterstitialPlaying += () => OnMain(() => Log.Info("reward Interstitial playing!"));
        rewardedInterstitialAd.OnRewardedInterstitialClose += () =>
        {
            if (!this) return;
            Log.Info("******插页激励视频Close");
            Log.Info("reward Interstitial close!");
            rewardedInterstitialAd?.LoadRewardedInterstitial(orvoRewardInterstitialPlacement);
        };
        rewardedInterstitialAd.OnRewardedInterstitialFinish += () => OnMain(() => Log.Info("reward Interstitial finsh!"));
        rewardedInterstitialAd.OnRewardedInterstitialClick += () => OnMain(() => Log.Info("reward Interstitial click"));
        rewardedInterstitialAd.OnRewardedInterstitialRewarded += OnRewardedInterstitialRewarded;
        rewardedInterstitialAd.OnRewardedInterstitialError += (code, message) =>
        {
            if (!this) return;
            Log.Info("reward Interstitial error! ");
            rewardedInterstitialAd?.LoadRewardedInterstitial(orvoRewardInterstitialPlacement);
        };
        rewardedInterstitialAd.LoadRewardedInterstitial(orvoRewardInterstitialPlacement);
    }

    /// <summary>A rewarded interstitial paid out: over the pass panel its tenfold grant, elsewhere
    /// nine level rewards of coins.</summary>
    void OnRewardedInterstitialRewarded(string message)
    {
        if (!this) return;
        Log.Info("******插页激励视频播放成功");
        // A scene without the panel manager (the ad test scene) has no pass panel to pay over.
        var ui = FindObjectOfType<UIManager>(includeInactive: true);
        if (ui != null && ui.passPanel != null && ui.passPanel.ActiveSelf)
        {
            Log.Info("——————结算奖励200金币");
            PassPanel.Instance.tripleBtnRewIntCallBack();
        }
        else
        {
            Log.Info("——————皮肤奖励200金币(180)");
            Data.UpCoin(Data.CalRewardCoinNum(Data.GetCurLevel) * RewardInterstitialCoinFactor);
            RefreshHomeCoins();
        }
        Log.Info("congratulations! reward Interstitial got! ");
    }

    /// <summary>Writes the new balance into the home panel's coin text (comes with the home panel's coin display).</summary>
    partial void RefreshHomeCoins();

    /// <summary>The interstitial opportunity event at the current level: whether an interstitial is ready.</summary>
    public void LogInterOpportunity() => FireEvent.LogFireEvent("int_opportunity", new List<TempParameter>
    {
        new("ad_ready", Bit(isInterAvailable)),
        new("level_id", Data.GetCurLevel),
        new("pl_id", Data.InterPlacement),
        new("format", FormatInterstitial),
    });

    /// <summary>Offers an interstitial at <paramref name="slot"/> when its pacing rule says it is due:
    /// logs the opportunity, then shows a ready rewarded interstitial first where the slot takes one,
    /// else a ready interstitial. Answers whether the offer was made.</summary>
    public bool OfferInterstitial(InterstitialSlot slot)
    {
        if (!InterstitialPacing.IsDue(slot, Data.GetCurLevel)) return false;
        LogInterOpportunity();
        if (slot != InterstitialSlot.FailRetry && isRewardedInterstitialAvailable) ShowRewardInterstitial();
        else if (isInterAvailable) ShowInterstitial();
        return true;
    }
}
