using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;

namespace Pinworks.Game.Tests.Actors;

/// <summary>The swim ring of the ring-over-pool levels lands wherever a player's order drops it,
/// without a physics fault: level 102 as shipped, and the layout level 307 had (kept in Fixtures/
/// since that step brings in a trap).</summary>
public class SwimRingLandingTests
{
    [Theory]
    [InlineData(102, null)]
    [InlineData(307, "shipped/ringOverPool307")]
    public void The_ring_dropped_behind_the_walking_hero_lands_on_the_floor(int level, string? fixture)
    {
        using var log = Log.Captured();
        using var game = new GameScene(level, beforeBoot: fixture == null ? null : () =>
            Resources.Register(LevelManager.LevelPath(level), Resources.Load("test-levels/actors/" + fixture)!));
        game.Play();
        var lv = LevelManager.Instance.realLevel!.GetChild(0);

        // The gate first, so the hero walks off; then the ring's pin, so it falls where the hero stood.
        game.Host.RunSeconds(1.43f);
        game.Host.TapObject(lv.Find("Pin1/Ring")!.HierarchyPath);
        game.Host.RunSeconds(1.56f);
        game.Host.TapObject(lv.Find("Pin2/Stick")!.HierarchyPath);
        game.Host.RunSeconds(4);

        Assert.Empty(log.Errors);
        var ring = lv.Find("YYQ")!;
        Assert.True(float.IsFinite(ring.Position.Y) && ring.Position.Y < 0, $"the ring rests low, at {ring.Position}");
    }
}
