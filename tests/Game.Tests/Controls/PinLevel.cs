using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;

namespace Pinworks.Game.Tests.Controls;

/// <summary>The real game scene playing one of the control fixture levels (Controls/Fixtures,
/// shipped to the tests as content/test-levels/controls/…) in place of level 1, up to state Start.</summary>
sealed class PinLevel : IDisposable
{
    public GameScene Game { get; }
    public GameHost Host => Game.Host;

    public PinLevel(string fixture, int pinSkin = 0, Action? beforeBoot = null, bool play = true)
    {
        Game = new GameScene(level: 1, beforeBoot: () =>
        {
            Data.SetCurrentPin(pinSkin);
            var path = "test-levels/controls/" + fixture;
            if (!AssetLoader.TryLoad(path, out var level, out var errors))
                throw new InvalidOperationException($"fixture {path} did not load:\n" + string.Join("\n", errors));
            Resources.Register(LevelManager.LevelPath(1), level!);
            beforeBoot?.Invoke();
        });
        if (play) Game.Play();
    }

    /// <summary>The running copy of the fixture level.</summary>
    public Transform Level => LevelManager.Instance.realLevel!.GetChild(0);

    public Transform Find(string path) => Level.Find(path) ?? throw new InvalidOperationException($"the level has no \"{path}\"");

    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"\"{path}\" has no {typeof(T).Name}");

    /// <summary>Where the main camera sees a world point, in screen pixels.</summary>
    public static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 ScreenOf(string path) => ScreenOf(Find(path).Position);

    public void Tap(string path) => Host.Tap(ScreenOf(path));

    /// <summary>Presses on an object and moves the pointer by <paramref name="delta"/> in one frame,
    /// keeping it held (one drag event with that delta).</summary>
    public void PressAndMove(string path, Vector2 delta)
    {
        var at = ScreenOf(path);
        Host.Press(at);
        Host.MoveTo(at + delta);
    }

    /// <summary>Lifts the pointer far from every pin, so the press is not a tap.</summary>
    public void ReleaseAway()
    {
        Host.MoveTo(new Vector2(5, 5));
        Host.Release();
    }

    public void Dispose() => Game.Dispose();
}

static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}
