/*
 * Checks the state of the pins right after a level starts, before anyone touches them. PinLevel
 * boots the "pins" fixture with a chosen skin, and the tests read the colliders, PullPin
 * components, transforms and meshes of each Stick and Ring, plus the lists in LevelManager. The
 * six names in Pins are pins with both parts; Lone, with a single child, goes through a different
 * path and has its own tests at the end.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Controls;

/// <summary>What a pin does to its parts when the level starts: touch boxes, copies of itself,
/// the ring's place, the pin skin and the level manager's lists.</summary>
public class PinSetupTests
{
    static readonly string[] Pins = { "UpPin", "DownPin", "LeftPin", "RightPin", "ItalicPin", "GradientPin" };

    [Theory]
    [InlineData("UpPin", 0, 0, -2, 1.4f, 0)]
    [InlineData("DownPin", 0, 0, -2, 1.4f, 0)]
    [InlineData("LeftPin", 0, 2, 0, 0, 1.4f)]
    [InlineData("RightPin", 0, 2, 0, 0, 1.4f)]
    [InlineData("ItalicPin", 0, 2, 0, 0, 1.4f)]
    [InlineData("GradientPin", 0, 2, 0, 0, 1.4f)]
    public void EveryPart_GetsOneTouchBox_OfItsKind(string pin, float cx, float cy, float cz, float sizeY, float sizeZ)
    {
        // The centre is in the part's own space, so the offset of 2 falls on Z for the up and down
        // pins and on Y for the others. A size of 0 in a row means that axis is not checked.
        using var level = new PinLevel("pins");
        foreach (var part in new[] { "Stick", "Ring" })
        {
            // The ring has its touch pad besides (below).
            var boxes = level.Find(pin + "/" + part).SceneObject.GetComponents<BoxCollider>().Where(b => b.isTrigger).ToArray();
            // The ring carries two triggers, and this relies on the touch box coming before the
            // pad in component order.
            var box = part == "Ring" ? boxes.First() : Assert.Single(boxes);
            Assert.Equal(new Vector3(cx, cy, cz), box.center);
            if (sizeY > 0) Assert.Equal(sizeY, box.size.Y);
            if (sizeZ > 0) Assert.Equal(sizeZ, box.size.Z);
        }
        // The shaft's box covers its whole length (the fitted size of its mesh).
        var stickBox = level.Find(pin + "/Stick").SceneObject.GetComponents<BoxCollider>().Single(b => b.isTrigger);
        Assert.Equal(1, stickBox.size.X, 3);
    }

    [Theory]
    [MemberData(nameof(PinNames))]
    public void EveryRing_GetsATouchPad_AroundIt_BigEnoughForAFinger(string pin)
    {
        using var level = new PinLevel("pins");
        var ring = level.Find(pin + "/Ring");
        var boxes = ring.SceneObject.GetComponents<BoxCollider>().Where(b => b.isTrigger).ToArray();
        // Exactly two triggers: the touch box at index 0 and the pad at index 1.
        Assert.Equal(2, boxes.Length);
        var pad = boxes[1];
        // Over the ring's middle as the camera sees it, in front of the ring and of the touch boxes beside it.
        var mesh = ring.GetComponent<MeshRenderer>()!.mesh!.LocalBounds;
        var middle = ring.TransformPoint(mesh.Center);
        var at = ring.TransformPoint(pad.center);
        Assert.Equal(middle.X, at.X, 3);
        Assert.Equal(middle.Y, at.Y, 3);
        // Smaller Z is nearer the camera, so the lift is subtracted.
        Assert.Equal(middle.Z - PullPin.RingPadLift, at.Z, 3);
        // The lift must exceed half the touch area, or a neighbouring touch box could reach in
        // front of the pad and take the press.
        Assert.True(PullPin.RingPadLift > Data.TouchArea / 2);
        var scale = ring.LossyScale;
        // The box size is local, so it is multiplied by the ring's world scale before being
        // compared with the wanted size in world units.
        Assert.True(pad.size.X * scale.X >= PullPin.RingPadSize - 1e-4f && pad.size.Y * scale.Y >= PullPin.RingPadSize - 1e-4f, $"pad {pad.size}");
    }

    public static TheoryData<string> PinNames => new(Pins);

    [Theory]
    [InlineData("UpPin", -0.177f, -0.1f, 270)]
    [InlineData("DownPin", -0.155f, 0.094f, 90)]
    [InlineData("LeftPin", -0.22f, 0, 180)]
    [InlineData("RightPin", -0.22f, 0, 180)]      // as authored
    [InlineData("ItalicPin", 0.22f, 0, 0)]        // as authored
    public void Ring_IsPlaced_ByThePinKind(string pin, float x, float y, float eulerZ)
    {
        using var level = new PinLevel("pins");
        var ring = level.Find(pin + "/Ring");
        // Every ring stands proud of the stone, towards the camera.
        Near.Equal(new Vector3(x, y, PullPin.RingLift), ring.LocalPosition);
        // Angles are expected between 0 and 360, so a quarter turn backwards reads as 270.
        Near.Equal(eulerZ, ring.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void EveryPart_CarriesTheComponent_WithTheAuthoredSettings()
    {
        using var level = new PinLevel("pins");
        foreach (var pin in Pins)
        {
            var stick = level.Get<PullPin>(pin + "/Stick");
            var ring = level.Find(pin + "/Ring").SceneObject.GetComponents<PullPin>();
            // One component and no more: the ring must not end up with a second copy.
            var copy = Assert.Single(ring);
            Assert.Equal(stick.GetType(), copy.GetType());
            // The event lists must be the same objects, not equal ones, so both parts run the same
            // actions. The delay and distance are plain values and only need to match.
            Assert.Same(stick.finishDo, copy.finishDo);
            Assert.Same(stick.delayDo, copy.delayDo);
            Assert.Equal(stick.delayTime, copy.delayTime);
            Assert.Equal(stick.moveDis, copy.moveDis);
        }
    }

    [Theory]
    [InlineData(typeof(MoveUp), 0.15f)]
    [InlineData(typeof(MoveDown), 0.15f)]
    [InlineData(typeof(GradientPin), 0.15f)]
    [InlineData(typeof(MoveLeft), 0.3f)]
    [InlineData(typeof(MoveRight), 0.3f)]
    [InlineData(typeof(MoveItalic), 0.3f)]
    public void DelayTime_DefaultsByKind(Type kind, float delay)
    {
        // Created without a level or scene object, so these are the values a pin has before any
        // authored setting is applied.
        var pin = (PullPin)Activator.CreateInstance(kind)!;
        Assert.Equal(delay, pin.delayTime);
        Assert.Equal(10, pin.moveDis);
        Assert.Equal(10, pin.minDragDis);
        Assert.False(pin._isOnce);
        if (pin is MovePin move) Assert.True(move._isLock);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(19)]
    public void EveryRingAndShaft_ShowsTheSkinInUse_AndIsListed(int skin)
    {
        // PinLevel stores the skin before the game boots, so the pins already find it when the
        // level starts.
        using var level = new PinLevel("pins", pinSkin: skin);
        var levels = LevelManager.Instance;
        // One entry for each name in Pins. The fixture also holds Lone, so the count fails if that
        // pin is listed too.
        Assert.Equal(Pins.Length, levels.stickList.Count);
        Assert.Equal(Pins.Length, levels.circleList.Count);
        foreach (var pin in Pins)
        {
            // The skin number is the index into the mesh lists, and the part must use that very
            // mesh object.
            Assert.Same(levels.stickMeshes[skin], level.Get<MeshRenderer>(pin + "/Stick").mesh);
            Assert.Same(levels.circleMeshes[skin], level.Get<MeshRenderer>(pin + "/Ring").mesh);
            Assert.Contains(level.Find(pin + "/Stick"), levels.stickList);
            Assert.Contains(level.Find(pin + "/Ring"), levels.circleList);
        }
        Assert.Equal("pinStick" + skin, levels.stickMeshes[skin].Name);
        Assert.Equal("pinRing" + skin, levels.circleMeshes[skin].Name);
    }

    [Fact]
    public void SingleChildPin_GetsNoTouchBoxCopyOrSkin_AndStillAnswers()
    {
        // A skin other than the default is chosen, so the authored "cylinderX" mesh checked below
        // shows that no skin was applied.
        using var level = new PinLevel("pins", pinSkin: 3);
        var stick = level.Find("Lone/Stick");
        Assert.Single(stick.SceneObject.GetComponents<BoxCollider>());
        Assert.Single(stick.SceneObject.GetComponents<PullPin>());
        Assert.Equal("cylinderX", stick.GetComponent<MeshRenderer>()!.mesh!.Name);
        Assert.DoesNotContain(stick, LevelManager.Instance.stickList);

        var startY = level.Find("Lone").Position.Y;
        level.Tap("Lone/Stick");
        level.Host.RunSeconds(1.05f);
        // This pin travels 5 units, where UpPin travels 10.
        Near.Equal(startY + 5, level.Find("Lone").Position.Y);
    }

    [Fact]
    public void SingleChildPin_AnswersADrag()
    {
        using var level = new PinLevel("pins");
        // Without a touch box the drag has to start on the stick's own collider.
        level.PressAndMove("Lone/Stick", new Vector2(0, 3));
        Assert.True(level.Get<PullPin>("Lone/Stick")._isOnce);
    }

    [Fact]
    public void TapBesideTheShaft_InsideItsTouchBox_Pulls()
    {
        using var level = new PinLevel("pins");
        // The up pin's shaft is vertical, 0.25 thick; its touch box, in front of it, reaches 0.175
        // to each side (a little more toward the screen's edge, seen through the camera).
        var beside = PinLevel.ScreenOf(level.Find("UpPin/Stick").Position + new Vector3(-0.16f, 0, 0));
        var ray = Camera.Main!.ScreenPointToRay(new Vector3(beside, 0));
        // With triggers ignored the ray must hit nothing, which proves that the tap is off the
        // shaft and that the pull can only come through a trigger box.
        Assert.False(Physics.Raycast(ray, out _, 100, Layers.DefaultRaycastMask, QueryTriggerInteraction.Ignore));
        level.Host.Tap(beside);
        Assert.True(level.Get<PullPin>("UpPin/Stick")._isOnce);
    }
}
