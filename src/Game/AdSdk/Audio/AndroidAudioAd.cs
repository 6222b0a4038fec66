using System.Text.Json;
using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>The Android audio-ad client over the SDK's audio object. Each fetch and show hands the SDK a
/// new listener holding the subscribers of the events at the moment of the call.</summary>
/// <remarks>Operations on the main thread; the events are raised on the SDK's thread. Without the SDK's
/// audio object every call does nothing and <see cref="IsAvailable"/> answers false.</remarks>
public sealed class AndroidAudioAd : IAudioAd
{
    readonly JavaObject? _audio;

    public AndroidAudioAd()
    {
        _audio = new JavaClass(Utils.OrvoAudioAd).CallStatic<JavaObject>("getInstance");
    }

    public event Action? OnFetchSuccess;
    public event Action<int, string>? OnFetchFailed;
    public event Action? OnImpression;
    public event Action? OnClick;
    public event Action<int, string>? OnError;
    public event Action? OnReward;
    public event Action? OnClose;

    public void StartFetch(string placementId) =>
        _audio?.Call("startFetch", placementId, new AudioFetchProxy(OnFetchSuccess, OnFetchFailed));

    public void Show(string placementId) =>
        _audio?.Call("show", placementId, new AudioShowProxy(OnImpression, OnClick, OnError, OnReward, OnClose));

    public void Pause(string placementId) => _audio?.Call("pause", placementId);

    public void Resume(string placemnetId) => _audio?.Call("resume", placemnetId);

    public bool IsAvailable(string placementId) => _audio != null && _audio.Call<bool>("isAvailable", placementId);

    /// <summary>Configures the audio-ad service; the extra data goes as a flat JSON object of texts, or null.</summary>
    public void SetTritonConfig(string host, string stationId, IReadOnlyDictionary<string, string>? extraData)
    {
        var extra = extraData == null ? null : JsonSerializer.Serialize(extraData);
        new JavaClass(Utils.TritonConfigManager).CallStatic("setConfig", host, stationId, extra);
    }
}
