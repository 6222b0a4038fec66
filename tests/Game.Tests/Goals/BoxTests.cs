/*
 * Moves the balls of the GoalBox level by hand, so that a loss or a win follows from a known
 * number of them. Numbers trims the level template before play; Balls then hands out the running
 * copies, and Place steps a few frames so that the zones notice them. Results are read from the
 * checker first and, once its auto_Time and the panel delay have run, from the active panel.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Goals;

/// <summary>GoalBox: twenty balls over a shining box; the checker counts them itself when the level
/// starts and its floor zone loses the level once more than the balls it may lose have fallen.</summary>
public class BoxTests
{
    static readonly Vector3 BoxMouth = new(0, -3f, 0);

    /// <summary>Keeps the first <paramref name="balls"/> balls of the file and sets the checker's dividend.</summary>
    static Action<SceneObject> Numbers(int balls, float dividend) => tree =>
    {
        // Works on the template before it is played, so the checker finds the smaller number when
        // it counts. ToArray takes a snapshot because SetParent(null) removes balls from the list
        // being walked.
        var group = tree.Transform.Find("Balls")!;
        foreach (var extra in group.Children.Skip(balls).ToArray()) extra.SetParent(null);
        tree.Transform.Find("Checker")!.SceneObject.GetComponent<CurvedBottleCheckMachine>()!.dividend = dividend;
    };

    static SceneObject[] Balls(GoalLevel level) => level.Part("Balls").Transform.Children.Select(c => c.SceneObject).ToArray();

    /// <summary>
    /// The level is lost once the fallen balls exceed balls - balls / dividend: for 12 and 3 that
    /// is 12 - 4 = 8, so the ninth ball loses.
    /// </summary>
    [Theory]
    [InlineData(20, 2, 11)]   // may lose 10
    [InlineData(10, 2, 6)]    // may lose 5
    [InlineData(12, 3, 9)]    // needs more than 4, so may lose 8
    [InlineData(9, 2, 5)]     // needs more than 4.5: may lose 4.5, so the fifth loses
    public void BallsFallingPast_LoseAtTheThreshold(int balls, float dividend, int losingBall)
    {
        using var level = new GoalLevel("GoalBox", Numbers(balls, dividend));
        var checker = CurvedBottleCheckMachine.Instance;
        Assert.Equal(balls, checker.ItemsNum);
        var all = Balls(level);
        // Stops one ball short of the loss. The row ends at x = 2.4 at the furthest, so the
        // deciding ball at 5.5 lands clear of it.
        for (int i = 0; i < losingBall - 1; i++) level.Place(all[i], new Vector3(i * 0.6f - 3, -9f, 0));
        Assert.False(checker.isOver);
        level.Place(all[losingBall - 1], new Vector3(5.5f, -9f, 0));
        Assert.True(checker.isOver);
        // isOver is already set, but the state stays Start until auto_Time has run; the second
        // wait passes that point and adds the panel's delay.
        level.Host.RunSeconds(checker.auto_Time - 0.2f);
        Assert.Equal(StateList.Start, GameState.CurrentState);
        level.Host.RunSeconds(0.3f + GameManager.OverDelay);
        Assert.Equal("OverPanel", level.Panels);
    }

    [Fact]
    public void BallSeenTwiceInTheZone_CountsOnce()
    {
        using var level = new GoalLevel("GoalBox");
        var ball = Balls(level)[0];
        level.Place(ball, new Vector3(-3, -9f, 0));
        // Takes the ball out of the zone, so that the next placing is a second entry and not one
        // long stay.
        level.Place(ball, new Vector3(-3, -6f, 0));
        level.Place(ball, new Vector3(-3, -9f, 0));
        Assert.Single(CurvedBottleCheckMachine.Instance.itemsDic);
    }

    [Fact]
    public void Box_ShinesUntilItsFirstBall()
    {
        using var level = new GoalLevel("GoalBox");
        var box = level.Get<CollectBottle>("Box");
        Assert.Equal(2, box._material.Count);
        var front = level.Get<MeshRenderer>("Box/Front").material;
        Assert.Same(box._material[0], front);
        var seen = new List<float>();
        for (int i = 0; i < 90; i++) { level.Host.Step(); seen.Add(front.GetFloat("_Glossiness")); }
        Assert.True(seen.Max() > 0.9f && seen.Min() < 0.1f, "the shine runs up and back down");
        level.Place(Balls(level)[0], BoxMouth);
        Assert.False(box.isUpdate);
        level.Host.Step(10);
        Assert.Equal(0f, front.GetFloat("_Glossiness"));
        Assert.Equal(0f, level.Get<MeshRenderer>("Box/Rim").material.GetFloat("_Glossiness"));
    }

    [Fact]
    public void FilledBox_Wins()
    {
        using var level = new GoalLevel("GoalBox");
        var balls = Balls(level);
        // Eleven of the twenty balls, in five columns from x = -1 to 1 and at two heights. They
        // already read as 100%, so the text measures against the balls needed, not the balls
        // present.
        for (int i = 0; i < 11; i++) level.Place(balls[i], BoxMouth + new Vector3((i % 5 - 2) * 0.5f, (i % 2) * 0.5f, 0));
        Assert.Equal("100%", level.Get<TextLabel3D>("Box/Percent").text);
        var checker = CurvedBottleCheckMachine.Instance;
        Assert.True(checker.isPass);
        level.Host.RunSeconds(checker.auto_Time + 0.1f + GameManager.PassDelay);
        Assert.Equal("PassPanel", level.Panels);
    }

    [Fact]
    public void PullingThePin_FillsTheBox_AndWins()
    {
        using var level = new GoalLevel("GoalBox");
        level.Pull("Pin");
        var checker = CurvedBottleCheckMachine.Instance;
        Assert.True(level.RunUntil(() => checker.IsDecided, 5f), "the balls land");
        Assert.True(checker.isPass, $"caught {checker.getNum}, lost {checker.itemsDic.Count}");
    }
}
