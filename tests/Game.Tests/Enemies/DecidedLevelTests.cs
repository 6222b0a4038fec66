/*
 * Checks that a weapon or a late death leaves the result alone once GameState.CurrentState has
 * left Start. Both theories load the door-less room, set the state by hand, call Weapon to arm one
 * threat aimed at x −1, and run 2.5 seconds. In the first theory the hero stands there, and the
 * Start rows prove that the weapon really hits; in the second a zombie takes his place and has to
 * die without moving the state.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Enemies;
using Pinworks.Game.Tests.Actors;

namespace Pinworks.Game.Tests.Enemies;

/// <summary>Once a level is won or lost nothing an enemy or weapon does changes the outcome: a hero
/// who has already won is not killed, and enemies dying late decide nothing.</summary>
public class DecidedLevelTests
{
    /// <summary>Sets up a weapon that reaches a hero standing at x −1 within two seconds.</summary>
    static void Weapon(EnemyStage stage, string weapon)
    {
        // The arrow and rocket are set off by a timer 0.1 s into the run; the others need no call
        // after being placed.
        switch (weapon)
        {
            case "arrow":
                var arrow = stage.Place("enemies/arrow", 1.5f, y: 0.55f);
                Timers.Register(0.1f, () => arrow.GetComponent<ArrowManager>()!.shoot(true));
                break;
            case "dart":
                // The relative move of −4 carries the dart from x 1.5 to −2.5, so it crosses the
                // hero's place at −1 before the tween ends.
                stage.Place("enemies/dart", 1.5f, y: 0.5f, yaw: -90, setUp: d =>
                {
                    var t = d.AddComponent<TweenAnimation>();
                    t.animationType = TweenAnimationType.LocalMove;
                    t.isRelative = true;
                    t.endValue = new Vector3(-4, 0, 0);
                    t.duration = 1.5f;
                });
                break;
            // The rocket's own check is switched off so that the timer alone decides the launch.
            case "rocket":
                stage.Place("enemies/rocket", 1.5f, y: 0.55f, yaw: -90, setUp: r => r.GetComponent<RocketManager>()!.isStartCheck = false);
                Timers.Register(0.1f, () => EngineObject.FindObjectOfType<RocketManager>()!.rocketLaunch());
                break;
            case "laser":
                stage.Place("enemies/laser", 1.5f, y: 0.55f, yaw: -90);
                break;
            case "bomb":
                stage.Place("enemies/bomb", -1.0f, y: 2.0f);
                break;
            case "popBomb":
                stage.Place("enemies/popBomb", 1.5f, y: 0.5f, setUp: b => b.GetComponent<PopBomb>()!.vel = new Vector3(-3, 0, 0));
                break;
            case "bullet":
                // it looks, sees the hero and shoots
                stage.Place("enemies/sniper", 1.5f, yaw: 180);
                break;
        }
    }

    public static TheoryData<string, StateList> LateHits
    {
        get
        {
            var data = new TheoryData<string, StateList>();
            foreach (var w in new[] { "arrow", "dart", "rocket", "laser", "bomb", "popBomb", "bullet" })
            {
                // Without this row, a weapon that missed would pass the Pass and Idle rows for the
                // wrong reason.
                data.Add(w, StateList.Start);   // in play the weapon kills: it does reach the hero
                data.Add(w, StateList.Pass);
                data.Add(w, StateList.Idle);
            }
            return data;
        }
    }

    [Theory, MemberData(nameof(LateHits))]
    public void WeaponReachingTheHeroOfADecidedLevel_LeavesHeroAndOutcome(string weapon, StateList state)
    {
        using var stage = new EnemyStage("roomNoDoor");
        var hero = stage.HeroAt(-1.0f);
        // Set before the weapon is placed, so even one that acts in its first frames meets the
        // decided state.
        GameState.CurrentState = state;
        Weapon(stage, weapon);
        stage.Run(2.5f);

        var inPlay = state == StateList.Start;
        Assert.Equal(inPlay, hero._isCharaDead);
        Assert.Equal(inPlay ? StateList.Over : state, GameState.CurrentState);
    }

    public static TheoryData<string, StateList> LateKills => new()
    {
        { "bomb", StateList.Pass },
        { "bomb", StateList.Over },
        { "arrow", StateList.Pass },
        { "laser", StateList.Over },
    };

    [Theory, MemberData(nameof(LateKills))]
    public void EnemyKilledAfterTheLevelIsDecided_ChangesNothing(string weapon, StateList decided)
    {
        using var stage = new EnemyStage("roomNoDoor");
        // Clears x −1 for the zombie, which then stands where Weapon aims.
        stage.NoHero();
        var zomb = stage.Place("enemies/zombie", -1.0f, yaw: 90);
        GameState.CurrentState = decided;
        Weapon(stage, weapon);
        stage.Run(2.5f);

        Assert.True(zomb.IsDead());
        Assert.Equal(decided, GameState.CurrentState);
    }
}
