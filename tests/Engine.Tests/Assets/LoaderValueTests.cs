/*
 * Checks what the loader makes of correct files: object keys, each supported field type,
 * references, defaults, caching and background loading. Most tests read the same fixture,
 * levels/values, and compare the resulting Lift components with the values written there. The last
 * class adds a custom event type to show that a converter can bind calls to the tree being loaded,
 * and that instantiating the tree redirects them.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.Assets;

public class LoaderValueTests : AssetFixture
{
    [Fact]
    public void Load_reads_object_keys_into_a_template_outside_any_scene()
    {
        var root = Load("levels/values");
        var mover = Child(root, "Mover");

        Assert.Equal("Values", root.Name);
        Assert.Equal("LEVEL", root.Tag);
        // A loaded tree is a template: it belongs to no scene, and its components are not woken,
        // as the zero Awakes count below confirms.
        Assert.Null(root.Scene);
        Assert.Equal(Layers.Alive, mover.Layer);
        Assert.False(mover.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), mover.Transform.LocalPosition);
        // Angles are stored as a rotation and converted back, so they are compared to three
        // decimals instead of exactly.
        Assert.Equal(90, mover.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(new Vector3(2, 2, 2), mover.Transform.LocalScale);
        var stand = Child(root, "Stand");
        Assert.Equal(Layers.IgnoreRaycast, stand.Layer);
        Assert.Equal(new Vector3(3, 3, 3), stand.Transform.LocalScale);
        Assert.Equal(0, Lift.Awakes);
        Assert.Empty(Logged.Errors);
    }

    [Fact]
    public void Load_sets_every_kind_of_field()
    {
        var root = Load("levels/values");
        var lift = Child(root, "Mover").GetComponent<Lift>()!;

        Assert.Equal(10f, lift.moveDis);
        Assert.Equal(3, lift.count);
        // Five billion does not fit in 32 bits, so this fails if whole numbers pass through an int
        // on the way.
        Assert.Equal(5_000_000_000L, lift.big);
        Assert.Equal(0.125, lift.precise);
        Assert.True(lift.loop);
        Assert.Equal("up", lift.label);
        Assert.Equal(LiftMode.Fly, lift.mode);
        // Several names are combined into one flags value.
        Assert.Equal(LiftFlags.FreezeX | LiftFlags.FreezeY, lift.flags);
        Assert.Equal(new Vector2(1, 2), lift.size);
        Assert.Equal(new Vector3(1, 2, 3), lift.offset);
        Assert.Equal(new Vector4(1, 2, 3, 4), lift.box);
        Assert.Equal(90, Mathx.ToEuler(lift.turn).Y, 3);
        // Alpha comes from a byte: 128 / 255 is about 0.502, so comparing with 0.5 would fail.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), lift.color);
        Assert.Equal(new Color(0, 1, 0, 1), lift.tintArray);
        Assert.Equal(new[] { LiftMode.Run, LiftMode.Fly }, lift.modes);
        Assert.Equal(new[] { 1, 2, 3 }, lift.numbers);
        Assert.Equal(new Color(0, 1, 0, 1), lift.tint.color);
        Assert.Equal(0.5f, lift.tint.gloss);
        Assert.Equal(new[] { 1f, 2f }, lift.tint.steps);
        Assert.Equal(-1f, lift.range.min);
        Assert.Equal(1f, lift.range.max);
        Assert.Null(lift.maybe);
        Assert.Equal("big", lift.gauge!.Size);
        Assert.Equal(8f, lift.doubled!.Value);
        Assert.Equal(7, lift.Speed);
        Assert.Equal(2.5f, lift.Secret);
        Assert.False(lift.enabled);
    }

    [Fact]
    public void References_resolve_relative_to_the_holder_from_the_root_and_to_assets()
    {
        var root = Load("levels/values");
        var mover = Child(root, "Mover");
        var lift = mover.GetComponent<Lift>()!;

        // References are checked by identity, so an equal object elsewhere in the tree would not
        // pass.
        Assert.Same(Child(root, "Balls").Transform, lift.target);
        Assert.Same(mover, lift.other);
        Assert.Same(Child(root, "Stand").GetComponent<Lift>(), lift.partner);
        // A reference to another asset gives the shared cached template, not a private copy, so
        // changes made through it would be seen by its other users.
        Assert.Same(Resources.Load("prefabs/ball"), lift.template);
        Assert.Equal(new[] { "B1", "B2" }, lift.stops.Select(t => t.SceneObject.Name));
        Assert.Same(Child(mover, "Tip").Transform, Assert.Single(lift.marks));
    }

    [Fact]
    public void Load_caches_the_tree_and_a_cleared_cache_reads_the_file_again()
    {
        var first = Load("levels/values");
        Assert.Same(first, Resources.Load("levels/values"));
        // A leading or trailing slash and backslashes are normalised before the cache lookup, so
        // different spellings of a path share one tree.
        Assert.Same(first, Resources.Load("/levels\\values/"));
        Resources.ClearCache();
        Assert.NotSame(first, Resources.Load("levels/values"));
    }

    [Fact]
    public void Defaults_stay_where_the_file_says_nothing()
    {
        var stand = Child(Load("levels/values"), "Stand").GetComponent<Lift>()!;
        Assert.Equal(1f, stand.moveDis);
        Assert.Equal(Quaternion.Identity, stand.turn);
        // An event that the file does not mention is an empty list and not null, so code can
        // invoke it without a check.
        Assert.NotNull(stand.finishDo);
        Assert.Equal(0, stand.finishDo.Count);
        Assert.True(stand.enabled);
    }

    [Theory]
    [InlineData("levels/values", true)]
    [InlineData("errors/wrong_type", false)]
    public void LoadAsync_calls_back_on_the_main_thread_queue_with_the_cached_result(string path, bool loads)
    {
        SceneObject? got = null;
        bool called = false;
        Resources.LoadAsync<SceneObject>(path, t => { got = t; called = true; });
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The callback waits in a queue until Drain is called on this thread, so the test has to
        // pump it. The deadline turns a lost callback into a failed assertion instead of a hang.
        while (!called && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
            MainThreadQueue.Drain();
        }
        Assert.True(called);
        Assert.Equal(loads, got != null);
        // For the broken file both sides are null, which Assert.Same accepts.
        Assert.Same(Resources.Load(path), got);
        // The file is requested twice by now but logs only one error, so a failed load is
        // remembered as well.
        Assert.Equal(loads ? 0 : 1, Logged.Errors.Count());
    }

    [Fact]
    public void A_registered_asset_wins_over_the_file_and_counts_as_existing()
    {
        var made = new SceneObject("Made");
        // No file has to exist under this path: the registered object is returned as it is, by
        // identity.
        Resources.Register("prefabs/made", made);
        Assert.True(Resources.Exists("prefabs/made"));
        Assert.False(Resources.Exists("prefabs/none"));
        Assert.Same(made, Resources.Load("prefabs/made"));
    }
}

/// <summary>An event type of another folder wraps the authored calls through a converter (as widget events do).</summary>
public sealed class WrappedEvent : IRemappable
{
    public EventList? Calls { get; init; }

    /// <summary>
    /// Instantiate can only redirect calls it can reach, so the wrapper passes the remap on to its
    /// inner list. Null calls stay null.
    /// </summary>
    object IRemappable.CloneRemapped(Func<object?, object?> remap) =>
        new WrappedEvent { Calls = (EventList?)((IRemappable?)Calls)?.CloneRemapped(remap) };
}

public class WrappedEventTests : AssetFixture
{
    public sealed class Clicker : Component
    {
        public WrappedEvent? onClick;
    }

    readonly string _dir = Path.Combine(Path.GetTempPath(), "pinworks-wrapped-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_converter_can_read_an_event_list_bound_to_the_tree()
    {
        // The target type is inferred from the lambda's return type, so this converter serves
        // fields of type WrappedEvent.
        AssetConverters.Register((e, ctx) => new WrappedEvent { Calls = ctx.ReadEventList(e) });
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "ui.json"),
            """{ "name": "Ui", "components": [ { "type": "Clicker", "onClick": [ { "target": "Panel", "method": "SetActive", "args": [false] } ] } ], "children": [ { "name": "Panel" } ] }""");
        Resources.ContentRoot = _dir;

        var template = Load("ui");
        // The target is the very Panel of the loaded tree, although that child appears after the
        // component in the file.
        Assert.Same(Child(template, "Panel"), template.GetComponent<Clicker>()!.onClick!.Calls!.Calls[0].Target);
        var copy = EngineObject.Instantiate(template);
        copy.GetComponent<Clicker>()!.onClick!.Calls!.Invoke();

        Assert.False(Child(copy, "Panel").ActiveSelf);
        // Only the copy's panel was switched off; without the remapping the call would have hit
        // the template.
        Assert.True(Child(template, "Panel").ActiveSelf);
    }

    public override void Dispose()
    {
        base.Dispose();
        // The folder is made inside the test, so it may be missing if the test failed early.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
