namespace OrvoKit;

/// <summary>The kit facade of the maker's SDK (login, analytics, remote configuration, attribution), one
/// per process. No kit client is bound on Android, so every operation answers its default: nothing,
/// false, "" or −1. The game uses its own analytics and remote configuration instead.</summary>
/// <remarks>Any instance works on the process-wide facade made by <see cref="GetInstance"/>; before that,
/// every operation behaves as without a client. Events are raised on the client's thread.</remarks>
public sealed class OrvomediaKit
{
    static readonly object CreateLock = new();
    static OrvomediaKit? _instance;

    readonly IOrvomediaKit? client;

    public OrvomediaKit() { }

    OrvomediaKit(IOrvomediaKit? client)
    {
        this.client = client;
        if (client == null) return;
        client.OnFacebookDidLogin += () => { var h = OnFacebookDidLogin; h?.Invoke(); };
        client.OnFacebookFailedToLogin += m => { var h = OnFacebookFailedToLogin; h?.Invoke(m); };
        client.OnFacebookDidLogout += () => { var h = OnFacebookDidLogout; h?.Invoke(); };
        client.OnRCFetchConfig += (s, m) => { var h = OnRCFetchConfig; h?.Invoke(s, m); };
        client.OnRCActivateConfig += (c, m) => { var h = OnRCActivateConfig; h?.Invoke(c, m); };
        client.OnRCFetchAndActivateConfig += (s, m) => { var h = OnRCFetchAndActivateConfig; h?.Invoke(s, m); };
    }

    // Process-wide: one list per event whichever instance subscribes.
    public static event IFacebookDidLogin? OnFacebookDidLogin;
    public static event IFacebookFailedToLogin? OnFacebookFailedToLogin;
    public static event IFacebookDidLogout? OnFacebookDidLogout;
    public static event IRCFetchConfig? OnRCFetchConfig;
    public static event IRCActivateConfig? OnRCActivateConfig;
    public static event IRCFetchAndActivateConfig? OnRCFetchAndActivateConfig;

    /// <summary>The facade, created on first use (no client on Android).</summary>
    public static OrvomediaKit GetInstance() => GetInstance(null);

    /// <summary>The facade, created on first use over <paramref name="client"/> (the other phone platform binds its kit here).</summary>
    internal static OrvomediaKit GetInstance(IOrvomediaKit? client)
    {
        lock (CreateLock) return _instance ??= new OrvomediaKit(client);
    }

    internal static void ResetForTests()
    {
        lock (CreateLock) _instance = null;
        OnFacebookDidLogin = null;
        OnFacebookFailedToLogin = null;
        OnFacebookDidLogout = null;
        OnRCFetchConfig = null;
        OnRCActivateConfig = null;
        OnRCFetchAndActivateConfig = null;
    }

    static IOrvomediaKit? Client
    {
        get { lock (CreateLock) return _instance?.client; }
    }

    public void FirebaseInit() => Client?.FirebaseInit();
    public void FirebaseLogEvent(string eventName, IDictionary<string, object?>? parameter) => Client?.FirebaseLogEvent(eventName, parameter);
    public void SetRCDefault(IDictionary<string, object?>? defaultValue) => Client?.SetRCDefault(defaultValue);
    public void RCFetch() => Client?.RCFetch();
    public void RCActivate() => Client?.RCActivate();
    public void RCFetchAndActivate() => Client?.RCFetchAndActivate();
    public string RCStringValueForKey(string key) => Client?.RCStringValueForKey(key) ?? "";
    public int RCNumberValueForKey(string key) => Client?.RCNumberValueForKey(key) ?? -1;
    public void FacebookLogin() => Client?.FacebookLogin();
    public bool FacebookIsLogin() => Client?.FacebookIsLogin() ?? false;
    public string FetchFBUserID() => Client?.FetchFBUserID() ?? "";
    public void FBLogOut() => Client?.FBLogOut();
    public void AdJustLogEvent(string eventToken) => Client?.AdJustLogEvent(eventToken);
}
