/*
 * Exercises the static application state: defaults, data folders, focus and pause events, the quit
 * flag, screenshots and the boot sequence. Because that state is shared by the whole process,
 * ApplicationTests resets it before and after each test, while ApplicationBootTests cleans up
 * afterwards, including the log file and folder that Boot creates. Failure cases capture the log
 * and expect a line there instead of an exception reaching the caller.
 */
namespace Pinworks.Engine.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    public ApplicationTests() => Application.ResetToDefaults();

    public void Dispose()
    {
        Application.ResetToDefaults();
        // Cleared separately because the screenshot test leaves a throwing delegate here.
        ScreenCapture.Capturer = null;
    }

    [Fact]
    public void Defaults_AreThoseOfThePhoneBuild()
    {
        Assert.Equal(RuntimePlatform.Android, Application.Platform);
        Assert.False(Application.IsEditor);
        Assert.Equal("Pinworks", Application.ProductName);
        Assert.False(string.IsNullOrEmpty(Application.Version));
        Assert.False(Application.IsQuitRequested);
        Assert.Equal(RuntimePlatform.LinuxEditor, Application.EditorPlatform);
    }

    [Fact]
    public void PersistentDataPath_DefaultsToTheUsersDataFolder()
    {
        // Environment variables belong to the process, so the old value is put back in finally; a
        // null restores the unset state.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg-data");
            // The constructor's reset ran under the old variable, so the default path has to be
            // worked out again.
            Application.ResetToDefaults();
            Assert.Equal("/tmp/xdg-data/Pinworks", Application.PersistentDataPath);
            Assert.Equal(Application.PersistentDataPath, Application.DataPath);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    [Fact]
    public void SetDataFolder_SetsBothPaths_AndCreatesTheFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pinworks-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Starting from a different value proves that SetDataFolder overwrites DataPath too.
            Application.DataPath = "/somewhere/else";
            Application.SetDataFolder(dir);
            Assert.Equal(dir, Application.PersistentDataPath);
            Assert.Equal(dir, Application.DataPath);
            Assert.True(Directory.Exists(dir));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void InternetReachability_IsSettable()
    {
        Application.InternetReachability = NetworkReachability.NotReachable;
        Assert.Equal(NetworkReachability.NotReachable, Application.InternetReachability);
        Application.InternetReachability = NetworkReachability.ViaCarrier;
        Assert.Equal(NetworkReachability.ViaCarrier, Application.InternetReachability);
    }

    [Fact]
    public void FocusAndPause_AreRaisedOnChangeOnly()
    {
        var seen = new List<string>();
        Application.ApplicationFocus += f => seen.Add($"focus {f}");
        Application.ApplicationPause += p => seen.Add($"pause {p}");

        Application.ReportFocus(true);   // already focused at start
        Application.ReportFocus(false);
        Application.ReportFocus(false);
        Application.ReportPause(true);
        Application.ReportPause(false);
        Application.ReportFocus(true);

        // Six reports give four events: the first repeats the initial focus, and the second
        // ReportFocus(false) repeats the one before it.
        Assert.Equal(["focus False", "pause True", "pause False", "focus True"], seen);
        Assert.True(Application.IsFocused);
        Assert.False(Application.IsPaused);
    }

    [Fact]
    public void FailingListener_IsLogged_AndTheOthersStillHear()
    {
        var heard = false;
        // Registered first on purpose. A plain multicast call would stop at this exception, so the
        // second listener hears only if each one is called under its own guard.
        Application.ApplicationFocus += _ => throw new InvalidOperationException("boom");
        Application.ApplicationFocus += _ => heard = true;
        using var log = Log.Captured();
        Application.ReportFocus(false);
        Assert.True(heard);
        Assert.Contains(log.Errors, m => m.Contains("ApplicationFocus(False)") && m.Contains("boom"));
    }

    [Fact]
    public void Quit_SetsTheRequestFlag()
    {
        Application.Quit();
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void ScreenCapture_ForwardsToTheHost_OrLogsWhenHeadless()
    {
        using var log = Log.Captured();
        // No Capturer is set yet, so the request ends as a log message with the path.
        ScreenCapture.CaptureScreenshot("/tmp/shot.png");
        Assert.Contains(log.Messages, m => m.Contains("/tmp/shot.png") && m.Contains("headless"));

        var paths = new List<string>();
        ScreenCapture.Capturer = paths.Add;
        ScreenCapture.CaptureScreenshot("/tmp/shot2.png");
        Assert.Equal(["/tmp/shot2.png"], paths);

        // The host's exception must end up in the error log together with the path; if it escaped,
        // the next call would fail the test.
        ScreenCapture.Capturer = _ => throw new IOException("disk full");
        ScreenCapture.CaptureScreenshot("/tmp/shot3.png");
        Assert.Contains(log.Errors, m => m.Contains("/tmp/shot3.png") && m.Contains("disk full"));
    }
}

public sealed class ApplicationBootTests : IDisposable
{
    /// <summary>
    /// Only a name at this point: one test lets Boot create the folder, the other puts a file in
    /// its place. xUnit builds a new instance per test, so each gets its own path.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "pinworks-boot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The log file lives inside _dir, so it is closed before the folder is deleted.
        Log.CloseFile();
        Application.ResetToDefaults();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Boot_SetsFolderLogLanguageAndEditor_KeepingTheAndroidPlatform()
    {
        Application.Boot(_dir, "th", editor: true);

        Assert.Equal(_dir, Application.PersistentDataPath);
        Assert.Equal(Path.Combine(_dir, "logs", "pinworks.log"), Log.FilePath);
        Assert.Equal(SystemLanguage.Thai, Application.SystemLanguage);
        Assert.True(Application.IsEditor);
        // The editor flag and the platform are independent: editor: true leaves the platform as
        // Android.
        Assert.Equal(RuntimePlatform.Android, Application.Platform);

        // Opens the database in the folder Boot chose; using closes it before Dispose removes that
        // folder.
        using var store = SqliteKeyValueStore.OpenInFolder(Application.PersistentDataPath);
        Assert.Equal(Path.Combine(_dir, "pinworks.db"), store.FilePath);
    }

    [Fact]
    public void Boot_UnusableFolder_IsLogged_NotThrown()
    {
        // A file already holding this name keeps the directory from being created, which forces
        // the failure.
        File.WriteAllText(_dir, "a file where the folder should be");
        try
        {
            using var log = Log.Captured();
            Application.Boot(_dir, null, editor: false);
            Assert.Contains(log.Errors, m => m.Contains(_dir));
        }
        finally
        {
            // Dispose checks Directory.Exists, which is false for a file, so the file must be
            // removed here.
            File.Delete(_dir);
        }
    }
}
