/*
 * Checks that emitters look along their line by themselves once the game is in Start, burn what
 * they find and later hide. The emitter tests use ready levels and only step the stage. The bat
 * test builds its bat by hand in a level loaded without starting, then calls GameStart when all
 * its parts are in place.
 */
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
        // No call triggers the shot; 0.3 s is enough for the emitter to find the animal and fire.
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
        // By now 0.3 + 1 + 1.2 = 2.5 s have passed, and the shot fell within the first 0.3 s.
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
        // Ten times the 0.3 s in which the emitter fires when an animal stands in line.
        stage.Run(3);

        var emitter = stage.Get<EmitFire>("Emitter");
        Assert.False(emitter._isHide);
        Assert.DoesNotContain(7, stage.Clips);
    }

    [Fact]
    public void OutsideStart_DoesNotLook()
    {
        using var stage = new ActorStage();
        // The same level loses within 1 s when started, so only the state holds the fire back
        // here.
        stage.Load("test-levels/actors/levels/emitHero", start: false);
        stage.Run(1);
        Assert.False(stage.Get<EmitFire>("Emitter")._isHide);
        Assert.False(stage.Hero._isCharaDead);
    }
}

/// <summary>The fire bat: roars with its flame and takes its perch away after firing.</summary>
public class FireBatTests
{
    [Fact]
    public void Bat_BurnsTheHeroRoarsTwiceAndDropsItsPerch()
    {
        using var stage = new ActorStage();
        // Not started yet, so the bat cannot look before its offsets and rootObj are set. This
        // level's own emitter finds nothing to fire at, so it adds no clip 7 to the count below.
        stage.Load("test-levels/actors/levels/emitNothing", start: false);
        var hero = stage.Hero;
        var perch = new SceneObject("Perch");
        perch.Transform.SetParent(stage.Level!.Transform, false);
        var bat = new SceneObject("Bat");
        bat.Transform.SetParent(stage.Level.Transform, false);
        bat.Transform.Position = hero.Transform.Position + new System.Numerics.Vector3(2.5f, 0.2f, 0);
        // A quarter turn about Z points the bat's local up axis along -X, towards the hero 2.5
        // away.
        bat.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 90);
        var flame = new SceneObject("EmitFire");
        flame.Transform.SetParent(bat.Transform, false);
        flame.AddComponent<ParticleEffect>();
        var col = bat.AddComponent<BoxCollider>();
        var fb = bat.AddComponent<FireBat>();
        fb.offsetX = 0;
        fb.offsetY = 0.3f;
        fb.rootObj = perch;
        GameState.GameStart();

        Assert.Equal(StateList.Over, stage.RunUntilOutcome(1));
        Assert.True(hero._isCharaDead);
        // Counted exactly, since a single roar or a third one would also satisfy a plain Contains.
        Assert.Equal(2, stage.Clips.Count(c => c == 7));
        Assert.True(col.enabled, "a bat keeps its collider");
        // The perch goes first: it is off 1.3 s after the loss while the bat is still there, and
        // the bat follows within another second.
        stage.Run(1.3f);
        Assert.False(perch.ActiveSelf);
        Assert.True(bat.ActiveSelf);
        stage.Run(1);
        Assert.False(bat.ActiveSelf, "hidden after hideDelay");
    }
}
