/*
 * Checks three bombs on an EnemyStage: the fuse bomb, set off by what it falls on; the plunger
 * bomb, set off by a body walking onto its plunger; and the pop bomb, which flies until it hits a
 * body. Tests place the victim and the bomb, run the stage past the blast, then read who died,
 * what was hidden and GameState. Killing the hero, breaking the door or touching a gem loses the
 * level, while the other targets leave it in Start.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Enemies;
using Pinworks.Game.Tests.Actors;

namespace Pinworks.Game.Tests.Enemies;

/// <summary>The fuse bomb, the plunger bomb and the flying bomb: what sets them off, what they reach,
/// and that each blows once.</summary>
public class BombTests
{
    public static TheoryData<string, StateList> FuseBombTargets => new()
    {
        // what the falling bomb lands on, and the state after
        { "hero", StateList.Over },
        { "enemies/zombie", StateList.Start },
        { "enemies/sniper", StateList.Start },
        { "actors/animals/prey", StateList.Start },
    };

    [Theory, MemberData(nameof(FuseBombTargets))]
    public void FuseBomb_LandingOnABody_ExplodesOnce_AndKillsIt(string who, StateList state)
    {
        using var stage = new EnemyStage("roomNoDoor");
        SceneObject target;
        if (who == "hero") target = stage.HeroAt(0).SceneObject;
        else
        {
            stage.NoHero();
            target = stage.Place(who, 0, yaw: 180, setUp: o =>
            {
                if (o.GetComponent<SniperManager>() is { } s) s.isSniperCheck = false;
            });
        }
        // Placed above the target at the same x, so it falls onto it within the 1.5 s run.
        var bomb = stage.Place("enemies/bomb", 0, y: 2.2f);
        stage.Step();
        var bm = bomb.GetComponent<BombManager>()!;
        Assert.NotNull(bm._bf);
        // Checked before the landing, so that the fuse being off afterwards is a real change.
        Assert.True(bm._bf!.SceneObject.ActiveSelf, "the fuse burns");
        stage.Run(1.5f);

        Assert.True(target.IsDead());
        Assert.True(bm._isBombOnce);
        Assert.False(bm._bf.SceneObject.ActiveSelf);
        // The bomb's root isn't what gets checked here: the blast hides the fuse and the
        // "Object001" child and moves the bomb to the dead layer.
        Assert.False(bomb.Transform.Find("Object001")!.SceneObject.ActiveSelf);
        Assert.True(bomb.IsOnDeadLayer());
        Assert.Equal(state, GameState.CurrentState);
    }

    public static TheoryData<string> Breakables => new() { "CAGE", "ELEC", "WEAPON" };

    [Theory, MemberData(nameof(Breakables))]
    public void FuseBomb_DestroysCagesElectricPiecesAndBlades(string tag)
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.NoHero();
        // Centred at y 0.3 with a height of 0.6, the piece stands on the ground, right under the
        // bomb. The tag is the one thing that differs between the cases.
        var piece = stage.Block("Piece", 0, 0.3f, 1f, 0.6f, tag);
        stage.Place("enemies/bomb", 0, y: 2f);
        stage.Run(1.5f);

        Assert.False(piece.ActiveSelf);
        Assert.Equal(StateList.Start, GameState.CurrentState);
    }

    /// <summary>The electric pieces the levels place: the actors' wire and the levels' spark ball.</summary>
    public static TheoryData<string, float> ElectricPieces => new() { { "actors/elect", 0.3f }, { "level/sparkBall", 0.15f } };

    [Theory, MemberData(nameof(ElectricPieces))]
    public void FuseBomb_OnAnElectricPieceOfTheContent_HidesIt(string prefab, float y)
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.NoHero();
        // Pieces with a Rigidbody are made kinematic so that they stay at the given height until
        // the bomb lands; those without one need nothing.
        var piece = stage.Place(prefab, 0, y: y, setUp: o => { if (o.GetComponent<Rigidbody>() is { } body) body.isKinematic = true; });
        // Checked first, so a prefab with the wrong tag fails here and not as a piece that oddly
        // survives the blast.
        Assert.Equal(Data.TAG_ELEC, piece.Tag);
        stage.Place("enemies/bomb", 0, y: 1.5f);
        stage.Run(1.5f);

        Assert.False(piece.ActiveSelf);
        Assert.Equal(StateList.Start, GameState.CurrentState);
    }

    [Fact]
    public void FuseBomb_OnTheDoor_BreaksIt_AndLosesTheLevel()
    {
        // The default room is used because this test needs its "Door"; the other tests ask for a
        // room without one.
        using var stage = new EnemyStage();
        stage.NoHero();
        var door = stage.Level.Transform.Find("Door")!.SceneObject;
        stage.Place("enemies/bomb", 2.8f, y: 2.5f);
        stage.Run(1.5f);

        Assert.False(door.ActiveSelf);
        Assert.Equal(StateList.Over, GameState.CurrentState);
    }

    [Fact]
    public void FuseBomb_OnASpider_HidesTheWholeSpider()
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.NoHero();
        var spider = stage.Place("enemies/spider", 0, y: 2.0f);
        stage.Place("enemies/bomb", 0, y: 3.0f);
        stage.Run(1.5f);

        // The placed root is checked, so the rope has to go along with the body.
        Assert.False(spider.ActiveSelf);
    }

    [Fact]
    public void FuseBomb_TouchedByAGemInPlay_SwellsAndLosesTheLevelHalfASecondLater()
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.NoHero();
        // The gem gets a "Gems" parent in the level because the loss is expected to hide the whole
        // group, which is checked at the end.
        var gems = new SceneObject("Gems");
        gems.Transform.SetParent(stage.Level.Transform, false);
        var gem = stage.Block("Gem", 0, 0.2f, 0.4f, 0.4f, "GEM");
        // Passing true keeps the gem where Block put it in the world.
        gem.Transform.SetParent(gems.Transform, true);
        var bomb = stage.Place("enemies/bomb", 0, y: 1.0f);
        var scale = bomb.Transform.LocalScale.X;
        // Steps until the gem's touch sets _isDelayBomb, for 90 frames at most. The times below
        // then count from the touch and not from the drop.
        for (int i = 0; i < 90 && !bomb.GetComponent<BombManager>()!._isDelayBomb; i++) stage.Step();
        stage.Run(0.25f);
        Assert.True(bomb.Transform.LocalScale.X > scale, "swells");
        Assert.Equal(StateList.Start, GameState.CurrentState);
        // 0.25 s and 0.4 s make 0.65 s since the touch, past the half-second delay, whereas the
        // check above fell inside it.
        stage.Run(0.4f);

        Assert.False(gems.ActiveSelf);
        Assert.Equal(StateList.Over, GameState.CurrentState);
    }

    /// <summary>A plunger bomb: the plunger at x −1, the charge at x 1 with the given blast radius.</summary>
    static SceneObject PlungerBomb(EnemyStage stage, float radius) =>
        stage.Place("enemies/plungerBomb", 0, setUp: p =>
        {
            p.Transform.Find("Crump")!.LocalPosition = new Vector3(1, 0.2f, 0);
            p.Transform.Find("Plunger")!.LocalPosition = new Vector3(-1, 0, 0);
            // The radius belongs to the plunger's CtrlBomb, though the blast is measured from the
            // charge, two units away.
            p.Transform.Find("Plunger")!.SceneObject.GetComponent<CtrlBomb>()!.dmgRangeRadiu = radius;
        });

    public static TheoryData<float, bool> BlastReach => new()
    {
        // how far from the charge a zombie stands, and whether the blast reaches it (radius 1.2)
        { 0.5f, true },
        { 1.0f, true },
        { 1.8f, false },
    };

    [Theory, MemberData(nameof(BlastReach))]
    public void PlungerBomb_BlastsWhatIsWithinItsRadius(float distance, bool dies)
    {
        using var stage = new EnemyStage("roomNoDoor");
        var hero = stage.HeroAt(-2.4f);
        // The charge is at x 1, so the cases stand at 1.5, 2.0 and 2.8. A radius of 1.2 reaches to
        // 2.2, which takes in the first two.
        var zomb = stage.Place("enemies/zombie", 1 + distance, yaw: -90);
        var bomb = PlungerBomb(stage, 1.2f);
        var done = 0;
        // Counts how often finishDo fires; it must be exactly once by the time the bomb has gone.
        bomb.Transform.Find("Plunger")!.SceneObject.GetComponent<CtrlBomb>()!.finishDo.AddListener(() => done++);
        stage.Step();
        // The hero starts at -2.4 and walks to the plunger at -1. That is 2 from the charge, so
        // the 1.2 blast can't reach him there.
        hero.Walk();
        stage.Run(2f);

        Assert.Equal(dies, zomb.IsDead());
        Assert.False(hero._isCharaDead, "the hero pushing the plunger is out of reach");
        Assert.Contains(16, stage.Clips);
        // The blast comes at the push, but the bomb is hidden only after delayHide, hence the
        // extra time.
        stage.Run(1.5f);
        Assert.False(bomb.ActiveSelf, "the whole bomb is gone delayHide after the push");
        Assert.Equal(1, done);
    }

    [Fact]
    public void PlungerBomb_BlastsOnce()
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.NoHero();
        var bomb = PlungerBomb(stage, 1.0f);
        var plunger = bomb.Transform.Find("Plunger")!.SceneObject;
        // A zombie does the pushing here: it starts at -1.6 and walks right onto the plunger at
        // -1.
        stage.Place("enemies/zombie", -1.6f, yaw: 90, setUp: z =>
        {
            var zm = z.GetComponent<ZombManager>()!;
            zm.isMoveStart = true;
            zm.isStartRight = true;
        });
        stage.Run(2f);
        // Clip 16 plays with the blast, so counting it counts the blasts.
        var blasts = stage.Clips.Count(c => c == 16);
        Assert.Equal(1, blasts);
        // a second body walks onto the plunger before it is gone: no second blast
        var late = stage.Place("enemies/zombie", 1.0f, yaw: -90);
        // This zombie walks towards the plunger, while the one before it stands right at the
        // charge, where a second blast would kill it.
        var second = stage.Place("enemies/zombie", -1.4f, yaw: 90, setUp: z => z.GetComponent<ZombManager>()!.isMoveStart = true);
        stage.Run(0.3f);

        Assert.Equal(1, stage.Clips.Count(c => c == 16));
        Assert.False(late.IsDead());
    }

    public static TheoryData<string, StateList> PopBombTargets => new()
    {
        { "hero", StateList.Over },
        { "actors/animals/smallPredator", StateList.Start },
    };

    [Theory, MemberData(nameof(PopBombTargets))]
    public void PopBomb_FliesAtItsVelocity_AndBlowsUpOnTheFirstBody(string who, StateList state)
    {
        using var stage = new EnemyStage("roomNoDoor");
        SceneObject target;
        if (who == "hero") target = stage.HeroAt(-1.5f).SceneObject;
        else
        {
            stage.NoHero();
            target = stage.Place(who, -1.5f, yaw: 90);
        }
        // At 2 units a second the bomb needs about 1.5 s for the 3 units to the target, so the
        // first check at 0.5 s finds it in flight and the full 2.5 s covers the hit.
        var bomb = stage.Place("enemies/popBomb", 1.5f, y: 0.5f, setUp: b => b.GetComponent<PopBomb>()!.vel = new Vector3(-2, 0, 0));
        stage.Run(0.5f);
        Assert.Equal(-2, bomb.GetComponent<Rigidbody>()!.velocity.X, 1);
        // The height hasn't changed after half a second, so the bomb flies level; in free fall it
        // would have dropped more than a unit.
        Assert.Equal(0.5f, bomb.Transform.LocalPosition.Y, 1);
        stage.Run(2f);

        Assert.True(target.IsDead());
        // Here the whole bomb object is hidden, unlike the fuse bomb, which hides its parts.
        Assert.False(bomb.ActiveSelf);
        Assert.Equal(state, GameState.CurrentState);
    }
}
