namespace OrvoSDK.Android;

/// <summary>The Android banner: its placement, size and place on screen, read by the SDK through the
/// listener proxy built for each request.</summary>
/// <remarks>Operations on the main thread; the fields are set at construction only, so the SDK may read
/// them from its threads. Events: all four on the main thread, next frame.</remarks>
public sealed class BannerView : IOrvoBannerAd
{
    readonly string adID;
    readonly AdSize size;
    readonly int x;
    readonly int y;
    readonly int offsetX;
    readonly int offsetY;
    readonly int bannerPos = -1;

    /// <summary>A banner placed at x, y (no fixed position).</summary>
    public BannerView(string adUnitID, AdSize size, int x, int y)
    {
        adID = adUnitID;
        this.size = size;
        this.x = x;
        this.y = y;
    }

    /// <summary>A banner at a fixed <see cref="OrvoBannerPosition"/> with offsets.</summary>
    public BannerView(string adUnitID, AdSize size, int bannerPos, int offsetX, int offsetY)
    {
        adID = adUnitID;
        this.size = size;
        this.bannerPos = bannerPos;
        this.offsetX = offsetX;
        this.offsetY = offsetY;
    }

    public event OrvoBannerEventNone? OnAdImpression;
    public event OrvoBannerEventNone? OnAdClick;
    public event OrvoBannerEventIntAndString? OnAdError;
    public event OrvoBannerEventVexa? OnAdLoaded;

    // Banners never create the plugin: it exists once the client was created.
    static OrvomediaSDKMorrowPlugin? Plugin => OrvomediaSDKMorrowPlugin.Current;

    public void LoadAd() => Plugin?.LoadBannerAD(new OrvoAdBannerListenerProxy(this));

    public void LoadFixedBannerAd()
    {
        if (bannerPos == -1) return;
        Plugin?.LoadFixedBannerAD(new OrvoAdBannerListenerProxy(this));
    }

    public void LoadCachedBannerAd() => Plugin?.LoadCachedBannerAd(new OrvoAdBannerListenerProxy(this));

    public bool IsBannerAdAvailable() => Plugin?.IsBannerAdAvailable(adID) ?? false;

    public void ShowBannerAd() => Plugin?.ShowBannerAd(new OrvoAdBannerListenerProxy(this));

    public void HideAd() => Plugin?.HideBannerAD(adID);

    /// <summary>Always 0 on Android.</summary>
    public float GetBannerYPosInPixel() => 0;

    /// <summary>No effect on Android.</summary>
    public void AddTestAreaAtBottom() { }

    public string getBannerID() => adID;
    public int getPoX() => x;
    public int getPoY() => y;
    public int getBannerPos() => bannerPos;
    public int getOffsetX() => offsetX;
    public int getOffsetY() => offsetY;
    public int getSizeWidth() => size.Width;
    public int getSizeHeight() => size.Height;

    public void onAdLoaded(VexaBanner? banner) { var h = OnAdLoaded; h?.Invoke(banner); }
    public void onAdError(int code, string message) { var h = OnAdError; h?.Invoke(code, message); }
    public void onAdImpression() { var h = OnAdImpression; h?.Invoke(); }
    public void onAdClick() { var h = OnAdClick; h?.Invoke(); }
}
