/*
 * Checks how each trap behaves over time, not only whom it kills. Each test loads one fixture into
 * its own TrapStage, positions actors or trap parts by hand, advances the host and reads the
 * result from transforms, colliders, tags, layers and the static GameState. Contacts and timed
 * effects only come about while the host steps, so every arrangement is made before the Step or
 * Run that is meant to act on it. Death is read through TrapStage.IsDead, which looks at the
 * actor's layer, while the outcome of the level is read from GameState.CurrentState.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Enemies;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Actors;
using Pinworks.Game.Traps;

namespace Pinworks.Game.Tests.Traps;

/// <summary>The traps' own mechanics: the clamp's and the plant's timing, the cage, the falling box
/// and block, the tire's burst, the mill's roll and the blade that is spent.</summary>
public class TrapMechanicsTests
{
    /// <summary>
    /// Where an actor stands to meet a trap at the origin: just above the floor at Y 0, and at Z
    /// −1.45, the depth shared by the actors and pieces placed here.
    /// </summary>
    static readonly Vector3 AtTrap = new(0, 0.05f, -1.45f);

    /// <summary>An angle read back from euler angles, in −180 … 180.</summary>
    static float Signed(float degrees) => ActorFx.SignedYaw(((degrees % 360) + 360) % 360);

    /// <summary>
    /// The jaws are sampled twice, once mid-swing and once after five frames. At 60 frames a second
    /// five frames are about 0.083 s, which leaves room beyond the 0.05 s swing for the end angle
    /// to be reached.
    /// </summary>
    [Fact]
    public void Clamp_ShutsItsJawsIn005s_ThenTheHeroIsDeadAndTheLevelLost()
    {
        using var stage = new TrapStage("clamp");
        var hero = stage.Spawn(Victim.Hero, AtTrap);
        var a = stage.Get("Clamp/a").Transform;
        var b = stage.Get("Clamp/b").Transform;
        stage.Host.Step();

        // Euler angles can read back as 0 … 360, so a jaw at −30 may come back as 330; Signed
        // brings it to −30 again before the comparison. Without that, a jaw turned to the negative
        // side would pass this check at any angle.
        Assert.True(Signed(a.LocalEulerAngles.X) > -40, "the jaws are still on their way after the first frame");
        stage.Host.Step(4);
        // The jaws close as mirror images, so the same angle is expected with opposite signs, to
        // one decimal.
        Assert.Equal(-Clamper.JawAngle, Signed(a.LocalEulerAngles.X), 1);
        Assert.Equal(Clamper.JawAngle, Signed(b.LocalEulerAngles.X), 1);
        Assert.True(stage.Get("Clamp").IsOnDeadLayer());
        Assert.Contains(Clamper.ClampClip, stage.Clips);
        Assert.True(TrapStage.IsDead(hero));
        Assert.Equal(StateList.Over, GameState.CurrentState);
    }

    /// <summary>
    /// Separates what happens at the contact from what takes a second. Being held, the colliders
    /// going off and the loss are checked after two frames; the hero's travel to the seat is
    /// checked later.
    /// </summary>
    [Fact]
    public void Chomper_PullsTheHeroIntoItsMouthOverOneSecond()
    {
        using var stage = new TrapStage("chomper");
        var plant = stage.Get<Chomper>("Chomper");
        var hero = stage.Spawn(Victim.Hero, new Vector3(-0.3f, 0.05f, -1.45f));
        stage.Host.Step(2);

        Assert.True(plant._isFill);
        // The hero becomes a child of the plant, which is why its later distance from HeroSeat is
        // measured in local coordinates. Being kinematic and without colliders, it is not pushed
        // about by physics on its way in.
        Assert.Same(plant.Transform, hero.Transform.Parent);
        Assert.True(hero.GetComponent<Rigidbody>()!.isKinematic);
        Assert.All(hero.GetComponents<Collider>(), c => Assert.False(c.enabled));
        Assert.False(plant.GetComponent<SphereCollider>()!.enabled);
        Assert.Contains(Chomper.ChompClip, stage.Clips);
        Assert.Equal(StateList.Over, GameState.CurrentState);

        stage.Run(0.5f);
        Assert.True(Vector3.Distance(Chomper.HeroSeat, hero.Transform.LocalPosition) > 0.05f, "half way in after half a second");
        // 0.5 s plus 0.55 s, with the two frames before, is just past the one second of the pull,
        // so the hero has to be at the seat by now.
        stage.Run(0.55f);
        Assert.True(Vector3.Distance(Chomper.HeroSeat, hero.Transform.LocalPosition) < 0.01f);
    }

    /// <summary>
    /// An enemy dies without setting _isFill, and that flag staying false is what leaves the plant
    /// able to take the hero who comes next at the same spot.
    /// </summary>
    [Theory]
    [InlineData(Victim.Zombie)]
    [InlineData(Victim.Sniper)]
    public void Chomper_SwallowsAnEnemyAndCanStillSwallowTheHero(Victim enemy)
    {
        using var stage = new TrapStage("chomper");
        var plant = stage.Get<Chomper>("Chomper");
        var first = stage.Spawn(enemy, new Vector3(-0.3f, 0.05f, -1.45f));
        stage.Run(0.3f);
        Assert.True(TrapStage.IsDead(first));
        Assert.False(plant._isFill);

        var hero = stage.Spawn(Victim.Hero, new Vector3(-0.3f, 0.05f, -1.45f));
        stage.Run(0.3f);
        Assert.True(TrapStage.IsDead(hero));
        Assert.Equal(StateList.Over, GameState.CurrentState);
    }

    [Fact]
    public void Chomper_OnceFull_TakesNoMore()
    {
        using var stage = new TrapStage("chomper");
        stage.Spawn(Victim.Hero, new Vector3(-0.3f, 0.05f, -1.45f));
        stage.Run(0.3f);
        // The hero's capture lost the level. Play is started again before the zombie arrives, so
        // that its survival is put down to the full plant and not to the state of the level.
        GameState.GameStart();
        var zomb = stage.Spawn(Victim.Zombie, new Vector3(-0.3f, 0.05f, -1.45f));
        stage.Run(0.3f);
        Assert.False(TrapStage.IsDead(zomb));
    }

    /// <summary>The cage drops when its shelf goes: a hero under it is drawn to its middle and the
    /// level is lost, unless it was already decided.</summary>
    [Theory]
    [InlineData(StateList.Start, StateList.Over)]
    [InlineData(StateList.Pass, StateList.Pass)]
    public void Cage_DroppedOnTheHero_CatchesIt(StateList state, StateList after)
    {
        // The shelf holds the cage up until it is switched off. The first 0.2 s lets everything
        // settle, and the 1.5 s after it covers the fall and the pull towards the middle.
        using var stage = new TrapStage("cage", state);
        var hero = stage.Spawn(Victim.Hero, new Vector3(0.35f, 0.05f, -1.45f));
        stage.Run(0.2f);
        stage.Get("Shelf").SetActive(false);
        stage.Run(1.5f);

        // The hero began at X 0.35, so agreeing with the cage's X to one decimal shows that it was
        // moved and not merely enclosed.
        Assert.Equal(stage.Get("Cage").Transform.Position.X, hero.Transform.Position.X, 1);
        Assert.Equal(after, GameState.CurrentState);
        Assert.False(hero.GetComponent<CharaManager>()!._isCharaDead, "caught, not killed");
    }

    /// <summary>
    /// The two places decide the two outcomes: X 0.75 is under the bars, X −0.1 is inside them. The
    /// zombie is set walking by hand, so that finding isMoveStart false at the end shows a change
    /// made during the test.
    /// </summary>
    [Fact]
    public void Cage_StrikesAnAnimalUnderItsBars_AndStopsAZombieInside()
    {
        using var stage = new TrapStage("cage");
        var animal = stage.Spawn(Victim.Animal, new Vector3(0.75f, 0.05f, -1.45f));
        var zomb = stage.Spawn(Victim.Zombie, new Vector3(-0.1f, 0.05f, -1.45f)).GetComponent<ZombManager>()!;
        zomb.isMoveStart = true;
        stage.Run(0.2f);
        stage.Get("Shelf").SetActive(false);
        stage.Run(1.5f);

        Assert.True(TrapStage.IsDead(animal));
        Assert.False(zomb.isMoveStart);
    }

    /// <summary>A falling box kills the hero, animals and snipers (and the cat when it is open to
    /// cats); zombies only lean on it.</summary>
    [Theory]
    [InlineData(Victim.Hero, false, true)]
    [InlineData(Victim.Animal, false, true)]
    [InlineData(Victim.Sniper, false, true)]
    [InlineData(Victim.Zombie, false, false)]
    [InlineData(Victim.Cat, false, false)]
    [InlineData(Victim.Cat, true, true)]
    public void WoodenBox_FallingOnAnActor(Victim who, bool openCat, bool dies)
    {
        // The box is raised and stepped before the actor exists, because it has to be armed in the
        // air before it meets anyone. isOpenCat is also set ahead of the contact, and only the two
        // cat rows differ by it.
        using var stage = new TrapStage("woodenBox");
        var box = stage.Get<WoodenBox>("WoodenBox");
        box.isOpenCat = openCat;
        box.Transform.Position = new Vector3(0, 3f, -1.45f);
        stage.Host.Step(2);
        Assert.True(box.isOpenTrigger, "lifted off the land, it falls armed");
        var actor = stage.Spawn(who, AtTrap);
        stage.Run(1.5f);

        Assert.Equal(dies, TrapStage.IsDead(actor));
    }

    /// <summary>
    /// The box's tag follows who is beside it: TAG_WALL while the hero stands at its side, TAG_WEP
    /// again once the hero has been moved away to X −3. Code that looks for either tag depends on
    /// both changes.
    /// </summary>
    [Fact]
    public void WoodenBox_AtRestOnTheLand_IsHarmless_AndAWalkerFindsAWall()
    {
        using var stage = new TrapStage("woodenBox");
        var box = stage.Get<WoodenBox>("WoodenBox");
        stage.Run(0.3f);
        Assert.False(box.isOpenTrigger);

        var hero = stage.Spawn(Victim.Hero, new Vector3(-0.95f, 0.05f, -1.45f));
        stage.Run(0.3f);
        Assert.False(TrapStage.IsDead(hero));
        Assert.Equal(Data.TAG_WALL, box.Tag);

        hero.Transform.Position = new Vector3(-3, 0.05f, -1.45f);
        stage.Run(0.3f);
        Assert.Equal(Data.TAG_WEP, box.Tag);
    }

    [Fact]
    public void Block_FallingOnTheHero_CrushesIt()
    {
        using var stage = new TrapStage("block");
        stage.Get("Block").Transform.Position = new Vector3(0, 2.2f, -1.45f);
        var hero = stage.Spawn(Victim.Hero, AtTrap);
        stage.Run(1.5f);

        Assert.True(TrapStage.IsDead(hero));
        Assert.Equal(StateList.Over, GameState.CurrentState);
    }

    /// <summary>What the block's trigger does with a hero standing on the floor (Y 0), by the height
    /// of the block's base: lower than the base by more than 0.1 is crushed, anything else is
    /// turned about.</summary>
    [Theory]
    [InlineData(0.3f, true)]    // 0.3 below the base
    [InlineData(0.11f, true)]   // just past the margin
    [InlineData(0.05f, false)]  // within the margin: beside it
    [InlineData(-0.3f, false)]  // above the base
    public void Block_TriggerCrushesOnlyWhatIsBelowIt(float baseY, bool crushed)
    {
        // The hero's feet stay at Y 0 and only the block's base moves, so baseY is itself the
        // height difference under test. A base at 0.11 exceeds the 0.1 margin and crushes; a base
        // at 0.05 does not, and the hero is turned instead.
        using var stage = new TrapStage("block");
        var block = stage.Get("Block");
        // Kinematic, the block stays at baseY; if it fell, the height compared at the contact
        // would no longer be the row's.
        block.GetComponent<Rigidbody>()!.isKinematic = true;
        block.Transform.Position = new Vector3(0, baseY, -1.45f);
        // Only the crush zone, tall enough to reach the hero wherever the block is.
        block.GetComponents<BoxCollider>().Single(c => !c.isTrigger).enabled = false;
        var zone = block.GetComponents<BoxCollider>().Single(c => c.isTrigger);
        // Centred and 3 tall, the zone reaches 1.5 above and below the block's origin, so it
        // overlaps the hero even in the row with the base at −0.3.
        zone.size = new Vector3(1.4f, 3f, 1f);
        zone.center = Vector3.Zero;
        stage.Host.Step();
        var hero = stage.Spawn(Victim.Hero, new Vector3(0, 0f, -1.45f));
        // Without gravity the hero keeps to Y 0 until the trigger has been handled.
        hero.GetComponent<Rigidbody>()!.useGravity = false;
        stage.Run(0.2f);

        Assert.Equal(crushed, TrapStage.IsDead(hero));
        // Spawn faces actors along +X, a yaw of 90. A crushed hero keeps that yaw, while one
        // turned about reads −90, so this tells the two reactions apart and not just life from
        // death.
        Assert.Equal(crushed ? 90 : -90, Signed(hero.Transform.LocalEulerAngles.Y), 1);
    }

    [Fact]
    public void Block_LandingOnTheLand_PlaysItsClip()
    {
        using var stage = new TrapStage("block");
        stage.Get("Block").Transform.Position = new Vector3(0, 1f, -1.45f);
        stage.Run(1f);
        Assert.Contains(BlockManager.LandClip, stage.Clips);
    }

    /// <summary>
    /// The block settles first, so the hero meets a resting side and not a falling base. It walks
    /// towards +X from −1.4, and a yaw of −90 with X still below −1 shows that it turned at the
    /// block.
    /// </summary>
    [Fact]
    public void Block_HeroWalkingIntoItsSide_IsTurnedAboutAndLives()
    {
        using var stage = new TrapStage("block");
        stage.Run(0.3f);
        var hero = stage.Spawn(Victim.Hero, new Vector3(-1.4f, 0.05f, -1.45f));
        hero.GetComponent<CharaManager>()!.Walk();
        stage.Run(1.5f);

        Assert.False(TrapStage.IsDead(hero));
        Assert.Equal(-90, Signed(hero.Transform.LocalEulerAngles.Y), 1);
        Assert.True(hero.Transform.Position.X < -1f, "walking back the way it came");
    }

    /// <summary>
    /// The burst has two stages. On contact the wheel is swapped for the burst effect while the
    /// tire's own object stays active to show it; after BurstSeconds the whole object goes. The
    /// extra 0.05 s keeps the last check clear of the exact moment.
    /// </summary>
    [Fact]
    public void Tire_OnAWeapon_BurstsAndIsGone02sLater()
    {
        using var stage = new TrapStage("tire");
        var tire = stage.Get<TireManager>("Tire");
        stage.Piece("Spikes", Data.TAG_WEP, new Vector3(0.5f, 0.3f, -1.45f), new Vector3(0.4f, 0.6f, 1));
        stage.Host.Step(2);

        Assert.False(tire.wheelMode!.SceneObject.ActiveSelf);
        Assert.True(tire._burst!.ActiveSelf);
        Assert.True(tire.SceneObject.ActiveSelf);
        stage.Run(TireManager.BurstSeconds + 0.05f);
        Assert.False(tire.SceneObject.ActiveSelf);
        Assert.True(tire.SceneObject.IsOnDeadLayer());
    }

    /// <summary>A tire smashes the exit door; that loses the level unless it is decided already.</summary>
    [Theory]
    [InlineData(StateList.Start, StateList.Over)]
    [InlineData(StateList.None, StateList.Over)]
    [InlineData(StateList.Pass, StateList.Pass)]
    public void Tire_IntoTheDoor_BreaksIt(StateList state, StateList after)
    {
        // The None row loses as well, so the door counts even before play has started; only the
        // Pass row keeps its state. The door breaks in all three.
        using var stage = new TrapStage("tire", state);
        var door = stage.Piece("Door", Data.TAG_DOOR, new Vector3(0.5f, 0.5f, -1.45f), new Vector3(0.5f, 1.6f, 1));
        stage.Host.Step(2);

        Assert.False(door.ActiveSelf);
        Assert.Equal(after, GameState.CurrentState);
    }

    /// <summary>
    /// Sizes are compared exactly, without a tolerance, so a change to the mill's collider
    /// dimensions has to be made here too.
    /// </summary>
    [Fact]
    public void RollerMill_FitsItsColliders()
    {
        using var stage = new TrapStage("rollerMill");
        var mill = stage.Get("RollerMill");
        var capsule = mill.GetComponent<CapsuleCollider>()!;
        var box = mill.GetComponent<BoxCollider>()!;
        Assert.Equal((Vector3.Zero, 1.47f, 5.23f), (capsule.center, capsule.radius, capsule.height));
        Assert.True(box.isTrigger);
        Assert.Equal(new Vector3(2.5f, 2.5f, 4f), box.size);
    }

    /// <summary>The mill rolls (its roller turns) and travels only while open and in play.</summary>
    [Theory]
    [InlineData(StateList.Start, true, true)]
    [InlineData(StateList.Start, false, false)]
    [InlineData(StateList.None, true, false)]
    [InlineData(StateList.Pass, true, false)]
    public void RollerMill_RollsAndTravels(StateList state, bool open, bool moves)
    {
        // isMoveStart is true in every row, which leaves isOpen and the level's state to decide.
        // When both allow it, the mill covers 0.45 towards −X in half a second, a speed of 0.9.
        using var stage = new TrapStage("rollerMill", state);
        var mill = stage.Get<RollerMillManager>("RollerMill");
        mill.isOpen = open;
        mill.isMoveStart = true;
        var start = mill.Transform.Position.X;
        var turn = mill.ZL!.LocalRotation;
        stage.Run(0.5f);

        Assert.Equal(moves ? start - 0.45f : start, mill.Transform.Position.X, 1);
        // The dot of two equal rotations is 1, and it drops below 0.999 once they differ by about
        // 5 degrees, so rounding noise does not pass for rolling.
        Assert.Equal(moves, Quaternion.Dot(turn, mill.ZL.LocalRotation) < 0.999f);
    }

    /// <summary>
    /// At speed 2 for 2.5 s the mill would travel 5 units if nothing stopped it. Ending short of X
    /// 2.6 with its direction reversed shows that it met the post and turned.
    /// </summary>
    [Fact]
    public void RollerMill_TurnsBackAtAnythingElse()
    {
        using var stage = new TrapStage("rollerMill");
        var mill = stage.Get<RollerMillManager>("RollerMill");
        mill.isMoveStart = true;
        mill.moveDir = Vector3.UnitX;
        mill.moveSpd = 2f;
        stage.Run(2.5f);

        Assert.Equal(-1, mill.moveDir.X);
        Assert.True(mill.Transform.Position.X < 2.6f, "it never passed the post");
    }

    /// <summary>A blade let fall is spent on its first contact; a held one keeps killing.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Blade_LetFall_HidesAfterItsFirstContact(bool held, bool staysAfter)
    {
        // The first look, at 0.15 s, comes before the 0.2 s delay has run out, so the blade is
        // visible in both rows. The second, at 0.45 s, is well past it, and only the held blade is
        // still there.
        using var stage = new TrapStage("blade");
        var blade = stage.Get<BladeManager>("Blade");
        blade._SetKnmState(held);
        var animal = stage.Spawn(Victim.Animal, AtTrap);
        stage.Run(0.15f);
        Assert.True(TrapStage.IsDead(animal));
        Assert.True(blade.SceneObject.ActiveSelf, "it hides 0.2 s after the contact, not at once");
        stage.Run(0.3f);
        Assert.Equal(staysAfter, blade.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// No frame is stepped, so the marker must already have its layer once the fixture is loaded.
    /// That it kills nobody is checked by the marker row of ContactRuleTests.
    /// </summary>
    [Fact]
    public void Marker_MarksItselfAliveAndKillsNobody()
    {
        using var stage = new TrapStage("marker");
        Assert.Equal(Layers.NameToLayer("ALIVE"), stage.Get("Marker").Layer);
    }
}
