using OrvoSDK.Android;
using OrvoSDK.Standalone;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace OrvoSDK;

/// <summary>The game's promotion ads over the Android client (the desktop client in the development
/// environment). Every <see cref="GetAd"/> makes a new facade.</summary>
/// <remarks>Operations on the main thread. <see cref="OnLoadSuccess"/>, <see cref="OnLoadFailed"/> and
/// <see cref="OnAdCached"/> are raised on the main thread on a later frame.</remarks>
public sealed class OrvoPromoAd
{
    readonly IPromoAds client;

    OrvoPromoAd(IPromoAds client)
    {
        this.client = client;
        client.OnAdFetcedEvent += (_, id) => OnAdLoaded(id);
    }

    public event Action<string>? OnAdCached;
    public event Action? OnLoadSuccess;
    public event Action<int, string>? OnLoadFailed;

    /// <summary>A new facade with a new client.</summary>
    public static OrvoPromoAd GetAd() => new(Application.IsEditor ? new StandAlonePromoAds() : new PromoAds());

    /// <summary>A new facade over <paramref name="client"/> (tests and tools).</summary>
    internal static OrvoPromoAd With(IPromoAds client) => new(client);

    public void Load(string placementId)
    {
        OrvoUtil.Log("Start Load Promo " + placementId);
        client.Load(placementId,
            () => ThreadUtil.RunOnMainThread(() =>
            {
                OrvoUtil.Log("Promo load successfully. " + placementId);
                OnLoadSuccess?.Invoke();
            }),
            (code, msg) => ThreadUtil.RunOnMainThread(() =>
            {
                OrvoUtil.Log(string.Format("Promo load failed. {0}, code: {1}, msg: {2}", placementId, code, msg));
                OnLoadFailed?.Invoke(code, msg);
            }));
    }

    public void CacheCurAd(string placementId)
    {
        OrvoUtil.Log("Start Cache Promo " + placementId);
        client.CacheCurAd(placementId);
    }

    public bool IsAvailable(string placementId)
    {
        var available = client.IsAvailable(placementId);
        OrvoUtil.Log(string.Format("{0} Is Available: {1}", placementId, available));
        return available;
    }

    public void TrackImpression(string placementId)
    {
        OrvoUtil.Log(placementId + " Promo TrackImpression");
        client.TrackImpression(placementId);
    }

    public void Click(string placementId)
    {
        OrvoUtil.Log(placementId + " Promo clicked");
        client.ClickAd(placementId);
    }

    public string Title(string placementId)
    {
        var title = client.Title(placementId);
        OrvoUtil.Log("Title: " + title);
        return title;
    }

    public string VideoUrl(string placementId)
    {
        var url = client.VideoUrl(placementId);
        OrvoUtil.Log("Url: " + url);
        return url;
    }

    public string Info(string placementId)
    {
        var info = client.GetCurAdInfo(placementId);
        OrvoUtil.Log(placementId + " info: " + info);
        return info;
    }

    public void WillShow(string placementId)
    {
        OrvoUtil.Log(placementId + " will show");
        client.WillShow(placementId);
    }

    public void FailedShow(string placementId, string errorMsg)
    {
        OrvoUtil.Log(placementId + " failed show. msg: " + errorMsg);
        client.FailedShow(placementId, errorMsg);
    }

    /// <summary>The client made an ad current: on the next frame <see cref="OnAdCached"/> is raised.</summary>
    public void OnAdLoaded(string placementId)
    {
        OrvoUtil.Log(placementId + " OnAdFetched. info:" + client.GetCurAdInfo(placementId));
        ThreadUtil.RunOnMainThread(() => OnAdCached?.Invoke(placementId));
    }
}
