using Pinworks.Engine;

namespace Pinworks.Game.Tests.AdSdk;

/// <summary>A stand-in for the SDK's plugin object that records every call and keeps the listeners
/// it is given, so a test can play the SDK's callbacks itself.</summary>
sealed class RecordingPlugin : JavaPeer
{
    readonly List<(string Method, object?[] Args)> _calls = new();

    public override string JavaClassName => OrvoSDK.Android.Utils.OrvomediaMorrowPlugin;

    public bool GdprGeo { get; set; }

    /// <summary>Answers init(token, key, listener) with onSuccessful inside the call.</summary>
    public bool AnswerInitAtOnce { get; set; }

    public IReadOnlyList<(string Method, object?[] Args)> Calls { get { lock (_calls) return _calls.ToArray(); } }

    public JavaProxy? LastListener(string method) =>
        Calls.LastOrDefault(c => c.Method == method).Args?.OfType<JavaProxy>().LastOrDefault();

    public override object? Invoke(string method, object?[] args)
    {
        lock (_calls) _calls.Add((method, args));
        if (method == "init" && AnswerInitAtOnce && args.Length == 3) ((JavaProxy)args[2]!).Invoke("onSuccessful");
        return method switch
        {
            "isGDPRGeo" => GdprGeo,
            "getRewardVideoHandler" or "getInterstitialHandler" or "getRewardedInterstitialHandler" => null,
            _ => null,
        };
    }

    /// <summary>Registers this object as the SDK's plugin.</summary>
    public RecordingPlugin Register()
    {
        JavaRegistry.Register(new JavaClassBinding(JavaClassName).Static("getInstance", _ => this));
        return this;
    }
}
