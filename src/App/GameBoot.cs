using Pinworks.Desktop;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Services.AdSdkSim;
using Pinworks.Services.Analytics;
using Pinworks.Services.Backend;
using Pinworks.Services.Haptics;

namespace Pinworks.App;

/// <summary>Brings the game up from the flags: the data folder, log, language and editor flag, the
/// simulated native ad SDK, the store, the synthesised sounds, the analytics stand-in, the game's
/// content, and the first scene (the game scene, or the asset of <c>--scene</c>; <c>--scene
/// showcase</c> opens the showcase). Main thread.</summary>
public sealed class GameBoot : IDisposable
{
    readonly AppFlags _flags;

    GameBoot(AppFlags flags, string contentRoot)
    {
        _flags = flags;
        ContentRoot = contentRoot;
        HostOptions = new DesktopOptions
        {
            Width = flags.Width, Height = flags.Height, Frames = flags.Frames, ScreenshotPath = flags.Screenshot,
            Headless = flags.Headless, TargetFps = flags.Fps, Msaa = flags.Msaa && !flags.NoAa, Fxaa = !flags.Msaa && !flags.NoAa,
        };
    }

    public GameLoop Loop { get; } = new();
    public string ContentRoot { get; }

    /// <summary>The game's content folder, next to the executable.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");
    public DesktopOptions HostOptions { get; private set; }
    IDisposable? _store;
    IDisposable? _analytics;

    /// <summary>Boots the whole game on this thread.</summary>
    public static GameBoot Start(AppFlags flags)
    {
        var boot = Begin(flags);
        boot.Finish();
        return boot;
    }

    /// <summary>The first part of booting, on the main thread: the data folder, the log and the
    /// haptics the host draws with. <see cref="Finish"/> does the rest.</summary>
    public static GameBoot Begin(AppFlags flags)
    {
        var boot = new GameBoot(flags, ContentFolder);
        Application.Boot(flags.DataDir, flags.Lang, flags.Editor);
        if (flags.Verbose) Log.MinimumLevel = Log.Level.Debug;
        StartupClock.Mark("runtime up, log open");
        var haptics = new LoggingHaptics();
        Haptics.Service = haptics;
        // No motor on a desktop: a pulse shakes the drawn picture instead.
        boot.HostOptions = boot.HostOptions with { PictureOffset = haptics.Offset };
        return boot;
    }

    /// <summary>The rest of booting: the ad SDK simulator, the store, the sounds, the analytics, the
    /// content and the first scene. Touches no window, so it may run on a worker thread while the
    /// main thread opens the window (<see cref="FinishInBackground"/>), provided nothing else uses
    /// the engine until it is done.</summary>
    public void Finish()
    {
        Resources.ContentRoot = ContentFolder;
        // The clips are pure number crunching (they lock their own registry): synthesise them
        // meanwhile, ready before the scene that plays them loads.
        var sounds = Task.Run(SoundBank.LoadAll);
        // Showcase behaviours may be named by scene assets too.
        AssetTypes.RegisterAssembly(typeof(GameBoot).Assembly);
        // The desktop build plays an Android device: the native ad SDK is the simulator.
        SimulatedAdSdk.InstallFromDataFolder(Application.PersistentDataPath, _flags.NoAds);
        var store = SqliteKeyValueStore.OpenInFolder(Application.PersistentDataPath);
        Prefs.Store = store;
        _store = store;
        StartupClock.Mark("ad simulator and store");
        LaunchOptions.StartLevel = _flags.Level;
        LaunchOptions.LanguageCode = _flags.Lang;
        LevelManager.TemplateOverride = _flags.Template;
        Time.TargetFrameRate = 60;
        sounds.GetAwaiter().GetResult();
        StartupClock.Mark("sounds synthesised");
        var analytics = new JsonLinesAnalytics(Application.PersistentDataPath);
        Analytics.App = analytics;
        Analytics.Attribution = analytics;
        _analytics = analytics;
        Analytics.RemoteConfig = new LocalRemoteConfig(Application.PersistentDataPath, _flags.RemoteConfig, () => Time.RealTime);
        Analytics.Game = new LoggingGameAnalytics();
        GameContent.Register();
        StartupClock.Mark("services and game content");
        if (_flags.Level is { } level) StartAt(level);
        LoadFirstScene(_flags.Scene ?? GameScenePath);
        StartupClock.Mark("first scene loaded");
    }

    /// <summary><see cref="Finish"/> on a worker thread; wait for the task before the first frame.</summary>
    public Task FinishInBackground() => Task.Run(Finish);

    /// <summary>The game's one scene, opened by default.</summary>
    public const string GameScenePath = "scenes/game";
    /// <summary>The <c>--scene</c> value that opens the engine showcase.</summary>
    public const string ShowcaseName = "showcase";

    /// <summary>Makes <paramref name="level"/> the current level, reached as well so the game keeps it.</summary>
    static void StartAt(int level)
    {
        if (Data.GetMaxLevel < level) Prefs.SetInt(Data.MAX_LEVEL, level);
        Data.SetCurLevel(level);
    }

    void LoadFirstScene(string scene)
    {
        if (scene != ShowcaseName)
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
        _analytics?.Dispose();
        Log.CloseFile();
    }
}
