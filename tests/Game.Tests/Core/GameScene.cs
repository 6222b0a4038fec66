using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.UI;

namespace Pinworks.Game.Tests.Core;

/// <summary>The real game scene booted headless at a chosen level, with recorded analytics.</summary>
public sealed class GameScene : IDisposable
{
    public static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    public GameHost Host { get; }
    public RecordingAnalytics Sent { get; }

    /// <summary>Boots at <paramref name="level"/>; 0 leaves the store as it is (a fresh install, or
    /// <paramref name="store"/> as an earlier run left it).</summary>
    public GameScene(int level = 1, int width = 1080, int height = 1920, Action? beforeBoot = null, bool boot = true, IKeyValueStore? store = null)
    {
        GameContent.Register();
        if (AudioClips.Get(SoundBank.Count - 1) == null) SoundBank.LoadAll();
        GameState.CurrentState = StateList.None;
        cameraShake.ResetStatics();
        Sent = RecordingAnalytics.Install();
        Host = new GameHost(ContentRoot, store, width, height);
        Data.ResetProcessValues();
        Data.IsBackendInit = true;
        if (level > 0)
        {
            Data.SetCurLevel(level);
            if (Data.GetMaxLevel < level) Prefs.SetInt(Data.MAX_LEVEL, level);
        }
        Host.RegisterScene(0, "scenes/game");
        beforeBoot?.Invoke();
        if (boot) Boot();
    }

    public void Boot() => Assert.True(Host.Boot(), "the game scene loads");

    /// <summary>Boots and runs the camera intro to the end (state Start).</summary>
    public GameScene Play()
    {
        Host.RunSeconds(1.1f);
        Assert.Equal(StateList.Start, GameState.CurrentState);
        return this;
    }

    /// <summary>Puts a small known level template in place of template <paramref name="number"/>
    /// (registered templates win over files), so a test does not depend on the authored content.</summary>
    public static void StandInLevel(int number, float fov = 0, bool withTip = false, float fitWidth = 0)
    {
        var path = LevelManager.LevelPath(number);
        var root = new SceneObject("Lv" + number.ToString("D3"));
        var item = (LevelItem)root.AddComponent(typeof(LevelItem));
        item.fov = fov;
        item.fitWidth = fitWidth;
        if (withTip) root.AddComponent(typeof(TipItem));
        new SceneObject("Door") { Tag = Data.TAG_DOOR }.Transform.SetParent(root.Transform, false);
        var chara = new SceneObject("Chara") { Tag = Data.TAG_CHA, Layer = Layers.Alive };
        var hero = (CharaManager)chara.AddComponent(typeof(CharaManager));
        hero.offsetX = 0.25f;
        hero.offsetY = 0.5f;
        hero.isCheckDoor = true;
        chara.Transform.SetParent(root.Transform, false);
        chara.Transform.LocalPosition = new System.Numerics.Vector3(-2, 0.5f, 0);
        chara.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 90, 0);
        Resources.Register(path, root);
    }

    public SceneObject Panel(string name) => Host.Find("Canvas/" + name) ?? throw new InvalidOperationException("no panel " + name);

    public string ActivePanels() => string.Join(",",
        new[] { "MainPanel", "OverPanel", "PassPanel", "NewSkinPanel", "NewPinPanel" }.Where(n => Panel(n).ActiveSelf));

    public void Dispose()
    {
        Host.Dispose();
        Analytics.Reset();
        Data.ResetProcessValues();
        GameState.CurrentState = StateList.None;
    }
}
