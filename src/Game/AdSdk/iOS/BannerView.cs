using System.Runtime.InteropServices;

namespace OrvoSDK.iOS;

/// <summary>The iOS banner. Each banner has a handle of its own (<see cref="client"/>) that the native
/// side passes back as the first argument of every banner callback; the static callbacks raise the
/// event on the banner it names, and do nothing for a handle of a disposed banner or of another class.</summary>
/// <remarks>Requests on the main thread; events on the thread the native side calls on.</remarks>
public sealed class BannerView : IOrvoBannerAd, IDisposable
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnBannerAdImpression(IntPtr clientPtr);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnBannerAdClick(IntPtr clientPtr);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnBannerAdError(IntPtr clientPtr, int n, [MarshalAs(UnmanagedType.LPUTF8Str)] string s);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnBannerAdLoaded(IntPtr clientPtr, [MarshalAs(UnmanagedType.LPUTF8Str)] string s);

    static readonly IntPtr[] CallbackPtrs =
    [
        Utils.DelegateToPtr(new OrvoOnBannerAdImpression(OnBannerAdImpressionCallBack)),
        Utils.DelegateToPtr(new OrvoOnBannerAdClick(OnBannerAdClickCallBack)),
        Utils.DelegateToPtr(new OrvoOnBannerAdError(OnBannerAdErrorCallBack)),
        Utils.DelegateToPtr(new OrvoOnBannerAdLoaded(OnBannerAdLoadedCallBack)),
    ];

    IntPtr _client;
    readonly string adID;
    readonly AdSize size;
    readonly int x, y, offsetX, offsetY;
    readonly int mPos = -1;

    /// <summary>A banner placed at x, y.</summary>
    public BannerView(string adUnitID, AdSize size, int x, int y)
    {
        adID = adUnitID;
        this.size = size;
        this.x = x;
        this.y = y;
        Create();
    }

    /// <summary>A banner at a fixed <see cref="OrvoBannerPosition"/> with offsets.</summary>
    public BannerView(string adUnitID, AdSize size, int bannerPos, int offsetX, int offsetY)
    {
        adID = adUnitID;
        this.size = size;
        mPos = bannerPos;
        this.offsetX = offsetX;
        this.offsetY = offsetY;
        Create();
    }

    void Create()
    {
        _client = Utils.PinHandle(this);
        Native.Call("OrvoBannerSetCallbacks", CallbackPtrs.Cast<object?>().ToArray());
        Native.Call("OrvoBannerCreate", _client, adID, size.Width, size.Height, x, y, mPos, offsetX, offsetY);
    }

    /// <summary>This banner's handle (none once disposed).</summary>
    public IntPtr client => _client;

    public event OrvoBannerEventNone? OnAdImpression;
    public event OrvoBannerEventNone? OnAdClick;
    public event OrvoBannerEventIntAndString? OnAdError;
    public event OrvoBannerEventVexa? OnAdLoaded;

    public void LoadAd() => Native.Call("OrvoBannerLoad", _client);
    public void LoadFixedBannerAd() => Native.Call("OrvoBannerLoadFixed", _client);
    public void LoadCachedBannerAd() => Native.Call("OrvoBannerLoadCached", _client);
    public bool IsBannerAdAvailable() => false;
    public void ShowBannerAd() => Native.Call("OrvoBannerShow", _client);
    public void HideAd() => Native.Call("OrvoBannerHide", _client);
    public float GetRenderingHeight() => 1;
    public float GetBannerYPosInPixel() => 0;
    public void AddTestAreaAtBottom() => Native.Call("OrvoBannerAddTestAreaAtBottom", _client);

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    ~BannerView() => Release();

    void Release()
    {
        var handle = Interlocked.Exchange(ref _client, IntPtr.Zero);
        if (handle == IntPtr.Zero) return;
        Native.Call("OrvoBannerDestroy", handle);
        Utils.ReleaseHandle(handle);
    }

    public static void OnBannerAdLoadedCallBack(IntPtr clientPtr, string s)
    {
        var h = Utils.Resolve<BannerView>(clientPtr)?.OnAdLoaded;
        h?.Invoke(new VexaBanner { placementId = s });
    }

    public static void OnBannerAdImpressionCallBack(IntPtr clientPtr) { var h = Utils.Resolve<BannerView>(clientPtr)?.OnAdImpression; h?.Invoke(); }
    public static void OnBannerAdClickCallBack(IntPtr clientPtr) { var h = Utils.Resolve<BannerView>(clientPtr)?.OnAdClick; h?.Invoke(); }
    public static void OnBannerAdErrorCallBack(IntPtr clientPtr, int n, string s) { var h = Utils.Resolve<BannerView>(clientPtr)?.OnAdError; h?.Invoke(n, s); }
}
