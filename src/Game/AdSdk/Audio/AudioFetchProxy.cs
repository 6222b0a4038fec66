using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>The SDK's listener of one audio fetch: each callback is passed on at once, on the SDK's thread.</summary>
public sealed class AudioFetchProxy(Action? onSuccess, Action<int, string>? onFailed) : JavaProxy(Utils.OrvoAudioStartListener)
{
    public Action? OnSuccess => onSuccess;
    public Action<int, string>? OnFailed => onFailed;

    protected override object? OnInvoke(string method, JavaArgs args) => method switch
    {
        "startSuccess" => Void(() => onSuccess?.Invoke()),
        "startFailed" => Void(() => onFailed?.Invoke(args.Int(0), args.String(1) ?? "")),
        _ => Unhandled,
    };

    public override string ToString() => "AudioFetchProxy";
}
