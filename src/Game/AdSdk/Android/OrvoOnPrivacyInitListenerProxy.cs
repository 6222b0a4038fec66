using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>Receives the end of a privacy initialisation (no request of this game hands it to the SDK).</summary>
public sealed class OrvoOnPrivacyInitListenerProxy(Action? finish) : JavaProxy(Utils.OrvoOnPrivacyInitListener)
{
    protected override object? OnInvoke(string method, JavaArgs args) => method switch
    {
        "onInitCompleted" => Void(() => finish?.Invoke()),
        _ => Unhandled,
    };
}
