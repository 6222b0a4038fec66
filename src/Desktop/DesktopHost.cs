using System.Diagnostics;
using System.Numerics;
using Pinworks.Engine;
using Raylib_cs;

namespace Pinworks.Desktop;

/// <summary>Runs the game in a raylib window: each frame reads the mouse and keys, lets the overlay
/// take the pointer first, ticks the engine, then draws the scene, the widgets and the overlay.
/// With <see cref="DesktopOptions.Headless"/> no window is opened and frames run at a fixed 1/60 s.
/// Main thread; one host per process.</summary>
public sealed partial class DesktopHost : IDisposable
{
    readonly DesktopOptions _options;
    readonly string _contentRoot;
    bool _windowOpen;
    GameFont? _font;
    TextDrawer? _text;
    TextureCache? _textures;
    SceneRenderer? _renderer;
    FramePost? _post;
    RaylibAudioOutput? _audio;
    string? _captureRequest;

    public DesktopHost(DesktopOptions options, string contentRoot)
    {
        _options = options;
        _contentRoot = contentRoot;
        Overlay = new DesktopOverlayHost();
        Engine.Overlay.Host = Overlay;
    }

    public DesktopOverlayHost Overlay { get; }

    /// <summary>Starts the slow CPU part of opening the window (the font atlas) on a worker thread,
    /// so it overlaps the game's boot. Optional; call once, early, on the main thread.</summary>
    public static void PrepareInBackground(string contentRoot) => FontAtlas.BeginBuild(FontPath(contentRoot));

    static string FontPath(string contentRoot) => Path.Combine(contentRoot, "fonts", "pinworks.ttf");

    /// <summary>Frames run so far.</summary>
    public int FrameCount { get; private set; }

    readonly List<double> _frameTimes = new();

    /// <summary>Wall time of each windowed frame in seconds (input, tick, draw and present), for benchmarks.</summary>
    public IReadOnlyList<double> FrameTimes => _frameTimes;

    /// <summary>Draw calls of the last frame's scene (instanced groups count once).</summary>
    public int LastDrawCalls => _renderer?.DrawCalls ?? 0;

    /// <summary>Runs frames until the window closes, the game quits, or the frame limit is reached. Returns the exit code.</summary>
    public int Run(GameLoop loop)
    {
        if (_options.Headless) return RunHeadless(loop);
        Open();
        InstallDevices();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        while (!Raylib.WindowShouldClose() && !Application.IsQuitRequested)
        {
            var now = clock.Elapsed.TotalSeconds;
            var dt = (float)Math.Clamp(now - last, 1e-4, 0.25);
            last = now;
            Frame(loop, dt);
            if (_frameTimes.Count < 100_000) _frameTimes.Add(clock.Elapsed.TotalSeconds - now);
            if (_options.Frames > 0 && FrameCount >= _options.Frames) break;
        }
        if (_options.ScreenshotPath != null && _options.Frames <= 0) Log.Info("screenshot skipped: the window closed before a last frame was drawn");
        Log.Info($"window closed after {FrameCount} frames{SteadyFrames()}");
        if (_phases != null) Log.Info(_phases.Summary());
        return 0;
    }

    /// <summary>The frames after start-up and the level's intro (the first 120), for benchmarks.</summary>
    string SteadyFrames()
    {
        if (_frameTimes.Count <= 180) return "";
        var t = _frameTimes.Skip(120).Select(s => s * 1000).OrderBy(x => x).ToArray();
        double mean = t.Average();
        return $"; steady frames: mean {mean:F2} ms ({1000 / mean:F0} fps), p50 {t[t.Length / 2]:F2} ms, p95 {t[(int)(t.Length * 0.95)]:F2} ms, {LastDrawCalls} mesh draws";
    }

    int RunHeadless(GameLoop loop)
    {
        Screen.Width = _options.Width;
        Screen.Height = _options.Height;
        Screen.Dpi = DisplayDpi.Default;
        Log.Info($"headless: {(_options.Frames > 0 ? _options.Frames + " frames" : "until quit")} at a fixed 1/60 s");
        Overlay.AutoAnswer = true;
        while (!Application.IsQuitRequested && (_options.Frames <= 0 || FrameCount < _options.Frames))
        {
            Application.ReportPause(Overlay.IsBlocking);
            Overlay.Update(1f / 60f, new Vector2(-1, -1), false, false, _options.Width, _options.Height);
            FeedHeadlessInput();
            loop.Tick(1f / 60f);
            FrameCount++;
        }
        if (_options.ScreenshotPath != null) Log.Info($"screenshot {_options.ScreenshotPath} skipped: no window (headless)");
        return 0;
    }

    /// <summary>Opens the window and loads what drawing needs (font, textures, shaders) without
    /// running a frame; <see cref="Run"/> does it when it has not been done. Touches no game
    /// state, so the game may finish booting on another thread meanwhile. Main thread; not headless.</summary>
    public void Open()
    {
        if (_windowOpen || _options.Headless) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (_options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        StartupClock.Mark("window open");
        _windowOpen = true;
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
        ApplyTargetFps();
        _font = new GameFont(FontPath(_contentRoot));
        StartupClock.Mark("font atlas");
        _text = new TextDrawer(_font);
        _textures = new TextureCache(_contentRoot);
        _renderer = new SceneRenderer(_textures, _font) { Phases = _phases };
        _post = new FramePost();
        StartupClock.Mark("textures and shaders");
        Screen.Dpi = DisplayDpi.Measure();
        Log.Info($"window {_options.Width}×{_options.Height} open at {Screen.Dpi:F0} dpi (target {(_appliedFps > 0 ? _appliedFps + " fps" : "uncapped")}{(_options.Msaa ? ", 4× MSAA" : "")}{(_options.Fxaa ? ", FXAA" : "")})");
    }

    /// <summary>Sound and screenshots, once the game has booted (its sources start quiet until then).</summary>
    void InstallDevices()
    {
        _audio = RaylibAudioOutput.TryOpen();
        AudioSource.Output = _audio;
        StartupClock.Mark("audio device");
        ScreenCapture.Capturer = path => _captureRequest = path;
    }

    int _appliedFps = -1;

    /// <summary>Per-phase frame times when PINWORKS_FRAME_PHASES is set (for finding where a frame goes).</summary>
    readonly FramePhases? _phases = Environment.GetEnvironmentVariable("PINWORKS_FRAME_PHASES") is { Length: > 0 } ? new FramePhases(120) : null;

    void ApplyTargetFps()
    {
        var fps = _options.TargetFps <= 0 ? 0 : Time.TargetFrameRate > 0 ? Time.TargetFrameRate : _options.TargetFps;
        if (fps == _appliedFps) return;
        Raylib.SetTargetFPS(fps);
        _appliedFps = fps;
    }

    /// <summary>Where the picture sits in the window this frame (the whole window when it has the
    /// game's shape, else centred with bars).</summary>
    public Letterbox Picture { get; private set; }

    void Frame(GameLoop loop, float dt)
    {
        int ww = Raylib.GetScreenWidth(), wh = Raylib.GetScreenHeight();
        var box = Letterbox.Fit(ww, wh, _options.Width, _options.Height);
        Picture = box;
        int w = box.Width, h = box.Height;
        Screen.Width = w; Screen.Height = h;
        // The window may move to another monitor: look again now and then (cheap, but not free).
        if (FrameCount % 30 == 0) Screen.Dpi = DisplayDpi.Measure();
        // A full-window ad or dialog is another app's screen on a phone: the game is paused behind it.
        Application.ReportPause(Raylib.IsWindowMinimized() || Overlay.IsBlocking);
        Application.ReportFocus(Raylib.IsWindowFocused());
        ApplyTargetFps();

        var windowMouse = Raylib.GetMousePosition();
        var mouse = box.ToPicture(windowMouse);
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left), released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        // The overlay's cards cover the whole window, bars included.
        bool overlayTook = Overlay.Update(dt, windowMouse, pressed, released, ww, wh) || Overlay.IsBlocking;
        FeedInput(mouse, overlayTook, h);

        PointerCursor.Hand = false;
        _phases?.Begin();
        loop.Tick(dt);
        _phases?.Mark("tick");
        ShowCursor(PointerCursor.Hand && !overlayTook);
        _audio?.Pump();
        if (!StartupClock.Done) StartupClock.Mark("first tick");

        Guarded("scene", () => _renderer!.PrepareFrame());
        _phases?.Mark("prepare");
        var shift = PictureShift.Read(_options.PictureOffset);
        // Through a texture when the edges are smoothed or the picture does not fill the window;
        // straight to the window otherwise (the only way multisampling applies).
        bool post = _options.Fxaa || !box.IsWholeWindow(ww, wh);
        if (post)
        {
            Raylib.BeginTextureMode(_post!.Target(w, h));
            Guarded("scene", () => _renderer!.DrawWindow(w, h, shift));
            Raylib.EndTextureMode();
        }
        _phases?.Mark("scene");
        Raylib.BeginDrawing();
        if (post)
        {
            if (!box.IsWholeWindow(ww, wh)) Raylib.ClearBackground(Bars);
            _post!.Present(new Vector2(box.X, box.Y), _options.Fxaa);
        }
        else Guarded("scene", () => _renderer!.DrawWindow(w, h, shift));
        if (!StartupClock.Done) { Rlgl.DrawRenderBatchActive(); StartupClock.Mark("first scene drawn"); }
        _phases?.Mark("present");
        Guarded("widgets", () => DrawWidgets(w, h, shift + new Vector2(box.X, box.Y)));
        _phases?.Mark("widgets");
        Guarded("overlay", () => Overlay.Draw(_text!, ww, wh, windowMouse));
        _phases?.Mark("overlay");
        FrameCount++;
        bool last = _options.Frames > 0 && FrameCount >= _options.Frames;
        if (last && _options.ScreenshotPath != null) Capture(_options.ScreenshotPath);
        if (_captureRequest != null) { Capture(_captureRequest); _captureRequest = null; }
        Raylib.EndDrawing();
        _phases?.Mark("swap");
        if (!StartupClock.Done) StartupClock.FirstFrame();
    }

    static readonly Raylib_cs.Color Bars = new(24, 20, 22, 255);

    bool _handShown;

    /// <summary>The hand over something that answers a tap (a pin), the arrow elsewhere.</summary>
    void ShowCursor(bool hand)
    {
        if (hand == _handShown) return;
        _handShown = hand;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    /// <summary>F11: fullscreen (a borderless window over the monitor) and back.</summary>
    static void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Log.Info(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "window: fullscreen" : "window: windowed");
    }

    readonly HashSet<string> _drawFailures = new();

    /// <summary>A drawing fault must not end the game: it is logged once per kind and the frame goes on.</summary>
    void Guarded(string what, Action draw)
    {
        try { draw(); }
        catch (Exception e)
        {
            if (Rlgl.GetActiveFramebuffer() != 0) Raylib.EndTextureMode();
            if (_drawFailures.Add(what + e.GetType().Name + e.Message)) Log.Error($"drawing the {what} failed: {e}");
        }
    }

    /// <summary>Writes what has been drawn this frame to a PNG file (the folder is created).</summary>
    void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var img = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(img, full);
        Raylib.UnloadImage(img);
        if (ok) Log.Info($"screenshot {full} ({img.Width}×{img.Height})");
        else Log.Error($"screenshot {full} could not be written");
    }

    partial void FeedInput(Vector2 mouseTopLeft, bool overlayTookPointer, int height);
    partial void FeedHeadlessInput();
    partial void DrawWidgets(int width, int height, Vector2 shift);

    /// <summary>Text drawing for other backends parts (widgets); null before the window opens.</summary>
    internal TextDrawer? Text => _text;

    public void Dispose()
    {
        if (!_windowOpen) return;
        AudioSource.Output = null;
        ScreenCapture.Capturer = null;
        _audio?.Dispose();
        _post?.Dispose();
        _renderer?.Dispose();
        _textures?.Dispose();
        _font?.Dispose();
        Raylib.CloseWindow();
        _windowOpen = false;
    }
}
