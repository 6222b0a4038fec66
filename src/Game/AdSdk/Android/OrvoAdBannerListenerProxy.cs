using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>The SDK's banner listener for one request of a <see cref="BannerView"/>. The layout
/// getters answer at once on the SDK's thread; the four callbacks go through the main thread.</summary>
public sealed class OrvoAdBannerListenerProxy(BannerView? banner)
    : AdListenerProxy<BannerView>(Utils.OrvoAdBannerListener, banner)
{
    protected override object? OnInvoke(string method, JavaArgs args) => method switch
    {
        "getBannerID" => Ad?.getBannerID() ?? "",
        "getPoX" => Ad?.getPoX() ?? 0,
        "getPoY" => Ad?.getPoY() ?? 0,
        "getFixedPos" => Ad?.getBannerPos() ?? 0,
        "getOffsetX" => Ad?.getOffsetX() ?? 0,
        "getOffsetY" => Ad?.getOffsetY() ?? 0,
        "getSizeWidth" => Ad?.getSizeWidth() ?? 0,
        "getSizeHeight" => Ad?.getSizeHeight() ?? 0,
        "toString" => ToString(),
        "onAdLoaded" => Main(args, (a, x) => a.onAdLoaded(Utils.GetVexaBanner(x.Object(0)))),
        "onAdError" => Main(args, (a, x) => a.onAdError(x.Int(0), x.String(1) ?? "")),
        "onAdImpression" => Main(args, (a, _) => a.onAdImpression()),
        "onAdClick" => Main(args, (a, _) => a.onAdClick()),
        _ => Unhandled,
    };

    public override string ToString() => "OrvoAdBannerListenerProxy " + (Ad?.getBannerID() ?? "");
}
