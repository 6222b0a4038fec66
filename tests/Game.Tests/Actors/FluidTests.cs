/*
 * Drops fluid balls on the hero, the girl, another fluid or the exit door, and checks who dies,
 * which look they take and whether the level is lost. Most tests load a level that holds the fluid
 * behind a gate, open it and step the stage; the door test makes its own drop. Fluids that cancel
 * each other are judged as whole groups, Upper and Lower, through AssertQuenched. GameState
 * decides whether a hit still counts, so a win is set up before the fluid falls.
 */
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Actors;

/// <summary>Fluid balls: what each does to the hero, and how lava and water, fire and ice put each other out.</summary>
public class FluidTests
{
    [Theory]
    [InlineData("lavaHero", "burn", 10)]
    [InlineData("fireHero", "burn", 10)]
    [InlineData("iceHero", "ice", 11)]
    [InlineData("coldHero", "ice", 11)]
    public void PouredOnTheHero_KillsItWithTheFluidsLook(string level, string look, int clip)
    {
        using var stage = new ActorStage();
        stage.Load($"test-levels/actors/levels/{level}");
        var hero = stage.Hero;
        stage.Open("Gate");

        Assert.Equal(StateList.Over, stage.RunUntilOutcome(5));

        Assert.True(hero._isCharaDead);
        Assert.True(hero.SceneObject.IsOnDeadLayer());
        Assert.True(hero.GetComponent<Animator>()!.GetBool("IsDie"));
        Assert.Contains(clip, stage.Clips);
        // The hero's model is his second child. Its torso has two material slots and both must
        // take the look, or part of him would keep his skin.
        var body = hero.Transform.GetChild(1).Find("Torso")!.SceneObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(2, body.materials.Length);
        Assert.All(body.materials, m => Assert.Equal(look, m.name));
        Assert.False(hero.dieVfx!.SceneObject.ActiveSelf, "the hero's own death puff is hidden under the fluid");
    }

    [Fact]
    public void LavaOnTheHero_AfterTheLevelWasWon_DoesNothing()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/lavaHero");
        var hero = stage.Hero;
        // Won before the gate opens, so the same lava that kills in the test above finds the level
        // already decided.
        GameState.GamePass();
        stage.Open("Gate");
        stage.Run(3);

        Assert.Equal(StateList.Pass, GameState.CurrentState);
        Assert.False(hero._isCharaDead);
    }

    [Fact]
    public void LavaOnTheGirl_KillsHerBurnt()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/lavaGirl");
        stage.Open("Gate");

        Assert.Equal(StateList.Over, stage.RunUntilOutcome(5));

        var girl = stage.Get<GirlManager>("Girl");
        Assert.True(girl._isGirlDead);
        // The girl's model is her fourth child, unlike the hero's, which is his second.
        var body = girl.Transform.GetChild(3).Find("Torso")!.SceneObject.GetComponent<MeshRenderer>()!;
        Assert.All(body.materials, m => Assert.Equal("burn", m.name));
    }

    /// <summary>Which groups set solid when one fluid pours onto another (the upper group falls on the lower).</summary>
    [Theory]
    [InlineData("lavaOnWater", true, false)]
    [InlineData("waterOnLava", false, true)]
    [InlineData("lavaOnCold", true, true)]
    [InlineData("fireOnIce", true, true)]
    public void OneFluidOnAnother_QuenchesTheGroupsItCancels(string level, bool upperQuenched, bool lowerQuenched)
    {
        using var stage = new ActorStage();
        stage.Load($"test-levels/actors/levels/{level}");
        stage.Open("Gate");
        // Long enough for the pour to land, yet shorter than the 2 s a quenched group remains, so
        // its balls can still be inspected.
        stage.Run(1.2f);

        // Lava sets against water whether it falls or lies below, while the water stays fluid.
        // Lava with cold, and fire with ice, set both groups.
        AssertQuenched(stage.Get("Upper"), upperQuenched);
        AssertQuenched(stage.Get("Lower"), lowerQuenched);
        Assert.Contains(12, stage.Clips);
        Assert.Equal(StateList.Start, GameState.CurrentState);

        // 1.2 + 2.5 = 3.7 s in all. A group quenched as late as 1.2 s is due to go at 3.2 s, so it
        // must be gone.
        stage.Run(2.5f);
        if (upperQuenched) Assert.False(stage.Get("Upper").ActiveSelf, "a quenched group goes 2 s later");
        if (lowerQuenched) Assert.False(stage.Get("Lower").ActiveSelf);
    }

    /// <summary>
    /// A ball carries its solid look on its own renderer and its fluid look on its first child, and
    /// quenching swaps the two. For a group that stays fluid, only the child is checked.
    /// </summary>
    static void AssertQuenched(SceneObject group, bool quenched)
    {
        var balls = group.Transform.Children.Select(c => c.SceneObject).ToArray();
        if (!quenched)
        {
            Assert.All(balls, b => Assert.True(b.Transform.GetChild(0).SceneObject.ActiveSelf, "still fluid"));
            return;
        }
        foreach (var b in balls)
        {
            Assert.True(b.GetComponent<MeshRenderer>()!.enabled, "solid look on");
            Assert.False(b.Transform.GetChild(0).SceneObject.ActiveSelf, "fluid look off");
            Assert.True(b.IsOnDeadLayer());
            // GetComponents is used so that each FluidBall on the ball has to be off; one left
            // enabled could still act.
            foreach (var f in b.GetComponents<FluidBall>()) Assert.False(f.isEnable);
        }
    }

    [Fact]
    public void QuenchedLava_TouchedAgain_DoesNothing()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/lavaOnWater");
        stage.Open("Gate");
        stage.Run(1.2f);
        // The count after quenching is the baseline; a second reaction would raise it.
        var clips = stage.Clips.Count(c => c == 12);
        var hero = stage.Hero;

        // carry the hero into the stone: a quenched group harms nothing
        var stone = stage.Get("Upper").Transform.GetChild(0);
        // The hero's origin goes 0.6 below the stone, which puts the stone at body height. The
        // test ends at 1.2 + 0.5 = 1.7 s, before the group disappears at 2 s, so he really touches
        // it.
        hero.Transform.Position = stone.Position - new System.Numerics.Vector3(0, 0.6f, 0);
        stage.Run(0.5f);

        Assert.False(hero._isCharaDead);
        Assert.Equal(clips, stage.Clips.Count(c => c == 12));
    }

    /// <summary>A fluid that reaches the exit door burns or freezes it shut and loses the level, but a
    /// level the hero has already won stays won (both result panels would show otherwise).</summary>
    [Theory]
    [InlineData("lava", false, StateList.Over)]
    [InlineData("fire", false, StateList.Over)]
    [InlineData("ice", false, StateList.Over)]
    [InlineData("lava", true, StateList.Pass)]
    [InlineData("fire", true, StateList.Pass)]
    [InlineData("ice", true, StateList.Pass)]
    public void FluidOnTheExitDoor_LosesOnlyALevelStillInPlay(string ball, bool wonFirst, StateList expected)
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/doorSolid");
        // The win is played out by the hero himself. In the other rows he is switched off, since
        // he would otherwise walk to the door and win before the drop could lose the level.
        if (wonFirst) Assert.Equal(StateList.Pass, stage.RunUntilOutcome(10));
        else stage.Get("Chara").SetActive(false);

        // The drop gets a parent of its own, like the balls in the levels, which sit under a group
        // object.
        var group = new SceneObject("Pour");
        group.Transform.SetParent(stage.Level!.Transform, false);
        var drop = EngineObject.Instantiate(Resources.Load($"prefabs/actors/balls/{ball}")!, group.Transform);
        drop.Transform.Position = stage.Get("ExitBlock").Transform.Position + new System.Numerics.Vector3(0, 1.2f, 0);
        stage.Run(2);

        Assert.Equal(expected, GameState.CurrentState);
    }
}
