using System.Runtime.InteropServices;

namespace OrvoSDK.iOS;

/// <summary>The iOS reward-video unit. The native side calls the static callbacks below, which find the
/// newest unit made by <see cref="GetRewardVideo"/> through the process-wide handle and raise its events.</summary>
/// <remarks>Requests on the main thread. Every event is raised on the thread the native side calls on.
/// A callback after <see cref="Dispose"/> of that unit does nothing.</remarks>
public sealed class RewardVideoAd : IOrvoRewardVideoAd, IDisposable
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnLoadFailed(int n, [MarshalAs(UnmanagedType.LPUTF8Str)] string s);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnLoadSuccess([MarshalAs(UnmanagedType.LPUTF8Str)] string placementId);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnRewardedVideoStart();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnRewardedVideoPlaying();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnRewardedVideoClose();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnRewardedVideoFinish();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnRewardedVideoClick();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnRewardedVideoRewarded([MarshalAs(UnmanagedType.LPUTF8Str)] string virtualAmount);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoOnRewardedVideoError(int n, [MarshalAs(UnmanagedType.LPUTF8Str)] string s);

    static readonly ClassHandle<RewardVideoAd> Handle = new();

    // In the order the native side takes them.
    static readonly IntPtr[] CallbackPtrs =
    [
        Utils.DelegateToPtr(new OrvoOnLoadFailed(OnLoadFailedCallBack)),
        Utils.DelegateToPtr(new OrvoOnLoadSuccess(OnLoadSuccessCallBack)),
        Utils.DelegateToPtr(new OrvoOnRewardedVideoStart(OnRewardedVideoStartCallBack)),
        Utils.DelegateToPtr(new OrvoOnRewardedVideoPlaying(OnRewardedVideoPlayingCallBack)),
        Utils.DelegateToPtr(new OrvoOnRewardedVideoClose(OnRewardedVideoCloseCallBack)),
        Utils.DelegateToPtr(new OrvoOnRewardedVideoFinish(OnRewardedVideoFinishCallBack)),
        Utils.DelegateToPtr(new OrvoOnRewardedVideoClick(OnRewardedVideoClickCallBack)),
        Utils.DelegateToPtr(new OrvoOnRewardedVideoRewarded(OnRewardedVideoRewardedCallBack)),
        Utils.DelegateToPtr(new OrvoOnRewardedVideoError(OnRewardedVideoErrorCallBack)),
    ];

    IntPtr _handle;

    RewardVideoAd() { }

    /// <summary>The process-wide handle the static callbacks resolve (none before the first unit or after its Dispose).</summary>
    public static IntPtr rewardVideoAdPtr => Handle.Current;

    /// <summary>A new unit; it takes the process-wide handle over, so the native callbacks go to it.</summary>
    public static RewardVideoAd GetRewardVideo()
    {
        var ad = new RewardVideoAd();
        ad._handle = Handle.TakeOver(ad);
        Native.Call("OrvoRewardVideoSetCallbacks", CallbackPtrs.Cast<object?>().ToArray());
        return ad;
    }

    public event OrvoRewardVideoAdEventIntAndString? OnLoadFailed;
    public event OrvoRewardVideoAdEventOneVexa? OnLoadSuccess;
    public event OrvoRewardVideoAdEventNone? OnRewardedVideoStart;
    public event OrvoRewardVideoAdEventNone? OnRewardedVideoPlaying;
    public event OrvoRewardVideoAdEventNone? OnRewardedVideoClose;
    public event OrvoRewardVideoAdEventNone? OnRewardedVideoFinish;
    public event OrvoRewardVideoAdEventNone? OnRewardedVideoClick;
    public event OrvoRewardVideoAdEventOneString? OnRewardedVideoRewarded;
    public event OrvoRewardVideoAdEventIntAndString? OnRewardedVideoError;

    public void LoadRewardVideo(string id) => Native.Call("OrvoRewardVideoLoad", id);
    public bool IsRewardVideoAvailable(string id) => Native.Call<bool>("OrvoRewardVideoIsAvailable", id);
    public void ShowRewardVideo(string id) => Native.Call("OrvoRewardVideoShow", id);
    public void DestroyReward(string placementID) => Native.Call("OrvoRewardVideoDestroy", placementID);

    /// <summary>Releases this unit's handle; the native callbacks no longer reach it.</summary>
    public void Dispose()
    {
        Handle.Release(ref _handle);
        GC.SuppressFinalize(this);
    }

    ~RewardVideoAd() => Handle.Release(ref _handle);

    public static void OnLoadSuccessCallBack(string s)
    {
        var h = Handle.Resolve()?.OnLoadSuccess;
        h?.Invoke(new VexaVideo { placementId = s });
    }

    public static void OnLoadFailedCallBack(int n, string s) { var h = Handle.Resolve()?.OnLoadFailed; h?.Invoke(n, s); }
    public static void OnRewardedVideoStartCallBack() { var h = Handle.Resolve()?.OnRewardedVideoStart; h?.Invoke(); }
    public static void OnRewardedVideoPlayingCallBack() { var h = Handle.Resolve()?.OnRewardedVideoPlaying; h?.Invoke(); }
    public static void OnRewardedVideoCloseCallBack() { var h = Handle.Resolve()?.OnRewardedVideoClose; h?.Invoke(); }
    public static void OnRewardedVideoFinishCallBack() { var h = Handle.Resolve()?.OnRewardedVideoFinish; h?.Invoke(); }
    public static void OnRewardedVideoClickCallBack() { var h = Handle.Resolve()?.OnRewardedVideoClick; h?.Invoke(); }
    public static void OnRewardedVideoRewardedCallBack(string virtualAmount) { var h = Handle.Resolve()?.OnRewardedVideoRewarded; h?.Invoke(virtualAmount); }
    public static void OnRewardedVideoErrorCallBack(int n, string s) { var h = Handle.Resolve()?.OnRewardedVideoError; h?.Invoke(n, s); }
}
