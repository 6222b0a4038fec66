using Pinworks.Engine;
using Pinworks.Game.Core;
using AndroidPlugin = OrvoSDK.Android.OrvomediaSDKMorrowPlugin;

namespace OrvoSDK;

/// <summary>The game's entry to the native ad SDK: initialisation, modes, consent, revenue. One per
/// process, bound to the Android plugin on first access.</summary>
/// <remarks>Call from the main thread. The success and failed callbacks of <see cref="Init(Action, Action{int, string})"/>
/// and <see cref="ShowConsentFlow"/>, and revenue callbacks, run on the native SDK's thread.</remarks>
public sealed class OrvomediaSDKMorrowPluginClient
{
    static readonly object CreateLock = new();
    static OrvomediaSDKMorrowPluginClient? _client;
    static volatile bool _debug;

    readonly IOrvomediaMorrowPlugin? _plugin;
    volatile bool _inited;

    OrvomediaSDKMorrowPluginClient(IOrvomediaMorrowPlugin? plugin) { _plugin = plugin; }

    /// <summary>Process-wide switch for every SDK log line of the bridge (<see cref="OrvoUtil"/>). Any thread.</summary>
    public static bool debug { get => _debug; set => _debug = value; }

    /// <summary>True once initialisation without callbacks was asked for, or the SDK reported success.</summary>
    public bool inited { get => _inited; set => _inited = value; }

    /// <summary>The client, created and bound to the Android plugin on first use (the plugin fetches
    /// the native SDK's plugin object then).</summary>
    public static OrvomediaSDKMorrowPluginClient GetOrvomediaSDKMorrowPluginClient()
    {
        lock (CreateLock)
        {
            return _client ??= new OrvomediaSDKMorrowPluginClient(AndroidPlugin.GetInstance());
        }
    }

    /// <summary>Forgets the client (tests start from a fresh process state).</summary>
    internal static void ResetForTests()
    {
        lock (CreateLock) _client = null;
        _debug = false;
    }

    public void SetIDFADelay(int delaySec)
    {
        OrvoUtil.Log("SetIDFADelay");
        _plugin?.SetIDFADelay(delaySec);
    }

    /// <summary>Accepted for the other platform's callers; does nothing here.</summary>
    public void SetGDPRGeo(bool isTestGDPRArea) { }

    public void SetTestMode()
    {
        OrvoUtil.Log("SetTestMode");
        _plugin?.SetTestMode();
    }

    public string GetVersion() => Version.VERSION;

    public void SetDebug(bool debug)
    {
        OrvomediaSDKMorrowPluginClient.debug = debug;
        _plugin?.SetDebug(debug);
    }

    public void ShowDebugView() => _plugin?.ShowDebugView();

    public void SetMuted(bool muted)
    {
        _plugin?.SetMuted(muted);
        OrvoUtil.Log(string.Format("SetMuted: {0}", muted));
    }

    /// <summary>Initialises with explicit credentials; <see cref="inited"/> turns true at once.</summary>
    public void Init(string apiToken, string appKey)
    {
        OrvoConfigLoader.RedactCredentials(apiToken, appKey);
        LogVersion();
        ThreadUtil.Init();
        _plugin?.Init(apiToken, appKey);
        inited = true;
    }

    /// <summary>Initialises with the credentials of the "OrvoConfig" asset; <see cref="inited"/> turns true at once.</summary>
    public void Init()
    {
        LogVersion();
        var config = OrvoConfigLoader.Load("OrvoConfig");
        ThreadUtil.Init();
        _plugin?.Init(config);
        inited = true;
    }

    /// <summary>Initialises with the "OrvoConfig" credentials; <see cref="inited"/> turns true only when
    /// the SDK reports success. Both callbacks run on the SDK's thread.</summary>
    public void Init(Action? success, Action<int, string>? failed)
    {
        LogVersion();
        var config = OrvoConfigLoader.Load("OrvoConfig");
        void OnSuccess()
        {
            inited = true;
            success?.Invoke();
        }
        void OnFailed(int code, string message) => failed?.Invoke(code, message);
        // The dispatcher starts before the SDK is asked: an SDK that answers inside init() must
        // not lose what its callbacks hand to the main thread.
        ThreadUtil.Init();
        _plugin?.Init(config, OnSuccess, OnFailed);
    }

    static void LogVersion() => Log.Info("OrvomediaMorrowPlugin Version :" + Version.VERSION);

    public void RegisterAdRevenueListener(Action<OrvoAdRevenueEntity>? callback)
    {
        Log.Info("OrvomediaMorrowPlugin RegisterAdRevenueListener");
        _plugin?.RegisterAdRevenueListener(callback);
    }

    public void SetEnablePrivacy(bool enable) => _plugin?.SetEnablePrivacy(enable);

    public void SetGDPRTest(bool isTest) => _plugin?.SetGDPRTest(isTest);

    public bool IsGDPRGeo() => _plugin?.IsGDPRGeo() ?? false;

    /// <summary>Shows the SDK's consent form; the callbacks run on the SDK's thread.</summary>
    public void ShowConsentFlow(Action? success, Action<int, string>? failed) => _plugin?.ShowConsentFlow(success, failed);

    /// <summary>Asks to be told (main thread, later frame) when an ad of the placement is cached.</summary>
    public void WaitAdCacheForSuccess(string placementID, OrvoWaitBack callback) =>
        AndroidPlugin.GetInstance().WaitAdCacheForSuccess(placementID, callback);

    public void RemoveWaitAdCacheListener(string placementID) =>
        AndroidPlugin.GetInstance().RemoveWaitAdCacheListener(placementID);
}
