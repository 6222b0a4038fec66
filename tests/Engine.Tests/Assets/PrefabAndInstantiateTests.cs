/*
 * Loads fixture files as template trees and checks what comes out when those templates are copied
 * or nested as prefabs. The first and last tests call EngineObject.Instantiate on a loaded tree;
 * the others look at trees in which the loader has already expanded prefab entries. The shared
 * question is identity: a reference into the copied tree must lead to the copy, while a reference
 * to an outside asset stays shared. The fixture components Lift, Ball and Recorder carry the
 * fields being compared.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.Assets;

public class PrefabAndInstantiateTests : AssetFixture
{
    [Fact]
    public void Instantiate_points_references_inside_the_copy_at_the_copy()
    {
        var template = Load("levels/values");
        var copy = EngineObject.Instantiate(template);
        var lift = Child(copy, "Mover").GetComponent<Lift>()!;

        // Identity is checked rather than equality, because a reference still aimed at the
        // template would show the same names and values. The fields cover a Transform, a
        // SceneObject and a component.
        Assert.Same(Child(copy, "Balls").Transform, lift.target);
        Assert.Same(Child(copy, "Mover"), lift.other);
        Assert.Same(Child(copy, "Stand").GetComponent<Lift>(), lift.partner);
        // References held in a list or an array are remapped too; climbing to the root shows which
        // tree an element belongs to.
        Assert.All(lift.stops, t => Assert.Same(copy, t.Root.SceneObject));
        Assert.Same(copy, lift.marks[0].Root.SceneObject);
        // A template asset is outside the copied tree: shared, not copied.
        Assert.Same(Resources.Load("prefabs/ball"), lift.template);
        Assert.Equal(10f, lift.moveDis);
        Assert.Equal(2.5f, lift.Secret);
        Assert.False(lift.enabled);
        Assert.Equal(0.5f, lift.tint.gloss);
        // Tint is a plain class, so sharing the instance would let a change on the copy alter the
        // template.
        Assert.NotSame(Child(template, "Mover").GetComponent<Lift>()!.tint, lift.tint);
    }

    [Fact]
    public void Prefab_copies_the_template_and_applies_the_keys_beside_it()
    {
        var root = Load("levels/prefabs");
        var red = Child(root, "Red");

        Assert.Equal("BALL", red.Tag);
        Assert.Equal(Layers.Alive, red.Layer);
        Assert.Equal(new Vector3(5, 0, 0), red.Transform.LocalPosition);
        // Keys for a component the template already has are merged into it, so one Ball remains,
        // with hits 9 in place of the template's 1.
        var ball = Assert.Single(red.GetComponents<Ball>());
        Assert.Equal(9, ball.hits);
        Assert.Same(Child(root, "Door").Transform, ball.door);
        Assert.Equal(4f, red.GetComponent<Lift>()!.moveDis);
        Assert.NotNull(red.GetComponent<Recorder>());

        var shell = Child(red, "Shell");
        // An override for an existing child is likewise applied to that child, not added as a
        // second Shell.
        Assert.Single(red.Transform.Children, t => t.SceneObject.Name == "Shell");
        Assert.False(shell.ActiveSelf);
        var shellLift = Assert.Single(shell.GetComponents<Lift>());
        Assert.Equal(3f, shellLift.moveDis);
        // The prefab's own reference ("..") now points at this copy of the prefab root.
        Assert.Same(red.Transform, shellLift.target);
        Assert.NotNull(red.Transform.Find("Extra"));
    }

    [Fact]
    public void Prefab_without_overrides_keeps_the_template_name_and_values()
    {
        var root = Load("levels/prefabs");
        var plain = root.Transform.Children.Select(t => t.SceneObject).Single(o => o.Name == "Ball");
        Assert.Equal(1, plain.GetComponent<Ball>()!.hits);
        Assert.Same(Child(plain, "Shell").Transform, plain.GetComponent<Ball>()!.door);
        Assert.Equal(new Vector3(0, 1, 0), plain.Transform.LocalPosition);
        Assert.NotSame(Resources.Load("prefabs/ball"), plain);
    }

    [Fact]
    public void Prefabs_nest_and_a_file_may_itself_be_a_prefab_variant()
    {
        var nested = Child(Load("levels/prefabs"), "Nested");
        Assert.Equal(2, nested.Transform.ChildCount);
        Assert.Equal(new Vector3(1, 0, 0), Child(nested, "Right").Transform.LocalPosition);
        // Both nested prefabs bring a Shell, so the door must resolve within its own instance,
        // Left.
        Assert.Same(Child(nested, "Left/Shell").Transform, Child(nested, "Left").GetComponent<Ball>()!.door);

        var variant = Load("prefabs/variant");
        Assert.Equal("BigBall", variant.Name);
        Assert.Null(variant.Transform.Parent);
        Assert.Equal(new Vector3(2, 2, 2), variant.Transform.LocalScale);
        Assert.Equal(5, variant.GetComponent<Ball>()!.hits);
        Assert.Same(Child(variant, "Shell").Transform, variant.GetComponent<Ball>()!.door);
    }

    [Fact]
    public void Instantiating_a_template_runs_the_lifecycle_only_on_the_copy()
    {
        var template = Load("levels/values");
        // Awakes is a static counter, so zero here shows that loading the template woke nothing.
        Assert.Equal(0, Lift.Awakes);
        var copy = EngineObject.Instantiate(template);
        // Mover is inactive; Stand's Lift wakes.
        Assert.Equal(1, Lift.Awakes);
        Assert.Null(template.Scene);
        Assert.Same(SceneManager.ActiveScene, copy.Scene);
        Assert.Empty(Logged.Errors);
    }
}
