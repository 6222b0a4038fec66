using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;

namespace Pinworks.Game.Tests.UI;

/// <summary>The real game scene at a level: a content level by number, or a fixture of UI/Fixtures
/// (content/test-levels/ui/…) played as level 1.</summary>
sealed class MenuLevel : IDisposable
{
    public GameScene Game { get; }
    public GameHost Host => Game.Host;

    public MenuLevel(int level = 1, string? fixture = null, Action? beforeBoot = null, bool play = true, bool editor = false)
    {
        Application.IsEditor = editor;
        Game = new GameScene(level, beforeBoot: () =>
        {
            if (fixture != null)
            {
                var path = "test-levels/ui/" + fixture;
                if (!AssetLoader.TryLoad(path, out var tree, out var errors))
                    throw new InvalidOperationException($"fixture {path} did not load:\n" + string.Join("\n", errors));
                Resources.Register(LevelManager.LevelPath(1), tree!);
            }
            beforeBoot?.Invoke();
        });
        if (play) Game.Play();
    }

    public Transform Level => LevelManager.Instance.realLevel!.GetChild(0);

    public Transform Find(string path) => Level.Find(path) ?? throw new InvalidOperationException($"the level has no \"{path}\"");

    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"\"{path}\" has no {typeof(T).Name}");

    /// <summary>A tap where the camera sees a part of the level.</summary>
    public void Tap(string path)
    {
        var p = Camera.Main!.WorldToScreenPoint(Find(path).Position);
        Host.Tap(new Vector2(p.X, p.Y));
    }

    public void Dispose()
    {
        Game.Dispose();
        Application.IsEditor = false;
    }
}
