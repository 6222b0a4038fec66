/// <summary>A platform audio-ad client: an audio commercial the SDK plays while the game goes on.</summary>
/// <remarks>Operations on the main thread. The Android client raises its events on the SDK's thread;
/// the desktop one on the main thread.</remarks>
public interface IAudioAd
{
    event Action OnFetchSuccess;
    event Action<int, string> OnFetchFailed;
    event Action OnImpression;
    event Action OnClick;
    event Action<int, string> OnError;
    event Action OnReward;
    event Action OnClose;
    void StartFetch(string placementId);
    void Show(string placementId);
    void Pause(string placementId);
    void Resume(string placemnetId);
    bool IsAvailable(string placementId);
    void SetTritonConfig(string host, string stationId, IReadOnlyDictionary<string, string>? extraData);
}
