using Pinworks.Desktop;
using Pinworks.Engine;

namespace Pinworks.App;

/// <summary>Brings the game up from the flags: the data folder, log, language and editor flag, the
/// store, the synthesised sounds, and the first scene (the asset of <c>--scene</c>, else the
/// showcase). Main thread.</summary>
public sealed class GameBoot : IDisposable
{
    GameBoot(AppFlags flags, string contentRoot)
    {
        ContentRoot = contentRoot;
        HostOptions = new DesktopOptions
        {
            Width = flags.Width, Height = flags.Height, Frames = flags.Frames, ScreenshotPath = flags.Screenshot,
            Headless = flags.Headless, TargetFps = flags.Fps, Msaa = flags.Msaa,
        };
    }

    public GameLoop Loop { get; } = new();
    public string ContentRoot { get; }
    public DesktopOptions HostOptions { get; }
    IDisposable? _store;

    public static GameBoot Start(AppFlags flags)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var boot = new GameBoot(flags, content);
        Application.Boot(flags.DataDir, flags.Lang, flags.Editor);
        Resources.ContentRoot = content;
        var store = SqliteKeyValueStore.OpenInFolder(Application.PersistentDataPath);
        Prefs.Store = store;
        boot._store = store;
        LaunchOptions.StartLevel = flags.Level;
        Time.TargetFrameRate = 60;
        SoundBank.LoadAll();
        boot.LoadFirstScene(flags.Scene);
        return boot;
    }

    void LoadFirstScene(string? scene)
    {
        if (scene != null)
        {
            LaunchOptions.ScenePath = scene;
            SceneManager.Register(0, scene);
            if (SceneManager.LoadNow(0)) return;
            Log.Warn($"scene \"{scene}\" did not load; showing the showcase instead");
        }
        ShowcaseScene.Build();
    }

    public void Dispose()
    {
        _store?.Dispose();
        Log.CloseFile();
    }
}
