using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>The SDK's reward-video listener for one <see cref="RewardVideoAd"/>. Start, playing,
/// finish and click are passed on at once on the SDK's thread; the rest on the main thread, next frame.</summary>
public sealed class OrvoRewardVideoAdListenerProxy(RewardVideoAd? ad)
    : AdListenerProxy<RewardVideoAd>(Utils.OrvoRewardVideoListener, ad)
{
    protected override object? OnInvoke(string method, JavaArgs args) => method switch
    {
        "onLoadSuccess" => Main(args, (a, x) => a.onLoadSuccess(Utils.GetVexaVideo(x.Object(0)))),
        "onLoadFailed" => Main(args, (a, x) => a.onLoadFailed(x.Int(0), x.String(1) ?? "")),
        "onRewardedVideoStart" => Now(a => a.onRewardedVideoStart()),
        "onRewardedVideoPlaying" => Now(a => a.onRewardedVideoPlaying()),
        "onRewardedVideoClose" => Main(args, (a, _) => a.onRewardedVideoClose()),
        "onRewardedVideoFinish" => Now(a => a.onRewardedVideoFinish()),
        "onRewardedVideoClick" => Now(a => a.onRewardedVideoClick()),
        "onRewardedVideoRewarded" => Main(args, (a, x) => a.onRewardedVideoRewarded(x.String(0) ?? "")),
        "onRewardedVideoError" => Main(args, (a, x) => a.onRewardedVideoError(x.Int(0), x.String(1) ?? "")),
        _ => Unhandled,
    };

    public override string ToString() => "OrvoRewardVideoAdListenerProxy";
}
