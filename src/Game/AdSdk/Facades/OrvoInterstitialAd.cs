/*
 * Gives the game a logged front to one platform interstitial unit that serves placements by ID.
 * GetOrvoInterstitialAd creates the unit and the facade together, and the constructor hooks the
 * relays before the caller gets the object. Operations log first and then forward the placement ID
 * unchanged; relays log and then raise the matching facade event on the thread the client called
 * on. No placement or load state is kept here, so callers ask IsInterstitialAvailable for the
 * current answer.
 */
using OrvoSDK.Android;

namespace OrvoSDK;

/// <summary>The game's interstitial unit. Re-raises the platform unit's events behind an SDK log line.</summary>
/// <remarks>Operations on the main thread. Load success and failure, close and error are raised on the
/// main thread on a later frame; impression and click on the SDK's thread.</remarks>
public sealed class OrvoInterstitialAd
{
    readonly IOrvoInterstitialAd? client;

    OrvoInterstitialAd(IOrvoInterstitialAd? client)
    {
        this.client = client;
        // With no client there is nothing to hook: load, show and destroy then just log,
        // availability is false and no event is raised, so a caller waiting for load success or
        // failure gets neither.
        if (client == null) return;
        client.OnInterstitialLoadFailed += RelayLoadFailed;
        client.OnInterstitialLoadSuccess += RelayLoadSuccess;
        client.OnInterstitialImpression += RelayImpression;
        client.OnInterstitialClick += RelayClick;
        client.OnInterstitialClose += RelayClose;
        client.OnInterstitialError += RelayError;
    }

    public event OrvoInterstitialEventTwo? OnInterstitialLoadFailed;
    public event OrvoInterstitialEventTwo? OnInterstitialError;
    public event OrvoInterstitialEventNone? OnInterstitialClick;
    /// <summary>
    /// Impression, click and close carry no placement ID. A subscriber that uses several placements
    /// on one facade has to remember which one it showed.
    /// </summary>
    public event OrvoInterstitialEventNone? OnInterstitialImpression;
    public event OrvoInterstitialEventNone? OnInterstitialClose;
    public event OrvoInterstitialEventOne? OnInterstitialLoadSuccess;

    /// <summary>A new facade over a new Android interstitial unit; keep the one you use.</summary>
    public static OrvoInterstitialAd GetOrvoInterstitialAd()
    {
        var facade = new OrvoInterstitialAd(InterstitialAd.GetInterstitial());
        OrvoUtil.Log("GetOrvoInterstitialAd");
        return facade;
    }

    public void LoadInterstitial(string placementID)
    {
        OrvoUtil.Log("LoadInterstitial");
        client?.LoadInterstitial(placementID);
    }

    public bool IsInterstitialAvailable(string placementID)
    {
        var available = client != null && client.IsInterstitialAvailable(placementID);
        OrvoUtil.Log(string.Format("IsInterstitialAvailable:{0}", available));
        return available;
    }

    public void ShowInterstitial(string placementID)
    {
        OrvoUtil.Log("ShowInterstitial");
        client?.ShowInterstitial(placementID);
    }

    public void DestroyInterstitial(string placementID)
    {
        OrvoUtil.Log("DestroyInterstitial");
        // The relays stay hooked after this call and the client reference is kept, so the facade
        // can still forward calls for this or another placement.
        client?.DestroyInterstitial(placementID);
    }

    void RelayLoadFailed(int code, string message)
    {
        OrvoUtil.LogError(string.Format("OnInterstitialLoadFailed. code:{0}, msg:{1}", code, message));
        var h = OnInterstitialLoadFailed; h?.Invoke(code, message);
    }

    void RelayLoadSuccess(VexaInterstitial? ad)
    {
        OrvoUtil.Log("OnInterstitialLoadSuccess");
        var h = OnInterstitialLoadSuccess; h?.Invoke(ad);
    }

    void RelayImpression()
    {
        OrvoUtil.Log("OnInterstitialImpression");
        // Subscribers run inside this call on the SDK's thread, so they must switch to the main
        // thread themselves before calling the facade's operations. Reading the event once into h
        // matters here, because the main thread may unsubscribe meanwhile.
        var h = OnInterstitialImpression; h?.Invoke();
    }

    void RelayClick()
    {
        OrvoUtil.Log("OnInterstitialClick");
        var h = OnInterstitialClick; h?.Invoke();
    }

    void RelayClose()
    {
        OrvoUtil.Log("OnInterstitialClose");
        var h = OnInterstitialClose; h?.Invoke();
    }

    void RelayError(int code, string message)
    {
        OrvoUtil.LogError(string.Format("OnInterstitialError. code:{0}, msg:{1}", code, message));
        var h = OnInterstitialError; h?.Invoke(code, message);
    }
}
