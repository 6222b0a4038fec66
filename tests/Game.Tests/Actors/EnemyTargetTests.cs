/*
 * Puts zombies and snipers built in code under poured fluids and on a freeze trap. The pour test
 * borrows the hero's levels: it notes his position, switches him off, stands an enemy there and
 * opens the gate. The trap test works through static values, Freeze.zbisFreze and
 * ZombManager.moveSpd, which are not tied to one zombie.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Enemies;

namespace Pinworks.Game.Tests.Actors;

/// <summary>Hazards against the enemies the characters share their levels with: a living zombie or
/// sniper dies and takes the hazard's look; the level goes on.</summary>
public class EnemyTargetTests
{
    /// <summary>
    /// Builds a minimal enemy; a tag other than ZOMB gives a sniper. The body must stay the first
    /// child, because the look is read from GetChild(0). The manager is added last, when the body,
    /// collider and rigidbody are already there.
    /// </summary>
    static SceneObject Enemy(ActorStage stage, string tag, Vector3 at)
    {
        var enemy = new SceneObject(tag == "ZOMB" ? "Zombie" : "Sniper") { Tag = tag };
        enemy.Transform.SetParent(stage.Level!.Transform, false);
        enemy.Transform.Position = at;
        var body = new SceneObject(tag == "ZOMB" ? "Body" : "M_base");
        body.Transform.SetParent(enemy.Transform, false);
        body.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        body.AddComponent<MeshRenderer>().mesh = Mesh.Named("capsule");
        var col = enemy.AddComponent<BoxCollider>();
        // Half the height of 1.1 is 0.55, so the box starts exactly at the enemy's origin and it
        // stands on its feet.
        col.center = new Vector3(0, 0.55f, 0);
        col.size = new Vector3(0.5f, 1.1f, 0.6f);
        enemy.AddComponent<Rigidbody>().constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionZ;
        if (tag == "ZOMB") enemy.AddComponent<ZombManager>(); else enemy.AddComponent<SniperManager>();
        return enemy;
    }

    [Theory]
    [InlineData("lavaHero", "ZOMB", "burn", 22)]
    [InlineData("lavaHero", "SNIPER", "burn", 23)]
    [InlineData("iceHero", "ZOMB", "ice", 22)]
    [InlineData("iceHero", "SNIPER", "ice", 23)]
    [InlineData("coldHero", "ZOMB", "ice", 22)]
    [InlineData("fireHero", "SNIPER", "burn", 23)]
    public void FluidOnAnEnemy_KillsItWithTheLook(string level, string tag, string look, int deathClip)
    {
        using var stage = new ActorStage();
        stage.Load($"test-levels/actors/levels/{level}");
        var hero = stage.Hero;
        // Read before the swap, so the enemy stands exactly where the pour comes down.
        var at = hero.Transform.Position;
        // the enemy takes the hero's place under the pour
        hero.SceneObject.SetActive(false);
        var enemy = Enemy(stage, tag, at);
        stage.Host.Step();
        stage.Open("Gate");
        stage.Run(2);

        var dead = tag == "ZOMB" ? enemy.GetComponent<ZombManager>()!.isZbDead : enemy.GetComponent<SniperManager>()!.isSniperDead;
        Assert.True(dead);
        Assert.True(enemy.IsOnDeadLayer());
        Assert.Contains(deathClip, stage.Clips);
        Assert.Equal(look, enemy.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>()!.sharedMaterial.name);
        // Killing an enemy neither wins nor loses the level.
        Assert.Equal(StateList.Start, GameState.CurrentState);
    }

    [Fact]
    public void FreezeTrap_StopsZombies_AndTheThawStartsThemAgain()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/freeze");
        var hero = stage.Hero;
        hero.Transform.Position = new Vector3(2.9f, 0, -1.45f);
        stage.Host.Step();
        // Cleared after the first step and just before the zombie arrives, so the trap starts from
        // a known state.
        Freeze.isFreze = false;
        var trap = stage.Get("Trap");
        var zomb = Enemy(stage, "ZOMB", trap.Transform.Position + new Vector3(0, 0.02f, 0));
        stage.Run(0.5f);

        Assert.True(Freeze.zbisFreze);
        Assert.True(ZombManager.moveSpd < 0.3f, "zombies slow down");

        // The thaw is brought to the zombie, so the test does not depend on a slowed zombie
        // walking there.
        stage.Get("Thaw").Transform.Position = zomb.Transform.Position + new Vector3(0, 0.03f, 0);
        stage.Run(0.2f);
        Assert.False(Freeze.zbisFreze);
        // Exact equality: the thaw restores the full speed of 0.3, the value the slowed speed was
        // measured against.
        Assert.Equal(0.3f, ZombManager.moveSpd);
    }
}
