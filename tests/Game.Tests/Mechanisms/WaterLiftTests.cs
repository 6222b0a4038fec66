using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Mechanisms;

namespace Pinworks.Game.Tests.Mechanisms;

/// <summary>The water lift: each ball in it lowers the right column by 0.02 and raises the left as
/// much; the hero it meets is put at its target while the third box collider is on, else its
/// event runs later; its loss call acts only with that box off and only on an open level.</summary>
public class WaterLiftTests
{
    static float Right(MechanismLevel l) => l.Part("Lift/RightWater").Transform.LocalScale.Y;
    static float Left(MechanismLevel l) => l.Part("Lift/LeftWater").Transform.LocalScale.Y;

    static void DropWeights(MechanismLevel level, int n)
    {
        var template = Resources.Load("prefabs/mechanisms/weightBall")!;
        for (int i = 0; i < n; i++)
        {
            var w = EngineObject.Instantiate(template, level.Level.Transform);
            w.Transform.LocalPosition = new Vector3(0.7f + (i % 3) * 0.4f, 3.5f + (i / 3) * 0.5f, -1.45f);
        }
    }

    [Theory]
    [InlineData(0, 1f, 0.5f)]
    [InlineData(5, 0.9f, 0.6f)]
    [InlineData(10, 0.8f, 0.7f)]
    public void Balls_in_the_lift_balance_the_columns(int balls, float right, float left)
    {
        using var level = MechanismLevel.Fixture("lift");
        DropWeights(level, balls);
        level.Run(6f);
        Assert.Equal(right, Right(level), 0.025);
        Assert.Equal(left, Left(level), 0.025);
        Assert.Equal(1.5f - level.Get<HaulingUpDevice>("Lift").rightValue, left, 0.025);
    }

    [Fact]
    public void Ball_in_the_lift_turns_no_more()
    {
        using var level = MechanismLevel.Fixture("lift");
        DropWeights(level, 1);
        level.Run(2f);
        var ball = level.Level.Transform.Children.Last().SceneObject;
        Assert.True((ball.GetComponent<Rigidbody>()!.constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation);
    }

    [Theory]
    [InlineData(1f / 30)]
    [InlineData(1f / 144)]
    public void Columns_settle_the_same_at_any_frame_rate(float frame)
    {
        float LeftAfter(float f)
        {
            using var level = MechanismLevel.Fixture("lift");
            DropWeights(level, 6);
            level.Run(5f, f);
            return Left(level);
        }
        Assert.Equal(LeftAfter(1f / 60), LeftAfter(frame), 0.02);
    }

    [Theory]
    [InlineData(true, true, false)]    // third box on: the hero is put at the target, no event
    [InlineData(false, false, true)]   // off: the event runs after its delay
    public void Hero_in_the_lift_is_put_at_the_target_or_starts_the_event(bool thirdBoxOn, bool teleported, bool flag)
    {
        using var level = MechanismLevel.Fixture("lift", t =>
        {
            var boxes = t.Transform.Find("Lift")!.SceneObject.GetComponents<BoxCollider>();
            boxes[2].enabled = thirdBoxOn;
        });
        level.Hero.Transform.Position = level.Level.Transform.TransformPoint(new Vector3(-1.1f, 5.9f, -1.45f));   // in the second box
        level.Hero.GetComponent<Rigidbody>()!.isKinematic = true;
        level.Run(0.1f);
        Assert.Equal(teleported, Vector3.Distance(level.HeroAt, level.LocalOf("Lift/Target")) < 0.01f);
        level.Run(1.1f);
        Assert.Equal(flag, level.Part("Flag").ActiveSelf);
    }

    [Theory]
    [InlineData(true, StateList.Start, StateList.Start)]   // the third box on: no loss
    [InlineData(false, StateList.Start, StateList.Over)]
    [InlineData(false, StateList.Pass, StateList.Pass)]   // a won level stays won
    public void Loss_call_acts_only_with_the_third_box_off(bool thirdBoxOn, StateList before, StateList after)
    {
        using var level = MechanismLevel.Fixture("lift");
        var lift = level.Get<HaulingUpDevice>("Lift");
        lift.GetComponents<BoxCollider>()[2].enabled = thirdBoxOn;
        GameState.CurrentState = before;
        lift.GameOver();
        Assert.Equal(after, GameState.CurrentState);
    }
}
