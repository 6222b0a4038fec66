using Pinworks.Engine;

namespace Pinworks.LevelTool;

/// <summary>Plays one level headless through the real game scene: boots scene 0 with the level
/// chosen in a fresh store, waits for play to start, taps the solution's controls where the camera
/// sees them (through the input router, as a player's click), and runs frames until the level is
/// won or lost. One runner per process at a time (the engine is static). Main thread.</summary>
public sealed class LevelRunner
{
    /// <summary>Play seconds allowed after the last move before a level counts as stuck.</summary>
    public const float SettleSeconds = 25f;
    /// <summary>A win must hold this long: a hazard that still kills after the win loses the level.</summary>
    const float HoldSeconds = 1.5f;
    const float IntroLimitSeconds = 6f;

    readonly string _contentRoot;

    public LevelRunner(string contentRoot) => _contentRoot = contentRoot;

    /// <summary>The character skin in use (0: the level's own hero; n: skin n of the game scene).</summary>
    public int Skin { get; set; }

    /// <summary>Called every frame of play with the running level and the play seconds (for "trace").</summary>
    public Action<SceneObject, float>? OnFrame { get; set; }

    /// <summary>Frames run by the last play (for cost figures).</summary>
    public int FramesRun { get; private set; }

    /// <summary>Moves the last play made before the level was decided (a win can come before the
    /// solution's last move).</summary>
    public int MovesMade { get; private set; }

    /// <summary>The play second of the last play's last move (0 without a move).</summary>
    public float LastMoveSeconds { get; private set; }

    public PlayResult Play(int template, Solution solution, float settleSeconds = SettleSeconds)
    {
        if (GameProbe.Missing is { } why) return new PlayResult(Outcome.Error, 0, why);
        using var host = new GameHost(_contentRoot);
        FramesRun = 0;
        MovesMade = 0;
        LastMoveSeconds = 0;
        _seconds = 0;
        _level = null;
        try { return PlayIn(host, template, solution, settleSeconds); }
        catch (Exception e) { return new PlayResult(Outcome.Error, 0, $"{e.GetType().Name}: {e.Message}"); }
    }

    PlayResult PlayIn(GameHost host, int template, Solution solution, float settleSeconds)
    {
        GameProbe.ChooseTemplate(host.Store, template);
        if (Skin > 0) host.Store.SetInt("SK", Skin);
        host.RegisterScene(0, "scenes/game");
        if (!host.Boot()) return new PlayResult(Outcome.Error, 0, "the game scene did not load");
        var manager = GameProbe.FindGameManager(host.Scene);
        if (manager != null) manager.enabled = false;

        int introFrames = 0;
        while (GameProbe.State != GameProbe.Start)
        {
            if (++introFrames > IntroLimitSeconds / GameHost.FrameDelta)
                return new PlayResult(Outcome.Error, 0, $"play never started (state {GameProbe.StateName(GameProbe.State)})");
            Frame(host);
        }
        var level = GameProbe.RunningLevel(host.Scene);
        if (level == null) return new PlayResult(Outcome.Error, 0, "the level holder is empty after the intro");

        var clock = new PlayClock();
        _level = level;
        foreach (var step in solution.Steps)
        {
            if (RunUntil(host, clock, clock.Seconds + step.After) is { } early)
                return early with { Detail = early.Detail + $" before the move \"{step.Tap}\"" };
            var target = level.Transform.Find(step.Tap);
            if (target == null) return new PlayResult(Outcome.Error, clock.Seconds, $"no control \"{step.Tap}\" in the running level");
            host.Tap(TapPoint(target));
            MovesMade++;
            LastMoveSeconds = clock.Seconds;
            clock.Add(2);
            FramesRun += 2;
        }
        return RunUntil(host, clock, clock.Seconds + settleSeconds)
               ?? new PlayResult(Outcome.Stuck, clock.Seconds, $"neither won nor lost {settleSeconds:0}s after the last move");
    }

    SceneObject? _level;
    float _seconds;

    void Frame(GameHost host)
    {
        host.Step();
        FramesRun++;
        _seconds += GameHost.FrameDelta;
        if (OnFrame != null && _level != null) OnFrame(_level, _seconds);
    }

    /// <summary>Runs frames until the clock reaches <paramref name="until"/>; the outcome when the
    /// level ends on the way, null when it is still in play.</summary>
    PlayResult? RunUntil(GameHost host, PlayClock clock, float until)
    {
        float pausedSince = -1;
        while (clock.Seconds < until - 1e-4f)
        {
            Frame(host);
            clock.Add(1);
            var state = GameProbe.State;
            if (state == GameProbe.Pass || state == GameProbe.Idle) return ConfirmWin(host, clock);
            if (state == GameProbe.Over) return new PlayResult(Outcome.Lost, clock.Seconds, "the level was lost");
            if (state == GameProbe.Pause)
            {
                if (pausedSince < 0) pausedSince = clock.Seconds;
                else if (clock.Seconds - pausedSince > 3) return new PlayResult(Outcome.Lost, clock.Seconds, "a character died (paused, no game over)");
            }
            else pausedSince = -1;
        }
        return null;
    }

    PlayResult ConfirmWin(GameHost host, PlayClock clock)
    {
        var wonAt = clock.Seconds;
        while (clock.Seconds - wonAt < HoldSeconds)
        {
            Frame(host);
            clock.Add(1);
            if (GameProbe.State == GameProbe.Over) return new PlayResult(Outcome.Lost, clock.Seconds, "won, then a hazard still lost the level");
        }
        return new PlayResult(Outcome.Won, wonAt, "the level was won");
    }

    /// <summary>Where a player clicks a pin: the first point along its shaft (from the middle
    /// outward) where a ray from the camera meets the pin itself rather than a wall or ball in front
    /// of it; the shaft's middle when none does.</summary>
    internal static System.Numerics.Vector2 TapPoint(Transform pin)
    {
        var part = TappablePart(pin);
        var cam = Camera.Main ?? throw new InvalidOperationException("there is no main camera");
        var axis = part.Right * part.LossyScale.X;
        Physics.SyncTransforms();
        foreach (var f in new[] { 0f, 0.15f, -0.15f, 0.3f, -0.3f, 0.42f, -0.42f })
        {
            var world = part.Position + axis * f;
            var screen = cam.WorldToScreenPoint(world);
            if (screen.Z <= 0) continue;
            var point = new System.Numerics.Vector2(screen.X, screen.Y);
            if (point.X < 0 || point.Y < 0 || point.X > Screen.Width || point.Y > Screen.Height) continue;
            if (Physics.Raycast(cam.ScreenPointToRay(new System.Numerics.Vector3(point, 0)), out var hit) && hit.Transform.IsChildOf(pin))
                return point;
        }
        var centre = cam.WorldToScreenPoint(part.Position);
        return new System.Numerics.Vector2(centre.X, centre.Y);
    }

    /// <summary>The part of a pin the player clicks: the shaft (the part stretched along X) when
    /// there is one, else the first part with a collider, else the object itself.</summary>
    internal static Transform TappablePart(Transform pin)
    {
        Transform? withCollider = null;
        foreach (var c in pin.Children)
        {
            if (c.SceneObject.GetComponent<Collider>() == null) continue;
            if (c.LocalScale.X > 5) return c;
            withCollider ??= c;
        }
        return withCollider ?? pin;
    }

    sealed class PlayClock
    {
        int _frames;
        public float Seconds => _frames * GameHost.FrameDelta;
        public void Add(int frames) => _frames += frames;
    }
}
