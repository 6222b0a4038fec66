using OrvoSDK;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Ads;

/// <summary>The game's ad controller on the main camera: starts the ad SDK with its privacy and
/// consent settings, keeps one rewarded-video, one interstitial, one rewarded-interstitial unit and
/// the fixed bottom banner loaded, answers availability and shows ads for the menus, grants a
/// completed rewarded video to the panel that owns it, logs the ad analytics events, and freezes
/// game time while the app is away.</summary>
/// <remarks>Main thread. The SDK raises some events on its own threads (init, the units' start,
/// playing, finish, click and impression); the controller hands those to <see cref="ThreadUtil"/>
/// and acts on them on the main thread, in the order the SDK raised them.</remarks>
public partial class AdDemoIOS : Behaviour
{
    [RuntimeOnly] public OrvoRewardVideoAd? rewardVideoAd;
    [RuntimeOnly] public OrvoInterstitialAd? interstitialAd;
    [RuntimeOnly] public OrvoRewardedInterstitialAd? rewardedInterstitialAd;
    [RuntimeOnly] public OrvoBannerView? bannerView;

    /// <summary>The app lost the focus and none of the game's own ads has started since.</summary>
    [RuntimeOnly] public bool isFocus;
    /// <summary>The app is paused or unfocused.</summary>
    [RuntimeOnly] public bool _isPause;
    /// <summary>A rewarded interstitial has been started and the next load result has not come yet.</summary>
    [RuntimeOnly] public bool hasShowInterstitial;

    // Placement ids issued by the ad platform (deployment values, set on the scene asset).
    public string orvoRewardVideoPlacement = Data.RewardPlacement;
    public string orvoInterstitialPlacement = Data.InterPlacement;
    public string orvoBannerPlacement = Data.BannerPlacement;
    public string orvoRewardInterstitialPlacement = "5d0e8a3c71f24b9c86e2a4f1b09d7c35";

    [RuntimeOnly] public bool isRegistUMPCallback;
    /// <summary>Time-scale restore counter.</summary>
    [RuntimeOnly] public float _backTimer;
    /// <summary>Banner poll timer.</summary>
    [RuntimeOnly] public float _bannerTimer;
    /// <summary>Banner poll period in seconds.</summary>
    public float _bannerDur = 30f;
    /// <summary>The banner is still being polled (until its first impression).</summary>
    [RuntimeOnly] public bool _isPoll = true;

    // Each unit's handlers are registered and its first load requested.
    [RuntimeOnly] public bool IsRewardLoaded;
    [RuntimeOnly] public bool IsRewardedInterstitialLoaded;
    [RuntimeOnly] public bool IsInterstitialLoaded;
    /// <summary>The current rewarded video reported its reward.</summary>
    [RuntimeOnly] public bool _isVideoComplete;

    /// <summary>Per frame the paused time's restore counter grows by this, not by elapsed time.</summary>
    public const float BackStep = 0.02f;
    /// <summary>Analytics "format" codes.</summary>
    public const int FormatReward = 3, FormatBanner = 4, FormatInterstitial = 5;

    public bool isRewardAvailable
    {
        get
        {
            rewardVideoAd ??= OrvoRewardVideoAd.GetOrvoRewardVideoAd();
            return rewardVideoAd.IsRewardVideoAvailable(orvoRewardVideoPlacement);
        }
    }

    public bool isInterAvailable
    {
        get
        {
            interstitialAd ??= OrvoInterstitialAd.GetOrvoInterstitialAd();
            return interstitialAd.IsInterstitialAvailable(orvoInterstitialPlacement);
        }
    }

    public bool isRewardedInterstitialAvailable
    {
        get
        {
            rewardedInterstitialAd ??= OrvoRewardedInterstitialAd.GetOrvoRewardedInterstitialAd();
            return rewardedInterstitialAd.IsRewardedInterstitialAvailable(orvoRewardInterstitialPlacement);
        }
    }

    /// <summary>Whole seconds since the game started, plus one.</summary>
    public int timeSpend => (int)(Time.GameTime + 1f);

    /// <summary>The ad controller on the main camera, or null.</summary>
    public static AdDemoIOS? OnMainCamera()
    {
        var camera = Camera.Main;
        return camera != null ? camera.GetComponent<AdDemoIOS>() : null;
    }

    protected override void OnEnable()
    {
        Application.ApplicationPause += OnApplicationPause;
        Application.ApplicationFocus += OnApplicationFocus;
    }

    protected override void OnDisable()
    {
        Application.ApplicationPause -= OnApplicationPause;
        Application.ApplicationFocus -= OnApplicationFocus;
    }

    protected override void Start()
    {
        // The home panel renews every id each time it is shown; until then each offer has one.
        for (int slot = 1; slot <= OpportunityIds.Count; slot++)
            if (OpportunityIds.Get(slot) == null) OpportunityIds.Refresh(slot);

        // Privacy: the consent form is enabled, with no test device.
        var testDeviceID = "";
        Log.Info("输入的testDeviceID:" + testDeviceID);
        OrvoUMPTool.GetInstance().SetUMPAlertEnable(true, testDeviceID);
        var client = OrvomediaSDKMorrowPluginClient.GetOrvomediaSDKMorrowPluginClient();
        client.SetEnablePrivacy(true);
        client.SetGDPRTest(false);

        // Ads are not held back until consent completes.
        if (!isRegistUMPCallback)
        {
            isRegistUMPCallback = true;
            OrvoUMPTool.GetInstance().OnUMPConfigurateCompletion += OnUMPConfigurateCompletion;
        }

        if (!DeviceInfo.IsEditor)
        {
            client.Init(() => OnMain(OnSdkInited), (code, message) => { });
            client.SetDebug(true);
        }

        InitGameAnalytics();
    }

    static void OnUMPConfigurateCompletion() => Log.Info("Get UMPConfigurateCompletion");

    protected override void OnDestroy()
    {
        // The consent tool lives for the process: the next scene's controller registers its own.
        if (isRegistUMPCallback) OrvoUMPTool.GetInstance().OnUMPConfigurateCompletion -= OnUMPConfigurateCompletion;
    }

    /// <summary>The SDK is up: the three units start, and the banner too when an interstitial was
    /// shown on this device before.</summary>
    void OnSdkInited()
    {
        LoadInterstitial();
        LoadRewardVideo();
        LoadRewardInterstitial();
        if (Data.IsInterShow) LoadFixedBanner();
    }

    /// <summary>The game-analytics service sends nothing of its own; starting it is all the game does.</summary>
    static void InitGameAnalytics() => Log.Info("game analytics: initialised");

    protected override void LateUpdate()
    {
        PollBanner();
        RestoreTime();
    }

    /// <summary>Runs <paramref name="action"/> on the main thread in a later frame, unless this
    /// controller is gone by then (a scene reload). Any thread.</summary>
    void OnMain(Action action) => ThreadUtil.RunOnMainThread(() =>
    {
        if (this) action();
    });

    static int Bit(bool value) => value ? 1 : 0;

    // ---- show operations ----

    public void ShowRewardVideo()
    {
        if (rewardVideoAd != null && rewardVideoAd.IsRewardVideoAvailable(orvoRewardVideoPlacement))
            rewardVideoAd.ShowRewardVideo(orvoRewardVideoPlacement);
    }

    public void ShowInterstitial()
    {
        if (interstitialAd != null && interstitialAd.IsInterstitialAvailable(orvoInterstitialPlacement))
            interstitialAd.ShowInterstitial(orvoInterstitialPlacement);
    }

    /// <summary>Shows a ready rewarded interstitial unless one was started and its next load result has not come yet.</summary>
    public void ShowRewardInterstitial()
    {
        if (rewardedInterstitialAd == null || !rewardedInterstitialAd.IsRewardedInterstitialAvailable(orvoRewardInterstitialPlacement)) return;
        if (hasShowInterstitial) return;
        hasShowInterstitial = true;
        rewardedInterstitialAd.ShowRewardedInterstitial(orvoRewardInterstitialPlacement);
    }

    /// <summary>Logs the banner opportunity (for the level just passed) and asks for the fixed banner.</summary>
    public void ShowBannerAd()
    {
        FireEvent.LogFireEvent("int_opportunity", new List<TempParameter>
        {
            new("ad_ready", Bit(bannerView != null && bannerView.IsBannerAdAvailable())),
            new("level_id", Data.GetCurLevel - 1),
            new("pl_id", Data.BannerPlacement),
            new("format", FormatBanner),
        });
        bannerView?.LoadFixedBannerAd();
    }

    public void HideBanner() => bannerView?.HideAd();
}
