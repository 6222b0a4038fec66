using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>The Android interstitial unit. Each load, availability query and show first makes this
/// object the receiver of the SDK's interstitial callbacks, then calls the SDK's handler.</summary>
/// <remarks>Operations on the main thread. Events: see <see cref="IOrvoInterstitialAd"/>.</remarks>
public sealed class InterstitialAd : IOrvoInterstitialAd
{
    readonly JavaObject? _handler;

    InterstitialAd(JavaObject? handler) { _handler = handler; }

    /// <summary>A new unit bound to the SDK's interstitial handler (none when the SDK is missing).</summary>
    public static InterstitialAd GetInterstitial() =>
        new(OrvomediaSDKMorrowPlugin.GetInstance().GetInterstitialInstance());

    public event OrvoInterstitialEventTwo? OnInterstitialLoadFailed;
    public event OrvoInterstitialEventTwo? OnInterstitialError;
    public event OrvoInterstitialEventNone? OnInterstitialClick;
    public event OrvoInterstitialEventNone? OnInterstitialImpression;
    public event OrvoInterstitialEventNone? OnInterstitialClose;
    public event OrvoInterstitialEventOne? OnInterstitialLoadSuccess;

    public void LoadInterstitial(string placementID)
    {
        if (_handler == null) return;
        OrvomediaSDKMorrowPlugin.GetInstance().SetInterstitialContext(this);
        _handler.Call("loadInterstitial", placementID);
    }

    public bool IsInterstitialAvailable(string placementID)
    {
        Log.Info(string.Format("interstitial ad object:{0}", _handler == null ? "" : _handler.ToString()));
        if (_handler == null) return false;
        OrvomediaSDKMorrowPlugin.GetInstance().SetInterstitialContext(this);
        return _handler.Call<bool>("isInterstitialAvailable", placementID);
    }

    public void ShowInterstitial(string placementID)
    {
        if (_handler == null) return;
        OrvomediaSDKMorrowPlugin.GetInstance().SetInterstitialContext(this);
        _handler.Call("showInterstitial", placementID);
    }

    public void DestroyInterstitial(string placementID) { }

    public void onInterstitialLoadSuccess(VexaInterstitial? ad) { var h = OnInterstitialLoadSuccess; h?.Invoke(ad); }
    public void onInterstitialLoadFailed(int code, string message) { var h = OnInterstitialLoadFailed; h?.Invoke(code, message); }
    public void onInterstitialImpression() { var h = OnInterstitialImpression; h?.Invoke(); }
    public void onInterstitialClick() { var h = OnInterstitialClick; h?.Invoke(); }
    public void onInterstitialClose() { var h = OnInterstitialClose; h?.Invoke(); }
    public void onInterstitialError(int code, string message) { var h = OnInterstitialError; h?.Invoke(code, message); }
}
