using Pinworks.Engine;

namespace OrvoSDK.Standalone;

/// <summary>Plays the desktop audio ad: the jingle on an audio source of its own object (which survives
/// scene loads) and the overlay's audio card for as long as it plays.</summary>
/// <remarks>Main thread.</remarks>
internal sealed class AudioAdPlayer : Behaviour
{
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
        _source!.clip = AdJingle.Clip;
        _source.Play();
        var host = Overlay.Host;
        _card = host?.Show(new OverlayRequest(OverlayKind.Audio, title, body, AdJingle.Clip.Length, OnClick: onClick), _ => Finish(false));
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
}
