/*
 * Points the two ray sensors, RayCheck and InverseCheck, at actors standing on a floor and counts
 * which of their events run. Place puts the chosen target in line, the sensor is built with its
 * fields set before it wakes, and counters are attached to its events before play begins. Sensing
 * depends on the level's state, so the tests move to Start, or to another state, after the setup.
 * Timing is checked by running just short of a look and then just past it.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Controls.LevelTools;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Actors;

namespace Pinworks.Game.Tests.Controls.Tools;

/// <summary>The two ray sensors looking at real actors on a floor.</summary>
public class SensorTests
{
    /// <summary>What stands in the sensor's line, 4 units away.</summary>
    public enum Seen { Girl, Hero, HeroThatIsAlsoACat, Animal, DeadAnimal, Zombie, Wall, Nothing }

    /// <summary>
    /// Nothing has no case, so the line stays empty. Actors are placed by their feet, while the
    /// zombie and the wall are boxes placed by their centres and so are raised by half their
    /// height. The yaw of -90 turns an actor to face along -X.
    /// </summary>
    static void Place(ActorStage stage, Seen seen, Vector3 at)
    {
        switch (seen)
        {
            case Seen.Girl: stage.Actor("prefabs/actors/girl", at, -90); break;
            case Seen.Hero: stage.Actor("prefabs/actors/hero", at, -90); break;
            case Seen.HeroThatIsAlsoACat: stage.Actor("prefabs/actors/hero", at, -90).AddComponent<CatManager>(); break;
            case Seen.Animal: stage.Actor("prefabs/actors/animals/prey", at, -90); break;
            case Seen.DeadAnimal: stage.Actor("prefabs/actors/animals/prey", at, -90).GetComponent<AnimalManager>()!._anmDie(); break;
            case Seen.Zombie: stage.Zombie(at + new Vector3(0, 0.8f, 0)); break;
            case Seen.Wall: stage.Box("Wall", at + new Vector3(0, 1, 0), new Vector3(0.4f, 2, 2), "WALL"); break;
        }
    }

    static ActorStage Floor()
    {
        var stage = new ActorStage();
        stage.Box("Floor", new Vector3(0, -0.25f, 0), new Vector3(16, 0.5f, 2));
        return stage;
    }

    [Theory]
    // what stands there, runs of checkAnmDo, checkChaDo, checkZmbDo
    [InlineData(Seen.Girl, 0, 1, 0)]
    [InlineData(Seen.Hero, 0, 1, 0)]
    [InlineData(Seen.HeroThatIsAlsoACat, 0, 2, 0)]  // once per character part it carries
    [InlineData(Seen.Animal, 1, 0, 0)]
    [InlineData(Seen.DeadAnimal, 0, 0, 0)]          // the dead lie on the ignored layer
    [InlineData(Seen.Zombie, 0, 0, 1)]
    [InlineData(Seen.Wall, 0, 0, 0)]
    [InlineData(Seen.Nothing, 0, 0, 0)]
    public void ForwardSensor_FiresTheEventsOfWhatItSeesFirst(Seen seen, int animal, int character, int zombie)
    {
        using var stage = Floor();
        Place(stage, seen, new Vector3(2, 0, 0));
        var holder = stage.Piece("Sensor", new Vector3(-2, 0, 0));
        // A yaw of 90 points the sensor along +X, from x -2 towards the target at x 2.
        holder.Transform.EulerAngles = new Vector3(0, 90, 0);
        // A period of 5 s against a run of 0.5 s leaves room for a single look, so the counts are
        // events per look.
        var sensor = holder.With<RayCheck>(s => { s.offsetY = 0.6f; s.checkFrq = 5; });
        var (a, c, z) = (sensor.checkAnmDo.Counted(), sensor.checkChaDo.Counted(), sensor.checkZmbDo.Counted());

        stage.Host.Step();   // the actors' bodies join the physics world, as during a level's intro
        GameState.GameStart();
        stage.Run(0.5f);

        Assert.Equal((animal, character, zombie), (a(), c(), z()));
    }

    [Theory]
    // level state, silenced, switched on
    [InlineData(StateList.Start, false, true, true)]
    [InlineData(StateList.Pass, false, true, false)]
    [InlineData(StateList.Idle, false, true, false)]
    [InlineData(StateList.Start, true, true, false)]
    [InlineData(StateList.Start, false, false, false)]
    public void ForwardSensor_LooksOnlyWhileThePlayGoesOn(StateList state, bool hidden, bool on, bool looks)
    {
        using var stage = Floor();
        Place(stage, Seen.Girl, new Vector3(2, 0, 0));
        var holder = stage.Piece("Sensor", new Vector3(-2, 0, 0));
        holder.Transform.EulerAngles = new Vector3(0, 90, 0);
        var sensor = holder.With<RayCheck>(s => { s.offsetY = 0.6f; s._isHide = hidden; s.isStartCheck = on; });
        var seen = sensor.checkChaDo.Counted();
        GameState.CurrentState = state;
        stage.Run(0.5f);
        // The period is left at its default here, so the test asks only whether the sensor looked
        // at all.
        Assert.Equal(looks, seen() > 0);
    }

    [Fact]
    public void ForwardSensor_LooksOnTheFirstFrameOfPlay_ThenEveryPeriod()
    {
        using var stage = Floor();
        Place(stage, Seen.Girl, new Vector3(2, 0, 0));
        var holder = stage.Piece("Sensor", new Vector3(-2, 0, 0));
        holder.Transform.EulerAngles = new Vector3(0, 90, 0);
        var sensor = holder.With<RayCheck>(s => { s.offsetY = 0.6f; s.checkFrq = 0.5f; });
        var seen = sensor.checkChaDo.Counted();
        stage.Host.Step();
        GameState.GameStart();
        stage.Host.Step();
        Assert.Equal(1, seen());
        stage.Run(1.05f);
        // With a period of 0.5 s the looks fall at about 0, 0.5 and 1.0 s into play, three by 1.05
        // s.
        Assert.Equal(3, seen());
    }

    [Fact]
    public void Cannon_SwitchedOn_Sounds()
    {
        using var stage = Floor();
        var cannon = stage.Piece("Cannon", Vector3.Zero).With<RayCheck>(s => s.isStartCheck = false);
        // Switching off a cannon that is already off must stay silent; only switching on plays
        // clip 25.
        cannon.ChangeCheckState(false);
        Assert.DoesNotContain(25, stage.Clips);
        cannon.ChangeCheckState(true);
        Assert.Contains(25, stage.Clips);
        Assert.True(cannon.isStartCheck);
    }

    [Fact]
    public void BackwardSensor_TurnsTheHolderToFaceWhatItSaw_AndTheForwardSensorFollows()
    {
        using var stage = Floor();
        // The hero stands 4 units behind the turret, which starts out facing +X.
        Place(stage, Seen.Hero, new Vector3(-3, 0, 0));
        var holder = stage.Piece("Turret", new Vector3(1, 0, 0));
        holder.Transform.EulerAngles = new Vector3(0, 90, 0);
        var forward = holder.AddComponent<RayCheck>();
        forward.offsetX = 0.5f;
        // The forward sensor is kept from looking. It is here only so its offset can be seen to
        // change when the holder turns.
        forward.isStartCheck = false;
        var back = holder.With<InverseCheck>(s => { s.offsetY = 0.6f; s.offsetX = 0; s.center = holder.Transform; });
        var seen = back.checkChaDo.Counted();

        stage.Host.Step();
        GameState.GameStart();
        stage.Run(1.0f);
        Assert.Equal(0, seen());            // the first look comes 1.1 s into play

        stage.Run(0.2f);
        Assert.Equal(1, seen());
        // Facing -X now, so the holder has turned right round to the hero.
        Assert.True(holder.Transform.Forward.X < -0.99f, $"faces {holder.Transform.Forward}");
        // The offset runs along world X, so its sign has to flip with the holder's direction: 0.5
        // becomes -0.5.
        Assert.Equal(-0.5f, forward.offsetX);
    }
}
