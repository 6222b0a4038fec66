/*
 * Wraps one platform banner client and logs the traffic in both directions. Both public
 * constructors build a BannerView and pass it to the private constructor, which hooks the four
 * relays to the client's events. An operation logs a line and then forwards to the client; a relay
 * logs and then raises the facade's event of the same name with the same arguments. The facade
 * keeps no banner state besides the client reference, so availability and position are whatever
 * the client answers at that moment.
 */
using OrvoSDK.Android;

namespace OrvoSDK;

/// <summary>The game's banner. Re-raises the platform banner's events behind an SDK log line.</summary>
/// <remarks>Operations on the main thread; all four events are raised on the main thread on a later frame.</remarks>
public sealed class OrvoBannerView
{
    readonly IOrvoBannerAd? client;

    /// <summary>A banner placed at x, y.</summary>
    public OrvoBannerView(string adUnitID, AdSize size, int x, int y)
        : this(new BannerView(adUnitID, size, x, y), "OrvoBannerView Constructor 1") { }

    /// <summary>A banner at a fixed <see cref="OrvoBannerPosition"/> with offsets.</summary>
    public OrvoBannerView(string adUnitID, AdSize size, int bannerPos, int offsetX, int offsetY)
        : this(new BannerView(adUnitID, size, bannerPos, offsetX, offsetY), "OrvoBannerView Constructor 2") { }

    /// <summary>
    /// The client is created as an argument of the this(...) call, so it exists before the log line
    /// is written; if creating it throws, nothing is logged here.
    /// </summary>
    OrvoBannerView(IOrvoBannerAd client, string logLine)
    {
        OrvoUtil.Log(logLine);
        this.client = client;
        client.OnAdLoaded += RelayLoaded;
        client.OnAdImpression += RelayImpression;
        client.OnAdClick += RelayClick;
        client.OnAdError += RelayError;
    }

    public event OrvoBannerEventNone? OnAdImpression;
    public event OrvoBannerEventNone? OnAdClick;
    public event OrvoBannerEventIntAndString? OnAdError;
    public event OrvoBannerEventVexa? OnAdLoaded;

    public void LoadAd()
    {
        OrvoUtil.Log("Banner LoadAd");
        client?.LoadAd();
    }

    public void LoadFixedBannerAd()
    {
        OrvoUtil.Log("Banner LoadFixedBannerAd");
        client?.LoadFixedBannerAd();
    }

    public void LoadCachedBannerAd()
    {
        OrvoUtil.Log("Banner LoadCachedBannerAd");
        client?.LoadCachedBannerAd();
    }

    public bool IsBannerAdAvailable()
    {
        var available = client != null && client.IsBannerAdAvailable();
        OrvoUtil.Log(string.Format("Banner IsBannerAdAvailable:{0}", available));
        return available;
    }

    public void ShowBannerAd()
    {
        OrvoUtil.Log("Banner ShowBannerAd");
        client?.ShowBannerAd();
    }

    public void HideAd()
    {
        OrvoUtil.Log("Banner HideAd");
        client?.HideAd();
    }

    public float GetBannerYPosInPixel()
    {
        // Without a client the answer is 0, which can also be a real position. The invariant
        // culture fixes the decimal point in the log: 12.5 is written as 12.5 and not as 12,5.
        var y = client?.GetBannerYPosInPixel() ?? 0;
        OrvoUtil.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Banner GetBannerYPosInPixel:{0}", y));
        return y;
    }

    public void AddTestAreaAtBottom()
    {
        OrvoUtil.Log("Banner AddTestAreaAtBottom");
        client?.AddTestAreaAtBottom();
    }

    void RelayLoaded(VexaBanner? banner)
    {
        OrvoUtil.Log("Banner OnAdLoaded");
        // The event is read once into h, so a handler removed between the null test and the call
        // can't make the call fail on null.
        var h = OnAdLoaded; h?.Invoke(banner);
    }

    void RelayImpression()
    {
        OrvoUtil.Log("Banner OnAdImpression");
        var h = OnAdImpression; h?.Invoke();
    }

    void RelayClick()
    {
        OrvoUtil.Log("Banner OnAdClick");
        var h = OnAdClick; h?.Invoke();
    }

    void RelayError(int code, string message)
    {
        OrvoUtil.LogError(string.Format("Banner OnAdError. code:{0}, msg:{1}", code, message));
        var h = OnAdError; h?.Invoke(code, message);
    }
}
