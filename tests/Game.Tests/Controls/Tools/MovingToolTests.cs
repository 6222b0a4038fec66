/*
 * Runs the moving level tools against real physics bodies and checks what they do to balls, actors
 * and the level's state. Most tests follow one path: build a floor, place a tool and something for
 * it to meet, run the stage for a set time, then read flags and positions. Where the level's state
 * matters it is set after the actors have had a step, and the tests pair a level in play with one
 * already won. Gun, Zombie and Make hold the setup that several tests share.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Enemies;
using Pinworks.Game.Actors;
using Pinworks.Game.Controls;
using Pinworks.Game.Controls.LevelTools;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Actors;

namespace Pinworks.Game.Tests.Controls.Tools;

/// <summary>Spinners, saws, crushers, projectiles, bouncing weapons, the force zone, the stove
/// teleporter and the flip, with real bodies.</summary>
public class MovingToolTests
{
    /// <summary>
    /// The box is centred at y -0.25 with height 0.5, so its top lies at y 0, the height at which
    /// the actors are placed.
    /// </summary>
    static ActorStage Floor()
    {
        var stage = new ActorStage();
        stage.Box("Floor", new Vector3(0, -0.25f, 0), new Vector3(16, 0.5f, 2));
        return stage;
    }

    [Fact]
    public void Spinner_TurnsAtItsSpeed_UntilSwitchedOff_AndKeepsWhatItTouchesInThePlane()
    {
        using var stage = Floor();
        var spinner = stage.Piece("Spinner", new Vector3(0, 3, 0), new Vector3(3, 0.3f, 1));
        spinner.AddComponent<BoxCollider>();
        var rot = spinner.With<Rotater>();
        // The ball starts just above the spinner, whose top is at y 3.15, and falls onto it within
        // the run.
        var ball = stage.Ball(new Vector3(0.3f, 3.6f, 0));
        stage.Run(1f);
        // One second of turning gives 90 degrees, with two degrees of slack either way.
        Assert.InRange(rot.Transform.LocalEulerAngles.Z, 88f, 92f);
        // The ball was built with only its Z position frozen, so this value must come from
        // touching the spinner.
        Assert.Equal(Rotater.PlaneLock, ball.GetComponent<Rigidbody>()!.constraints);

        rot.ChangeRotState(false);
        var z = rot.Transform.LocalEulerAngles.Z;
        stage.Run(0.5f);
        Assert.Equal(z, rot.Transform.LocalEulerAngles.Z);
    }

    public enum Victim { Hero, Animal, Zombie }

    [Theory]
    // who touches the saw, the level's state, dies, state after
    [InlineData(Victim.Hero, StateList.Start, true, StateList.Over)]
    [InlineData(Victim.Hero, StateList.Pass, false, StateList.Pass)]     // a won level stays won
    [InlineData(Victim.Animal, StateList.Start, true, StateList.Start)]
    [InlineData(Victim.Animal, StateList.Pass, true, StateList.Pass)]
    [InlineData(Victim.Zombie, StateList.Start, true, StateList.Start)]
    public void Saw_KillsWhatTouchesIt(Victim who, StateList state, bool dies, StateList after)
    {
        using var stage = Floor();
        // Only the chosen actor is created, at once; the returned function reads its death flag
        // later, after the saw has run.
        Func<bool> dead = who switch
        {
            Victim.Hero => Make(stage.Actor("prefabs/actors/hero", Vector3.Zero).GetComponent<CharaManager>()!, h => h._isCharaDead),
            Victim.Animal => Make(stage.Actor("prefabs/actors/animals/prey", Vector3.Zero).GetComponent<AnimalManager>()!, a => a.isAnimalDead),
            _ => Make(Zombie(stage), z => z.isZbDead),
        };
        // The actors get one step before the state is forced, so the state under test is what the
        // saw meets.
        stage.Host.Step();
        GameState.CurrentState = state;
        // Placed overlapping the actor, which stands at x 0, so contact comes without either
        // having to travel.
        var saw = stage.Piece("Saw", new Vector3(0.3f, 0.6f, 0), new Vector3(0.6f, 0.6f, 0.6f));
        saw.AddComponent<BoxCollider>();
        saw.With<RotateSaw>();
        stage.Run(0.3f);
        Assert.Equal(dies, dead());
        Assert.Equal(after, GameState.CurrentState);
    }

    /// <summary>
    /// Ties an actor to the test for its own type, so three unrelated manager classes can share one
    /// Func&lt;bool&gt;. The flag is read anew on each call.
    /// </summary>
    static Func<bool> Make<T>(T actor, Func<T, bool> dead) => () => dead(actor);

    /// <summary>
    /// Its body is dynamic, unlike the kinematic one from the stage's own Zombie helper, and is
    /// held upright and in the play plane. A centre at y 0.8 puts the feet of the 1.6 high box on
    /// the floor.
    /// </summary>
    static ZombManager Zombie(ActorStage stage)
    {
        var z = stage.Piece("Zomb", new Vector3(0, 0.8f, 0), new Vector3(0.6f, 1.6f, 0.6f), "ZOMB");
        z.AddComponent<BoxCollider>();
        z.AddComponent<Rigidbody>().constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionZ;
        return z.With<ZombManager>();
    }

    [Fact]
    public void Crusher_PressesEveryPeriod_OnCall_AndStopsWhenSwitchedOff()
    {
        using var stage = Floor();
        var press = stage.Piece("Press", new Vector3(5, 4, 0)).With<PressManager>();
        press.Transform.LocalPosition = new Vector3(5, PressManager.UpY, 0);
        // Steps the stage and returns the lowest height seen on the way, so a short press between
        // two readings is not missed. Time adds up across calls: after 1.9 s and then 0.5 s the
        // press is 2.4 s into its run.
        float Lowest(float seconds)
        {
            var low = float.MaxValue;
            for (int i = 0; i < (int)(seconds * 60); i++) { stage.Host.Step(); low = MathF.Min(low, press.Transform.LocalPosition.Y); }
            return low;
        }
        Assert.True(Lowest(1.9f) > 0.5f);                         // the first press comes at 2 s
        Assert.InRange(Lowest(0.5f), PressManager.DownY - 0.01f, PressManager.DownY + 0.05f);
        // By 2.4 s the press has gone down and come back up, so the whole stroke fits in about 0.4
        // s.
        Assert.InRange(press.Transform.LocalPosition.Y, PressManager.UpY - 0.01f, PressManager.UpY + 0.01f);

        press.ChangePressState(false);
        // Three seconds is longer than the two-second period, so a press still running would show
        // here.
        Assert.True(Lowest(3f) > 0.5f);

        press.ChangePressState(true);
        Assert.True(Lowest(0.35f) < -1.9f);                      // at once, not after a period
    }

    [Theory]
    [InlineData(StateList.Start, true, StateList.Over)]
    [InlineData(StateList.Pass, false, StateList.Pass)]
    public void Crusher_KillsTheHeroUnderIt_OnlyWhileThePlayGoesOn(StateList state, bool dies, StateList after)
    {
        using var stage = Floor();
        var hero = stage.Actor("prefabs/actors/hero", Vector3.Zero).GetComponent<CharaManager>()!;
        stage.Host.Step();
        GameState.CurrentState = state;
        var press = stage.Piece("Press", new Vector3(0, 2.6f, 0), new Vector3(1.2f, 0.5f, 1));
        press.AddComponent<BoxCollider>();
        // The short period brings a press well within the one-second run.
        press.With<PressManager>(p => p.pressDur = 0.2f);
        stage.Run(1f);
        Assert.Equal(dies, hero._isCharaDead);
        Assert.Equal(after, GameState.CurrentState);
    }

    /// <summary>
    /// A bullet with the place it started from, which the tests compare with its position once the
    /// flight is over.
    /// </summary>
    sealed class Shot
    {
        public required ActorStage Stage;
        public required ShootCtrl Bullet;
        public Vector3 Start;
    }

    static Shot Gun(ActorStage stage)
    {
        var bullet = stage.Piece("Bullet", new Vector3(-5, 0.7f, 0), new Vector3(0.3f));
        bullet.AddComponent<SphereCollider>().isTrigger = true;
        var shot = bullet.With<ShootCtrl>(s => { s.speed = 8; s.dir = Vector3.UnitX; });
        // The start position is read after this step, once the bullet has been woken and has run a
        // frame.
        stage.Host.Step();
        return new Shot { Stage = stage, Bullet = shot, Start = shot.Transform.LocalPosition };
    }

    [Fact]
    public void Projectile_KillsTheFirstZombie_AndIsReadyAtItsStartInTheSameStep()
    {
        using var stage = Floor();
        var zombie = Zombie(stage);
        var gun = Gun(stage);
        GameState.GameStart();
        gun.Bullet.changeMoveState(true);
        Assert.Contains(25, stage.Clips);
        // Stops on the very step in which the zombie dies, so the checks below see the bullet
        // before any later step could reset it.
        for (int i = 0; i < 120 && !zombie.isZbDead; i++) stage.Host.Step();
        Assert.True(zombie.isZbDead);
        Assert.False(gun.Bullet.isMove);
        Assert.Equal(gun.Start, gun.Bullet.Transform.LocalPosition);
        Assert.Equal(StateList.Start, GameState.CurrentState);
    }

    [Theory]
    [InlineData(StateList.Start, true, StateList.Over)]
    [InlineData(StateList.Pass, false, StateList.Pass)]     // a shot after the win kills nobody's win
    public void Projectile_ReachingTheHero(StateList state, bool dies, StateList after)
    {
        using var stage = Floor();
        var hero = stage.Actor("prefabs/actors/hero", Vector3.Zero).GetComponent<CharaManager>()!;
        var gun = Gun(stage);
        GameState.CurrentState = state;
        gun.Bullet.changeMoveState(true);
        // The hero is 5 units away and the bullet flies at 8 units per second, about 0.6 s, which
        // leaves time for the hit and the return.
        stage.Run(1.5f);
        Assert.Equal(dies, hero._isCharaDead);
        Assert.Equal(after, GameState.CurrentState);
        Assert.Equal(gun.Start, gun.Bullet.Transform.LocalPosition);
    }

    [Fact]
    public void Projectile_ThatMisses_IsPutBack()
    {
        using var stage = Floor();
        var gun = Gun(stage);
        gun.Bullet.changeMoveState(true);
        // Nothing stands in the way here, so only the flight time limit can bring the bullet back.
        stage.Run(ShootCtrl.MaxFlightSeconds + 0.1f);
        Assert.False(gun.Bullet.isMove);
        Assert.Equal(gun.Start, gun.Bullet.Transform.LocalPosition);
    }

    /// <summary>
    /// Only the value 3 mirrors the Z angle, from 30 to -30; 1 and 0 leave this blade's rotation as
    /// it was.
    /// </summary>
    [Theory]
    // axis to mirror, Euler angles after the bounce
    [InlineData(3, 0, 0, -30)]
    [InlineData(1, 0, 0, 30)]
    [InlineData(0, 0, 0, 30)]
    public void BouncingWeapon_TurnsBackAtAWall(int flip, float x, float y, float z)
    {
        using var stage = Floor();
        stage.Box("Wall", new Vector3(3, 1, 0), new Vector3(0.4f, 3, 2), "WALL");
        var blade = stage.Piece("Blade", new Vector3(0, 1, 0), new Vector3(0.5f));
        blade.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        blade.AddComponent<BoxCollider>().isTrigger = true;
        blade.AddComponent<Rigidbody>().isKinematic = true;
        var weapon = blade.With<WeaponMove>(w => { w.moveDir = Vector3.UnitX; w.moveSpd = 4; w.flipToWall = flip; });
        // The wall's near face is at x 2.8, so at 4 units per second the blade gets there in under
        // 0.7 s and spends the rest of the run moving back.
        stage.Run(1.2f);
        Assert.Equal(-1, weapon.moveDir.X);
        var e = weapon.Transform.LocalEulerAngles;
        // The expected angles go through a quaternion and back, so they take the same form as the
        // engine's reading, in which -30 may appear as 330. The var pattern matches whatever it is
        // given; it only names the quaternion.
        Near.Equal(Mathx.Euler(x, y, z) is var q ? Mathx.ToEuler(q) : default, e, 0.01f);
        Assert.True(weapon.Transform.LocalPosition.X < 3);
    }

    [Fact]
    public void ForceZone_PushesBallsAlongItsRightAxis()
    {
        using var stage = Floor();
        var zone = stage.Piece("Zone", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 1));
        zone.AddComponent<BoxCollider>().isTrigger = true;
        zone.With<ItemSpeedUp>(z => { z.speed = 300; z.forceMode = ForceMode.Acceleration; });
        var ball = stage.Ball(new Vector3(-0.2f, 2, 0));
        stage.Run(0.6f);
        // The ball starts at x -0.2 and would fall nearly straight down, so passing 0.5 takes the
        // zone's push.
        Assert.True(ball.Transform.Position.X > 0.5f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void StoveTeleporter_DeliversBallsToItsTarget_AndTheStoveCountsThem()
    {
        using var stage = Floor();
        var stove = stage.Piece("Stove", new Vector3(4, 0, 0));
        var stoveMgr = stove.With<StoveManager>(s => s.ballNum = 5);
        var gate = stage.Piece("Transfer", new Vector3(-3, 1, 0), new Vector3(1, 1, 1));
        gate.Transform.SetParent(stove.Transform, true);
        gate.AddComponent<BoxCollider>().isTrigger = true;
        // The target is made a child of the gate and the gate a child of the stove. No field links
        // them here, so the hierarchy is the only connection the teleporter is given.
        var target = new SceneObject("Target");
        target.Transform.SetParent(gate.Transform, false);
        target.Transform.Position = new Vector3(4, 3, 0);
        var transfer = gate.With<ItemTransfer>();
        var ball = stage.Ball(new Vector3(-3, 2.2f, 0));
        // Ends on the step of the delivery, before the ball can roll away from the target's x of
        // 4.
        for (int i = 0; i < 60 && transfer.itemAdd == 0; i++) stage.Host.Step();
        Assert.Equal(1, transfer.itemAdd);
        Assert.InRange(ball.Transform.Position.X, 3.9f, 4.1f);
        // The ball's frozen Z position is replaced by frozen rotation on delivery.
        Assert.Equal(RigidbodyConstraints.FreezeRotation, ball.GetComponent<Rigidbody>()!.constraints);
        Assert.True(stoveMgr.isEnble);   // the stove's pulse for the delivery
    }

    [Fact]
    public void Flip_TurnsRoundAboutItsCentre_ThenRunsItsEvents()
    {
        using var stage = Floor();
        var centre = stage.Piece("Centre", new Vector3(1, 0, 0));
        centre.SetActive(true);
        var flip = stage.Piece("Board", new Vector3(3, 1, 0)).With<DoFlip>(f => f.rotCenter = centre.Transform);
        var done = flip.rotateFinishDo.Counted();
        flip.Flip();
        // A half turn about x 1 takes x 3 to 2 · 1 - 3 = -1 and keeps the height. No step runs
        // after Flip, so the turn and its events finish inside the call.
        Near.Equal(new Vector3(-1, 1, 0), flip.Transform.Position);
        Assert.True(flip.Transform.Forward.Z < -0.99f);
        Assert.Equal(1, done());
    }

    [Fact]
    public void BallTakenAwayByAGate_LeavesTheBottleCheckersLists()
    {
        using var stage = Floor();
        var checker = CurvedBottleCheckMachine.Instance;
        var ball = stage.Ball(new Vector3(0, 5, 0));
        ball.AddComponent<ItemsListener>();
        stage.Host.Step();
        Assert.Single(checker.iteamsRig);
        EngineObject.Destroy(ball);
        // The lists are read only after a step, which gives the destroyed ball's listener time to
        // drop out of both.
        stage.Host.Step();
        Assert.Empty(checker.iteamsRig);
        Assert.Empty(checker.iteamListen);
    }
}
