using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>The Android plugin: turns the client's requests into Java calls on the native SDK's plugin
/// object. One per process; when the SDK is missing it holds no plugin object and every call does
/// nothing (queries answer false or null).</summary>
/// <remarks>Main thread. Credentials pass through to the SDK and are never logged.</remarks>
public sealed partial class OrvomediaSDKMorrowPlugin : IOrvomediaMorrowPlugin
{
    static readonly object CreateLock = new();
    static OrvomediaSDKMorrowPlugin? _instance;

    JavaObject? _plugin;
    bool _preInitDone;

    OrvomediaSDKMorrowPlugin() { }

    /// <summary>The plugin, created on first use (which fetches the SDK's plugin object).</summary>
    public static OrvomediaSDKMorrowPlugin GetInstance()
    {
        lock (CreateLock)
        {
            if (_instance == null)
            {
                _instance = new OrvomediaSDKMorrowPlugin();
                _instance.PreInit();
            }
            return _instance;
        }
    }

    /// <summary>The plugin when it was created already, else null (banners never create it).</summary>
    internal static OrvomediaSDKMorrowPlugin? Current
    {
        get { lock (CreateLock) return _instance; }
    }

    internal static void ResetForTests()
    {
        lock (CreateLock) _instance = null;
    }

    /// <summary>The SDK's plugin object, or null when the SDK is missing.</summary>
    internal JavaObject? PluginObject => _plugin;

    /// <summary>Fetches the SDK's plugin object once; a missing SDK is reported once and not retried.</summary>
    public void PreInit()
    {
        if (_plugin != null || _preInitDone) return;
        _preInitDone = true;
        _plugin = new JavaClass(Utils.OrvomediaMorrowPlugin).CallStatic<JavaObject>("getInstance");
        if (_plugin == null) Log.Error("OrvomediaSDKMorrowPlugin pre Init failed!");
    }

    /// <summary>Nothing on Android (the delay concerns the other platform's advertising id).</summary>
    public void SetIDFADelay(int sec) { }

    public void SetTestMode() => _plugin?.Call("setTestMode", true);

    public void SetDebug(bool isDebug) => _plugin?.Call("setDebug", isDebug);

    public void ShowDebugView() => _plugin?.Call("showDebugView");

    public void SetMuted(bool muted) => _plugin?.Call("setMuted", muted);

    public void Init(string token, string appkey) => _plugin?.Call("init", token, appkey);

    public void Init(OrvoConfig config) => Init(config.orvomediaApiToken_droid, config.orvomediaAppKey_droid);

    public void Init(OrvoConfig config, Action? success, Action<int, string>? failed) =>
        _plugin?.Call("init", config.orvomediaApiToken_droid, config.orvomediaAppKey_droid, new OrvoOnInitListenerProxy(success, failed));

    public void RegisterAdRevenueListener(Action<OrvoAdRevenueEntity>? callback)
    {
        Log.Info("android RegisterAdRevenueListener");
        var proxy = new OrvoOnAdRevenueListenerProxy(callback);
        _plugin?.Call("registerAdRevenueListener", proxy);
    }

    public void SetEnablePrivacy(bool enable) => _plugin?.Call("setPrivacyEnable", enable);

    public void SetGDPRTest(bool isTest) => _plugin?.Call("setTestGDPR", isTest);

    public bool IsGDPRGeo() => _plugin != null && _plugin.Call<bool>("isGDPRGeo");

    public void ShowConsentFlow(Action? success, Action<int, string>? failed) =>
        _plugin?.Call("showConsentFlow", new OrvoConsentShowListenerProxy(success, failed));

    public void WaitAdCacheForSuccess(string placementId, OrvoWaitBack callback)
    {
        var proxy = new OrvoOnWaitListenerProxy();
        proxy.back += callback;
        _plugin?.Call("waitAdCacheForSuccess", placementId, proxy);
    }

    public void RemoveWaitAdCacheListener(string placementId) => _plugin?.Call("removeWaitAdCacheListener", placementId);
}
