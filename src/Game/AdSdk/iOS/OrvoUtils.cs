namespace OrvoUtils.iOS;

/// <summary>The iOS utility calls: requests to the native side (nothing on a device without it).</summary>
public sealed class OrvoUtils
{
    static readonly object CreateLock = new();
    static OrvoUtils? _instance;

    public static OrvoUtils GetInstance()
    {
        lock (CreateLock) return _instance ??= new OrvoUtils();
    }

    public void OrvoKillApp() => Pinworks.Engine.NativeEntryPoints.Call("OrvoKillApp");

    public void OrvoActivateRC() => Pinworks.Engine.NativeEntryPoints.Call("OrvoActivateRC");
}
