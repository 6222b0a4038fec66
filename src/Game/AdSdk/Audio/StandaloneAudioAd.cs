using Pinworks.Engine;

namespace OrvoSDK.Standalone;

/// <summary>The desktop audio-ad client: always available; a show plays a synthesised jingle through
/// the engine's audio while a small card in the window's overlay says an audio ad is on. Played to the
/// end it rewards and closes; the card's close button stops it early (close without reward).</summary>
/// <remarks>Main thread; every event is raised on the main thread. Without a sound device a show
/// reports a play error and nothing plays.</remarks>
public sealed class StandaloneAudioAd : IAudioAd
{
    /// <summary>What the card says.</summary>
    public const string CardTitle = "Test audio ad";
    public const string CardBody = "Listen to the end for your reward";

    AudioAdPlayer? _player;

    public event Action? OnFetchSuccess;
    /// <summary>Never raised: the desktop fetch always succeeds.</summary>
    public event Action<int, string>? OnFetchFailed { add { } remove { } }
    public event Action? OnImpression;
    public event Action? OnClick;
    public event Action<int, string>? OnError;
    public event Action? OnReward;
    public event Action? OnClose;

    public void StartFetch(string placementId) => OnFetchSuccess?.Invoke();

    public void Show(string placementId)
    {
        if (AudioSource.Output == null)
        {
            OnError?.Invoke(VexaStatus.STATUS_AD_PLAY_ERROR, "no sound device: the audio ad cannot play");
            return;
        }
        if (_player != null && !_player.IsDestroyed && _player.IsPlaying)
        {
            Log.Warn($"audio ad {placementId}: an audio ad is already playing; this show is ignored");
            return;
        }
        if (_player == null || _player.IsDestroyed) _player = AudioAdPlayer.Create();
        OnImpression?.Invoke();
        _player.Play(CardTitle, CardBody, () => OnClick?.Invoke(), toTheEnd =>
        {
            if (toTheEnd) OnReward?.Invoke();
            OnClose?.Invoke();
        });
    }

    public void Pause(string placementId) { }

    public void Resume(string placemnetId) { }

    public bool IsAvailable(string placementId) => true;

    public void SetTritonConfig(string host, string stationId, IReadOnlyDictionary<string, string>? extraData) { }

    /// <summary>True while the jingle plays (tests and tools).</summary>
    public bool IsPlaying => _player != null && !_player.IsDestroyed && _player.IsPlaying;
}
