namespace OrvoSDK;

/// <summary>A consent client that configures a consent form (bound on the other phone platform only).</summary>
public interface IUMPTool
{
    event IUMPConfigurateCompletion OnUMPConfigurateCompletion;
    void SetUMPAlertEnable(bool enable, string testDeviceID);
}

/// <summary>The consent-form facade. No consent client is bound on Android, so
/// <see cref="SetUMPAlertEnable"/> does nothing and <see cref="OnUMPConfigurateCompletion"/> never fires.</summary>
/// <remarks>Subscribing is safe from any thread.</remarks>
public sealed class OrvoUMPTool
{
    static readonly object CreateLock = new();
    static OrvoUMPTool? _instance;
    readonly IUMPTool? _client;

    OrvoUMPTool(IUMPTool? client)
    {
        _client = client;
        if (_client != null) _client.OnUMPConfigurateCompletion += Relay;
    }

    /// <summary>Raised when the bound consent client has configured its form (the client's thread).</summary>
    public event IUMPConfigurateCompletion? OnUMPConfigurateCompletion;

    public static OrvoUMPTool GetInstance()
    {
        lock (CreateLock) return _instance ??= new OrvoUMPTool(null);
    }

    public void SetUMPAlertEnable(bool enable, string testDeviceID) => _client?.SetUMPAlertEnable(enable, testDeviceID);

    void Relay()
    {
        var handlers = OnUMPConfigurateCompletion;
        handlers?.Invoke();
    }
}
