/*
 * Lets the cat hero walk to a gem, into a wall and into lava, and checks the outcome, heading,
 * material and animator bools. The tests fetch it as a CatManager on the object named Chara and
 * never tell it to move: loading the level and stepping the stage is enough.
 */
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Actors;

/// <summary>The cat hero of cat levels.</summary>
public class CatTests
{
    [Fact]
    public void Cat_WalksToTheGemAndWins()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/catGem");

        Assert.Equal(StateList.Pass, stage.RunUntilOutcome(8));

        var cat = stage.Get<CatManager>("Chara");
        Assert.False(stage.Get("Gem").ActiveSelf);
        // Winning swaps the two objects: the gem goes off and the fish comes on.
        Assert.True(stage.Get("Fish").ActiveSelf);
        Assert.False(cat._isMove);
        Assert.False(cat.GetComponent<Animator>()!.GetBool("isRunning"));
    }

    [Fact]
    public void Cat_TouchingAWall_TurnsAboutAtOnceAndKeepsWalking()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/catWall");
        var cat = stage.Get<CatManager>("Chara");
        // The cat starts with a positive yaw, so the loop ends on the step that turns it, or after
        // 400 steps. Signed angles are compared because the same heading may also be written as
        // 270.
        for (int i = 0; i < 400 && ActorFx.SignedYaw(cat.Transform.LocalEulerAngles.Y) > 0; i++) stage.Host.Step();

        // Read right after the turning step, to one decimal place, so a gradual turn would be
        // caught at some angle between 90 and -90.
        Assert.Equal(-90, ActorFx.SignedYaw(cat.Transform.LocalEulerAngles.Y), 1);
        var x = cat.Transform.Position.X;
        stage.Run(0.5f);
        Assert.True(cat.Transform.Position.X < x - 0.3f, "walking back the other way");
        Assert.True(cat._isMove);
    }

    [Fact]
    public void Cat_InLava_DiesBurnt()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/catWall");
        var cat = stage.Get<CatManager>("Chara");
        var lava = EngineObject.Instantiate(Resources.Load("prefabs/actors/balls/lava")!, stage.Level!.Transform);
        // The lava goes on the +X side, the way the cat is walking, so the two meet at once.
        lava.Transform.Position = cat.Transform.Position + new System.Numerics.Vector3(0.4f, 0.3f, 0);

        Assert.Equal(StateList.Over, stage.RunUntilOutcome(2));
        Assert.Contains(43, stage.Clips);
        Assert.Equal("burn", cat.Transform.Find("Mesh/mesh")!.SceneObject.GetComponent<MeshRenderer>()!.sharedMaterial.name);
        Assert.True(cat.GetComponent<Animator>()!.GetBool("isDead"));
    }
}
