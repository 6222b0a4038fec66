/*
 * Exercises the small mechanisms of the GoalTriggers level one at a time, mostly by placing the
 * hero or a ball straight into a trigger. Place steps three frames by default, enough for the
 * entry to be noticed, and the test then runs the clock to just before and just after the expected
 * delay. Effects are read from the level's parts, the coin total or the game state. Two tests skip
 * Play, because they watch objects that start their own timers as soon as the level copy appears.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Goals;

/// <summary>GoalTriggers: a floor with a tag trigger wired to the level-lost operation, a counting
/// trigger, a bonus coin, an automatic door, a ball sink, a wobbling plank, timed removals and the
/// restart door.</summary>
public class TriggerTests
{
    static readonly Vector3 Floor = new(0, -2.9f, 0);

    [Fact]
    public void TagTrigger_LosesTheLevel_OneDelayAfterTheHeroEnters()
    {
        using var level = new GoalLevel("GoalTriggers");
        level.Walk(3);
        Assert.True(level.RunUntil(() => !level.Part("LoseZone").ActiveSelf, 1.5f), "the hero enters the zone (hidden on entry)");
        // Stops the hero, so that it meets nothing else during the wait.
        level.Walk(0);
        // 0.9 s and then 1.05 s after the entry bracket the one-second delay; the panel needs
        // OverDelay on top.
        level.Host.RunSeconds(0.9f);
        Assert.Equal(StateList.Start, GameState.CurrentState);
        level.Host.RunSeconds(0.15f);
        Assert.NotEqual(StateList.Start, GameState.CurrentState);
        level.Host.RunSeconds(GameManager.OverDelay);
        Assert.Equal("OverPanel", level.Panels);
    }

    [Theory]
    [InlineData(true, 3, 1)]
    [InlineData(false, 3, 3)]   // each entry fires after its own delay
    [InlineData(false, 1, 1)]
    public void TagTrigger_FiresOnceOrPerEntry(bool once, int entries, int fired)
    {
        // Set on the template, so the running copy has the value from its start.
        using var level = new GoalLevel("GoalTriggers", tree =>
            tree.Transform.Find("CountZone")!.SceneObject.GetComponent<TriggerManager>()!.isTriggerOnce = once);
        var ball = level.Part("Drop");
        var counter = level.Part("Counter").Transform;
        for (int i = 0; i < entries; i++)
        {
            // In the zone at height 2 and out again at 4, which makes each round a new entry.
            // Three rounds take 18 frames, 0.3 s at 60 frames a second, so they end before the
            // first half-second delay does.
            level.Place(ball, new Vector3(-2.5f, 2.0f, 0));
            level.Place(ball, new Vector3(-2.5f, 4.0f, 0));
        }
        Assert.Equal(0, counter.Position.X, 3);   // none before its half-second delay
        level.Host.RunSeconds(0.6f);
        // The counter moves one unit along X for each firing, so its position is the number of
        // firings.
        Assert.Equal(fired, counter.Position.X, 3);
    }

    [Fact]
    public void TagTrigger_IgnoresOtherTags()
    {
        using var level = new GoalLevel("GoalTriggers");
        // The same spot that sets the trigger off for the ball; the wait of 0.7 s outlasts the
        // half-second delay, so a firing would show.
        level.Place(level.Hero, new Vector3(-2.5f, 2.0f, 0));
        level.Host.RunSeconds(0.7f);
        Assert.Equal(0, level.Part("Counter").Transform.Position.X, 3);
    }

    [Fact]
    public void BonusCoin_PaysTwoCoinsOnce()
    {
        using var level = new GoalLevel("GoalTriggers");
        var coins = Data.GetCoin;
        var bonus = level.Part("Bonus");
        level.Place(level.Hero, new Vector3(-1.0f, -2.6f, 0));
        Assert.False(bonus.ActiveSelf);
        Assert.Equal(coins + CoinBonus.Coins, Data.GetCoin);
        // Steps away and back, so a coin that was still collectable would pay a second time.
        level.Place(level.Hero, new Vector3(-3f, -2.9f, 0));
        level.Place(level.Hero, new Vector3(-1.0f, -2.6f, 0));
        // The literal 2 ties CoinBonus.Coins, used above, to the intended amount.
        Assert.Equal(coins + 2, Data.GetCoin);
    }

    [Fact]
    public void BonusCoin_PaysInAnyState()
    {
        using var level = new GoalLevel("GoalTriggers");
        GameState.GameIdle();
        var coins = Data.GetCoin;
        level.Place(level.Hero, new Vector3(-1.0f, -2.6f, 0));
        Assert.Equal(coins + 2, Data.GetCoin);
    }

    [Fact]
    public void BonusCoin_SpinsSixDegreesAFrame()
    {
        using var level = new GoalLevel("GoalTriggers");
        var coin = level.Part("Bonus/Coin").Transform;
        var before = coin.EulerAngles.Y;
        level.Host.Step(5);
        // 5 frames of 6 degrees make 30; the remainder covers a turn past the top, such as 350 to
        // 20.
        Assert.Equal((before + 30) % 360, coin.EulerAngles.Y, 2);
    }

    [Fact]
    public void AutoDoor_FoldsAway_ThenRunsItsEvent()
    {
        using var level = new GoalLevel("GoalTriggers");
        var leaf = level.Part("DoorSet/AutoDoor");
        level.Place(level.Hero, new Vector3(0.8f, -2.6f, 0));
        Assert.False(level.Part("DoorSet/Sensor").ActiveSelf);
        // Catches the leaf in mid-fold: narrower than at the start but not yet gone, and its event
        // must not have run.
        level.Host.RunSeconds(0.25f);
        Assert.InRange(leaf.Transform.LocalScale.X, 0.001f, 0.29f);
        Assert.False(level.Part("Opened").ActiveSelf);
        level.Host.RunSeconds(0.3f);
        Assert.False(leaf.ActiveSelf);
        Assert.True(level.Part("Opened").ActiveSelf);
    }

    [Fact]
    public void BallSink_HidesBalls()
    {
        using var level = new GoalLevel("GoalTriggers");
        level.Pull("SinkPin");
        var ball = level.Part("SinkBall/Ball");
        Assert.True(level.RunUntil(() => !ball.ActiveSelf, 3f), "the ball falls into the sink");
    }

    [Fact]
    public void RestartDoor_ReloadsTheScene_WithoutPassingOrLosing()
    {
        using var level = new GoalLevel("GoalTriggers");
        // Kept to recognise the reload: the engine compares a destroyed object equal to null, so
        // this reference turns null once the old scene is gone.
        var oldManager = GameManager.Instance;
        var hero = level.Hero;
        var door = level.Part("RestartDoor");
        // Two frames are enough for the door to react; it switches off its collider and the hero's
        // door check at once, while the move to its centre takes up to half a second.
        level.Place(hero, new Vector3(4.6f, -2.6f, 0), frames: 2);
        Assert.False(door.GetComponent<Collider>()!.enabled);
        Assert.False(level.HeroManager.isCheckDoor);
        level.Host.RunSeconds(0.5f);
        Assert.Equal(door.GetComponent<MeshRenderer>()!.bounds.Center.X, hero.Transform.Position.X, 2);
        Assert.Equal(StateList.Start, GameState.CurrentState);
        Assert.True(oldManager != null, "the scene is still the old one");
        level.Host.RunSeconds(0.5f);
        Assert.True(oldManager == null, "the scene was loaded again");
        Assert.Equal(StateList.None, GameState.CurrentState);
        // The new scene starts in state None and needs its intro before play. The template stays
        // registered as level 1, so the same fixture comes back, and level.Part finds the new copy
        // through LevelManager.Instance.
        level.Host.RunSeconds(1.1f);
        Assert.Equal(StateList.Start, GameState.CurrentState);
        Assert.True(level.Part("RestartDoor").GetComponent<Collider>()!.enabled, "a fresh copy of the level plays");
        Assert.Equal(1, Data.GetCurLevel);
    }

    [Theory]
    [InlineData("Smoke", 3.8f, true)]
    [InlineData("Smoke", 4.3f, false)]
    [InlineData("Keeper", 10f, true)]   // 0 keeps it for good
    public void SelfDestruct_RemovesAfterItsTime(string part, float after, bool present)
    {
        using var level = new GoalLevel("GoalTriggers", play: false);
        // At this point the copy is at most 0.2 s old, so the first row checks Smoke at an age of
        // 4.0 s at the latest and the second at 4.3 s at the earliest.
        level.Host.RunSeconds(0.2f);   // the level copy appears during the camera intro
        var obj = level.Part(part);
        level.Host.RunSeconds(after);
        // Part never returns null, so a null here means that the object was destroyed in the
        // meantime.
        Assert.Equal(present, obj != null);
    }

    [Fact]
    public void Wobble_SwingsDownToRest_ThenAgain()
    {
        using var level = new GoalLevel("GoalTriggers", play: false);
        var angles = new List<float>();
        Transform? plank = null;
        for (int i = 0; i < 5 * 60; i++)
        {
            level.Host.Step();
            // The copy appears some frames after the start, so sampling begins on the first frame
            // in which the plank exists, and index 0 of the list is close to the start of its
            // swing.
            if (plank == null && LevelManager.Instance.realLevel!.ChildCount > 0) plank = level.Part("Wobble").Transform;
            if (plank == null) continue;
            var z = plank.EulerAngles.Z;
            // Euler angles are read as 0 to 360; this turns 355 into -5, so that swings to both
            // sides compare around zero.
            angles.Add(z > 180 ? z - 360 : z);
        }
        var shake = level.Get<ShakeAnim>("Wobble");
        // Length of one swing in frames: the shares of its steps times the duration, at 60 frames
        // a second. The cast drops fractions, so the windows below leave a few frames of slack.
        var swing = (int)(ShakeAnim.StepShares.Sum() * shake._dur * 60);
        var rest = (int)(ShakeAnim.Rest * 60);
        var first = angles.Take(swing + 2).ToList();
        Assert.InRange(first.Max(), 4.5f, 5.01f);
        Assert.InRange(first.Min(), -5.01f, -4.5f);
        // Starts 3 frames after the swing and ends 1 frame before the next one, so neither edge
        // falls into the window.
        Assert.All(angles.Skip(swing + 3).Take(rest - 4), a => Assert.Equal(0, a, 2));
        Assert.InRange(angles.Skip(swing + rest).Take(15).Max(), 4.5f, 5.01f);
    }
}
