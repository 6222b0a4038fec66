/*
 * Pins down the order of lifecycle callbacks, the deferral of destruction, the rotation and
 * transform conventions, and the survival of objects across a scene change. Probe components
 * append their label and callback name to a static list, which tests clear between steps to
 * isolate the effect of one action. GameLoop.Tick stands for one frame and triggers Start, the
 * updates and pending destruction. SurvivorTests counts callbacks on its component instead of
 * using the list.
 */
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Core;

[Collection("engine")]
public class LifecycleTests : IDisposable
{
    public static readonly List<string> Calls = new();

    public class Probe : Behaviour
    {
        public string label = "";
        public Probe? other;
        protected internal override void Awake() => Calls.Add($"{label}.Awake");
        protected internal override void OnEnable() => Calls.Add($"{label}.OnEnable");
        protected internal override void Start() => Calls.Add($"{label}.Start");
        protected internal override void Update() => Calls.Add($"{label}.Update");
        protected internal override void LateUpdate() => Calls.Add($"{label}.LateUpdate");
        protected internal override void OnDisable() => Calls.Add($"{label}.OnDisable");
        protected internal override void OnDestroy() => Calls.Add($"{label}.OnDestroy");
    }

    readonly GameLoop _loop = new();

    public LifecycleTests()
    {
        Calls.Clear();
        SceneManager.ResetToEmpty();
    }

    public void Dispose() => SceneManager.ResetToEmpty();

    /// <summary>
    /// Builds a parent with probe A and a child with probe B, with A pointing at B. Objects made
    /// with new stay outside the scene, so no callback runs until the tree is instantiated.
    /// </summary>
    static SceneObject Template()
    {
        var root = new SceneObject("Root");
        var a = root.AddComponent<Probe>(); a.label = "A";
        var child = new SceneObject("Child");
        child.Transform.SetParent(root.Transform, false);
        var b = child.AddComponent<Probe>(); b.label = "B";
        a.other = b;
        return root;
    }

    [Fact]
    public void Instantiate_runs_awake_and_enable_now_start_before_first_update()
    {
        var copy = EngineObject.Instantiate(Template());
        // Awake and OnEnable run as a pair per object, parent first, rather than all Awakes before
        // the enables.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable" }, Calls);
        Calls.Clear();
        _loop.Tick(1 / 60f);
        // Within a frame the phases run across objects: both Starts come before the first Update,
        // and both Updates before the first LateUpdate.
        Assert.Equal(new[] { "A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate" }, Calls);
        Assert.Equal("Root(Clone)", copy.Name);
    }

    [Fact]
    public void Instantiate_remaps_references_inside_the_copy()
    {
        var template = Template();
        var copy = EngineObject.Instantiate(template);
        var a = copy.GetComponent<Probe>()!;
        Assert.Same(copy.Transform.GetChild(0).SceneObject.GetComponent<Probe>(), a.other);
        Assert.NotSame(template.Transform.GetChild(0).SceneObject.GetComponent<Probe>(), a.other);
    }

    [Fact]
    public void Destroy_is_deferred_and_destroyed_object_equals_null()
    {
        var copy = EngineObject.Instantiate(Template());
        _loop.Tick(1 / 60f);
        Calls.Clear();
        EngineObject.Destroy(copy);
        // Destroy just marks the object, so it still counts as alive until the tick carries the
        // destruction out.
        Assert.True(copy != null);
        _loop.Tick(1 / 60f);
        // The variable still holds a reference; the engine's own comparison and bool conversion
        // report a destroyed object as null and false.
        Assert.True(copy == null);
        Assert.False(copy);
        Assert.Contains("A.OnDestroy", Calls);
        Assert.Contains("B.OnDisable", Calls);
        Calls.Clear();
        _loop.Tick(1 / 60f);
        Assert.Empty(Calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivation_does_not_awake_again()
    {
        var copy = EngineObject.Instantiate(Template());
        Calls.Clear();
        copy.SetActive(false);
        Assert.Equal(new[] { "A.OnDisable", "B.OnDisable" }, Calls);
        Assert.False(copy.Transform.GetChild(0).SceneObject.ActiveInHierarchy);
        Calls.Clear();
        copy.SetActive(true);
        Assert.Equal(new[] { "A.OnEnable", "B.OnEnable" }, Calls);
    }

    [Fact]
    public void Inactive_object_wakes_when_first_activated()
    {
        var t = Template();
        // Copying keeps the child's inactive flag, so B's Awake is put off until its first
        // activation.
        t.Transform.GetChild(0).SceneObject.SetActive(false);
        var copy = EngineObject.Instantiate(t);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, Calls);
        Calls.Clear();
        copy.Transform.GetChild(0).SceneObject.SetActive(true);
        Assert.Equal(new[] { "B.Awake", "B.OnEnable" }, Calls);
    }

    /// <summary>
    /// Forward is +Z at rest; a yaw of 90 turns it to +X and a pitch of 90 tips it down to -Y.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 270, 0, -1, 0, 0)]
    public void Euler_angles_face_the_left_handed_directions(float x, float y, float z, float fx, float fy, float fz)
    {
        var o = new SceneObject();
        o.Transform.LocalEulerAngles = new Vector3(x, y, z);
        var f = o.Transform.Forward;
        Assert.Equal(fx, f.X, 4); Assert.Equal(fy, f.Y, 4); Assert.Equal(fz, f.Z, 4);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 5, 270)]
    [InlineData(0, 359, 0)]
    [InlineData(-30, -90, 0)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        var q = Mathx.Euler(x, y, z);
        var e = Mathx.ToEuler(q);
        Assert.InRange(e.X, 0, 360); Assert.InRange(e.Y, 0, 360); Assert.InRange(e.Z, 0, 360);
        // Different angle triples can describe one rotation, so the rotations are compared instead
        // of the inputs.
        Assert.True(Mathx.Angle(q, Mathx.Euler(e)) < 0.01f);
        // Yaw is expected back as given, wrapped: -90 returns as 270.
        Assert.Equal(Mathx.Wrap360(y), e.Y, 2);
    }

    [Fact]
    public void Child_world_position_follows_parent_rotation_and_scale()
    {
        var p = new SceneObject("P");
        var c = new SceneObject("C");
        c.Transform.SetParent(p.Transform, false);
        c.Transform.LocalPosition = new Vector3(0, 0, 1);
        p.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        p.Transform.LocalScale = new Vector3(2, 2, 2);
        p.Transform.LocalPosition = new Vector3(1, 0, 0);
        // The local (0, 0, 1) scales to (0, 0, 2), turns to (2, 0, 0), and the parent's offset
        // makes it (3, 0, 0).
        var w = c.Transform.Position;
        Assert.Equal(3, w.X, 4); Assert.Equal(0, w.Z, 4);
        // Setting a world position runs the same chain backwards: height 4 divided by the scale 2
        // gives a local 2.
        c.Transform.Position = new Vector3(1, 4, 0);
        Assert.Equal(2, c.Transform.LocalPosition.Y, 4);
        Assert.Same(c.Transform, p.Transform.Find("C"));
    }
}

[Collection("engine")]
public class SurvivorTests : IDisposable
{
    public class Counter : Behaviour
    {
        public int starts, updates;
        protected internal override void Start() => starts++;
        protected internal override void Update() => updates++;
    }

    public SurvivorTests() => SceneManager.ResetToEmpty();
    public void Dispose() => SceneManager.ResetToEmpty();

    [Fact]
    public void A_survivor_created_just_before_a_load_still_starts_and_updates_in_the_new_scene()
    {
        var loop = new GameLoop();
        var so = SceneObject.Create("Keeper", typeof(Counter));
        EngineObject.DontDestroyOnLoad(so);
        // The change comes before the first tick, so Start is still pending and has to carry over
        // into the new scene.
        SceneManager.ResetToEmpty(keepSurvivors: true);
        loop.Tick(1 / 60f);
        loop.Tick(1 / 60f);
        var c = so.GetComponent<Counter>()!;
        Assert.Equal(1, c.starts);
        // The first tick runs Start and Update, the second Update alone.
        Assert.Equal(2, c.updates);
    }
}
