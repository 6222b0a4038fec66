using System.Text.Json.Nodes;
using static Pinworks.LevelTool.Generation.Kit;
using static Pinworks.LevelTool.Generation.Pieces.Late.LateRoom;

namespace Pinworks.LevelTool.Generation.Pieces.Late;

/// <summary>The traps as the late levels bring them in: blades and crushers hung in the path on a
/// pin that lifts them away, pits with a trap at the bottom under a pin bridge, traps resting on a
/// ledge over the hero or the door, weights dropped on a beast, a glass pane broken by stones.</summary>
public static class LateTraps
{
    /// <summary>How each trap that can hang from a lift pin hangs: a fresh copy of it, the height of
    /// its origin, whether a rod shows between it and the pin.</summary>
    static readonly Dictionary<string, (Func<JsonObject> Make, float Y, bool Rod)> Hangings = new();

    /// <summary>Whether the trap can hang before another piece: the blade swing and the roller mill
    /// hang without a rod and reach too far round them for a second piece beside them.</summary>
    public static bool CanHang(Piece piece) => Hangings.TryGetValue(piece.Name, out var h) && h.Rod;

    /// <summary>A fresh copy of a hanging trap for a second lift pin in the same room.</summary>
    public static (JsonObject Trap, float Y, bool Rod) Hung(Piece piece)
    {
        var (make, y, rod) = Hangings[piece.Name];
        return (make(), y, rod);
    }

    static JsonObject Trap(string name, string prefab, float y = 0) => J.Obj(name, 0, y, Plane).Prefab("prefabs/traps/" + prefab);

    public static readonly Piece Saw = Lift("saw", () => Trap("Saw", "saw", 0.75f), 0.75f);
    public static readonly Piece Gear = Lift("gear", () => Trap("Gear", "gear", 0.7f), 0.7f);
    public static readonly Piece Rotater = Lift("rotater", () => Trap("Rotater", "rotater", 0.75f).Scale(0.55f), 0.75f);
    public static readonly Piece BladeSwing = Lift("blade swing", () => Trap("BladeSwing", "bladeSwing", 1.75f), 1.75f, rod: false);
    public static readonly Piece RollerMill = Lift("roller mill", () => Trap("RollerMill", "rollerMill", 0.72f).With("RollerMillManager", ("isMoveStart", true)), 0.72f, rod: false);
    public static readonly Piece Clamp = Lift("clamp", () => Trap("Clamp", "clamp", 0.02f), 0.02f);

    public static readonly Piece Spike = PitBridge("spike", (b, x, depth) => J.Obj("Spike", b.X(x), -depth, Plane, "WEAPON", "ALIVE").Prefab("prefabs/traps/spike"), 1.2f);
    public static readonly Piece Chomper = PitBridge("chomper", (b, x, depth) => J.Obj("Chomper", b.X(x), -depth, Plane, "WEAPON", "ALIVE").Prefab("prefabs/traps/chomper"), 1.6f);

    public static readonly Piece IronBall = OverHero("iron ball", () => J.Obj("IronBall", 0, 0, Plane, "WEAPON", "ALIVE").Prefab("prefabs/traps/ironBall"), 0.5f);
    public static readonly Piece Cage = OverHero("cage", () => J.Obj("Cage", 0, 0, Plane, "WEAPON", "ALIVE").Prefab("prefabs/traps/cage"), 0f);
    public static readonly Piece Tire = new("tire", "The tire rests over the door: leave its pin alone, open the gate.", (b, x) =>
    {
        Floor(b);
        b.Span(3.2f, 4.6f, 3.5f, 7.6f);
        b.Pin("Pin2", PinKind.Right, 6.6f, 4.45f, 5.3f);
        b.Add(J.Obj("Tire", b.X(DoorX + 0.45f), 4.45f + PinThickness / 2 + 0.55f, Plane, "WEAPON", "ALIVE").Prefab("prefabs/traps/tire"));
        return new Stage(Steps(), 0.3f);
    }, Plain: false);

    public static readonly Piece BladeDrop = new("blade", "Drop the blade on the beast (it is spent on the first thing it cuts), then open the gate.", (b, x) =>
    {
        Floor(b);
        b.Add(Beast(b, x, 0));
        b.Add(J.Obj("Blade", b.X(x), 4.55f, Plane, "WEAPON", "ALIVE").Prefab("prefabs/traps/bladeDrop"));
        b.Pin("Pin2", PinKind.Right, 6.6f, 5.1f, 5.3f, 0, J.Call("../../Blade", "_SetKnmState", "BladeManager", false));
        return new Stage(Steps(("Pin2", 0.3f)), 4.2f);
    });

    public static readonly Piece WoodenBox = BeastPit("wooden box", (b, x, y) => J.Obj("WoodenBox", b.X(x), y + 0.5f, Plane, "WEAPON", "ALIVE").Prefab("prefabs/traps/woodenBox"));
    /// <summary>The block rests on the dying beast until the beast goes (3 s) and turns a hero who
    /// comes sooner about for good, so on its teaching level the pit lies far down the path: with the
    /// gate opened first, a block dropped within the next few seconds lies flat in the pit before the
    /// hero gets there, and one left too long drops after the beast has had him.</summary>
    public static readonly Piece Block = BeastPit("block", (b, x, y) => J.Obj("Block", b.X(x), y, Plane, null, "ALIVE").Prefab("prefabs/traps/block")) with { AloneX = 3.0f };

    public static readonly Piece GlassPane = new("glass pane", "Pour the stones on the glass pane until it breaks, then open the gate.", (b, x) =>
    {
        FloorWithDrain(b);
        x = 0.9f;
        const float floorY = 3.05f;
        b.Add(J.Obj("GlassPane", b.X(x), 0, Plane, null, "ALIVE").Prefab("prefabs/traps/glassPane"));
        b.Span(x - 0.62f, floorY + 0.2f, x - 0.32f, 8f).Span(x + 0.32f, floorY + 0.2f, x + 0.62f, 8f);
        b.Pin("Pin2", PinKind.Right, 6.6f, floorY, 6f);
        var balls = J.Obj("Stones");
        for (int i = 0; i < 8; i++)
            balls.Add(J.Obj("S" + i, b.X(x + (i % 2 == 0 ? -0.01f : 0.01f)), floorY + 0.16f + BallRadius + 0.01f + i * 0.56f, Plane).Prefab("prefabs/traps/stoneBall"));
        b.Add(balls);
        return new Stage(Steps(("Pin2", 0.3f)), 4f, Drain: true);
    }, Plain: false, DoorOnly: true);

    public static readonly Piece BallOnBeast = new("iron ball on the beast", "Drop the iron ball on the beast; it rolls on into the drain. Then open the gate.", (b, x) =>
    {
        FloorWithDrain(b);
        const float bx = 0.6f, ledgeY = 4.45f;
        b.Add(Beast(b, bx, 0));
        b.Span(0.35f, ledgeY + 0.2f, 0.6f, ledgeY + 1.6f);
        b.Pin("Pin2", PinKind.Right, 6.6f, ledgeY, 5.6f);
        b.Add(J.Obj("IronBall", b.X(1.15f), ledgeY + PinThickness / 2 + 0.52f, Plane, "WEAPON", "ALIVE").Prefab("prefabs/traps/ironBall"));
        return new Stage(Steps(("Pin2", 0.3f)), 4.2f, Drain: true);
    }, Plain: false, DoorOnly: true);

    /// <summary>Every trap piece, in the order they are declared.</summary>
    public static readonly Piece[] All = { Saw, Gear, Rotater, BladeSwing, RollerMill, Clamp, Spike, Chomper, IronBall, Cage, Tire, BladeDrop, WoodenBox, Block, GlassPane, BallOnBeast };

    public static JsonObject Beast(LevelBuilder b, float x, float y) =>
        J.Obj("Beast", b.X(x), y, Plane, "ANIMAL", "ALIVE").Euler(0, b.Mirror ? 90 : -90, 0).Prefab("prefabs/actors/animals/smallPredator");

    /// <summary>Lift: the trap hangs in the path from the end of an up pin whose shaft stays above the
    /// hero's line of sight; pull it and the trap rises away, then open the gate.</summary>
    static Piece Lift(string kind, Func<JsonObject> trap, float trapY, bool rod = true)
    {
        Hangings[kind] = (trap, trapY, rod);
        return new(kind, $"The {kind} hangs in the path on a pin: lift it away, then open the gate.", (b, x) =>
        {
            Floor(b);
            return LiftAt(b, "Pin2", x, trap(), trapY, rod);
        }, Lifts: true);
    }

    /// <summary>The lift pin with its trap at <paramref name="x"/>, on a floor laid already.</summary>
    public static Stage LiftAt(LevelBuilder b, string name, float x, JsonObject trap, float trapY, bool rod)
    {
        b.Add(Traps.TrapLevels.LiftPin(name, b.X(x), trap, trapY, rod));
        return new Stage(Steps((name, 0.3f)), 1.5f);
    }

    /// <summary>Pit and bridge: a pin bridges a pit with the trap at its bottom; only the gate is to
    /// be pulled, the bridge's pin drops the hero into the pit.</summary>
    static Piece PitBridge(string kind, Func<LevelBuilder, float, float, JsonObject> trap, float depth) =>
        new(kind, $"A {kind} waits at the bottom of a pit the hero crosses on a pin: leave the bridge, open the gate.", (b, x) =>
        {
            float left = x - 0.8f, right = x + 0.8f;
            FloorWithPit(b, left, right, depth);
            b.Add(trap(b, x, depth));
            b.Pin("Pin3", PinKind.Right, 6.6f, -PinThickness / 2, 6.6f - left + 0.2f);
            return new Stage(Steps(), 0.3f);
        }, X: 0.9f);

    /// <summary>A trap resting on a ledge pin over the hero: only the gate is to be pulled.</summary>
    static Piece OverHero(string kind, Func<JsonObject> trap, float restY) =>
        new(kind, $"The {kind} rests over the hero: leave its pin alone, open the gate.", (b, x) =>
        {
            Floor(b);
            const float ledgeY = 4.45f;
            b.Span(-3.5f, 4.6f, -3.2f, 7.6f);
            b.Pin("Pin3", PinKind.Left, -6.6f, ledgeY, 5.3f);
            var t = trap();
            t["pos"] = J.V(b.X(HeroX), ledgeY + PinThickness / 2 + restY, Plane);
            b.Add(t);
            return new Stage(Steps(), 0.3f);
        }, LeftTop: true, Plain: false);

    /// <summary>Beast pit: a beast waits in a pit in the path; a crusher on a ledge above it falls in,
    /// kills it and fills the pit, and the hero walks over it.</summary>
    static Piece BeastPit(string kind, Func<LevelBuilder, float, float, JsonObject> crusher) =>
        new(kind, $"Drop the {kind} on the beast in the pit: it fills the pit and the hero walks over it.", (b, x) =>
        {
            float left = x - 0.8f, right = x + 0.8f;
            const float depth = 1f, ledgeY = 3.85f;
            b.Span(-6, -2.5f, left, 0).Span(right, -2.5f, 6, 0);
            b.Add(Kit.Block("PitFloor", b.X(x), -depth - 0.75f, right - left, 1.5f, b.Theme, wall: false).Tagged("LAND"));
            b.Add(Beast(b, x, -depth));
            b.Span(left - 0.3f, ledgeY + 0.2f, left - 0.05f, ledgeY + 1.6f).Span(right + 0.05f, ledgeY + 0.2f, right + 0.3f, ledgeY + 1.6f);
            b.Pin("Pin2", PinKind.Right, 6.6f, ledgeY, 5.3f);
            b.Add(crusher(b, x, ledgeY + PinThickness / 2 + 0.02f));
            return new Stage(Steps(("Pin2", 0.3f)), 4.5f);
        }, Plain: false);
}
