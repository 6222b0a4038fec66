/*
 * Sets out the load, availability check, show and destroy calls of a rewarded interstitial, with
 * the events that report back. The placement id is passed on each call, so one unit can serve
 * several placements.
 */
namespace OrvoSDK;

/// <summary>A platform rewarded-interstitial unit; threads as for <see cref="IOrvoRewardVideoAd"/>.</summary>
public interface IOrvoRewardedInterstitialAd
{
    /// <summary>
    /// Carries only a code and message, so the handler cannot tell from its arguments which
    /// placement failed.
    /// </summary>
    event OrvoRewardedInterstitialAdEventIntAndString OnLoadFailed;
    event OrvoRewardedInterstitialAdEventOneVexa OnLoadSuccess;
    event OrvoRewardedInterstitialAdEventNone OnRewardedInterstitialStart;
    event OrvoRewardedInterstitialAdEventNone OnRewardedInterstitialPlaying;
    event OrvoRewardedInterstitialAdEventNone OnRewardedInterstitialClose;
    event OrvoRewardedInterstitialAdEventNone OnRewardedInterstitialFinish;
    event OrvoRewardedInterstitialAdEventNone OnRewardedInterstitialClick;
    /// <summary>
    /// Deferred to a later frame, unlike finish, so a finish handler must not assume the reward has
    /// already been delivered.
    /// </summary>
    event OrvoRewardedInterstitialAdEventOneString OnRewardedInterstitialRewarded;
    event OrvoRewardedInterstitialAdEventIntAndString OnRewardedInterstitialError;
    void LoadRewardedInterstitial(string id);
    bool IsRewardedInterstitialAvailable(string id);
    void ShowRewardedInterstitial(string id);
    void DestroyRewardedInterstitial(string placementID);
}
