using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Mechanisms;
using Pinworks.Game.Enemies;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Actors;

namespace Pinworks.Game.Tests.Traps;

/// <summary>Who a trap meets in a test: the characters from their prefabs, the enemy pieces built
/// from their components.</summary>
public enum Victim { Hero, Cat, Animal, Zombie, Sniper, Balloon }

/// <summary>A headless stage with one trap of Fixtures/ (a floor tagged "LAND" and the trap near
/// the origin) and the actors a test brings in. The game manager is inactive, so an outcome stays
/// readable (see <see cref="ActorStage"/>).</summary>
sealed class TrapStage : IDisposable
{
    readonly ActorStage _stage = new();

    public TrapStage(string fixture, StateList state = StateList.Start)
    {
        _stage.Load("test-levels/traps/" + fixture, start: false);
        GameState.CurrentState = state;
    }

    public GameHost Host => _stage.Host;
    public List<int> Clips => _stage.Clips;
    public SceneObject Get(string path) => _stage.Get(path);
    public T Get<T>(string path) where T : class => _stage.Get<T>(path);
    public void Run(float seconds) => _stage.Run(seconds);
    public IEnumerable<string> Errors => _stage.Errors;

    /// <summary>Brings a living actor in, standing at <paramref name="at"/> and facing +X.</summary>
    public SceneObject Spawn(Victim kind, Vector3 at)
    {
        SceneObject obj = kind switch
        {
            Victim.Hero => FromPrefab("prefabs/actors/hero"),
            Victim.Cat => FromPrefab("prefabs/actors/cat"),
            Victim.Animal => FromPrefab("prefabs/actors/animals/smallPredator"),
            Victim.Zombie => Built("Zomb", Data.TAG_ZMB, typeof(ZombManager)),
            Victim.Sniper => Built("Sniper", Data.TAG_SNP, typeof(SniperManager)),
            _ => Built("Balloon", Data.TAG_BAIT, typeof(BalonManager)),
        };
        obj.Transform.Position = at;
        obj.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        return obj;
    }

    static SceneObject FromPrefab(string path)
    {
        var template = Resources.Load(path) ?? throw new InvalidOperationException($"{path} did not load");
        return EngineObject.Instantiate(template);
    }

    /// <summary>An enemy piece as the enemies' own prefabs will carry it: its component, a body
    /// without gravity and a capsule like the hero's.</summary>
    static SceneObject Built(string name, string tag, Type component)
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.AddComponent(component);
        var rb = obj.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0, 0.58f, 0);
        capsule.radius = 0.24f;
        capsule.height = 1.16f;
        SceneManager.ActiveScene.AddRoot(obj);
        return obj;
    }

    /// <summary>A piece of scenery with a tag and a box collider (a trigger unless told otherwise).</summary>
    public SceneObject Piece(string name, string tag, Vector3 at, Vector3 size, bool trigger = true)
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        SceneManager.ActiveScene.AddRoot(obj);
        return obj;
    }

    public static bool IsDead(SceneObject actor) => actor.IsOnDeadLayer();

    public void Dispose() => _stage.Dispose();
}
