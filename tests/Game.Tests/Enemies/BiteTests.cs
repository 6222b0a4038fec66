/*
 * Checks that the ghost and the spider kill what they touch, and that the spider drops and climbs
 * in time. The kill test places a body at x 0, brings the biter to it and reads the death, the
 * clip and the state; the level is lost only when the hero is bitten. The timing test runs the
 * spider with no hero and samples its height at chosen moments.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Enemies;
using Pinworks.Game.Tests.Actors;

namespace Pinworks.Game.Tests.Enemies;

/// <summary>The ghost and the spider kill whatever living body they touch.</summary>
public class BiteTests
{
    public static TheoryData<string, string, int, StateList> Bites => new()
    {
        // the biter, who floats into it, its clip, the state after
        { "ghost", "hero", 32, StateList.Over },
        { "ghost", "actors/animals/prey", 32, StateList.Start },
        { "ghost", "enemies/zombie", 32, StateList.Start },
        { "ghost", "enemies/sniper", 32, StateList.Start },
        { "spider", "hero", 33, StateList.Over },
        { "spider", "actors/animals/smallPredator", 33, StateList.Start },
        { "spider", "enemies/zombie", 33, StateList.Start },
        { "spider", "enemies/sniper", 33, StateList.Start },
    };

    [Theory, MemberData(nameof(Bites))]
    public void Biter_KillsWhatItTouches(string biter, string who, int clip, StateList state)
    {
        using var stage = new EnemyStage("roomNoDoor");
        SceneObject target;
        if (who == "hero") target = stage.HeroAt(0).SceneObject;
        else
        {
            stage.NoHero();
            target = stage.Place(who, 0, yaw: 180, setUp: o =>
            {
                // Keeps the sniper's own check out of the test.
                if (o.GetComponent<SniperManager>() is { } s) s.isSniperCheck = false;
            });
        }
        // the ghost floats in from the side; the spider drops from above on its thread
        if (biter == "ghost") stage.Place("enemies/ghost", -1.5f, setUp: g => g.AddComponent<TweenAnimation>().endValue = new Vector3(1.5f, 0.1f, CharaManager.WalkZ));
        else stage.Place("enemies/spider", 0, y: 2.4f, setUp: s =>
        {
            // The short delay replaces the 2 s wait, so the drop fits in the run. A drop of 2.0
            // from y 2.4 brings the spider down to about 0.4, at the height of a body.
            var sp = s.GetComponent<Spider>()!;
            sp.backDelay = 0.1f;
            sp.dis = 2.0f;
        });
        stage.Run(2.5f);

        Assert.True(target.IsDead(), $"{who} bitten");
        Assert.Contains(clip, stage.Clips);
        Assert.Equal(state, GameState.CurrentState);
    }

    [Fact]
    public void Spider_DropsOnItsThread_WaitsAndClimbsBack()
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.NoHero();
        var spider = stage.Place("enemies/spider", 0, y: 3f);
        // One frame runs before the resting height and rope length are read, as later checks
        // measure from them.
        stage.Step();
        var body = spider.Transform.Find("spider")!;
        var rope = spider.Transform.Find("rope")!;
        var top = body.Position.Y;
        var ropeTop = rope.LocalScale.Z;

        stage.Run(1.9f);
        Assert.Equal(top, body.Position.Y, 2);                       // waits backDelay (2 s) at the top
        // 2.8 s have now passed: the 2 s wait and 0.8 s for the drop.
        stage.Run(0.9f);
        Assert.True(body.Position.Y < top - 1.4f, "dropped about dis (1.5)");
        // The rope must stretch with the body, its Z scale growing by 1.5 for each unit dropped: a
        // drop of 1.5 adds 2.25.
        Assert.Equal(ropeTop + 1.5f * (top - body.Position.Y), rope.LocalScale.Z, 1);
        // This brings the total to 6 s, enough for both waits, the drop and the climb.
        stage.Run(3.2f);                                              // 2 s at the bottom, then up again
        Assert.True(body.Position.Y > top - 0.1f, "climbed back to the top");
    }
}
