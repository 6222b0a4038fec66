/*
 * Commands go out by Java method name through one handler, and results come back through the
 * lower-case on… methods, which raise the C# events of nearly the same name. Load, availability
 * and show share one pattern: stop if there is no handler, register this unit with the plugin
 * singleton, then call Java. Callers should subscribe before loading, because an event raised with
 * no subscriber is dropped and not kept for later.
 */
using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>The Android reward-video unit. Each load, availability query and show first makes this
/// object the receiver of the SDK's reward-video callbacks, then calls the SDK's handler.</summary>
/// <remarks>Operations on the main thread. Events: see <see cref="IOrvoRewardVideoAd"/>.</remarks>
public sealed class RewardVideoAd : IOrvoRewardVideoAd
{
    /// <summary>
    /// Null when the plugin gave no handler. Load and show then return silently, without raising a
    /// failure event, and the availability query answers false.
    /// </summary>
    readonly JavaObject? _handler;

    RewardVideoAd(JavaObject? handler) { _handler = handler; }

    /// <summary>A new unit bound to the SDK's reward-video handler (none when the SDK is missing).</summary>
    public static RewardVideoAd GetRewardVideo() =>
        new(OrvomediaSDKMorrowPlugin.GetInstance().GetRewardVideoInstance());

    public event OrvoRewardVideoAdEventIntAndString? OnLoadFailed;
    public event OrvoRewardVideoAdEventOneVexa? OnLoadSuccess;
    public event OrvoRewardVideoAdEventNone? OnRewardedVideoStart;
    public event OrvoRewardVideoAdEventNone? OnRewardedVideoPlaying;
    public event OrvoRewardVideoAdEventNone? OnRewardedVideoClose;
    public event OrvoRewardVideoAdEventNone? OnRewardedVideoFinish;
    public event OrvoRewardVideoAdEventNone? OnRewardedVideoClick;
    public event OrvoRewardVideoAdEventOneString? OnRewardedVideoRewarded;
    public event OrvoRewardVideoAdEventIntAndString? OnRewardedVideoError;

    public void LoadRewardVideo(string id)
    {
        if (_handler == null) return;
        // Registration comes before the Java call so that a callback caused by this load finds
        // this unit as its receiver.
        OrvomediaSDKMorrowPlugin.GetInstance().SetRewardVideoContext(this);
        _handler.Call("loadRewardVideo", id);
    }

    public bool IsRewardVideoAvailable(string id)
    {
        // The check stands before the registration, so a unit without a handler does not take the
        // callbacks over from another unit.
        if (_handler == null) return false;
        OrvomediaSDKMorrowPlugin.GetInstance().SetRewardVideoContext(this);
        return _handler.Call<bool>("isRewardVideoAvailable", id);
    }

    public void ShowRewardVideo(string id)
    {
        if (_handler == null) return;
        OrvomediaSDKMorrowPlugin.GetInstance().SetRewardVideoContext(this);
        // Java methods are found by this text at run time, so renaming the C# method must leave
        // the string alone.
        _handler.Call("showRewardVideo", id);
    }

    public void DestroyReward(string placementID) { }

    /// <summary>
    /// The local copy fixes the subscriber list for this raise: a handler added or removed while it
    /// runs counts from the next one. A null video is passed on as null, so subscribers must check
    /// it.
    /// </summary>
    public void onLoadSuccess(VexaVideo? video) { var h = OnLoadSuccess; h?.Invoke(video); }
    public void onLoadFailed(int code, string message) { var h = OnLoadFailed; h?.Invoke(code, message); }
    public void onRewardedVideoStart() { var h = OnRewardedVideoStart; h?.Invoke(); }
    public void onRewardedVideoPlaying() { var h = OnRewardedVideoPlaying; h?.Invoke(); }
    public void onRewardedVideoClose() { var h = OnRewardedVideoClose; h?.Invoke(); }
    public void onRewardedVideoFinish() { var h = OnRewardedVideoFinish; h?.Invoke(); }
    public void onRewardedVideoClick() { var h = OnRewardedVideoClick; h?.Invoke(); }
    /// <summary>
    /// The amount reaches subscribers as the text it came in; nothing here parses it as a number.
    /// </summary>
    public void onRewardedVideoRewarded(string virualAmount) { var h = OnRewardedVideoRewarded; h?.Invoke(virualAmount); }
    public void onRewardedVideoError(int code, string message) { var h = OnRewardedVideoError; h?.Invoke(code, message); }
}
