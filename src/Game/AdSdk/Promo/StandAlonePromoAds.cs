using Pinworks.Engine;

namespace OrvoSDK.Standalone;

/// <summary>The desktop promotion client: one test ad, available once loaded; its video is the demo
/// video of <see cref="PromoAdConfig"/> and a click opens the configured web site in the browser
/// (http and https addresses only).</summary>
/// <remarks>Main thread; the load callback and <see cref="OnAdFetcedEvent"/> are called at once.</remarks>
public sealed class StandAlonePromoAds(PromoAdConfig config) : IPromoAds
{
    public const string Info = "Standalone Test ad";
    bool _loaded;

    public StandAlonePromoAds() : this(PromoAdConfig.Load()) { }

    public event Action<string, string>? OnAdFetcedEvent;

    public void Load(string placementId, Action? success, Action<int, string>? msg)
    {
        _loaded = true;
        success?.Invoke();
    }

    public bool IsAvailable(string placementId) => _loaded;

    public void CacheCurAd(string placementId) => OnAdFetcedEvent?.Invoke(Info, placementId);

    public string GetCurAdInfo(string placementId) => Info;

    public string Title(string placementId) => "Test ad";

    public string VideoUrl(string placementId) => config.DemoVideoUrl;

    public void ClickAd(string placementId) => Application.OpenURL(config.WebSiteUrl);

    public void TrackImpression(string placementId) { }

    public void WillShow(string placementId) { }

    public void FailedShow(string placementId, string errorMsg) { }
}
