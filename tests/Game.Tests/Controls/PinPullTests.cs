/*
 * Pulls pins in the "pins" and "stacked" fixtures and checks when a pull starts, where it ends and
 * what it sets off. Input goes through PinLevel as taps or as a one-frame drag, and a few tests
 * call TryPull directly. A part's _isOnce tells whether its pull has begun, so tests read it at
 * once, or run 1.05 s, just over the length of a pull, and compare positions.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Controls;

/// <summary>Pulling the pins of a real level with the pointer: taps, swipes at their thresholds,
/// once per part, the controls switch, the pin's event lists.</summary>
public class PinPullTests
{
    [Fact]
    public void Level_StartsWithNoErrorOrWarning()
    {
        // Captured before the level is built, so warnings from loading and starting it count as
        // well.
        using var log = Log.Captured();
        using var level = new PinLevel("pins");
        level.Host.RunSeconds(0.5f);
        Assert.Empty(log.Lines.Where(l => l.Level >= Log.Level.Warn).Select(l => l.Message));
    }

    public static TheoryData<string, float, float> PullMoves => new()
    {
        // Pin, world movement of the pin object after the pull (X, Y).
        { "UpPin", 0, 10 },
        { "DownPin", 0, -10 },
        { "LeftPin", -10, 0 },
        { "RightPin", 10, 0 },
    };

    public static TheoryData<float, float> BesideTheRing => new()
    {
        // Offset from the ring's middle (world units) of a tap that must pull the ring's own pin.
        { 0, 0.4f },      // the ring's upper edge, under the touch box that floats 2 below the ring above
        { -0.7f, 0 },     // past the ring's outer edge, on its touch pad
        { 0, -0.7f },     // below the ring
    };

    [Theory]
    [MemberData(nameof(BesideTheRing))]
    public void TapNearARing_PullsThatRingsPin_NotTheOneAbove(float dx, float dy)
    {
        using var level = new PinLevel("stacked");
        var high = level.Find("High").Position;
        var low = level.Find("Low").Position;
        var ring = level.Find("Low/Ring");
        // The middle comes from the mesh bounds, turned into world space, because the ring's own
        // position need not be the middle of what is drawn.
        var middle = ring.TransformPoint(ring.GetComponent<MeshRenderer>()!.mesh!.LocalBounds.Center);
        level.Host.Tap(PinLevel.ScreenOf(middle + new Vector3(dx, dy, 0)));
        level.Host.RunSeconds(1.1f);
        Assert.NotEqual(low, level.Find("Low").Position);
        // Compared exactly: the upper pin must not have moved at all, even though its touch box
        // hangs over the lower ring.
        Assert.Equal(high, level.Find("High").Position);
    }

    [Theory]
    [MemberData(nameof(PullMoves))]
    public void Tap_PullsThePinOut_InOneSecond(string pin, float dx, float dy)
    {
        using var level = new PinLevel("pins");
        var start = level.Find(pin).Position;
        level.Tap(pin + "/Stick");
        level.Host.RunSeconds(0.5f);
        // Halfway through, the pin must have left its start, so a jump made only at the end of the
        // second would fail.
        Assert.NotEqual(start, level.Find(pin).Position);
        level.Host.RunSeconds(0.55f);
        Near.Equal(start + new Vector3(dx, dy, 0), level.Find(pin).Position);
    }

    [Fact]
    public void Italic_MovesItsLocalPosition_ToItsOwnXAxisPoint()
    {
        using var level = new PinLevel("pins");
        var pin = level.Find("ItalicPin");
        // Worked out before the tap, because TransformPoint follows the pin and would give another
        // point once it moves. The result is a world point, yet the pin's LocalPosition is what
        // must reach it.
        var end = pin.TransformPoint(new Vector3(10 * 0.6f, 0, 0));
        level.Tap("ItalicPin/Stick");
        level.Host.RunSeconds(1.05f);
        Near.Equal(end, pin.LocalPosition);
    }

    [Fact]
    public void Gradient_MovesAlongItsTilt()
    {
        using var level = new PinLevel("pins");
        var pin = level.Find("GradientPin");
        var start = pin.Position;
        // A tilt of 15 degrees, measured from the left, is 165 degrees. Eight units that way come
        // to about -7.73 in X and 2.07 in Y.
        var theta = (180 - 15) * MathF.PI / 180;
        level.Tap("GradientPin/Stick");
        level.Host.RunSeconds(1.05f);
        Near.Equal(start + new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0) * 8, pin.Position);
    }

    [Theory]
    [InlineData("UpPin", 0, 2, true)]
    [InlineData("UpPin", 0, 1, false)]
    [InlineData("UpPin", 0, -2, false)]
    [InlineData("DownPin", 0, -2, true)]
    [InlineData("DownPin", 0, -1, false)]
    [InlineData("LeftPin", -2, 0, true)]
    [InlineData("LeftPin", -1, 0, false)]
    [InlineData("LeftPin", 2, 0, false)]
    [InlineData("RightPin", 2, 0, true)]
    [InlineData("RightPin", 1, 0, false)]
    [InlineData("ItalicPin", 1, 0, true)]        // its pull ends to the right (X > 0)
    [InlineData("ItalicPin", 0.9f, 0, false)]
    [InlineData("ItalicPin", -1, 0, false)]
    [InlineData("GradientPin", 0, 1, true)]      // any drag
    [InlineData("GradientPin", -1, 0, true)]
    public void Swipe_PullsFromItsThreshold_InThePullDirection(string pin, float dx, float dy, bool pulls)
    {
        // The movements are in screen pixels. The threshold itself counts: 2 pulls UpPin and 1
        // does not, while ItalicPin already answers to 1 but not to 0.9. A drag against the pull
        // direction does nothing, however long it is.
        using var level = new PinLevel("pins");
        level.PressAndMove(pin + "/Stick", new Vector2(dx, dy));
        Assert.Equal(pulls, level.Get<PullPin>(pin + "/Stick")._isOnce);
        // A pull may already have begun by now, but nearly all of its travel is still ahead, so
        // 0.5 units tells a pulled pin from one at rest.
        var start = level.Find(pin).Position;
        level.Host.RunSeconds(1.05f);    // still held: no tap, no more drag events
        Assert.Equal(pulls, Vector3.Distance(level.Find(pin).Position, start) > 0.5f);
    }

    [Fact]
    public void EveryPart_PullsOnce_FromWhereverThePinIs()
    {
        using var level = new PinLevel("pins");
        var pin = level.Find("LeftPin");
        var startX = pin.Position.X;
        level.Tap("LeftPin/Stick");
        level.Host.RunSeconds(1.05f);
        level.Tap("LeftPin/Stick");
        level.Host.RunSeconds(1.05f);
        // Two taps on the stick give one pull of 10.
        Near.Equal(startX - 10, pin.Position.X);

        // The ring keeps its own _isOnce, so it can pull the same pin once more, starting from
        // where the stick's pull left it. That makes 20 in total, and its second tap adds nothing.
        level.Tap("LeftPin/Ring");
        level.Host.RunSeconds(1.05f);
        level.Tap("LeftPin/Ring");
        level.Host.RunSeconds(1.05f);
        Near.Equal(startX - 20, pin.Position.X);
    }

    [Fact]
    public void SecondTap_OnTheSamePart_DoesNothing()
    {
        using var level = new PinLevel("pins");
        var pin = level.Find("UpPin");
        var start = pin.Position;
        level.Tap("UpPin/Stick");
        level.Host.RunSeconds(0.2f);
        // This tap lands while the pin is still moving. It must neither restart the move nor
        // lengthen it, so the end stays 10 above the start.
        level.Tap("UpPin/Stick");
        level.Host.RunSeconds(1.05f);
        Near.Equal(start + new Vector3(0, 10, 0), pin.Position);
    }

    [Fact]
    public void FinishDo_RunsWhenTheMoveEnds_AndDelayDo_AfterDelayTime()
    {
        using var level = new PinLevel("pins");
        var finished = level.Find("UpDone").SceneObject;
        var delayed = level.Find("UpDelay").SceneObject;
        level.Tap("UpPin/Stick");      // the pull starts in the press's release frame
        // The checks fall at about 0.1, 0.2, 0.95 and 1.05 s after the tap. They bracket the delay
        // of 0.15 s and the end of the move at 1 s.
        level.Host.RunSeconds(0.1f);
        Assert.False(delayed.ActiveSelf);
        level.Host.RunSeconds(0.1f);
        Assert.True(delayed.ActiveSelf);
        Assert.False(finished.ActiveSelf);
        level.Host.RunSeconds(0.75f);
        Assert.False(finished.ActiveSelf);
        level.Host.RunSeconds(0.1f);
        Assert.True(finished.ActiveSelf);
    }

    [Fact]
    public void Copies_ShareTheActions_OfTheAuthoredPart()
    {
        using var level = new PinLevel("pins");
        var ring = level.Get<MoveUp>("UpPin/Ring");
        // Pulled straight on the ring, whose component is a copy of the stick's. The objects
        // switched on below are therefore reached through the copy's lists.
        ring.TryPull();
        level.Host.RunSeconds(1.05f);
        Assert.True(level.Find("UpDelay").SceneObject.ActiveSelf);
        Assert.True(level.Find("UpDone").SceneObject.ActiveSelf);
        Assert.Equal(0.15f, ring.delayTime);
    }

    [Theory]
    [InlineData(StateList.None)]
    [InlineData(StateList.Pause)]
    [InlineData(StateList.Pass)]
    [InlineData(StateList.Over)]
    [InlineData(StateList.Idle)]
    public void Pins_IgnoreInput_OutsideStart(StateList state)
    {
        using var level = new PinLevel("pins");
        GameState.CurrentState = state;
        level.Tap("UpPin/Stick");
        // Forty pixels is far beyond LeftPin's threshold, so only the game state can be what holds
        // the pin back.
        level.PressAndMove("LeftPin/Stick", new Vector2(-40, 0));
        level.ReleaseAway();
        Assert.False(level.Get<PullPin>("UpPin/Stick")._isOnce);
        Assert.False(level.Get<PullPin>("LeftPin/Stick")._isOnce);
    }

    [Theory]
    [InlineData("UpPin", false)]
    [InlineData("GradientPin", false)]
    [InlineData("UpPin", true)]
    public void ControlsOff_FreezeThePins_UnlessUnlocked(string pin, bool unlock)
    {
        using var level = new PinLevel("pins");
        GameManager.Instance.isPinEnable = false;
        // Unlocking exempts the pin from the switch. The call needs a MovePin, and the unlocked
        // row uses UpPin, which is one.
        if (unlock) level.Get<MovePin>(pin + "/Stick").setPinLock(false);
        level.Tap(pin + "/Stick");
        Assert.Equal(unlock, level.Get<PullPin>(pin + "/Stick")._isOnce);
    }

    [Fact]
    public void UnlockingOnePart_UnlocksTheWholePin()
    {
        using var level = new PinLevel("pins");
        GameManager.Instance.isPinEnable = false;
        // Set on the stick but tried on the ring: the lock has to be looked up for the pin as a
        // whole, not for the part that is pulled.
        level.Get<MoveUp>("UpPin/Stick")._isLock = false;
        var ring = level.Get<MoveUp>("UpPin/Ring");
        ring.TryPull();
        Assert.True(ring._isOnce);
    }

    [Fact]
    public void PressOnAMenu_NeverReachesThePinBelow()
    {
        using var level = new PinLevel("pins");
        // A canvas with a high sort order carries a large image above the level, so the presses
        // below meet the image first.
        var modal = SceneObject.Create("Modal");
        modal.AddComponent<Canvas>().SortOrder = 50;
        var cover = new SceneObject("Cover");
        cover.Transform.SetParent(modal.Transform, false);
        cover.AddComponent<RectTransform>().SizeDelta = new Vector2(1080, 1920);
        cover.AddComponent<Image>();
        level.Tap("UpPin/Stick");
        level.PressAndMove("LeftPin/Stick", new Vector2(-40, 0));
        level.ReleaseAway();
        Assert.False(level.Get<PullPin>("UpPin/Stick")._isOnce);
        Assert.False(level.Get<PullPin>("LeftPin/Stick")._isOnce);
    }
}
