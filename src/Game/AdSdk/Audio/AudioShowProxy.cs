/*
 * AndroidAudioAd.Show creates one of these per show from its events' current delegates; the SDK's
 * calls then enter OnInvoke by method name and run the matching delegate.
 */
using OrvoSDK.Android;
using Pinworks.Engine;

/// <summary>The SDK's listener of one audio show: each callback is passed on at once, on the SDK's thread.</summary>
public sealed class AudioShowProxy : JavaProxy
{
    /// <summary>
    /// Null when the event had no subscriber at the show; subscribing later does not change this
    /// listener.
    /// </summary>
    readonly Action? _onImpression;
    readonly Action? _onClick;
    readonly Action<int, string>? _onError;
    readonly Action? _onReward;
    readonly Action? _onClose;

    public AudioShowProxy(Action? onImpression, Action? onClick, Action<int, string>? onError, Action? onReward, Action? onClose)
        : base(Utils.OrvoAudioShowListener)
    {
        _onImpression = onImpression;
        _onClick = onClick;
        _onError = onError;
        _onReward = onReward;
        _onClose = onClose;
    }

    /// <summary>
    /// A missing error message becomes an empty text, so onError subscribers never get null. Names
    /// not listed answer Unhandled.
    /// </summary>
    protected override object? OnInvoke(string method, JavaArgs args) => method switch
    {
        "onImpression" => Void(() => _onImpression?.Invoke()),
        "onClick" => Void(() => _onClick?.Invoke()),
        "onError" => Void(() => _onError?.Invoke(args.Int(0), args.String(1) ?? "")),
        "onReward" => Void(() => _onReward?.Invoke()),
        "onClose" => Void(() => _onClose?.Invoke()),
        _ => Unhandled,
    };

    public override string ToString() => "AudioShowProxy";
}
