namespace OrvoSDK;

/// <summary>A platform banner. All four events come on the main thread on a later frame.</summary>
public interface IOrvoBannerAd
{
    event OrvoBannerEventNone OnAdImpression;
    event OrvoBannerEventNone OnAdClick;
    event OrvoBannerEventIntAndString OnAdError;
    event OrvoBannerEventVexa OnAdLoaded;
    void LoadAd();
    void LoadFixedBannerAd();
    void LoadCachedBannerAd();
    bool IsBannerAdAvailable();
    void ShowBannerAd();
    void HideAd();
    float GetBannerYPosInPixel();
    void AddTestAreaAtBottom();
}
