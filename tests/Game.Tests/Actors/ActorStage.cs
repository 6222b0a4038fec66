using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Enemies;

namespace Pinworks.Game.Tests.Actors;

/// <summary>A headless stage for actor rules: a game host over the shipped content (with the actor
/// fixtures under "test-levels/actors/"), a scene holding the game manager's materials and templates,
/// and a level copied in from a level file. The game manager and level manager sit on inactive
/// objects, so their frame steps do not turn an outcome into Idle or load a level of their own:
/// the state a contact sets stays readable. Records every clip the actors play.</summary>
sealed class ActorStage : IDisposable
{
    public static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    public GameHost Host { get; }
    public GameManager Manager { get; }
    public SceneObject? Level { get; private set; }
    public List<int> Clips { get; } = new();
    public Material BurnMat { get; } = new(new Color(0.15f, 0.1f, 0.08f)) { name = "burn" };
    public Material IceMat { get; } = new(new Color(0.75f, 0.9f, 1f)) { name = "ice" };
    readonly Log.Capture _log = Log.Captured();

    public ActorStage()
    {
        Host = new GameHost(ContentRoot);
        AssetTypes.RegisterAssembly(GameAssembly.Assembly);
        Tweens.Reset();
        Timers.Reset();
        GameState.CurrentState = StateList.None;
        Freeze.isFreze = false;
        Freeze.zbisFreze = false;
        ZombManager.moveSpd = 0.3f;
        ActorFx.ClipPlayed += Clips.Add;

        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 4, -14);
        cam.AddComponent<Camera>();
        SceneManager.ActiveScene.AddRoot(cam);

        var gmObj = new SceneObject("GameManager");
        gmObj.SetActive(false);
        Manager = gmObj.AddComponent<GameManager>();
        Manager.burnMat = BurnMat;
        Manager.iceMat = IceMat;
        var broken = new SceneObject("BrokenDoor");
        broken.Transform.SetParent(gmObj.Transform, false);
        Manager.breakDoor = broken.Transform;
        SceneManager.ActiveScene.AddRoot(gmObj);

        var lmObj = new SceneObject("LevelManager");
        lmObj.SetActive(false);
        var lm = lmObj.AddComponent<LevelManager>();
        var pilot = new SceneObject("SmallFire") { Tag = "FIRE" };
        pilot.Transform.SetParent(lmObj.Transform, false);
        lm.smallFire = pilot;
        SceneManager.ActiveScene.AddRoot(lmObj);
    }

    /// <summary>Copies a level file into the scene (path under content, e.g. "test-levels/actors/levels/door")
    /// and lets it wake; the state becomes Start unless told otherwise.</summary>
    public SceneObject Load(string path, bool start = true)
    {
        var template = Resources.Load(path);
        Assert.True(template != null, $"{path} did not load:\n{string.Join("\n", _log.Errors)}");
        Level = EngineObject.Instantiate(template!);
        Level.Name = template!.Name;
        if (start) GameState.GameStart();
        Host.Step();
        return Level;
    }

    /// <summary>The hero now playing (the level's own or its skin copy).</summary>
    public CharaManager Hero => EngineObject.FindObjectOfType<CharaManager>() ?? throw new InvalidOperationException("no live hero");

    public SceneObject Get(string path) => Level!.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"no \"{path}\" in the level");

    public T Get<T>(string path) where T : class =>
        Get(path).GetComponent<T>() ?? throw new InvalidOperationException($"\"{path}\" has no {typeof(T).Name}");

    /// <summary>Runs frames until the state leaves Start (or the time is up) and returns the state.</summary>
    public StateList RunUntilOutcome(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / GameHost.FrameDelta);
        for (int i = 0; i < frames && GameState.IsStateStart; i++) Host.Step();
        return GameState.CurrentState;
    }

    public void Run(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Error lines of the run, less the audio manager's missing-clip lines (the stage has no sound bank).</summary>
    public IEnumerable<string> Errors => _log.Errors.Where(e => !e.Contains("not found;"));

    public void Dispose()
    {
        ActorFx.ClipPlayed -= Clips.Add;
        _log.Dispose();
        Host.Dispose();
        Tweens.Reset();
        Timers.Reset();
        GameState.CurrentState = StateList.None;
        Freeze.isFreze = false;
        Freeze.zbisFreze = false;
    }
}

static class StageMoves
{
    /// <summary>Starts the hero walking the way it faces, as a level event would.</summary>
    public static void Walk(this CharaManager hero)
    {
        hero._chaRun();
        hero._ChangeRunState(true);
    }

    /// <summary>Takes a ledge away, as pulling its pin does.</summary>
    public static void Open(this ActorStage stage, string path) => stage.Get(path).SetActive(false);

    public static bool IsOnDeadLayer(this SceneObject obj) => obj.Layer == Layers.IgnoreRaycast;
}
