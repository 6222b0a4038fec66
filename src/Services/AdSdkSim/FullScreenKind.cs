/*
 * Describes each full-screen ad kind as data, so one set of load and show routines can serve them
 * all by calling listener methods through the strings held here. A null callback name means the
 * kind has no such event, and SimulatedAdSdk.Call skips it. Name also selects the settings
 * override, so it must match an entry of SdkSimSettings.Kinds.
 */
namespace Pinworks.Services.AdSdkSim;

/// <summary>The Java method names of one full-screen ad kind: the handler's calls and the listener's callbacks.</summary>
internal sealed record FullScreenKind(
    string Name, string AdFormat, string HandlerGetter, string ContextSetter,
    string Load, string IsAvailable, string Show,
    string LoadSuccess, string LoadFailed, string? Start, string? Playing, string? Finish, string? Rewarded,
    string? Impression, string Close, string Error)
{
    /// <summary>
    /// Chooses the path in SimulatedAdSdk: a kind with a start callback loads a video entity and
    /// goes through PlayVideo, while Interstitial, whose Start is null, goes through
    /// PlayInterstitial.
    /// </summary>
    public bool IsVideo => Start != null;

    public static readonly FullScreenKind RewardVideo = new(
        "rewardVideo", "reward_video", "getRewardVideoHandler", "setRewardVideoContext",
        "loadRewardVideo", "isRewardVideoAvailable", "showRewardVideo",
        "onLoadSuccess", "onLoadFailed", "onRewardedVideoStart", "onRewardedVideoPlaying", "onRewardedVideoFinish",
        "onRewardedVideoRewarded", null, "onRewardedVideoClose", "onRewardedVideoError");

    public static readonly FullScreenKind RewardedInterstitial = new(
        "rewardedInterstitial", "rewarded_interstitial", "getRewardedInterstitialHandler", "setRewardedInterstitialContext",
        "loadRewardedInterstitialAd", "isRewardedInterstitialAvailable", "showRewardedInterstitialAd",
        "onLoadSuccess", "onLoadFailed", "onRewardedInterstitialStart", "onRewardedInterstitialPlaying", "onRewardedInterstitialFinish",
        "onRewardedInterstitialRewarded", null, "onRewardedInterstitialClose", "onRewardedInterstitialError");

    public static readonly FullScreenKind Interstitial = new(
        "interstitial", "interstitial", "getInterstitialHandler", "setInterstitialContext",
        "loadInterstitial", "isInterstitialAvailable", "showInterstitial",
        "onInterstitialLoadSuccess", "onInterstitialLoadFailed", null, null, null,
        null, "onInterstitialImpression", "onInterstitialClose", "onInterstitialError");

    /// <summary>
    /// Static fields initialise in textual order, so this array must stay below the kinds it lists;
    /// placed above them it would hold nulls.
    /// </summary>
    public static readonly FullScreenKind[] All = [RewardVideo, RewardedInterstitial, Interstitial];
}
