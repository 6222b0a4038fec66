/*
 * Each operation checks the handler, registers this unit with the plugin singleton and only then
 * calls Java by method name. Answers come back later through the lower-case on… methods, which
 * pass their arguments unchanged to the matching event. The registration is repeated on each call,
 * so with several units in use the one about to call is registered first. Its calls and callbacks
 * use their own handler and context, apart from those of the reward-video unit.
 */
using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>The Android rewarded-interstitial unit. Each load, availability query and show first makes this
/// object the receiver of the SDK's rewarded-interstitial callbacks, then calls the SDK's handler.</summary>
/// <remarks>Operations on the main thread. Events: see <see cref="IOrvoRewardedInterstitialAd"/>.</remarks>
public sealed class RewardedInterstitialAd : IOrvoRewardedInterstitialAd
{
    /// <summary>
    /// Set once in the constructor and null when the plugin had no handler to give. A unit created
    /// in that state stays inert for its whole life; a new one must be obtained to try again.
    /// </summary>
    readonly JavaObject? _handler;

    RewardedInterstitialAd(JavaObject? handler) { _handler = handler; }

    /// <summary>A new unit bound to the SDK's rewarded-interstitial handler (none when the SDK is missing).</summary>
    public static RewardedInterstitialAd GetRewardedInterstitial() =>
        new(OrvomediaSDKMorrowPlugin.GetInstance().GetRewardedInterstitialInstance());

    public event OrvoRewardedInterstitialAdEventIntAndString? OnLoadFailed;
    public event OrvoRewardedInterstitialAdEventOneVexa? OnLoadSuccess;
    public event OrvoRewardedInterstitialAdEventNone? OnRewardedInterstitialStart;
    public event OrvoRewardedInterstitialAdEventNone? OnRewardedInterstitialPlaying;
    public event OrvoRewardedInterstitialAdEventNone? OnRewardedInterstitialClose;
    public event OrvoRewardedInterstitialAdEventNone? OnRewardedInterstitialFinish;
    public event OrvoRewardedInterstitialAdEventNone? OnRewardedInterstitialClick;
    public event OrvoRewardedInterstitialAdEventOneString? OnRewardedInterstitialRewarded;
    public event OrvoRewardedInterstitialAdEventIntAndString? OnRewardedInterstitialError;

    public void LoadRewardedInterstitial(string id)
    {
        if (_handler == null) return;
        OrvomediaSDKMorrowPlugin.GetInstance().SetRewardedInterstitialContext(this);
        // The Java names for load and show end in "Ad" while the availability query's does not, so
        // these strings cannot be derived from the C# method names.
        _handler.Call("loadRewardedInterstitialAd", id);
    }

    public bool IsRewardedInterstitialAvailable(string id)
    {
        // False therefore has two meanings: the SDK said no, or there is no handler to ask.
        if (_handler == null) return false;
        // Even this query registers the unit, so asking about availability also decides who
        // receives later callbacks.
        OrvomediaSDKMorrowPlugin.GetInstance().SetRewardedInterstitialContext(this);
        return _handler.Call<bool>("isRewardedInterstitialAvailable", id);
    }

    public void ShowRewardedInterstitial(string id)
    {
        if (_handler == null) return;
        OrvomediaSDKMorrowPlugin.GetInstance().SetRewardedInterstitialContext(this);
        _handler.Call("showRewardedInterstitialAd", id);
    }

    public void DestroyRewardedInterstitial(string placementID) { }

    /// <summary>
    /// Subscribers run inside this call, on the caller's thread and in subscription order; an
    /// exception from one stops the rest and goes back to the caller.
    /// </summary>
    public void onLoadSuccess(VexaVideo? video) { var h = OnLoadSuccess; h?.Invoke(video); }
    public void onLoadFailed(int code, string message) { var h = OnLoadFailed; h?.Invoke(code, message); }
    public void onRewardedInterstitialStart() { var h = OnRewardedInterstitialStart; h?.Invoke(); }
    public void onRewardedInterstitialPlaying() { var h = OnRewardedInterstitialPlaying; h?.Invoke(); }
    public void onRewardedInterstitialClose() { var h = OnRewardedInterstitialClose; h?.Invoke(); }
    public void onRewardedInterstitialFinish() { var h = OnRewardedInterstitialFinish; h?.Invoke(); }
    public void onRewardedInterstitialClick() { var h = OnRewardedInterstitialClick; h?.Invoke(); }
    /// <summary>
    /// The amount stays a text, and with no subscriber the reward report is dropped, so whoever
    /// grants rewards must be subscribed before the show.
    /// </summary>
    public void onRewardedInterstitialRewarded(string virualAmount) { var h = OnRewardedInterstitialRewarded; h?.Invoke(virualAmount); }
    public void onRewardedInterstitialError(int code, string message) { var h = OnRewardedInterstitialError; h?.Invoke(code, message); }
}
