/*
 * Checks arrows, the shield and darts on an EnemyStage with a room that has no door. Target puts
 * the hero or another body in the line of fire, and Arrow places an arrow to its right that flies
 * left. Tests either call _Check, which decides whether to shoot, or call shoot(true) to launch
 * without that decision. They then run the stage for long enough to hit, and read the body, the
 * arrow and GameState.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Enemies;
using Pinworks.Game.Tests.Actors;

namespace Pinworks.Game.Tests.Enemies;

/// <summary>Arrows look, fly and stick; the shield catches one; darts spin and stick.</summary>
public class ArrowTests
{
    /// <summary>An arrow on the right pointing left (its negative right axis) at the height of a body.</summary>
    static ArrowManager Arrow(EnemyStage stage, float x = 2.0f) =>
        stage.Place("enemies/arrow", x, y: 0.55f).GetComponent<ArrowManager>()!;

    /// <summary>
    /// Any target but the hero calls NoHero first, so the hero can't be what the arrow sees or
    /// hits. A sniper also has isSniperCheck turned off during set-up.
    /// </summary>
    static SceneObject Target(EnemyStage stage, string who, float x)
    {
        if (who == "hero") return stage.HeroAt(x, yaw: 90).SceneObject;
        stage.NoHero();
        return stage.Place(who, x, yaw: 90, setUp: o =>
        {
            if (o.GetComponent<SniperManager>() is { } s) s.isSniperCheck = false;
        });
    }

    public static TheoryData<string, bool> Looks => new()
    {
        // what stands in the arrow's line, and whether its look shoots
        { "hero", true },
        { "actors/animals/prey", true },
        { "enemies/zombie", true },
        { "enemies/sniper", false },   // the look does not aim at snipers (a flying arrow still kills one)
        { "wall", false },
    };

    [Theory, MemberData(nameof(Looks))]
    public void Check_ShootsAtATargetInLine(string who, bool shoots)
    {
        using var stage = new EnemyStage("roomNoDoor");
        // The wall is 2 high and centred at y 1, so it spans 0 to 2 and covers the arrow's height
        // of 0.55.
        if (who == "wall") { stage.NoHero(); stage.Block("Pin", -0.5f, 1f, 0.2f, 2f); }
        else Target(stage, who, -0.5f);
        var arrow = Arrow(stage);
        stage.Step();
        // Called directly, so the result doesn't hang on when the arrow would look by itself.
        arrow._Check();

        Assert.Equal(shoots, arrow._isShoot);
        // Clip 20 must be heard when the arrow shoots and must be absent when it doesn't.
        Assert.Equal(shoots, stage.Clips.Contains(20));
    }

    [Fact]
    public void Check_DoesNotShootAtADeadAnimal()
    {
        using var stage = new EnemyStage("roomNoDoor");
        var prey = Target(stage, "actors/animals/prey", -0.5f);
        var arrow = Arrow(stage);
        stage.Step();
        // The prey stays in the arrow's line, so its death alone explains why no shot follows.
        prey.GetComponent<AnimalManager>()!._anmDie();
        arrow._Check();

        Assert.False(arrow._isShoot);
    }

    public static TheoryData<string, string?, StateList> Hits => new()
    {
        // who the flying arrow reaches, the part it sticks in (null: hidden), the state after
        { "enemies/zombie", "Torso", StateList.Start },
        { "enemies/sniper", "Torso", StateList.Start },
        { "actors/animals/prey", null, StateList.Start },
        { "hero", null, StateList.Over },
    };

    [Theory, MemberData(nameof(Hits))]
    public void FlyingArrow_SticksInTheFirstBody_AndKillsIt(string who, string? stuckIn, StateList state)
    {
        using var stage = new EnemyStage("roomNoDoor");
        var target = Target(stage, who, -0.5f);
        var arrow = Arrow(stage);
        stage.Step();
        // Launches without the look, which is how the sniper can be hit here although _Check does
        // not shoot at one.
        arrow.shoot(true);
        stage.Run(1f);

        Assert.True(target.IsDead());
        Assert.False(arrow._isShoot);
        if (stuckIn == null) Assert.False(arrow.SceneObject.ActiveSelf);
        else
        {
            // The arrow hangs on the named part, not on the body's root; the next line confirms
            // that the part belongs to this target.
            Assert.Equal(stuckIn, arrow.Transform.Parent!.SceneObject.Name);
            Assert.True(arrow.Transform.IsChildOf(target.Transform));
        }
        Assert.Equal(state, GameState.CurrentState);
    }

    [Fact]
    public void Arrow_ThatTouchesADeadAnimalFirst_IsSpent_AndKillsNothingBehindIt()
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.NoHero();
        // From 2.2 the arrow flies left and meets the prey at 0.6 before the zombie at -1.2.
        var prey = stage.Place("actors/animals/prey", 0.6f, yaw: 90);
        var zomb = stage.Place("enemies/zombie", -1.2f, yaw: 90);
        var arrow = Arrow(stage, 2.2f);
        stage.Step();
        prey.GetComponent<AnimalManager>()!._anmDie();
        arrow.shoot(true);
        stage.Run(1.5f);

        // Touching the dead prey uses up the arrow's single hit, which is what spares the zombie.
        Assert.True(arrow._isShootOnce);
        Assert.False(zomb.IsDead());
    }

    [Fact]
    public void Shield_WornByTheHero_CatchesTheArrow()
    {
        using var stage = new EnemyStage("roomNoDoor");
        var hero = stage.HeroAt(-1.0f);
        var shield = stage.Place("enemies/shield", -1.0f, y: 1.6f);
        // Gives the shield time to reach the hero below it. It must end up as his child at the
        // worn position before the arrow is placed.
        stage.Run(1f);
        Assert.Same(hero.Transform, shield.Transform.Parent);
        Assert.Equal(Shield.WornPosition, shield.Transform.LocalPosition);

        var arrow = Arrow(stage);
        stage.Step();
        arrow.shoot(true);
        stage.Run(1.5f);

        Assert.False(hero._isCharaDead);
        // Shield and arrow both vanish: one shield is spent on one arrow.
        Assert.False(arrow.SceneObject.ActiveSelf);
        Assert.False(shield.ActiveSelf);
        Assert.Equal(StateList.Start, GameState.CurrentState);
    }

    public static TheoryData<string, StateList> DartHits => new()
    {
        { "enemies/zombie", StateList.Start },
        { "enemies/sniper", StateList.Start },
        { "actors/animals/smallPredator", StateList.Start },
        { "hero", StateList.Over },
    };

    [Theory, MemberData(nameof(DartHits))]
    public void Dart_SticksInTheFirstBody_StopsSpinning_AndKillsIt(string who, StateList state)
    {
        using var stage = new EnemyStage("roomNoDoor");
        var target = Target(stage, who, -0.5f);
        // The tween moves the dart by -5 in 2 s at constant speed, or 2.5 a second. From x 2.0 it
        // covers the 2.5 to the target at -0.5 in about 1 s, inside the 1.6 s run below, and its
        // path would go on to -3, so the target is what stops it.
        var dart = stage.Place("enemies/dart", 2.0f, y: 0.5f, yaw: -90, setUp: d =>
        {
            var tween = d.AddComponent<TweenAnimation>();
            tween.animationType = TweenAnimationType.LocalMove;
            tween.isRelative = true;
            tween.endValue = new Vector3(-5, 0, 0);
            tween.duration = 2;
            tween.ease = Ease.Linear;
        });
        var spin = dart.Transform.Find("Dart")!;
        stage.Run(0.1f);
        // The "Dart" child does the spinning while the root is moved, so its local rotation must
        // have left identity after 0.1 s.
        Assert.NotEqual(Quaternion.Identity, spin.LocalRotation);
        stage.Run(1.5f);

        var dm = dart.GetComponent<DartManager>()!;
        Assert.True(target.IsDead());
        // _isStuckOnce marks the hit as used, and _isRot going false is what ends the spin.
        Assert.True(dm._isStuckOnce);
        Assert.False(dm._isRot);
        Assert.True(dart.Transform.IsChildOf(target.Transform));
        Assert.True(dart.IsOnDeadLayer());
        Assert.Contains(DartManager.StickClip, stage.Clips);
        Assert.Equal(state, GameState.CurrentState);
    }
}
