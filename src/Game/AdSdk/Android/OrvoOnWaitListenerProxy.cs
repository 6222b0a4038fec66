using Pinworks.Engine;
using Pinworks.Game.Core;

namespace OrvoSDK.Android;

/// <summary>Receives "ad cached" from the SDK and raises <see cref="back"/> on the main thread, next frame.</summary>
public sealed class OrvoOnWaitListenerProxy() : JavaProxy(Utils.OrvoOnWaitListener)
{
    /// <summary>Raised on the main thread with the text the SDK gave.</summary>
    public event OrvoWaitBack? back;

    protected override object? OnInvoke(string method, JavaArgs args) => method switch
    {
        "waitBack" => Void(() => QueueBack(args.String(0) ?? "")),
        _ => Unhandled,
    };

    void QueueBack(string text) => ThreadUtil.RunOnMainThread(() =>
    {
        var handlers = back;
        handlers?.Invoke(text);
    });
}
