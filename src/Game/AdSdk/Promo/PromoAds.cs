using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>The Android promotion client over the SDK's promotion object. <see cref="CacheCurAd"/> makes
/// the placement's ad the current one; title, address, info, click and impression then act on the
/// current ad whatever placement they are given.</summary>
/// <remarks>Main thread. Without the SDK's promotion object every call does nothing and the queries
/// answer false or "".</remarks>
public sealed class PromoAds : IPromoAds
{
    readonly JavaObject? _promo;
    JavaObject? cur_ad;

    public PromoAds()
    {
        _promo = new JavaClass(Utils.OrvoPromoAds).CallStatic<JavaObject>("getInstance");
    }

    public event Action<string, string>? OnAdFetcedEvent;

    public void Load(string placementId, Action? success, Action<int, string>? msg)
    {
        var proxy = new PromoAdsLoadProxy { Failed = msg };
        proxy.OnLoadSuccess = () => success?.Invoke();
        _promo?.Call("loadPromoAds", placementId, proxy);
    }

    public bool IsAvailable(string placementId) => _promo != null && _promo.Call<bool>("isAvailable", placementId);

    public void CacheCurAd(string placementId)
    {
        cur_ad = _promo?.Call<JavaObject>("getPromoAd", placementId);
        var info = GetCurAdInfo(placementId);
        // The info can be long: written in two halves.
        var half = info.Length / 2;
        Log.Info(info[..half]);
        Log.Info(info[half..]);
        var h = OnAdFetcedEvent;
        h?.Invoke(info, placementId);
    }

    public string GetCurAdInfo(string placementId) => _promo?.Call<string>("adInfo", cur_ad) ?? "";

    public void ClickAd(string placementId) => _promo?.Call("adClick", cur_ad);

    public void TrackImpression(string placementId) => _promo?.Call("adImpression", cur_ad);

    public string Title(string placementId) => _promo?.Call<string>("getAdName", cur_ad) ?? "";

    public string VideoUrl(string placementId) => _promo?.Call<string>("getUrl", cur_ad) ?? "";

    public void WillShow(string placementId) { }

    public void FailedShow(string placementId, string errorMsg) { }
}
