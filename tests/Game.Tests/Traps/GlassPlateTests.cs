using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Traps;

namespace Pinworks.Game.Tests.Traps;

/// <summary>The glass plate: it counts the stone balls that reach it, drops a piece for each ball
/// its trigger counts over the last five before its load, and is gone at its load, not one ball
/// before; until then it kills the hero who touches it.</summary>
public class GlassPlateTests
{
    const int Limit = 10;

    /// <summary>The fixture's pane laid flat as a shelf at Y 1 from X −1.3 to 0, with only one of its
    /// colliders on.</summary>
    static DeformationPlate Shelf(TrapStage stage, bool trigger)
    {
        var plate = stage.Get<DeformationPlate>("GlassPane");
        Assert.Equal(Limit, plate._itemsLimit);
        plate.Transform.Position = new Vector3(0, 1f, -1.45f);
        plate.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        foreach (var c in plate.GetComponents<BoxCollider>()) c.enabled = c.isTrigger == trigger;
        stage.Host.Step();
        return plate;
    }

    /// <summary>Drops stone balls on the shelf one at a time; each is taken away once it has passed
    /// or landed, so every ball reaches the plate alone.</summary>
    static void Drop(TrapStage stage, DeformationPlate plate, int balls)
    {
        var template = Resources.Load("prefabs/traps/stoneBall")!;
        for (int i = 0; i < balls && plate.SceneObject.ActiveSelf; i++)
        {
            var ball = EngineObject.Instantiate(template);
            ball.Transform.Position = new Vector3(-0.65f, 1.9f, -1.45f);
            stage.Run(0.6f);
            ball.SetActive(false);
        }
    }

    /// <summary>Balls through the trigger: pieces fall for counts 5 … 9; at 10 the plate goes.</summary>
    [Theory]
    [InlineData(4, 0, true)]   // below the crack window
    [InlineData(5, 1, true)]   // the first crack
    [InlineData(9, 5, true)]   // one ball short of the load: cracked all over, still there
    [InlineData(10, 5, false)] // the load: gone
    public void BallsThroughTheTrigger(int balls, int pieces, bool stands)
    {
        using var stage = new TrapStage("glass");
        var plate = Shelf(stage, trigger: true);
        Drop(stage, plate, balls);

        Assert.Equal(balls, plate._currentItems);
        Assert.Equal(pieces, 6 - plate._brokenList.Count);
        Assert.Equal(stands, plate.SceneObject.ActiveSelf);
        Assert.Equal(pieces > 0, plate._plateBroken!.ActiveSelf);
    }

    /// <summary>Balls landing on the solid plate are counted without cracks.</summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void BallsLandingOnThePlate(int balls, bool stands)
    {
        using var stage = new TrapStage("glass");
        var plate = Shelf(stage, trigger: false);
        Drop(stage, plate, balls);

        Assert.Equal(balls, plate._currentItems);
        Assert.Equal(6, plate._brokenList.Count);
        Assert.Equal(stands, plate.SceneObject.ActiveSelf);
    }

    /// <summary>A hero touching the plate dies while the plate holds; a decided level stays decided.</summary>
    [Theory]
    [InlineData(StateList.Start, true, StateList.Over)]
    [InlineData(StateList.Pass, false, StateList.Pass)]
    public void HeroTouchingThePlate(StateList state, bool dies, StateList after)
    {
        using var stage = new TrapStage("glass", state);
        var hero = stage.Spawn(Victim.Hero, new Vector3(-0.3f, 0.05f, -1.45f));
        stage.Run(0.3f);

        Assert.Equal(dies, TrapStage.IsDead(hero));
        Assert.Equal(after, GameState.CurrentState);
    }
}
