/*
 * Forwards ad requests to the Java plugin object, which PreInit in the class's other part must
 * have fetched; while it is null, calls do nothing and queries give null or false. Full-screen
 * units take a handler from here once, then set themselves as context before they use it. Banners
 * and native ads instead pass a new listener proxy with each load or show, and the SDK both reads
 * the layout from it and reports back through it.
 */
using Pinworks.Engine;

namespace OrvoSDK.Android;

// Handlers, listener contexts, banners and native ads.
public sealed partial class OrvomediaSDKMorrowPlugin
{
    public JavaObject? GetRewardVideoInstance() => _plugin?.Call<JavaObject>("getRewardVideoHandler");

    public JavaObject? GetInterstitialInstance() => _plugin?.Call<JavaObject>("getInterstitialHandler");

    public JavaObject? GetRewardedInterstitialInstance() => _plugin?.Call<JavaObject>("getRewardedInterstitialHandler");

    /// <summary>Makes <paramref name="ad"/> the receiver of the SDK's reward-video callbacks.</summary>
    public void SetRewardVideoContext(RewardVideoAd ad) =>
        _plugin?.Call("setRewardVideoContext", new OrvoRewardVideoAdListenerProxy(ad));

    /// <summary>
    /// Wraps the unit in a new proxy on each call; InterstitialAd calls this before its load, query
    /// and show, so callbacks go to the unit that acted last.
    /// </summary>
    public void SetInterstitialContext(InterstitialAd ad) =>
        _plugin?.Call("setInterstitialContext", new OrvoInterstitialListenerProxy(ad));

    public void SetRewardedInterstitialContext(RewardedInterstitialAd ad)
    {
        Log.Info("SetRewardedInterstitialContext");
        _plugin?.Call("setRewardedInterstitialContext", new OrvoRewardedInterstitialAdListenerProxy(ad));
    }

    public void LoadBannerAD(OrvoAdBannerListenerProxy proxy)
    {
        Log.Info("loadBannerAd ---------------------");
        _plugin?.Call("loadBannerAd", proxy);
    }

    /// <summary>
    /// BannerView does not get here when its position is -1, the value left by the x, y
    /// constructor.
    /// </summary>
    public void LoadFixedBannerAD(OrvoAdBannerListenerProxy proxy)
    {
        Log.Info("loadFixedBannerAd ----------------");
        _plugin?.Call("loadFixedBannerAd", proxy);
    }

    public void LoadCachedBannerAd(OrvoAdBannerListenerProxy proxy)
    {
        Log.Info("loadCachedBannerAd ------------------");
        _plugin?.Call("loadCachedBannerAd", proxy);
    }

    public void ShowBannerAd(OrvoAdBannerListenerProxy proxy)
    {
        Log.Info("showBannerAd ----------------------");
        _plugin?.Call("showBannerAd", proxy);
    }

    /// <summary>
    /// Takes the bare placement id, as the answer comes back directly and needs no listener.
    /// </summary>
    public bool IsBannerAdAvailable(string placementID) =>
        _plugin != null && _plugin.Call<bool>("isBannerAdAvailable", placementID);

    public void HideBannerAD(string placementID)
    {
        Log.Info("hideBannerAd ---------------------");
        _plugin?.Call("hideBannerAd", placementID);
    }

    public void LoadNativeAD(OrvoAdNativeListenerProxy proxy) => _plugin?.Call("loadNative", proxy);

    /// <summary>
    /// The Java object is converted from the last request's result, and NativeAd calls this only
    /// after a request ended with STATUS_OK.
    /// </summary>
    public void ShowNativeAD(OrvoAdNativeListenerProxy proxy, JavaObject? native) => _plugin?.Call("showNative", proxy, native);

    public void HideNativeAD(string id) => _plugin?.Call("hideNative", id);
}
