using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Enemies;
using Pinworks.Game.Tests.Actors;

namespace Pinworks.Game.Tests.Enemies;

/// <summary>The actor stage with one of the enemy fixture rooms loaded (floor, walls, the exit door
/// at x 2.4, a hero waiting at x −3 facing +X) and the real enemy and weapon prefabs placed into it
/// on the play plane. Positions are level space: floor top at y 0, the play plane at z −1.45.</summary>
sealed class EnemyStage : IDisposable
{
    public ActorStage Stage { get; } = new();

    public EnemyStage(string room = "room", bool start = true)
    {
        var fuse = Resources.Load("prefabs/bombfire");
        Stage.Manager.bombfire = fuse?.GetComponent<ParticleEffect>();
        Stage.Load($"test-levels/enemies/levels/{room}", start);
    }

    public CharaManager Hero => Stage.Hero;
    public List<int> Clips => Stage.Clips;
    public SceneObject Level => Stage.Level!;

    /// <summary>Copies a prefab ("enemies/zombie", "actors/animals/prey", …) into the room at (x, y)
    /// turned by <paramref name="yaw"/>; <paramref name="setUp"/> runs on the copy before it wakes.</summary>
    public SceneObject Place(string prefab, float x, float y = 0, float yaw = 0, Action<SceneObject>? setUp = null, float pitch = 0)
    {
        var template = Resources.Load("prefabs/" + prefab);
        Assert.True(template != null, $"prefab {prefab} did not load");
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        holder.Transform.SetParent(Level.Transform, false);
        var copy = EngineObject.Instantiate(template!, holder.Transform);
        copy.Name = template!.Name;
        copy.Transform.LocalPosition = new Vector3(x, y, CharaManager.WalkZ);
        copy.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0);
        setUp?.Invoke(copy);
        copy.Transform.SetParent(Level.Transform, true);
        EngineObject.Destroy(holder);
        return copy;
    }

    /// <summary>A solid block (a wall, or a pin shaft standing in a line of sight).</summary>
    public SceneObject Block(string name, float x, float y, float w, float h, string tag = "Untagged")
    {
        var block = new SceneObject(name) { Tag = tag };
        block.Transform.SetParent(Level.Transform, false);
        block.Transform.LocalPosition = new Vector3(x, y, CharaManager.WalkZ);
        block.Transform.LocalScale = new Vector3(w, h, 1);
        block.AddComponent<BoxCollider>();
        return block;
    }

    public void Run(float seconds) => Stage.Run(seconds);
    public void Step(int frames = 1) => Stage.Host.Step(frames);

    /// <summary>Moves the hero (waiting, not walking) to x.</summary>
    public CharaManager HeroAt(float x, float yaw = 90)
    {
        var hero = Hero;
        hero.Transform.LocalPosition = new Vector3(x, 0, CharaManager.WalkZ);
        hero.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return hero;
    }

    /// <summary>Takes the hero out of the room (for contacts between enemies alone).</summary>
    public void NoHero() => Hero.SceneObject.SetActive(false);

    public void Dispose() => Stage.Dispose();
}

static class EnemyChecks
{
    public static bool IsDead(this SceneObject obj) =>
        obj.GetComponent<ZombManager>()?.isZbDead
        ?? obj.GetComponent<SniperManager>()?.isSniperDead
        ?? obj.GetComponent<AnimalManager>()?.isAnimalDead
        ?? obj.GetComponent<CharaManager>()?._isCharaDead
        ?? obj.GetComponent<GirlManager>()?._isGirlDead
        ?? throw new InvalidOperationException($"{obj.Name} has no dead flag");
}
