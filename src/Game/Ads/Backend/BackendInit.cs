using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Ads;

/// <summary>Brings up the app-analytics and remote-configuration backend once per app start: checks
/// its dependencies, registers the remote defaults (and the ad SDK's mediation defaults), reads the
/// values an earlier run activated, fetches the current ones and copies what steers the game into
/// <see cref="Data"/>. Survives scene reloads. The backend answers on its own threads; every answer
/// is handed to the main thread through <see cref="ThreadUtil"/> before it touches the store or the
/// statics. Main thread.</summary>
public partial class BackendInit : PersistentSingleton<BackendInit>
{
    public const string UserPropertyAdId = "adjust_ad_id";

    static IRemoteConfig Backend => Engine.Analytics.RemoteConfig;

    protected override void Start()
    {
        if (!IsInstance) return;
        ThreadUtil.Init();
        Log.Info("BackendInit: starting the analytics and remote configuration backend");
        Engine.Analytics.App.SetUserProperty(UserPropertyAdId, Engine.Analytics.Attribution.AdvertisingId);
        Backend.CheckAndFixDependenciesAsync().ContinueWith(task => OnMainThread(() => DependenciesChecked(task)));
    }

    void DependenciesChecked(Task<DependencyStatus> task)
    {
        var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
        if (status != DependencyStatus.Available)
        {
            Log.Error($"BackendInit: could not resolve all backend dependencies: {status}");
            Data.IsBackendInit = false;
            return;
        }
        Data.IsBackendInit = true;
        InitializeRemoteConfig();
    }

    void InitializeRemoteConfig()
    {
        RegisterDefaults();
        Log.Info("RemoteConfig configured and ready!");
        FetchDataAsync();
        // What an earlier run activated is read at once, so the game starts with it; the values
        // this call activates are read again when the fetch above completes.
        Backend.FetchAndActivateAsync();
        ReadValues(afterFetch: false);
    }

    /// <summary>The remote keys' defaults are the compiled-in statics, as they stand now.</summary>
    void RegisterDefaults()
    {
        _registered = new Dictionary<string, long>(StringComparer.Ordinal)
        {
            [RemoteKeys.InterstitialResumeEnable] = Data.Inter_Resume_Enable,
            [RemoteKeys.InterstitialInterval] = Data.Inter_Interval,
            [RemoteKeys.InterstitialStartLevel] = Data.Inter_Start_Level,
            [RemoteKeys.Hd001] = 1,
            [RemoteKeys.Hd002] = 1,
            [RemoteKeys.Hd003] = 1,
        };
        var defaults = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in _registered) defaults[key] = value;
        foreach (var (key, value) in MediationSettings.Defaults(Application.Platform)) defaults[key] = value;
        Backend.SetDefaults(defaults);
    }

    void FetchDataAsync()
    {
        Log.Info("Fetching data...");
        Backend.FetchAsync(TimeSpan.Zero).ContinueWith(task => OnMainThread(() => FetchComplete(task)));
    }

    void FetchComplete(Task fetchTask)
    {
        Log.Info("FetchComplete");
        if (fetchTask.IsCanceled) Log.Info("Fetch canceled.");
        else if (fetchTask.IsFaulted) Log.Info("Fetch encountered an error.");
        else Log.Info("Fetch completed successfully!");

        var info = Backend.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                Backend.ActivateAsync().ContinueWith(_ => OnMainThread(() =>
                {
                    Log.Info($"Remote data loaded and ready (last fetch time {info.FetchTime.ToLocalTime()}).");
                    ReadValues(afterFetch: true);
                }));
                break;
            case LastFetchStatus.Failure:
                if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                    Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToLocalTime());
                else
                    Log.Info("Fetch failed for unknown reason");
                if (!Data.IsInterProjectLevel) FixInterProjectLevel();
                break;
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
    }

    /// <summary>Hands a backend answer to the main thread; an answer that arrives after this starter
    /// is gone (a test's torn-down scene) is dropped.</summary>
    void OnMainThread(Action action) => ThreadUtil.RunOnMainThread(() =>
    {
        if (this) action();
    });
}
