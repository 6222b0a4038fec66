using Pinworks.Desktop;
using Pinworks.Engine;
using Raylib_cs;

namespace Pinworks.LevelTool;

/// <summary>Draws levels as the player first sees them: boots the game headless, plays the intro
/// until play starts, then draws one frame with the game's renderer into a window and saves it.
/// One window for all levels. Main thread.</summary>
sealed class LevelPainter : IDisposable
{
    readonly string _content;
    readonly int _width, _height;
    readonly TextureCache _textures;
    readonly GameFont _font;
    readonly SceneRenderer _renderer;

    public LevelPainter(string content, int width, int height)
    {
        _content = content;
        _width = width;
        _height = height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, "Pinworks level tool");
        _textures = new TextureCache(content);
        _font = new GameFont(Path.Combine(content, "fonts", "pinworks.ttf"));
        _renderer = new SceneRenderer(_textures, _font);
    }

    /// <summary>Draws level <paramref name="template"/> after play has run <paramref name="frames"/>
    /// frames, into <paramref name="file"/>. Null on success, else why not.</summary>
    public string? Paint(int template, string file, int frames, float atSeconds = 0)
    {
        if (GameProbe.Missing is { } why) return why;
        using var host = new GameHost(_content, screenWidth: _width, screenHeight: _height);
        GameProbe.ChooseTemplate(host.Store, template);
        host.RegisterScene(0, "scenes/game");
        if (!host.Boot()) return "the game scene did not load";
        for (int i = 0; GameProbe.State != GameProbe.Start; i++)
        {
            if (i > 600) return "play never started";
            host.Step();
        }
        host.Step(1 + frames);
        if (atSeconds > 0 && PlayTo(host, template, atSeconds) is { } error) return error;
        _renderer.PrepareFrame();
        Raylib.BeginDrawing();
        _renderer.DrawWindow(_width, _height);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        return null;
    }

    /// <summary>Plays the recorded solution until <paramref name="seconds"/> of play have passed.</summary>
    string? PlayTo(GameHost host, int template, float seconds)
    {
        var solution = Solution.Read(ContentFolder.LevelFile(_content, template), out var error);
        if (solution == null) return error;
        var level = GameProbe.RunningLevel(host.Scene);
        if (level == null) return "the level holder is empty";
        float t = 0, next = 0;
        foreach (var step in solution.Steps)
        {
            next += step.After;
            for (; t < next && t < seconds; t += GameHost.FrameDelta) host.Step();
            if (t >= seconds) return null;
            var target = level.Transform.Find(step.Tap);
            if (target == null) return $"no control \"{step.Tap}\"";
            host.Tap(LevelRunner.TapPoint(target));
            t += 2 * GameHost.FrameDelta;
            next = t;
        }
        for (; t < seconds; t += GameHost.FrameDelta) host.Step();
        return null;
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _textures.Dispose();
        _font.Dispose();
        Raylib.CloseWindow();
    }
}
