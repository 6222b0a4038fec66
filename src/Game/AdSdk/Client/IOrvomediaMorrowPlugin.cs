namespace OrvoSDK;

/// <summary>The platform plugin the client forwards to (the Android plugin in this build).</summary>
/// <remarks>Main thread for every call; callbacks come on the native SDK's thread (see each proxy).</remarks>
public interface IOrvomediaMorrowPlugin
{
    void SetIDFADelay(int sec);
    void SetTestMode();
    void SetDebug(bool isDebug);
    void ShowDebugView();
    void SetMuted(bool muted);
    void Init(string token, string appkey);
    void Init(OrvoConfig config);
    void Init(OrvoConfig config, Action? success, Action<int, string>? failed);
    void RegisterAdRevenueListener(Action<OrvoAdRevenueEntity>? callback);
    void SetEnablePrivacy(bool enable);
    void SetGDPRTest(bool isTest);
    bool IsGDPRGeo();
    void ShowConsentFlow(Action? success, Action<int, string>? failed);
}
