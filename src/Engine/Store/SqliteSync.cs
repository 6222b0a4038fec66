namespace Pinworks.Engine;

/// <summary>How hard the SQLite store pushes each set to the disk before the set returns.</summary>
public enum SqliteSync
{
    /// <summary>WAL with synchronous=NORMAL: a set that returned is in the operating system's hands,
    /// so it survives the game crashing or being killed; a power cut or kernel crash may drop the
    /// last sets (the file itself stays consistent).</summary>
    Normal,

    /// <summary>WAL with synchronous=FULL: every set waits for fsync, so it also survives a power cut;
    /// each set costs one disk flush.</summary>
    Full,
}
