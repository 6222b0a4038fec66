namespace Pinworks.Engine;

public static partial class Application
{
    /// <summary>Applies the host's flags in the order they depend on each other: the data folder
    /// (<c>--data-dir</c>, else the default) is created, the log file is opened in it, then the
    /// language (<c>--lang</c>) and the editor flag (<c>--editor</c>) are set. <see cref="Platform"/>
    /// stays Android, so the game keeps its device paths. The host opens the store afterwards, e.g.
    /// <c>Prefs.Store = SqliteKeyValueStore.OpenInFolder(Application.PersistentDataPath)</c>.
    /// Main thread, once at boot; never throws for an unusable folder (the log says so).</summary>
    public static void Boot(string? dataDir, string? languageCode, bool editor)
    {
        try
        {
            if (dataDir != null) SetDataFolder(dataDir);
            else Directory.CreateDirectory(PersistentDataPath);
            ProbeWritable(PersistentDataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"the data folder {dataDir ?? PersistentDataPath} cannot be written ({e.Message}); the game plays, " +
                      "but progress, the log file and analytics are not saved in this run");
        }
        Log.OpenFile(PersistentDataPath);
        if (!string.IsNullOrWhiteSpace(languageCode)) SetLanguageCode(languageCode);
        IsEditor = editor;
        Log.Info($"{ProductName} {Version}: data folder {PersistentDataPath}, platform {Platform}{(editor ? " (editor)" : "")}, language {SystemLanguage}");
    }

    /// <summary>Throws when nothing can be written in <paramref name="folder"/> (a read-only folder or
    /// file system, a full disk), so boot can say so once instead of every service on its own.</summary>
    static void ProbeWritable(string folder)
    {
        var probe = Path.Combine(folder, $".write-probe-{Environment.ProcessId}");
        using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
    }
}
