using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Actors;

/// <summary>The fire emitter fires once at the first thing that burns in its line.</summary>
public class FireEmitterTests
{
    [Fact]
    public void AnimalInLine_IsBurntAndTheEmitterIsSpent()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/emitAnimal");
        var emitter = stage.Get<EmitFire>("Emitter");
        stage.Run(0.3f);

        var animal = stage.Get<AnimalManager>("Animal");
        Assert.True(animal.isAnimalDead);
        Assert.True(emitter._isHide);
        Assert.Contains(7, stage.Clips);
        Assert.All(animal.SceneObject.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Equal("burn", r.sharedMaterial.name));
        Assert.True(emitter._fireVfx!.IsPlaying);
        Assert.False(emitter.GetComponent<Collider>()!.enabled);
        Assert.False(emitter._smallFire!.ActiveSelf, "the pilot flame goes out");

        // the hero now standing in the line is safe: the emitter fires once
        stage.Hero.Transform.Position = new System.Numerics.Vector3(1.0f, 0, -1.45f);
        stage.Run(1);
        Assert.False(stage.Hero._isCharaDead);
        stage.Run(1.2f);
        Assert.False(emitter.SceneObject.ActiveSelf, "hidden after hideDelay");
    }

    [Fact]
    public void HeroInLine_IsBurntAndTheLevelIsLost()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/emitHero");

        Assert.Equal(StateList.Over, stage.RunUntilOutcome(1));
        Assert.True(stage.Hero._isCharaDead);
    }

    [Fact]
    public void NothingInLine_NeverFires()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/emitNothing");
        stage.Run(3);

        var emitter = stage.Get<EmitFire>("Emitter");
        Assert.False(emitter._isHide);
        Assert.DoesNotContain(7, stage.Clips);
    }

    [Fact]
    public void OutsideStart_DoesNotLook()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/emitHero", start: false);
        stage.Run(1);
        Assert.False(stage.Get<EmitFire>("Emitter")._isHide);
        Assert.False(stage.Hero._isCharaDead);
    }
}
