namespace OrvoUtils;

/// <summary>Utility calls of the other phone platform; on Android they have no effect.</summary>
public sealed class OrvoUtilsImp
{
    static readonly object CreateLock = new();
    static OrvoUtilsImp? _instance;

    public static OrvoUtilsImp GetInstance()
    {
        lock (CreateLock) return _instance ??= new OrvoUtilsImp();
    }

    /// <summary>Only makes sure the iOS utility exists.</summary>
    public void OrvoKillApp() => iOS.OrvoUtils.GetInstance();

    /// <summary>Only makes sure the iOS utility exists.</summary>
    public void OrvoActivateRC() => iOS.OrvoUtils.GetInstance();
}
