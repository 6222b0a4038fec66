/*
 * Gives physics tests a clean static engine state and a clock they advance by hand. The
 * constructor resets scene, time and physics settings and starts collecting error log lines;
 * Dispose undoes this so nothing carries over. Tests build objects with Box, Ball and Floor, then
 * call Steps to run the loop. ContactProbe, added to an object, turns its callbacks into strings
 * in static lists that the fixture does not clear.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.Physics;

/// <summary>A fresh empty scene with default physics settings, and small builders for test scenes.
/// Each tick of the loop is one fixed step of 0.02 s.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected const float Dt = 0.02f;
    protected readonly GameLoop Loop = new();
    protected readonly List<string> Errors = new();

    protected PhysicsFixture()
    {
        SceneManager.ResetToEmpty();
        Time.Reset();
        Pinworks.Engine.Physics.ResetSettings();
        // Log.Written outlives the test, so Dispose must remove this handler or the finished
        // fixture would keep receiving lines.
        Log.Written += OnLog;
    }

    public virtual void Dispose()
    {
        Log.Written -= OnLog;
        SceneManager.ResetToEmpty();
        Pinworks.Engine.Physics.ResetSettings();
        Time.Reset();
    }

    void OnLog(Log.Level level, string line)
    {
        if (level == Log.Level.Error) Errors.Add(line);
    }

    /// <summary>
    /// Simulated time is n × 0.02 s, so Steps(150) covers 3 s.
    /// </summary>
    protected void Steps(int n)
    {
        for (int i = 0; i < n; i++) Loop.Tick(Dt);
    }

    /// <summary>
    /// Adds no Rigidbody, so a box is static scenery unless the test adds one.
    /// </summary>
    protected static SceneObject Box(string name, Vector3 pos, Vector3 size, bool trigger = false)
    {
        var o = SceneObject.Create(name);
        o.Transform.Position = pos;
        var c = o.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        return o;
    }

    protected static SceneObject Ball(string name, Vector3 pos, float radius = 0.5f, bool body = true)
    {
        var o = SceneObject.Create(name);
        o.Transform.Position = pos;
        o.AddComponent<SphereCollider>().radius = radius;
        if (body) o.AddComponent<Rigidbody>();
        return o;
    }

    /// <summary>
    /// The centre at y = −0.5 and height of 1 put the top face at y = 0, so a resting ball's centre
    /// sits at its radius.
    /// </summary>
    protected static SceneObject Floor() => Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
}

/// <summary>Records every contact callback it receives as "Object.Callback(Other)".</summary>
public class ContactProbe : Behaviour
{
    public static readonly List<string> Calls = new();
    public static readonly List<Collision> Collisions = new();
    public Action<ContactProbe, string, Collider>? react;

    void Note(string what, Collider other)
    {
        Calls.Add($"{Name}.{what}({other.Name})");
        // Runs after the call is recorded, so a reaction already finds its own entry in Calls.
        react?.Invoke(this, what, other);
    }

    protected internal override void OnTriggerEnter(Collider other) => Note("TriggerEnter", other);
    protected internal override void OnTriggerStay(Collider other) => Note("TriggerStay", other);
    protected internal override void OnTriggerExit(Collider other) => Note("TriggerExit", other);

    protected internal override void OnCollisionEnter(Collision c)
    {
        Collisions.Add(Snapshot(c));
        Note("CollisionEnter", c.Collider);
    }

    protected internal override void OnCollisionStay(Collision c) => Note("CollisionStay", c.Collider);
    protected internal override void OnCollisionExit(Collision c) => Note("CollisionExit", c.Collider);

    /// <summary>
    /// Copies the contacts into a new list, so the stored record does not depend on what later
    /// happens to the callback's argument.
    /// </summary>
    static Collision Snapshot(Collision c)
    {
        var copy = new Collision { Collider = c.Collider, RelativeVelocity = c.RelativeVelocity, Impulse = c.Impulse };
        copy.ContactList.AddRange(c.Contacts);
        return copy;
    }

    public static int Count(string call) => Calls.Count(c => c == call);
}
