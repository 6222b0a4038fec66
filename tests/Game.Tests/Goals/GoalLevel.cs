using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;

namespace Pinworks.Game.Tests.Goals;

/// <summary>The real game scene playing one of the goal level files of Fixtures/ as level 1,
/// with the haptic pulses recorded.</summary>
public sealed class GoalLevel : IDisposable
{
    public GameScene Game { get; }
    public GameHost Host => Game.Host;
    public List<int> Pulses { get; } = new();

    sealed class RecordingHaptics(List<int> into) : IHaptics
    {
        public void Pulse(int level) => into.Add(level);
    }

    /// <param name="fixture">File name under Fixtures/ without ".json".</param>
    /// <param name="edit">Changes the level template before it is played (numbers of a table row).</param>
    public GoalLevel(string fixture, Action<SceneObject>? edit = null, bool play = true)
    {
        Haptics.Service = new RecordingHaptics(Pulses);
        Game = new GameScene(1, beforeBoot: () =>
        {
            using var log = Log.Captured();
            var tree = Resources.Load("test-levels/goals/" + fixture);
            Assert.True(tree != null, $"{fixture} loads: " + string.Join("\n", log.Errors));
            edit?.Invoke(tree!);
            Resources.Register(LevelManager.LevelPath(1), tree!);
        });
        if (play) Game.Play();
    }

    /// <summary>The running level copy.</summary>
    public SceneObject Level => LevelManager.Instance.realLevel!.GetChild(0).SceneObject;

    public SceneObject Part(string path) =>
        Level.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"the level has no \"{path}\"");

    public T Get<T>(string path) where T : class =>
        Part(path).GetComponent<T>() ?? throw new InvalidOperationException($"\"{path}\" has no {typeof(T).Name}");

    /// <summary>Pulls a pin the way the player does: a tap on its ring.</summary>
    public void Pull(string path)
    {
        var cam = Camera.Main!;
        var p = cam.WorldToScreenPoint(Part(path + "/Ring").Transform.Position);
        Host.Tap(new Vector2(p.X, p.Y));
    }

    /// <summary>Takes a part out of the level.</summary>
    public void Hide(string path) => Part(path).SetActive(false);

    /// <summary>Puts a body at a world point at rest and lets physics see it there.</summary>
    public void Place(SceneObject obj, Vector3 at, int frames = 3)
    {
        obj.Transform.Position = at;
        var rb = obj.GetComponent<Rigidbody>();
        if (rb != null) rb.velocity = Vector3.Zero;
        Host.Step(frames);
    }

    /// <summary>Sets the hero walking at <paramref name="speed"/> along X (its body has no gravity).</summary>
    public void Walk(float speed) => Hero.GetComponent<Rigidbody>()!.velocity = new Vector3(speed, 0, 0);

    /// <summary>The character playing the level (the copy the level item put in place of "Chara").</summary>
    public SceneObject Hero => GameManager.Instance.currentChara ?? throw new InvalidOperationException("no character plays");

    public CharaManager HeroManager => Hero.GetComponent<CharaManager>()!;

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="seconds"/>.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / GameHost.FrameDelta);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Host.Step();
        }
        return done();
    }

    public string Panels => Game.ActivePanels();

    public void Dispose()
    {
        Game.Dispose();
        Haptics.Reset();
    }
}
