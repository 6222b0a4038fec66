using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Enemies;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Actors;

namespace Pinworks.Game.Tests.Controls.Tools;

/// <summary>Builds small level pieces in code on an <see cref="ActorStage"/>: boxes, balls, the
/// shipped actor prefabs, and the tool under test, each set up inactive and then woken, so the
/// fields a level file would give are in place before the tool starts.</summary>
static class ToolStage
{
    public static SceneObject Piece(this ActorStage stage, string name, Vector3 pos, Vector3? scale = null, string? tag = null)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        if (tag != null) o.Tag = tag;
        o.Transform.Position = pos;
        o.Transform.LocalScale = scale ?? Vector3.One;
        SceneManager.ActiveScene.AddRoot(o);
        return o;
    }

    public static SceneObject Box(this ActorStage stage, string name, Vector3 pos, Vector3 scale, string? tag = null, bool trigger = false)
    {
        var o = stage.Piece(name, pos, scale, tag);
        o.AddComponent<BoxCollider>().isTrigger = trigger;
        o.SetActive(true);
        return o;
    }

    /// <summary>A small ball of the ball gates (tag "BALL"), falling under gravity in the play plane.</summary>
    public static SceneObject Ball(this ActorStage stage, Vector3 pos, bool copy = true, bool active = true)
    {
        var o = stage.Piece("Ball", pos, new Vector3(0.26f), "BALL");
        o.AddComponent<SphereCollider>().radius = 0.5f;
        var body = o.AddComponent<Rigidbody>();
        body.mass = 0.05f;
        body.constraints = RigidbodyConstraints.FreezePositionZ;
        o.AddComponent<ColorChange>().isCopy = copy;
        if (active) o.SetActive(true);
        return o;
    }

    /// <summary>A copy of a shipped actor prefab (e.g. "prefabs/actors/hero") standing at a position.</summary>
    public static SceneObject Actor(this ActorStage stage, string prefab, Vector3 pos, float yaw = 90)
    {
        var template = Resources.Load(prefab) ?? throw new InvalidOperationException($"no prefab {prefab}");
        var o = EngineObject.Instantiate(template);
        o.Transform.Position = pos;
        o.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return o;
    }

    /// <summary>A bare zombie: tag "ZOMB", a body and a box, on the living layer.</summary>
    public static ZombManager Zombie(this ActorStage stage, Vector3 pos)
    {
        var o = stage.Piece("Zomb", pos, new Vector3(0.6f, 1.6f, 0.6f), "ZOMB");
        o.AddComponent<BoxCollider>();
        var body = o.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var z = o.AddComponent<ZombManager>();
        o.SetActive(true);
        return z;
    }

    /// <summary>Adds a tool to an inactive piece, lets the caller set its fields, then wakes the piece.</summary>
    public static T With<T>(this SceneObject piece, Action<T>? setUp = null) where T : Component, new()
    {
        var c = piece.AddComponent<T>();
        setUp?.Invoke(c);
        piece.SetActive(true);
        return c;
    }

    /// <summary>Counts the runs of an event list.</summary>
    public static Func<int> Counted(this EventList list)
    {
        int n = 0;
        list.AddListener(() => n++);
        return () => n;
    }
}
