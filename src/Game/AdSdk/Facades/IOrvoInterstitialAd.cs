namespace OrvoSDK;

/// <summary>A platform interstitial unit. Load success and failure, close and error come on the main
/// thread on a later frame; impression and click on the SDK's thread at once.</summary>
public interface IOrvoInterstitialAd
{
    event OrvoInterstitialEventTwo OnInterstitialLoadFailed;
    event OrvoInterstitialEventTwo OnInterstitialError;
    event OrvoInterstitialEventNone OnInterstitialClick;
    event OrvoInterstitialEventNone OnInterstitialImpression;
    event OrvoInterstitialEventNone OnInterstitialClose;
    event OrvoInterstitialEventOne OnInterstitialLoadSuccess;
    void LoadInterstitial(string placementID);
    bool IsInterstitialAvailable(string placementID);
    void ShowInterstitial(string placementID);
    void DestroyInterstitial(string placementID);
}
