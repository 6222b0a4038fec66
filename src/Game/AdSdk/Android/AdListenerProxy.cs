using Pinworks.Engine;
using Pinworks.Game.Core;

namespace OrvoSDK.Android;

/// <summary>Base of the ad units' listener proxies: the two ways a callback reaches its ad object.</summary>
/// <remarks>Every call is skipped when the proxy holds no ad object.</remarks>
public abstract class AdListenerProxy<TAd>(string javaInterface, TAd? ad) : JavaProxy(javaInterface) where TAd : class
{
    /// <summary>The ad object the SDK's callbacks go to.</summary>
    protected TAd? Ad => ad;

    /// <summary>Passes the callback on at once, on the SDK's thread.</summary>
    protected object? Now(Action<TAd> call)
    {
        if (ad != null) call(ad);
        return null;
    }

    /// <summary>Captures the arguments and passes the callback on from the main thread on the next
    /// frame; Java entities are converted inside the queued action.</summary>
    protected object? Main(JavaArgs args, Action<TAd, JavaArgs> call)
    {
        var target = ad;
        if (target != null) ThreadUtil.RunOnMainThread(() => call(target, args));
        return null;
    }
}
