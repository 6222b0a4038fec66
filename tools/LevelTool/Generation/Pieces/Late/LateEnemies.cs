/*
 * Builds the enemy puzzles of the late levels as a table of `Piece` fields, each with a hint and a
 * lambda that furnishes a room. A lambda lays the floor first, adds enemies and weapons through
 * the small factory methods, places the pins, and returns a `Stage` with the pin steps of the
 * solution. Pins act in two ways: some hold a weapon up or block its path, others carry a `J.Call`
 * that starts it. Those calls find their target by a path such as `../../Ghost`, so object names
 * and paths must change together. Positions are written for the unmirrored room and turned by
 * `b.X`.
 */
using System.Text.Json.Nodes;
using static Pinworks.LevelTool.Generation.Kit;
using static Pinworks.LevelTool.Generation.Pieces.Late.LateRoom;

namespace Pinworks.LevelTool.Generation.Pieces.Late;

/// <summary>The enemies and their weapons as the late levels bring them in: the enemy prefabs of
/// <c>prefabs/enemies/</c> set up the way their own showcase levels set them (a zombie that walks
/// at the gate, a sniper that shoots along its line, a ghost and a spider that kill on touch) with
/// the weapon a pin lets loose on them.</summary>
public static class LateEnemies
{
    /// <summary>Enemies and their weapons stand larger than their models, beside the larger hero of
    /// the level order.</summary>
    const float Size = 1.6f;

    /// <summary>The zombie and the sniper are small figures in their models: larger still, so they
    /// read as people next to the hero.</summary>
    const float FigureSize = 2f;

    /// <summary>
    /// Places an enemy prefab in the play plane. Only x and yaw follow the mirroring; y and scale
    /// stay as given. A yaw of 0 or a scale of 1 writes nothing, which leaves the object without an
    /// explicit value.
    /// </summary>
    static JsonObject At(LevelBuilder b, string name, string prefab, float x, float y = 0, float yaw = 0, float scale = Size)
    {
        var o = J.Obj(name, b.X(x), y, Plane).Prefab("prefabs/enemies/" + prefab);
        if (yaw != 0) o.Euler(0, b.Mirror ? -yaw : yaw, 0);
        if (scale != 1) o.Scale(scale);
        return o;
    }

    /// <summary>Facing −X (towards the hero) unmirrored.</summary>
    const float TowardsHero = -90, TowardsDoor = 90;

    /// <summary>
    /// Facing and walking are set separately: `At` flips the yaw itself, while `isStartRight` must
    /// be flipped here. With `right` false it is false unmirrored and true mirrored. A zombie that
    /// is not walking gets no `ZombManager` values at all.
    /// </summary>
    static JsonObject Zombie(LevelBuilder b, float x, bool walking = true, bool right = false, string name = "Zombie", float scale = FigureSize)
    {
        var z = At(b, name, "zombie", x, yaw: right ? TowardsDoor : TowardsHero, scale: scale);
        // The walking direction is in world X: mirrored, left and right swap.
        return walking ? z.With("ZombManager", ("isMoveStart", true), ("isStartRight", right != b.Mirror)) : z;
    }

    static JsonObject Wolf(LevelBuilder b, float x) => LateTraps.Beast(b, x, 0);

    /// <summary>
    /// A yaw of 180 becomes -180 when mirrored, which is the same facing, so the sniper is turned
    /// alike in both layouts.
    /// </summary>
    static JsonObject Sniper(LevelBuilder b, float x) => At(b, "Sniper", "sniper", x, yaw: 180, scale: FigureSize);

    static JsonObject Bomb(LevelBuilder b, string name, float x, float y) => At(b, name, "bomb", x, y);

    /// <summary>A pin from the right wall whose shaft reaches to <paramref name="reach"/>.</summary>
    static void RightPin(LevelBuilder b, string name, float y, float reach, params JsonObject[] finish) =>
        b.Pin(name, PinKind.Right, 6.6f, y, 6.3f - reach, 0, finish);

    /// <summary>
    /// Swoops down by `drop` and back up: two Yoyo loops of 1.6 s make a round trip of 3.2 s. The
    /// move is relative, so `drop` is a distance and not a target height. With `autoPlay` off it
    /// hangs still until a pin calls `DOPlay`.
    /// </summary>
    static JsonObject Ghost(LevelBuilder b, float x, float y, float drop) =>
        At(b, "Ghost", "ghost", x, y).With("TweenAnimation", ("animationType", "LocalMove"), ("endValue", J.V(0, -drop, 0)), ("isRelative", true),
            ("duration", 1.6f), ("loops", 2), ("loopType", "Yoyo"), ("ease", "InOutSine"), ("autoPlay", false));

    /// <summary>
    /// The stand is never rotated, so its parts swap sides by hand when mirrored. Offsets are
    /// scaled by `Size`: the post's foot lies 0.63 * 1.6 = 1.01 below the bow, just under the floor
    /// when y is `ArrowY`. Changing either constant means refitting the post.
    /// </summary>
    static JsonObject Bow(LevelBuilder b, float x, float y) =>
        J.Obj("Bow", b.X(x), y, Plane).Scale(Size).Add(
            J.Obj("Post", b.Mirror ? -0.35f : 0.35f, -0.32f, 0).Scale(0.08f, 0.62f, 0.08f).Mesh("box", "#7b5a3a"),
            J.Obj("Limb", b.Mirror ? -0.45f : 0.45f, 0, 0).Scale(0.25f, 0.5f, 0.25f).Mesh("ringZ", "#8d6238"));

    /// <summary>The height of the arrow on its stand: the stand's post reaches down to the floor.</summary>
    const float ArrowY = 0.95f;

    /// <summary>An arrow on its bow stand, pointing at the hero's side (its flight is along its
    /// negative right axis).</summary>
    static JsonObject Arrow(LevelBuilder b, float x, float y)
    {
        var a = At(b, "Arrow", "arrow", x, y);
        // `At` only negates a yaw, and negating 0 would leave the arrow pointing the same way, so
        // the mirrored half turn is written out.
        if (b.Mirror) a.Euler(0, 180, 0);
        return a;
    }

    public static readonly Piece ZombieBomb = new("zombie", "A zombie shambles up to the gate: drop the bomb on it before opening the gate.", (b, x) =>
    {
        Floor(b);
        b.Add(Zombie(b, -0.3f));
        RightPin(b, "Pin2", 3.4f, -1.9f);
        // Rests on the pin: half the thickness reaches its upper face, and the extra 0.01 keeps
        // the two from starting in contact. The zombie starts at -0.3 and walks left, towards the
        // spot under the bomb.
        b.Add(Bomb(b, "Bomb", -1.35f, 3.4f + PinThickness / 2 + 0.01f));
        return new Stage(Steps(("Pin2", 0.3f)), 5f);
    }, Plain: false);

    public static readonly Piece Ghosts = new("ghost", "The ghost swoops through whatever stands below its perch: let it take the zombie, then open the gate.", (b, x) =>
    {
        Floor(b);
        b.Add(Zombie(b, 0.4f));
        RightPin(b, "Pin2", 3.5f, -0.4f, J.Call("../../Ghost", "DOPlay", "TweenAnimation"));
        // From 3.6 a drop of 3.5 brings the ghost down to 0.1, low enough to meet a zombie walking
        // left from 0.4 beneath it.
        b.Add(Ghost(b, -0.7f, 3.6f, 3.5f));
        return new Stage(Steps(("Pin2", 0.3f)), 4.5f);
    }, Plain: false);

    public static readonly Piece SpiderBomb = new("spider", "A spider drops on whoever passes under it: send the flying bomb down its thread first.", (b, x) =>
    {
        Floor(b);
        b.Add(At(b, "Spider", "spider", -0.5f, 3.0f).With("Spider", ("dis", 2.0f), ("backDelay", 0.6f), ("moveSpd", 1.5f)));
        RightPin(b, "Pin2", 5.6f, -1.0f);
        // Shares the spider's x, so a purely vertical velocity is enough and needs no mirroring.
        // Move the spider and the bomb has to move with it.
        b.Add(At(b, "PopBomb", "popBomb", -0.5f, 5.6f + PinThickness / 2 + 0.36f).With("PopBomb", ("vel", J.V(0, -2.5f, 0))));
        return new Stage(Steps(("Pin2", 0.3f)), 2.5f);
    }, Plain: false);

    public static readonly Piece ArrowShot = new("arrow", "The arrow shoots at the first body in its line: loose it at the zombie, then open the gate.", (b, x) =>
    {
        Floor(b);
        b.Add(Zombie(b, 0.4f));
        b.Add(Bow(b, 2.2f, ArrowY), Arrow(b, 2.2f, ArrowY));
        // The pin holds nothing up; pulling it only triggers `_Check` on the arrow, which lies in
        // line with the zombie at 0.4.
        RightPin(b, "Pin2", 3.6f, 1.0f, J.Call("../../Arrow", "_Check", "ArrowManager"));
        return new Stage(Steps(("Pin2", 0.3f)), 2.5f);
    }, Plain: false);

    public static readonly Piece Shield = new("shield", "Opening the gate looses the arrow: give the hero the shield first.", (b, x) =>
    {
        Floor(b);
        b.Add(Bow(b, 2.2f, ArrowY), Arrow(b, 2.2f, ArrowY));
        // Unlike the pin in `ArrowShot`, this one carries no call to the arrow. It lies just under
        // the shield, which waits above `HeroX`, so taking it away is what delivers the shield.
        b.Pin("Pin2", PinKind.Left, -6.6f, 2.75f, 5.3f);
        b.Add(At(b, "Shield", "shield", HeroX, 3.1f, scale: 1.3f));
        return new Stage(Steps(("Pin2", 0.3f)), 2f, GateX: -0.4f);
    }, LeftTop: false, Plain: false);

    public static readonly Piece Dart = new("dart", "A wolf blocks the way: throw the dart at it before the hero sets off.", (b, x) =>
    {
        Floor(b);
        b.Add(Wolf(b, 0.6f));
        // The end value is an offset, not a position: from 2.6 the dart flies 5 units to -2.4 in 2
        // s. At a steady 2.5 units a second it reaches the wolf's x of 0.6 after 0.8 s.
        b.Add(At(b, "Dart", "dart", 2.6f, 0.6f, yaw: -90).With("TweenAnimation", ("animationType", "LocalMove"), ("endValue", J.V(b.X(-5.0f), 0, 0)),
            ("isRelative", true), ("duration", 2.0f), ("ease", "Linear"), ("autoPlay", false)));
        RightPin(b, "Pin2", 3.6f, 1.0f, J.Call("../../Dart", "DOPlay", "TweenAnimation"));
        return new Stage(Steps(("Pin2", 0.3f)), 3.5f);
    });

    public static readonly Piece Cannon = new("cannon", "The cannon above the path fires one shot: fire it at the zombie, then open the gate.", (b, x) =>
    {
        Floor(b);
        b.Add(Zombie(b, 0.5f));
        b.Add(At(b, "Cannon", "cannon", -0.6f, 5.0f, scale: 1.2f));
        // The cannon hangs at -0.6, beyond this pin's reach, so the pin works purely as a trigger.
        RightPin(b, "Pin2", 5.6f, 1.0f, J.Call("../../Cannon", "fireProjectile", "LaserCannon"));
        return new Stage(Steps(("Pin2", 0.3f)), 3f);
    }, Plain: false);

    /// <summary>
    /// The root is stretched to 0.35 by 2.5 by 1, and the children's sizes and offsets are
    /// multiplied by that. Its centre at 1.25 is half the height, which stands the cage on the
    /// floor. The `CAGE` tag belongs to the root, not to the bars.
    /// </summary>
    static JsonObject CageBars(LevelBuilder b, string name, float x)
    {
        // Spaces the bars evenly in depth, at z -0.3, -0.1, 0.1 and 0.3.
        var bars = Enumerable.Range(0, 4).Select(i => J.Obj("Bar" + i, 0, 0, -0.3f + 0.2f * i).Scale(0.35f, 0.5f, 0.15f).Mesh("cylinder", "#8a8f99", smooth: 0.7f)).ToArray();
        return J.Obj(name, b.X(x), 1.25f, Plane, "CAGE").Scale(0.35f, 2.5f, 1.0f).With("BoxCollider").Add(bars)
            .Add(J.Obj("Top", 0, 0.5f, 0).Scale(1.6f, 0.06f, 1.0f).Mesh("roundedBox", "#6d737d"),
                 J.Obj("Lock", 0, 0, -0.55f).Scale(0.9f, 0.1f, 0.08f).Mesh("roundedBox", "#d9b23a"));
    }

    public static readonly Piece Bars = new("bars", "Bars block the way: bomb the bars, never the door.", (b, x) =>
    {
        Floor(b);
        b.Add(CageBars(b, "Cage", 0.9f));
        RightPin(b, "Pin2", 3.4f, 0.45f);
        b.Add(Bomb(b, "Bomb", 0.9f, 3.4f + PinThickness / 2 + 0.01f));
        // The wrong pin: it holds the bomb over the door and is left out of the steps below. It
        // runs above `Pin2`, so each bomb rests on its own pin.
        RightPin(b, "Pin3", 4.9f, 1.0f);
        b.Add(Bomb(b, "DoorBomb", DoorX, 4.9f + PinThickness / 2 + 0.01f));
        return new Stage(Steps(("Pin2", 0.3f)), 2.5f);
    }, Plain: false);

    public static readonly Piece PopBombWolf = new("flying bomb", "The flying bomb pushes at its pin: let it fly into the wolf before the hero sets off.", (b, x) =>
    {
        Floor(b);
        b.Add(Wolf(b, 0.6f));
        // The velocity goes through `b.X` so that the bomb flies towards the wolf in either
        // layout. `Pin2` at 2.0 stands between the bomb at 2.7 and the wolf at 0.6 and holds it
        // back.
        b.Add(At(b, "PopBomb", "popBomb", 2.7f, 0.55f).With("PopBomb", ("vel", J.V(b.X(-2.5f), 0, 0))));
        b.Pin("Pin2", PinKind.Up, 2.0f, 3.4f, 5.3f);
        return new Stage(Steps(("Pin2", 0.3f)), 2.5f);
    });

    public static readonly Piece SniperRocket = new("sniper", "The sniper shoots whoever walks into its line: clear the rocket's view of it first.", (b, x) =>
    {
        Floor(b);
        b.Add(Sniper(b, 0.6f));
        b.Add(J.Obj("Shelf", b.X(3.15f), 2.45f, Plane).Add(J.Obj("Plank").Scale(0.7f, 0.12f, 0.8f).Mesh("roundedBox", "#8d919c")));
        // Aims down at the sniper: over the 2.4 units from x 3.0 to 0.6 the line falls by 2.4 *
        // tan 42.5°, about 2.2, and arrives at a height of 0.6. Moving the rocket or the sniper
        // calls for a new pitch.
        float pitch = 42.5f;
        // `At` takes only a yaw, so pitch and mirrored yaw are set together here. The launcher
        // repeats the same position and angles to stay lined up with the rocket.
        b.Add(At(b, "Rocket", "rocket", 3.0f, 2.8f, scale: 1).Euler(pitch, b.Mirror ? 90 : -90, 0));
        b.Add(At(b, "Launcher", "launcher", 3.0f, 2.8f, scale: 1).Euler(pitch, b.Mirror ? 90 : -90, 0));
        b.Pin("Pin2", PinKind.Up, 2.1f, 3.6f, 5.3f);
        return new Stage(Steps(("Pin2", 0.3f)), 3f);
    }, Plain: false, NoMirror: true);

    public static readonly Piece GhostSniper = new("ghost and sniper", "The ghost above the sniper swoops when its pin goes: let it take the sniper before the hero walks into its sights.", (b, x) =>
    {
        Floor(b);
        b.Add(Sniper(b, 0.9f));
        RightPin(b, "Pin2", 3.6f, 1.2f, J.Call("../../Ghost", "DOPlay", "TweenAnimation"));
        // Hangs straight above the sniper at the same x; a drop of 3.6 from 3.8 ends at 0.2,
        // within its body.
        b.Add(Ghost(b, 0.9f, 3.8f, 3.6f));
        return new Stage(Steps(("Pin2", 0.3f)), 4f);
    }, Plain: false);

    public static readonly Piece ZombieToDoor = new("zombie at the door", "The zombie makes for the door and only the pin holds it: bomb it before freeing the way.", (b, x) =>
    {
        Floor(b);
        // Smaller than the others: the hero looks over it at the door, and it reaches the door's
        // trigger before its body meets the door.
        b.Add(Zombie(b, 0.9f, right: true, scale: 1.2f));
        b.Pin("Pin3", PinKind.Up, 2.4f, 2.9f, 5.3f);
        RightPin(b, "Pin2", 3.8f, 1.2f);
        b.Add(Bomb(b, "Bomb", 1.8f, 3.8f + PinThickness / 2 + 0.01f));
        // The order matters: `Pin3` at 2.4 keeps the zombie from the door, so the bomb at 1.8 must
        // fall before that pin goes.
        return new Stage(Steps(("Pin2", 0.3f), ("Pin3", 3.5f)), 0.5f);
    }, Plain: false);

    public static readonly Piece Plunger = new("plunger bomb", "A charge sits beside the zombie: drop the plunger where the hero will step on it.", (b, x) =>
    {
        Floor(b);
        const float root = 0.4f, scale = 1.3f, plungerX = -0.5f, pinY = 3.3f;
        b.Add(Zombie(b, 2.0f, walking: false, scale: 1.2f));   // the hero looks over it at the door and sets off
        float plungerY = pinY + PinThickness / 2 + 0.3f;
        // Children live in the scaled space of the bomb, so room positions are converted first.
        // The plunger gets (-0.5 - 0.4) / 1.3 = -0.69, which scales back to x -0.5 in the room.
        // Its frozen rotation and z keep it upright and in the play plane.
        b.Add(At(b, "PlungerBomb", "plungerBomb", root, 0, scale: scale).Add(
            J.Obj("Crump", b.X(1.75f), 0.2f, 0),
            J.Obj("Plunger", b.X((plungerX - root) / scale), plungerY / scale, 0).With("Rigidbody", ("mass", 0.4f), ("constraints", "FreezeRotation, FreezePositionZ")),
            J.Obj("Wire", b.X(-0.9f), 0, 0).Scale(2.6f, 1, 1)));
        b.Pin("Pin2", PinKind.Left, -1.2f, pinY, 5.3f);
        return new Stage(Steps(("Pin2", 0.3f)), 2f);
    }, Plain: false);

    public static readonly Piece Laser = new("laser", "The laser behind the hero burns the first body in its line: keep it covered, open the gate.", (b, x) =>
    {
        Floor(b);
        b.Span(-6f, 0f, -5.45f, 0.7f);
        b.Add(At(b, "Laser", "laser", -5.72f, 0.95f, yaw: TowardsDoor).With("LaserManager", ("isMoveStart", false)));
        b.Pin("Pin3", PinKind.Up, -5.25f, 3.2f, 5.3f);
        // The empty step list is the solution: `Pin3` stands between the laser and the hero and
        // has to stay in.
        return new Stage(Steps(), 0.3f);
    });

    public static readonly Piece SpiderZombie = new("spider and zombie", "Let the spider take the zombie passing under it, then send the bomb down its thread, then open the gate.", (b, x) =>
    {
        Floor(b);
        b.Add(Zombie(b, 1.6f));
        b.Add(At(b, "Spider", "spider", -0.2f, 3.0f).With("Spider", ("dis", 2.0f), ("backDelay", 0.6f), ("moveSpd", 1.5f)));
        RightPin(b, "Pin2", 5.6f, -0.9f);
        b.Add(At(b, "PopBomb", "popBomb", -0.2f, 5.6f + PinThickness / 2 + 0.36f).With("PopBomb", ("vel", J.V(0, -2.5f, 0))));
        // The long 8.0, against 0.3 elsewhere, leaves the zombie time to walk from 1.6 to the
        // spider at -0.2. Sent early, the bomb would take the spider while the zombie still needs
        // it.
        return new Stage(Steps(("Pin2", 8.0f)), 2.5f);
    }, Plain: false);
}
