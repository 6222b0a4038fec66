using OrvoSDK.Android;
using OrvoSDK.Standalone;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace OrvoSDK;

/// <summary>The game's audio ads: an audio commercial played while the game goes on. One facade per
/// process over the Android client (the desktop client in the development environment); its events
/// are process-wide.</summary>
/// <remarks>Operations on the main thread. Every event is raised on the main thread on a later frame
/// (through <see cref="ThreadUtil"/>); for fetch success, click and reward the subscribers are the
/// ones there were when the SDK reported it.</remarks>
public sealed class OrvoAudioAd
{
    static readonly object CreateLock = new();
    static OrvoAudioAd? _instance;
    static volatile bool _isShowing;

    readonly IAudioAd client;

    OrvoAudioAd(IAudioAd client)
    {
        this.client = client;
        client.OnFetchSuccess += RelayFetchSuccess;
        client.OnFetchFailed += RelayFetchFailed;
        client.OnImpression += RelayImpression;
        client.OnClick += RelayClick;
        client.OnError += RelayError;
        client.OnReward += RelayReward;
        client.OnClose += RelayClose;
    }

    public static event Action? OnFetchSuccess;
    public static event Action<int, string>? OnFetchFailed;
    public static event Action? OnImpression;
    public static event Action? OnClick;
    public static event Action<int, string>? OnError;
    public static event Action? OnReward;
    public static event Action? OnClose;

    /// <summary>True from an impression until a close, or an error whose code is not −1. Any thread.</summary>
    public static bool isShowing { get => _isShowing; set => _isShowing = value; }

    /// <summary>The facade, created with its client on first use.</summary>
    public static OrvoAudioAd GetInstance()
    {
        lock (CreateLock)
        {
            return _instance ??= new OrvoAudioAd(Application.IsEditor ? new StandaloneAudioAd() : new AndroidAudioAd());
        }
    }

    /// <summary>Forgets the facade, its subscribers and the showing flag (tests start from a fresh process).</summary>
    internal static void ResetForTests()
    {
        lock (CreateLock) _instance = null;
        _isShowing = false;
        OnFetchSuccess = null;
        OnFetchFailed = null;
        OnImpression = null;
        OnClick = null;
        OnError = null;
        OnReward = null;
        OnClose = null;
    }

    public void StartFetch(string placementId)
    {
        OrvoUtil.Log("audio ad start fetch " + placementId);
        client.StartFetch(placementId);
    }

    /// <summary>Plays the ad of the placement; an unavailable placement is logged and nothing else happens.</summary>
    public void Show(string placementId)
    {
        if (!IsAvailable(placementId))
        {
            OrvoUtil.Log("audio ad could not show casue not available. " + placementId);
            return;
        }
        OrvoUtil.Log("audio ad show " + placementId);
        client.Show(placementId);
    }

    public bool IsAvailable(string placementId)
    {
        var available = client.IsAvailable(placementId);
        OrvoUtil.Log(string.Format("{0} audio ad isAvailable: {1}", placementId, available));
        return available;
    }

    public void Pause(string placementId)
    {
        OrvoUtil.Log("audio ad pause " + placementId);
        client.Pause(placementId);
    }

    public void Resume(string placementId)
    {
        OrvoUtil.Log("audio ad resume " + placementId);
        client.Resume(placementId);
    }

    /// <summary>Configures the audio-ad service (host, station and extra values come from
    /// <see cref="AudioAdConfig"/>).</summary>
    public void SetTritonConfig(string host, string stationId, IReadOnlyDictionary<string, string>? extraConfig)
    {
        OrvoUtil.Log("AudioAds SetTritionConfig. host:" + host + ", stationId:" + stationId);
        client.SetTritonConfig(host, stationId, extraConfig);
    }

    void RelayFetchSuccess()
    {
        OrvoUtil.Log("AudioAd OnFetchSuccess.");
        var handlers = OnFetchSuccess;
        ThreadUtil.RunOnMainThread(() => handlers?.Invoke());
    }

    void RelayFetchFailed(int code, string msg)
    {
        OrvoUtil.LogError(string.Format("AudioAd OnFetchFailed. code:{0}, msg:{1}", code, msg));
        ThreadUtil.RunOnMainThread(() => OnFetchFailed?.Invoke(code, msg));
    }

    void RelayImpression()
    {
        OrvoUtil.Log("AudioAd OnImpression.");
        ThreadUtil.RunOnMainThread(() =>
        {
            isShowing = true;
            OnImpression?.Invoke();
        });
    }

    void RelayClick()
    {
        OrvoUtil.Log("AudioAd OnClick.");
        var handlers = OnClick;
        ThreadUtil.RunOnMainThread(() => handlers?.Invoke());
    }

    void RelayError(int code, string msg)
    {
        OrvoUtil.LogError(string.Format("AudioAd OnError. code:{0}, msg:{1}", code, msg));
        ThreadUtil.RunOnMainThread(() =>
        {
            // −1 reports a hiccup of the running ad, not its end.
            if (code != -1) isShowing = false;
            OnError?.Invoke(code, msg);
        });
    }

    void RelayReward()
    {
        OrvoUtil.Log("AudioAd OnReward");
        var handlers = OnReward;
        ThreadUtil.RunOnMainThread(() => handlers?.Invoke());
    }

    void RelayClose()
    {
        OrvoUtil.Log("AudioAd Close");
        ThreadUtil.RunOnMainThread(() =>
        {
            isShowing = false;
            OnClose?.Invoke();
        });
    }
}
