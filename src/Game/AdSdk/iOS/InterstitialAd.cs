/*
 * Sends interstitial requests to the native SDK by placement ID and turns its answers into events
 * on one managed unit. GetInterstitial makes a unit, gives it the shared handle and then registers
 * the static callbacks. A native callback carries no unit, so each one resolves the shared handle
 * and raises the matching event there. A unit therefore gets events only while it is the newest
 * one made and not yet disposed.
 */
using System.Runtime.InteropServices;
using Pinworks.Engine;

namespace OrvoSDK.iOS;

/// <summary>The iOS interstitial unit; its native callbacks find the newest unit made by
/// <see cref="GetInterstitial"/> through the process-wide handle.</summary>
/// <remarks>Requests on the main thread; events on the thread the native side calls on.</remarks>
public sealed class InterstitialAd : IOrvoInterstitialAd, IDisposable
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnInterstitialLoadSuccess([MarshalAs(UnmanagedType.LPUTF8Str)] string s);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnInterstitialLoadFailed(int n, [MarshalAs(UnmanagedType.LPUTF8Str)] string s);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnInterstitialClose();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnInterstitialClick();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnInterstitialError(int n, [MarshalAs(UnmanagedType.LPUTF8Str)] string s);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnInterstitialImpression();

    /// <summary>
    /// Shared by all units. After units A and B are made in turn, callbacks reach B; disposing A
    /// leaves B in place, while disposing B empties the handle and does not give it back to A.
    /// </summary>
    static readonly ClassHandle<InterstitialAd> Handle = new();

    /// <summary>
    /// The order is the argument order of OrvoInterstitialSetCallbacks: load success, load failed,
    /// close, click, error, impression. Swapping two entries would make native code call a function
    /// with another meaning or signature.
    /// </summary>
    static readonly IntPtr[] CallbackPtrs =
    [
        Utils.DelegateToPtr(new OrvoOnInterstitialLoadSuccess(OnInterstitialLoadSuccessCallBack)),
        Utils.DelegateToPtr(new OrvoOnInterstitialLoadFailed(OnInterstitialLoadFailedCallBack)),
        Utils.DelegateToPtr(new OrvoOnInterstitialClose(OnInterstitialCloseCallBack)),
        Utils.DelegateToPtr(new OrvoOnInterstitialClick(OnInterstitialClickCallBack)),
        Utils.DelegateToPtr(new OrvoOnInterstitialError(OnInterstitialErrorCallBack)),
        Utils.DelegateToPtr(new OrvoOnInterstitialImpression(OnInterstitialImpressionCallBack)),
    ];

    /// <summary>
    /// This unit's own handle, zero once released; it stays set when a newer unit takes over the
    /// shared one.
    /// </summary>
    IntPtr _handle;

    InterstitialAd() { }

    public static IntPtr interstitialAdPtr => Handle.Current;

    public static InterstitialAd GetInterstitial()
    {
        var ad = new InterstitialAd();
        // Taken over before the callbacks are registered, so a callback that comes at once already
        // finds this unit.
        ad._handle = Handle.TakeOver(ad);
        // The cast to object spreads the six pointers into six separate arguments; passed as it
        // is, the IntPtr array would arrive as a single argument.
        Native.Call("OrvoInterstitialSetCallbacks", CallbackPtrs.Cast<object?>().ToArray());
        return ad;
    }

    public event OrvoInterstitialEventTwo? OnInterstitialLoadFailed;
    public event OrvoInterstitialEventTwo? OnInterstitialError;
    public event OrvoInterstitialEventNone? OnInterstitialClick;
    public event OrvoInterstitialEventNone? OnInterstitialImpression;
    public event OrvoInterstitialEventNone? OnInterstitialClose;
    public event OrvoInterstitialEventOne? OnInterstitialLoadSuccess;

    public void LoadInterstitial(string placementID) => Native.Call("OrvoInterstitialLoad", placementID);
    public bool IsInterstitialAvailable(string placementID) => Native.Call<bool>("OrvoInterstitialIsAvailable", placementID);
    public void ShowInterstitial(string placementID) => Native.Call("OrvoInterstitialShow", placementID);
    public void DestroyInterstitial(string placementID) => Native.Call("OrvoInterstitialDestroy", placementID);

    public void Dispose()
    {
        // Release swaps the field to zero first, so a second Dispose does nothing. No native
        // request is sent here; DestroyInterstitial is the separate call for a placement.
        Handle.Release(ref _handle);
        GC.SuppressFinalize(this);
    }

    ~InterstitialAd() => Handle.Release(ref _handle);

    public static void OnInterstitialLoadSuccessCallBack(string s)
    {
        var h = Handle.Resolve()?.OnInterstitialLoadSuccess;
        h?.Invoke(new VexaInterstitial { adId = s });
    }

    public static void OnInterstitialCloseCallBack()
    {
        // The numbered lines show how far a close got: 1 it arrived, 2 a live unit was found, 3
        // that unit has a subscriber.
        Log.Info("InterstitialAdclose 1------");
        var ad = Handle.Resolve();
        if (ad == null) return;
        Log.Info("InterstitialAdclose 2------");
        // Copied to a local so that a handler removed on another thread after the null check
        // cannot make the call fail.
        var h = ad.OnInterstitialClose;
        if (h == null) return;
        Log.Info("InterstitialAdclose 3------");
        h();
    }

    public static void OnInterstitialClickCallBack()
    {
        Log.Info("InterstitialAdclick 1------");
        var ad = Handle.Resolve();
        if (ad == null) return;
        Log.Info("InterstitialAdclick 2------");
        var h = ad.OnInterstitialClick;
        if (h == null) return;
        Log.Info("InterstitialAdclick 3------");
        h();
    }

    public static void OnInterstitialLoadFailedCallBack(int n, string s) { var h = Handle.Resolve()?.OnInterstitialLoadFailed; h?.Invoke(n, s); }
    public static void OnInterstitialImpressionCallBack() { var h = Handle.Resolve()?.OnInterstitialImpression; h?.Invoke(); }
    public static void OnInterstitialErrorCallBack(int n, string s) { var h = Handle.Resolve()?.OnInterstitialError; h?.Invoke(n, s); }
}
