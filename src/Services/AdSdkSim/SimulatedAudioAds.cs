using Pinworks.Engine;

namespace Pinworks.Services.AdSdkSim;

/// <summary>The SDK's audio-ad object (Java class OrvoAudioAd): fetches complete after the load delay
/// on a worker thread; a show runs on a thread of its own while the overlay's audio card is up, for
/// the "audio" section's video seconds, plays the ad jingle through the engine's audio meanwhile (on
/// the main thread), and reports impression, click, reward and close to the listener given with the
/// show. Without a sound device a show reports a play error.</summary>
/// <remarks>Calls from any thread; state under one lock that is never held while a listener is called.
/// Settings: the "audio" override section (fillRate, loadDelaySeconds, videoSeconds, loadError, showError).</remarks>
public sealed class SimulatedAudioAds(SimulatedAdSdk sdk) : JavaPeer
{
    const string Kind = "audio";
    readonly object _gate = new();
    readonly Dictionary<string, SimAd> _loaded = new();
    bool _showing;
    volatile bool _paused;
    AudioSource? _sound;   // main thread only

    public override string JavaClassName => SimNames.AudioAd;

    public override object? Invoke(string method, object?[] args)
    {
        var placement = args.ElementAtOrDefault(0) as string ?? "";
        switch (method)
        {
            case "startFetch": StartFetch(placement, args.ElementAtOrDefault(1) as JavaProxy); return null;
            case "isAvailable": lock (_gate) return _loaded.ContainsKey(placement);
            case "show": Show(placement, args.ElementAtOrDefault(1) as JavaProxy); return null;
            case "pause": _paused = true; OnMain(s => s.Pause()); sdk.Say($"audio {placement}: paused"); return null;
            case "resume": _paused = false; OnMain(s => s.UnPause()); sdk.Say($"audio {placement}: resumed"); return null;
            default: throw NoSuchMethod(method, args);
        }
    }

    void StartFetch(string placement, JavaProxy? listener)
    {
        var s = sdk.Settings.For(Kind);
        sdk.RunLater(s.LoadDelaySeconds, () =>
        {
            var error = s.LoadError;
            if (error == null && sdk.Roll() >= s.FillRate) error = new SimError(2002, "no fill");
            if (error != null)
            {
                sdk.Say($"audio {placement}: fetch failed ({error.Code})");
                listener?.Invoke("startFailed", error.Code, error.Message);
                return;
            }
            var ad = sdk.Pick();
            lock (_gate) _loaded[placement] = ad;
            sdk.Say($"audio {placement}: fetched \"{ad.Title}\"");
            listener?.Invoke("startSuccess");
        });
    }

    void Show(string placement, JavaProxy? listener)
    {
        var s = sdk.Settings.For(Kind);
        SimError? refusal = s.ShowError;
        SimAd? ad = null;
        lock (_gate)
        {
            if (refusal == null && _showing) refusal = new SimError(2006, "another audio ad is playing");
            if (refusal == null && !_loaded.ContainsKey(placement)) refusal = new SimError(2008, $"no audio ad is cached for placement {placement}");
            if (refusal == null && AudioSource.Output == null) refusal = new SimError(2006, "no sound device: the audio ad cannot play");
            if (refusal == null) _loaded.Remove(placement, out ad);
            if (refusal == null) _showing = true;
        }
        if (refusal != null)
        {
            sdk.Say($"audio {placement}: show refused ({refusal.Code})");
            sdk.RunLater(0, () => listener?.Invoke("onError", refusal.Code, refusal.Message));
            return;
        }
        _paused = false;
        sdk.RunOnOwnThread("sdk-sim audio show", () =>
        {
            try { Play(placement, ad!, s.VideoSeconds, listener); }
            finally { lock (_gate) _showing = false; }
        });
    }

    void Play(string placement, SimAd ad, double seconds, JavaProxy? listener)
    {
        listener?.Invoke("onImpression");
        MainThreadQueue.Post(StartSound);
        var host = sdk.OverlayHost;
        var closedEarly = new ManualResetEventSlim(false);
        OverlayHandle? card = host?.Show(
            new OverlayRequest(OverlayKind.Audio, ad.Title, "Audio ad · " + ad.Body, (float)seconds, OnClick: () => listener?.Invoke("onClick")),
            _ => closedEarly.Set());
        // The spot's clock stands still while paused; the card's close button ends it early.
        var left = TimeSpan.FromSeconds(seconds);
        var step = TimeSpan.FromMilliseconds(50);
        while (left > TimeSpan.Zero && !closedEarly.IsSet)
        {
            closedEarly.Wait(step);
            if (!_paused) left -= step;
        }
        OnMain(s => s.Stop());
        if (closedEarly.IsSet)
        {
            sdk.Say($"audio {placement}: closed before the end; no reward");
        }
        else
        {
            listener?.Invoke("onReward");
            if (card is { } c) host!.Hide(c);
        }
        listener?.Invoke("onClose");
    }

    /// <summary>Main thread: the jingle, looped for the length of the spot, on an object that survives scene loads.</summary>
    void StartSound()
    {
        if (_sound == null || _sound.IsDestroyed)
        {
            var go = new SceneObject("sdk-sim audio ad");
            SceneManager.ActiveScene.AddRoot(go);
            EngineObject.DontDestroyOnLoad(go);
            _sound = go.AddComponent<AudioSource>();
        }
        _sound.clip = AdJingle.Clip;
        _sound.loop = true;
        _sound.Play();
    }

    void OnMain(Action<AudioSource> change) => MainThreadQueue.Post(() =>
    {
        if (_sound != null && !_sound.IsDestroyed) change(_sound);
    });
}
