using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>The SDK's interstitial listener for one <see cref="InterstitialAd"/>. Impression and click
/// are passed on at once on the SDK's thread; the rest on the main thread, next frame.</summary>
public sealed class OrvoInterstitialListenerProxy(InterstitialAd? ad)
    : AdListenerProxy<InterstitialAd>(Utils.OrvoInterstitialListener, ad)
{
    protected override object? OnInvoke(string method, JavaArgs args) => method switch
    {
        "onInterstitialLoadSuccess" => Main(args, (a, x) => a.onInterstitialLoadSuccess(Utils.GetVexaInterstitial(x.Object(0)))),
        "onInterstitialLoadFailed" => Main(args, (a, x) => a.onInterstitialLoadFailed(x.Int(0), x.String(1) ?? "")),
        "onInterstitialImpression" => Now(a => a.onInterstitialImpression()),
        "onInterstitialClick" => Now(a => a.onInterstitialClick()),
        "onInterstitialClose" => Main(args, (a, _) => a.onInterstitialClose()),
        "onInterstitialError" => Main(args, (a, x) => a.onInterstitialError(x.Int(0), x.String(1) ?? "")),
        _ => Unhandled,
    };

    public override string ToString() => "OrvoInterstitialListenerProxy";
}
