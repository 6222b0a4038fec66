using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;

namespace Pinworks.Game.Tests.Mechanisms;

/// <summary>The real game scene playing a mechanism level: a fixture of Fixtures/ (as level 1, with
/// an optional edit of its template first) or a content level file by number (through the template
/// override). The game manager is switched off once play starts, so the state a contact sets stays
/// readable. Records the clips the pieces play. Frames can run at any length, to replay a level as a
/// window at another frame rate would.</summary>
public sealed class MechanismLevel : IDisposable
{
    public GameScene Game { get; }
    public GameHost Host => Game.Host;
    public List<int> Clips { get; } = new();

    MechanismLevel(GameScene game) => Game = game;

    /// <param name="fixture">File name under Fixtures/ without ".json".</param>
    public static MechanismLevel Fixture(string fixture, Action<SceneObject>? edit = null)
    {
        var game = new GameScene(1, beforeBoot: () =>
        {
            using var log = Log.Captured();
            var tree = Resources.Load("test-levels/mechanisms/" + fixture);
            Assert.True(tree != null, $"{fixture} loads: " + string.Join("\n", log.Errors));
            edit?.Invoke(tree!);
            Resources.Register(LevelManager.LevelPath(1), tree!);
        });
        return new MechanismLevel(game).Started();
    }

    /// <summary>The content level levels/LvN (N above the level order).</summary>
    public static MechanismLevel Content(int number, int width = 1080, int height = 1920)
    {
        LevelManager.TemplateOverride = number;
        try { return new MechanismLevel(new GameScene(1, width, height)).Started(); }
        finally { LevelManager.TemplateOverride = null; }
    }

    MechanismLevel Started()
    {
        ActorFx.ClipPlayed += Clips.Add;
        Host.RunSeconds(1.1f);
        Assert.Equal(StateList.Start, GameState.CurrentState);
        GameManager.Instance.enabled = false;
        return this;
    }

    /// <summary>The running level copy.</summary>
    public SceneObject Level => LevelManager.Instance.realLevel!.GetChild(0).SceneObject;

    public SceneObject Part(string path) =>
        Level.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"the level has no \"{path}\"");

    public T Get<T>(string path) where T : class =>
        Part(path).GetComponent<T>() ?? throw new InvalidOperationException($"\"{path}\" has no {typeof(T).Name}");

    /// <summary>The character playing the level (the copy put in place of "Chara").</summary>
    public SceneObject Hero => GameManager.Instance.currentChara ?? throw new InvalidOperationException("no character plays");

    public CharaManager HeroManager => Hero.GetComponent<CharaManager>()!;

    /// <summary>The hero's position in level space (the level root stands at Y −2.6).</summary>
    public Vector3 HeroAt => Level.Transform.InverseTransformPoint(Hero.Transform.Position);

    public Vector3 LocalOf(string path) => Level.Transform.InverseTransformPoint(Part(path).Transform.Position);

    /// <summary>Starts the hero walking the way it faces now, as its own look would.</summary>
    public void Walk(float yaw = 90)
    {
        Hero.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        HeroManager._chaRun();
        HeroManager._isRun = true;
    }

    /// <summary>Pulls a pin the way the player does: a tap on the first point along its shaft, from
    /// the middle outward, where the camera sees the pin itself rather than something in front.</summary>
    public void Pull(string pin) => Host.Tap(TapPoint(pin));

    /// <summary>Where <see cref="Pull"/> taps (screen pixels, bottom-left origin).</summary>
    public Vector2 TapPoint(string pin)
    {
        var root = Part(pin).Transform;
        var shaft = root.Find("Stick") ?? root;
        var cam = Camera.Main!;
        var axis = shaft.Right * shaft.LossyScale.X;
        Physics.SyncTransforms();
        foreach (var f in new[] { 0f, 0.15f, -0.15f, 0.3f, -0.3f, 0.42f, -0.42f })
        {
            var screen = cam.WorldToScreenPoint(shaft.Position + axis * f);
            var point = new Vector2(screen.X, screen.Y);
            if (screen.Z <= 0 || point.X < 0 || point.Y < 0 || point.X > Screen.Width || point.Y > Screen.Height) continue;
            if (Physics.Raycast(cam.ScreenPointToRay(new Vector3(point, 0)), out var hit) && hit.Transform.IsChildOf(root))
                return point;
        }
        throw new InvalidOperationException($"no point of \"{pin}\" can be tapped");
    }

    /// <summary>Runs frames of <paramref name="frame"/> seconds (1/60 by default) until
    /// <paramref name="done"/> holds, at most <paramref name="seconds"/>.</summary>
    public bool RunUntil(Func<bool> done, float seconds, float frame = GameHost.FrameDelta)
    {
        for (float t = 0; t < seconds; t += frame)
        {
            if (done()) return true;
            Tick(frame);
        }
        return done();
    }

    public void Run(float seconds, float frame = GameHost.FrameDelta)
    {
        for (float t = 0; t < seconds - 1e-4f; t += frame) Tick(frame);
    }

    /// <summary>One frame of <paramref name="frame"/> seconds, input cleared as a host frame does.</summary>
    public void Tick(float frame)
    {
        if (MathF.Abs(frame - GameHost.FrameDelta) < 1e-6f) { Host.Step(); return; }
        Input.BeginFrame(default);
        Host.Loop.Tick(frame);
    }

    public bool Decided => GameState.CurrentState is StateList.Pass or StateList.Over or StateList.Idle;

    public void Dispose()
    {
        ActorFx.ClipPlayed -= Clips.Add;
        LevelManager.TemplateOverride = null;
        Game.Dispose();
    }
}
