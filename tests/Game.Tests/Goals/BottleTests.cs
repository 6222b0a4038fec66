/*
 * Tests the bottle goal from the count at level start to the win or lose panel. Catch places balls
 * straight into the bottle, which makes the number caught exact; other tests pull the pin and let
 * the balls fall. Results are read from the shared CurvedBottleCheckMachine.Instance, which must
 * be fetched after the GoalLevel is built. Caught balls raise getNum and, past half, isPass; balls
 * that settle leave iteamListen, and isOver marks the loss. The panel follows after the checker's
 * delay.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Goals;

/// <summary>GoalBottle: twenty balls in a funnel over a glass bottle, handed to the bottle checker
/// by the level initialiser; the checker watches them settle (SemiAuto) and needs more than
/// 20 / 2 caught.</summary>
public class BottleTests
{
    static readonly Vector3 BottleMouth = new(0, -3.5f, 0);

    /// <summary>The balls in play, in their authored order (caught ones move under the bottle).</summary>
    static SceneObject[] Balls(GoalLevel level) =>
        level.Part("BallRoot").Transform.GetChild(0).Children.Select(c => c.SceneObject).ToArray();

    /// <summary>Drops <paramref name="count"/> balls, one after another, into the bottle.</summary>
    static void Catch(GoalLevel level, SceneObject[] balls, int count)
    {
        // Spreads the balls over five columns and three heights so that they do not start inside
        // each other. Ball 7 gets column 7 % 5 − 2 = 0 and height 7 % 3 = 1, which is 0.5 above
        // the mouth. A spot repeats after 15 balls, more than any test drops.
        for (int i = 0; i < count; i++)
            level.Place(balls[i], BottleMouth + new Vector3((i % 5 - 2) * 0.45f, (i % 3) * 0.5f, 0));
    }

    [Fact]
    public void LevelStart_CountsTheBalls_AndWatchesEachOne()
    {
        using var level = new GoalLevel("GoalBottle");
        var checker = CurvedBottleCheckMachine.Instance;
        Assert.Equal(20, checker.ItemsNum);
        Assert.Equal(20, checker.iteamsRig.Count);
        Assert.Equal(20, checker.iteamListen.Count);
        Assert.All(level.Part("BallRoot").Transform.GetChild(0).Children, b => Assert.NotNull(b.SceneObject.GetComponent<ItemsListener>()));
        Assert.False(level.Part("BallTemplate/Balls").ActiveSelf);
        Assert.Equal("0%", level.Get<TextLabel3D>("Bottle/Percent").text);
    }

    /// <summary>
    /// The percentage is measured against half of the twenty balls: 5 caught is 5 / 10 = 50%, and
    /// 11 would be 110% but is capped. Passing needs strictly more than 10, so the tenth ball shows
    /// 100% without winning.
    /// </summary>
    [Theory]
    [InlineData(1, "10%", false)]
    [InlineData(5, "50%", false)]
    [InlineData(9, "90%", false)]
    [InlineData(10, "100%", false)]   // half is not enough
    [InlineData(11, "100%", true)]    // never more than 100
    [InlineData(14, "100%", true)]
    public void CaughtBalls_FillThePercentage_AndTheEleventhPasses(int caught, string shown, bool passes)
    {
        using var level = new GoalLevel("GoalBottle");
        Catch(level, Balls(level), caught);
        var checker = CurvedBottleCheckMachine.Instance;
        Assert.Equal(caught, checker.getNum);
        Assert.Equal(shown, level.Get<TextLabel3D>("Bottle/Percent").text);
        Assert.Equal(passes, checker.isPass);
        // Too few balls caught so far is not yet a loss, so isOver stays false in the failing rows
        // too.
        Assert.False(checker.isOver);
    }

    [Fact]
    public void PassedBottle_WinsAfterTheCheckersDelay()
    {
        using var level = new GoalLevel("GoalBottle");
        Catch(level, Balls(level), 11);
        // The state must still be Start at 3.8 s and be Idle by 4.1 s, which pins the delay
        // between the two; the panel is due within another 2.1 s.
        level.Host.RunSeconds(3.8f);
        Assert.Equal(StateList.Start, GameState.CurrentState);
        level.Host.RunSeconds(0.3f);
        Assert.Equal(StateList.Idle, GameState.CurrentState);
        level.Host.RunSeconds(2.1f);
        Assert.Equal("PassPanel", level.Panels);
    }

    [Fact]
    public void BallCaughtTwice_CountsOnce()
    {
        using var level = new GoalLevel("GoalBottle");
        // Taken before the first catch, because a caught ball moves under the bottle and a fresh
        // lookup would shift the indexes.
        var balls = Balls(level);
        Catch(level, balls, 1);
        // Moves the ball well clear of the bottle, so that the next placing is a real second
        // entry.
        level.Place(balls[0], new Vector3(5, 0, 0));
        level.Place(balls[0], BottleMouth);
        Assert.Equal(1, CurvedBottleCheckMachine.Instance.getNum);
        Assert.Equal("10%", level.Get<TextLabel3D>("Bottle/Percent").text);
    }

    [Fact]
    public void CaughtBall_StaysInTheBottle_AndRestsThereASecondLater()
    {
        using var level = new GoalLevel("GoalBottle");
        var balls = Balls(level);
        var ball = balls[0];
        Catch(level, balls, 1);
        Assert.Same(level.Part("Bottle").Transform, ball.Transform.Parent);
        var rb = ball.GetComponent<Rigidbody>()!;
        // Just after the catch the ball is still moved by physics and may not rotate; about a
        // second later it turns kinematic with gravity off.
        Assert.Equal(RigidbodyConstraints.FreezeRotation, rb.constraints);
        Assert.False(rb.isKinematic);
        level.Host.RunSeconds(1.1f);
        Assert.True(rb.isKinematic);
        Assert.False(rb.useGravity);
        Assert.Equal(CollisionDetectionMode.ContinuousSpeculative, rb.collisionDetectionMode);
    }

    [Fact]
    public void CatchSound_AndPulse_CoolDownForAFifthOfASecond()
    {
        using var level = new GoalLevel("GoalBottle");
        var balls = Balls(level);
        // Two frames per ball keep all three catches inside the 0.2 s cooldown, so one pulse is
        // recorded for them.
        for (int i = 0; i < 3; i++) level.Place(balls[i], BottleMouth + new Vector3(i * 0.5f - 0.5f, 0, 0), frames: 2);
        Assert.Equal(new[] { 2 }, level.Pulses);
        level.Host.RunSeconds(0.25f);
        level.Place(balls[3], BottleMouth);
        Assert.Equal(new[] { 2, 2 }, level.Pulses);
    }

    [Fact]
    public void BallsMissingTheBottle_SettleOnTheFloor_AndLose()
    {
        using var level = new GoalLevel("GoalBottle");
        // With the bottle hidden nothing can catch a ball, so the released balls all end on the
        // floor.
        level.Hide("Bottle");
        level.Pull("Pin");
        var checker = CurvedBottleCheckMachine.Instance;
        Assert.True(level.RunUntil(() => checker.isStartCheck, 3f), "a ball reaches the checker's zone");
        Assert.True(level.RunUntil(() => checker.isOver, 6f), "every ball settles");
        Assert.Empty(checker.iteamListen);
        Assert.False(checker.isPass);
        // The wait is built from the checker's own auto_Time, so the test follows that setting.
        level.Host.RunSeconds(checker.auto_Time + 1.6f);
        Assert.Equal("OverPanel", level.Panels);
    }

    [Fact]
    public void BallTakenOutOfPlay_CountsAsSettled()
    {
        using var level = new GoalLevel("GoalBottle");
        var balls = Balls(level);
        var flying = balls[1].GetComponent<Rigidbody>()!;
        // The upward speed means the ball is not at rest when it is hidden, so it can count as
        // settled only by being out of play.
        flying.velocity = new Vector3(0, 20, 0);
        balls[1].SetActive(false);
        // Puts another ball in the checker's zone, which starts the check.
        level.Place(balls[0], new Vector3(3, -9f, 0));
        var checker = CurvedBottleCheckMachine.Instance;
        Assert.True(checker.isStartCheck);
        Assert.True(level.RunUntil(() => checker.isOver, 1f), "the hidden ball does not hold the outcome back");
    }

    [Fact]
    public void PullingThePin_FillsTheBottle_AndWins()
    {
        using var level = new GoalLevel("GoalBottle");
        level.Pull("Pin");
        var checker = CurvedBottleCheckMachine.Instance;
        // Here physics decides how many balls fall in, so the test waits for isPass instead of an
        // exact count.
        Assert.True(level.RunUntil(() => checker.isPass, 5f), $"enough balls fall in (caught {checker.getNum})");
        level.Host.RunSeconds(checker.auto_Time + 2.1f);
        Assert.Equal("PassPanel", level.Panels);
    }
}
