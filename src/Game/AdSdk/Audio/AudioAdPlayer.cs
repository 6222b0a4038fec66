using Pinworks.Engine;
using static Pinworks.Engine.Synth;

namespace OrvoSDK.Standalone;

/// <summary>Plays the desktop audio ad: the jingle on an audio source of its own object (which survives
/// scene loads) and the overlay's audio card for as long as it plays.</summary>
/// <remarks>Main thread.</remarks>
internal sealed class AudioAdPlayer : Behaviour
{
    static readonly Lazy<AudioClip> Jingle = new(() => new AudioClip("audio_ad_jingle", MakeJingle()));

    AudioSource? _source;
    OverlayHandle? _card;
    Action<bool>? _onEnd;
    bool _playing;

    public bool IsPlaying => _playing;

    public static AudioAdPlayer Create()
    {
        var go = new SceneObject("AudioAdPlayer");
        SceneManager.ActiveScene.AddRoot(go);
        DontDestroyOnLoad(go);
        var player = go.AddComponent<AudioAdPlayer>();
        player._source = go.AddComponent<AudioSource>();
        return player;
    }

    /// <summary>Starts the jingle and the card; <paramref name="onEnd"/> gets whether it played to the end.</summary>
    public void Play(string title, string body, Action onClick, Action<bool> onEnd)
    {
        _onEnd = onEnd;
        _playing = true;
        _source!.clip = Jingle.Value;
        _source.Play();
        var host = Overlay.Host;
        _card = host?.Show(new OverlayRequest(OverlayKind.Audio, title, body, Jingle.Value.Length, OnClick: onClick), _ => Finish(false));
    }

    protected override void Update()
    {
        if (_playing && _source != null && !_source.isPlaying && !_source.isPaused) Finish(true);
    }

    void Finish(bool toTheEnd)
    {
        if (!_playing) return;
        _playing = false;
        _source?.Stop();
        if (_card is { } card) Overlay.Host?.Hide(card);
        _card = null;
        var end = _onEnd;
        _onEnd = null;
        end?.Invoke(toTheEnd);
    }

    /// <summary>About six seconds of a bright radio-spot tune: a rising hook twice, then a resolving chord.</summary>
    static float[] MakeJingle()
    {
        float[] Hook() => Sequence(0.02f,
            Tone(523, 0.22f, Wave.Triangle, 0.35f), Tone(659, 0.22f, Wave.Triangle, 0.35f),
            Tone(784, 0.22f, Wave.Triangle, 0.35f), Tone(1047, 0.36f, Wave.Triangle, 0.4f),
            Tone(880, 0.22f, Wave.Triangle, 0.35f), Tone(784, 0.44f, Wave.Triangle, 0.35f));
        return Sequence(0.12f,
            Hook(), Hook(),
            Sequence(0.02f, Tone(698, 0.22f, Wave.Triangle, 0.35f), Tone(880, 0.22f, Wave.Triangle, 0.35f), Tone(988, 0.3f, Wave.Triangle, 0.35f)),
            Chord(new[] { 523f, 659f, 784f, 1047f }, 1.4f, 0.55f));
    }
}
