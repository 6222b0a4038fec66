using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>Receives the SDK's initialisation result; the callbacks run on the SDK's thread.</summary>
public sealed class OrvoOnInitListenerProxy(Action? success, Action<int, string>? failed)
    : JavaProxy(Utils.OrvoOnInitListener)
{
    protected override object? OnInvoke(string method, JavaArgs args) => method switch
    {
        "onSuccessful" => Void(() => success?.Invoke()),
        "onFailed" => Void(() => failed?.Invoke(args.Int(0), args.String(1) ?? "")),
        _ => Unhandled,
    };
}
