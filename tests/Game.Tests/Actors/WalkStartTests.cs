/*
 * Builds a trigger volume carrying CharaMoveFB and checks how it treats what enters. The hero
 * makes the volume go inactive and gains a MoveFwdBack, which starts moving a little later; a
 * plain ball causes neither.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Controls;

namespace Pinworks.Game.Tests.Actors;

public class WalkStartTests
{
    static SceneObject WalkStartVolume(Vector3 at)
    {
        var volume = SceneObject.Create("WalkStart");
        volume.Transform.Position = at;
        var box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(1, 2, 1);
        box.isTrigger = true;
        volume.AddComponent<CharaMoveFB>();
        return volume;
    }

    [Fact]
    public void The_hero_stepping_in_starts_walking_after_its_turn_and_the_volume_goes_away()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/door");
        var hero = stage.Hero;
        var volume = WalkStartVolume(hero.Transform.Position);
        // The two reads are apart on purpose: after 0.1 s the walker component exists, but its
        // start is checked 0.3 s later, once the turn has had time to end.
        stage.Run(0.1f);
        Assert.False(volume.ActiveSelf);
        var walker = hero.GetComponent<MoveFwdBack>();
        Assert.NotNull(walker);
        stage.Run(0.3f);
        Assert.True(walker!.isMoveStart);
    }

    [Fact]
    public void Anything_but_the_hero_leaves_the_volume_in_place()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/door");
        var ball = SceneObject.Create("Ball");
        ball.Transform.Position = new Vector3(30, 0, 0);
        ball.AddComponent<SphereCollider>().radius = 0.3f;
        // With gravity off the ball stays inside the volume placed around it, so the volume is
        // tested against a real overlap.
        ball.AddComponent<Rigidbody>().useGravity = false;
        var volume = WalkStartVolume(ball.Transform.Position);
        stage.Run(0.2f);
        Assert.True(volume.ActiveSelf);
        Assert.Null(ball.GetComponent<MoveFwdBack>());
    }
}
