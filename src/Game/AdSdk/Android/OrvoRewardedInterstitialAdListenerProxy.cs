using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>The SDK's rewarded-interstitial listener for one <see cref="RewardedInterstitialAd"/>. Start, playing,
/// finish and click are passed on at once on the SDK's thread; the rest on the main thread, next frame.</summary>
public sealed class OrvoRewardedInterstitialAdListenerProxy(RewardedInterstitialAd? ad)
    : AdListenerProxy<RewardedInterstitialAd>(Utils.OrvoRewardedInterstitialAdListener, ad)
{
    protected override object? OnInvoke(string method, JavaArgs args) => method switch
    {
        "onLoadSuccess" => Main(args, (a, x) => a.onLoadSuccess(Utils.GetVexaVideo(x.Object(0)))),
        "onLoadFailed" => Main(args, (a, x) => a.onLoadFailed(x.Int(0), x.String(1) ?? "")),
        "onRewardedInterstitialStart" => Now(a => a.onRewardedInterstitialStart()),
        "onRewardedInterstitialPlaying" => Now(a => a.onRewardedInterstitialPlaying()),
        "onRewardedInterstitialClose" => Main(args, (a, _) => a.onRewardedInterstitialClose()),
        "onRewardedInterstitialFinish" => Now(a => a.onRewardedInterstitialFinish()),
        "onRewardedInterstitialClick" => Now(a => a.onRewardedInterstitialClick()),
        "onRewardedInterstitialRewarded" => Main(args, (a, x) => a.onRewardedInterstitialRewarded(x.String(0) ?? "")),
        "onRewardedInterstitialError" => Main(args, (a, x) => a.onRewardedInterstitialError(x.Int(0), x.String(1) ?? "")),
        _ => Unhandled,
    };

    public override string ToString() => "OrvoRewardedInterstitialAdListenerProxy";
}
