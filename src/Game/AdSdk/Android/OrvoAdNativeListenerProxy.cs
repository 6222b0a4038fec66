using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>The SDK's native-ad listener for one request of a <see cref="NativeAd"/>. The layout
/// getters answer at once on the SDK's thread; the four callbacks go through the main thread.</summary>
public sealed class OrvoAdNativeListenerProxy(NativeAd? native)
    : AdListenerProxy<NativeAd>(Utils.OrvoAdNativeListener, native)
{
    protected override object? OnInvoke(string method, JavaArgs args) => method switch
    {
        "getNativeID" => Ad?.getNativeID() ?? "",
        "getOrvomediaTemplate" => Ad?.getOrvomediaTemplate() ?? 0,
        "getPoX" => Ad?.getPoX() ?? 0,
        "getPoY" => Ad?.getPoY() ?? 0,
        "getSizeWidth" => Ad?.getSizeWidth() ?? 0,
        "toString" => ToString(),
        "onTemplateImpression" => Main(args, (a, _) => a.onTemplateImpression()),
        "onTemplateClick" => Main(args, (a, _) => a.onTemplateClick()),
        "onTemplateError" => Main(args, (a, x) => a.onTemplateError(x.Int(0), x.String(1) ?? "")),
        "onRequestFinish" => Main(args, (a, x) => a.onRequestFinish(Utils.GetOrvoEvent(x.Object(0)), Utils.GetVexaNative(x.Object(1)))),
        _ => Unhandled,
    };

    public override string ToString() =>
        Ad == null ? "OrvoAdNativeListenerProxy (no native ad)"
                   : $"OrvoAdNativeListenerProxy {Ad.getNativeID()} template {Ad.getOrvomediaTemplate()} at {Ad.getPoX()},{Ad.getPoY()} width {Ad.getSizeWidth()}";
}
