/*
 * Checks the visual side of the pins in the "pins" fixture by driving the pointer and reading
 * material emission, ring scale and whether the renderers are enabled. Each change gets 0.3 s or
 * more to play out before it is read. Look fetches the renderer of one part by its path in the
 * level.
 */
using Pinworks.Engine;
using Pinworks.Game.Controls;

namespace Pinworks.Game.Tests.Controls;

/// <summary>How a pin looks in play: lit with the hand pointer while the pointer is over it, its
/// ring squashed while pressed, faded out once pulled all the way — and none of it touches the pull.</summary>
public class PinLooksTests
{
    static MeshRenderer Look(PinLevel level, string path) => level.Find(path).SceneObject.GetComponent<MeshRenderer>()!;

    [Fact]
    public void Hover_LightsThePin_AndAsksForTheHand()
    {
        using var level = new PinLevel("pins");
        // The stick's resting glow is also the yardstick for the ring and for LeftPin. LeftPin
        // must still match it exactly, which shows that lighting one pin leaves the other's
        // material alone.
        float before = Look(level, "UpPin/Stick").sharedMaterial.emissionStrength;
        level.Host.MoveTo(level.ScreenOf("UpPin/Stick"));
        level.Host.RunSeconds(0.3f);
        Assert.True(PointerCursor.Hand);
        Assert.True(Look(level, "UpPin/Stick").sharedMaterial.emissionStrength > before + 0.3f);
        Assert.True(Look(level, "UpPin/Ring").sharedMaterial.emissionStrength > before + 0.3f);
        Assert.Equal(before, Look(level, "LeftPin/Stick").sharedMaterial.emissionStrength);

        level.Host.MoveTo(new System.Numerics.Vector2(5, 5));
        // Cleared by hand, so the check below shows that nothing asks for the hand again once the
        // pointer is away.
        PointerCursor.Hand = false;
        level.Host.RunSeconds(0.3f);
        Assert.False(PointerCursor.Hand);
        Assert.Equal(before, Look(level, "UpPin/Stick").sharedMaterial.emissionStrength, 3);
    }

    [Fact]
    public void Press_SquashesTheRing_UntilReleased()
    {
        using var level = new PinLevel("pins");
        var ring = level.Find("UpPin/Ring");
        var rest = ring.LocalScale;
        level.Host.Press(level.ScreenOf("UpPin/Ring"));
        level.Host.RunSeconds(0.3f);
        Assert.True(ring.LocalScale.X < rest.X * 0.9f, $"{ring.LocalScale} pressed, {rest} at rest");
        level.ReleaseAway();
        level.Host.RunSeconds(0.3f);
        Assert.Equal(rest.X, ring.LocalScale.X, 2);
    }

    [Fact]
    public void PulledPin_FadesOut_WhereThePullLeftIt()
    {
        using var level = new PinLevel("pins");
        level.Tap("UpPin/Stick");
        // Just past the one-second pull: the part must still be drawn here and vanish only after a
        // further FadeSeconds.
        level.Host.RunSeconds(1.05f);
        Assert.True(Look(level, "UpPin/Stick").enabled, "still drawn as the pull ends");
        level.Host.RunSeconds(PullPin.FadeSeconds + 0.1f);
        Assert.False(Look(level, "UpPin/Stick").enabled);
        Assert.False(Look(level, "UpPin/Ring").enabled);
        Assert.True(level.Find("UpPin/Stick").SceneObject.GetComponent<Collider>()!.enabled, "its colliders stay");
        Assert.True(Look(level, "LeftPin/Stick").enabled);
    }
}
