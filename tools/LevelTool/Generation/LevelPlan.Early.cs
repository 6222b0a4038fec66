using Pinworks.LevelTool.Generation.Mechanisms;
using Pinworks.LevelTool.Generation.Pieces.Early;

namespace Pinworks.LevelTool.Generation;

public static partial class LevelPlan
{
    /// <summary>Levels 31–210 that introduce and combine a piece of the game (kitchen pieces,
    /// mechanisms, level tools); null leaves the level to the archetype draw.</summary>
    /// A placed level that comes out the same as an earlier one (attempt 1 on) is left to the draw.
    static LevelRecipe? EarlyPieces(int n, int attempt) =>
        attempt == 0 && EarlyPlacement().TryGetValue(n, out var place) ? place.Make(n) : null;

    /// <summary>One piece of the game as the early levels bring it in: its name and its level for
    /// the n-th time it is met (0 the teaching level, then easy combinations with the hazards and
    /// pieces met before). <paramref name="Goals"/> false for pieces that are their own goal (the
    /// bottles), which cannot stand on a skin or rescue level; <paramref name="Girl"/> true for
    /// pieces whose goal is the girl, which cannot stand on a skin level; <paramref name="Rescue"/> false
    /// for pieces that would hurt a girl standing at the goal (or cannot stand her there);
    /// <paramref name="Fits"/> (level, meeting) narrows a piece's levels further.</summary>
    sealed record EarlyPiece(string Name, Func<int, int, LevelRecipe> Level, bool Goals = true, bool Girl = false, bool Rescue = true, int Meetings = 3, Func<int, int, bool>? Fits = null);

    /// <summary>The goal a level of the order keeps: a caged skin on skin levels, the girl on rescue
    /// levels, the door otherwise.</summary>
    static Goal GoalFor(int n) => IsSkinLevel(n) ? Goal.Skin : n % 5 == 0 ? Goal.Girl : Goal.Door;

    static Hazard PairAt(int v, Hazard first) => new[] { first }.Concat(Pairs.Where(p => p != first)).ElementAt(v % Pairs.Length);

    /// <summary>The pieces in the order a player meets them, one every six levels from 31.</summary>
    static readonly EarlyPiece[] EarlyOrder =
    {
        new("saw on ledge", (n, v) => v < 3
            ? Archetypes.SawOnLedge(n, v == 1, GoalFor(n), SkinFor(n))
            : MixedLevels.SawOverPit(n, v == 3 ? Hazard.LavaWater : Hazard.FireIce, v == 4, GoalFor(n), SkinFor(n)), Meetings: 5),
        new("crusher", (n, v) => Archetypes.CrusherInPath(n, v == 1, GoalFor(n), SkinFor(n))),
        new("tube", (n, v) => MechanismLevels.Tube(n, v == 1 ? Hazard.LavaCold : Hazard.FireIce, GoalFor(n), SkinFor(n)), Rescue: false, Meetings: 2),
        new("cannon", (n, v) => Archetypes.CannonOverBeast(n, v == 1, GoalFor(n), SkinFor(n))),
        new("poison", (n, v) => KitchenLevels.Poison(n, v == 1, GoalFor(n), SkinFor(n), trap: v == 2 ? Hazard.LavaCold : null, saw: v == 3, pit: v == 4 ? Hazard.LavaCold : null), Meetings: 5),
        new("conveyor", (n, v) => MechanismLevels.Conveyor(n, PairAt(v, Hazard.LavaWater), GoalFor(n), SkinFor(n))),
        new("teleport door", (n, v) => MechanismLevels.Portal(n, v == 1 ? Hazard.FireIce : Hazard.LavaCold, GoalFor(n), SkinFor(n)), Meetings: 2),
        new("stove", (n, v) => KitchenLevels.Stove(n, v == 1, pit: v is 3 or 4 ? Hazard.LavaCold : null, trap: v is 2 or 3 ? Hazard.FireIce : null, saw: v == 4), Girl: true, Meetings: 5),
        new("freeze trap", (n, v) => KitchenLevels.Freeze(n, PairAt(v, Hazard.LavaWater), v == 1, GoalFor(n), SkinFor(n))),
        new("sensor cannon", (n, v) => Archetypes.SensorCannon(n, lookBehind: false, v == 1, GoalFor(n), SkinFor(n))),
        new("snap", (n, v) => MechanismLevels.Snap(n, PairAt(v, Hazard.LavaWater), GoalFor(n), SkinFor(n))),
        new("bounce pad", (n, v) => MechanismLevels.BouncePad(n, v == 1 ? Hazard.LavaCold : Hazard.FireIce, GoalFor(n), SkinFor(n))),
        new("bottle gate", (n, v) => Archetypes.GateOverBottle(n, mirror: v == 1), Goals: false, Meetings: 2),
        new("landing", (n, v) => MechanismLevels.Landing(n, PairAt(v, Hazard.LavaWater), GoalFor(n), SkinFor(n))),
        // The spinner's room has the door only: its pushed cure sticks under a skin cage.
        new("spinner", (n, v) => Archetypes.SpinnerOverPit(n, v == 1), Goals: false),
        new("fan", (n, v) => MechanismLevels.Fan(n, PairAt(v, Hazard.LavaWater), GoalFor(n), SkinFor(n))),
        new("elevator", (n, v) => MechanismLevels.Elevator(n, v == 2 ? Hazard.Spark : PairAt(v, Hazard.LavaWater), GoalFor(n), SkinFor(n))),
        new("turret", (n, v) => Archetypes.TurretOverBeast(n, v == 1, GoalFor(n), SkinFor(n))),
        new("springboard", (n, v) => MechanismLevels.Springboard(n, v == 1 ? Hazard.FireIce : Hazard.LavaCold, GoalFor(n), SkinFor(n)), Meetings: 2),
        new("throw into bottle", (n, v) => Archetypes.ThrowIntoBottle(n, mirror: v == 1), Goals: false),
        new("car", (n, v) => MechanismLevels.Car(n, GoalFor(n), SkinFor(n))),
        new("balloon", (n, v) => MechanismLevels.Balloon(n, GoalFor(n), SkinFor(n))),
        new("sensor cannon behind", (n, v) => Archetypes.SensorCannon(n, lookBehind: true, v == 1, GoalFor(n), SkinFor(n))),
        new("water lift", (n, v) => MechanismLevels.WaterLift(n, v == 2 ? Hazard.Spark : PairAt(v, Hazard.LavaWater), GoalFor(n), SkinFor(n))),
        new("big bottle gate", (n, v) => Archetypes.GateOverBottle(n, cols: 5, rows: 2, times: 10, dividend: 0.5f, bottle: 5f, mirror: v == 1), Goals: false),
        // Nothing of the crush level varies but its goal: its second meeting waits for a girl or a cage.
        new("elevator crush", (n, v) => MechanismLevels.UnderTheElevator(n, GoalFor(n), SkinFor(n)), Meetings: 2, Fits: (n, v) => v == 0 || n % 5 is 0 or 3),
    };

    /// <summary>How far after its teaching level each later meeting of a piece comes (at the earliest):
    /// two easy combinations soon after, then (for the pieces that have them) harder mixes.</summary>
    static readonly int[] EarlyMeetings = { 0, 3, 12, 40, 80 };

    sealed record EarlyPlace(EarlyPiece Piece, int Meeting)
    {
        public LevelRecipe Make(int n) => Piece.Level(n, Meeting);
    }

    static Dictionary<int, EarlyPlace>? _early;

    /// <summary>Which level each meeting of each piece lands on: the first free level at or after its
    /// earliest that is not a breather (every seventh level), not kept by its owner, and whose goal
    /// the piece can keep.</summary>
    static Dictionary<int, EarlyPlace> EarlyPlacement()
    {
        if (_early != null) return _early;
        var placed = new Dictionary<int, EarlyPlace>();
        var wanted = EarlyOrder.SelectMany((p, i) => EarlyMeetings.Take(p.Meetings).Select((after, m) => (Earliest: 31 + 6 * i + after, Piece: p, Meeting: m)))
            .OrderBy(w => w.Earliest).ThenBy(w => w.Meeting);
        foreach (var (earliest, piece, meeting) in wanted)
        {
            for (int n = earliest; n <= 210; n++)
            {
                if (placed.ContainsKey(n) || Kept.Contains(n) || n == BeastLesson || n % 7 == 0) continue;
                if (!piece.Goals && (IsSkinLevel(n) || n % 5 == 0)) continue;
                if (piece.Girl && IsSkinLevel(n)) continue;
                if (!piece.Rescue && n % 5 == 0) continue;
                if (piece.Fits != null && !piece.Fits(n, meeting)) continue;
                placed[n] = new EarlyPlace(piece, meeting);
                break;
            }
        }
        return _early = placed;
    }

    /// <summary>Per piece of the early levels, the levels it stands on (teaching level first).</summary>
    public static IEnumerable<(string Piece, int[] Levels)> EarlyPieceLevels() =>
        EarlyOrder.Select(p => (p.Name, EarlyPlacement().Where(kv => kv.Value.Piece == p).Select(kv => kv.Key).Order().ToArray()));
}
