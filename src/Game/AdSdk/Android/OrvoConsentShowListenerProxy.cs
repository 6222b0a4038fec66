using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>Receives the end of the consent flow; the callbacks run on the SDK's thread.</summary>
public sealed class OrvoConsentShowListenerProxy(Action? success, Action<int, string>? failed)
    : JavaProxy(Utils.OrvoOnConsentShowListener)
{
    protected override object? OnInvoke(string method, JavaArgs args) => method switch
    {
        "onShowSuccess" => Void(() => success?.Invoke()),
        "onShowFailed" => Void(() => failed?.Invoke(args.Int(0), args.String(1) ?? "")),
        _ => Unhandled,
    };
}
