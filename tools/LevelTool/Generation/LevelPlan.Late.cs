using Pinworks.LevelTool.Generation.Pieces.Late;

namespace Pinworks.LevelTool.Generation;

public static partial class LevelPlan
{
    /// <summary>Levels 211–400 that introduce and combine a piece of the game (traps, enemies);
    /// null leaves the level to the archetype draw.</summary>
    static LevelRecipe? LatePieces(int n, int attempt)
    {
        if (n is < LateFirst or > LateLast || n % 7 == 0 || Kept.Contains(n)) return null;
        var plan = LateOrder().GetValueOrDefault(n);
        // A plan that comes out the same as an earlier level is drawn again mirrored, then left to the archetypes.
        int again = attempt - Redraws.GetValueOrDefault(n);
        if (plan == null || again > 1) return null;
        if (again == 1) plan = plan with { Mirror = !plan.Mirror };
        return LateLevels.Make(n, plan, IsSkinLevel(n) ? Goal.Skin : n % 5 == 0 ? Goal.Girl : Goal.Door, SkinFor(n));
    }

    const int LateFirst = 211, LateLast = 400;

    /// <summary>Late levels whose planned mix did not play (verify lost it or found it stuck): they
    /// stay archetype draws, and the plan of every other level stays where it is.</summary>
    static readonly HashSet<int> LateUnplayable = new() { 335, 345, 395, 400 };

    /// <summary>The traps and enemies in the order the player meets them.</summary>
    static readonly Piece[] LateIntroductions =
    {
        LateTraps.Saw, LateEnemies.ZombieBomb, LateTraps.Spike, LateTraps.Gear, LateEnemies.Ghosts, LateTraps.Rotater,
        LateTraps.Tire, LateEnemies.SpiderBomb, LateTraps.BladeSwing, LateTraps.BladeDrop, LateEnemies.ArrowShot,
        LateTraps.IronBall, LateTraps.WoodenBox, LateEnemies.Shield, LateTraps.RollerMill, LateEnemies.Dart,
        LateTraps.Block, LateTraps.Chomper, LateEnemies.Cannon, LateTraps.Clamp, LateEnemies.Bars, LateTraps.Cage,
        LateEnemies.PopBombWolf, LateTraps.GlassPane, LateEnemies.SniperRocket, LateTraps.BallOnBeast,
        LateEnemies.GhostSniper, LateEnemies.ZombieToDoor, LateEnemies.SpiderZombie, LateEnemies.Plunger, LateEnemies.Laser,
    };

    static Dictionary<int, LatePlan?>? _lateOrder;

    /// <summary>Which late level gets which plan. Each piece comes first alone (its teaching level),
    /// then in two easy mixes with what came before: a hopper of harm over the hero to leave shut,
    /// a trap met before hung in the path to lift away first (a piece that needs the corner over
    /// the hero gets two hung traps instead); three pieces on it comes back with both; an archetype
    /// level follows every other piece. After the last piece the hardest mixes to the end of the
    /// range: a hung trap, the piece and a hopper of harm, mirrored in turn.</summary>
    static Dictionary<int, LatePlan?> LateOrder()
    {
        if (_lateOrder != null) return _lateOrder;
        var sequence = new List<LatePlan?>();
        var lifts = new List<Piece>();
        Hazard HazardFor(int i) => i % 4 == 3 ? Hazard.Spark : Pairs[i % Pairs.Length];
        Piece? HungBefore(Piece piece, int back) => lifts.Where(l => l != piece).Reverse().Skip(back).FirstOrDefault();
        LatePlan? Later(Piece piece, int i)
        {
            if (piece.LeftTop) return new LatePlan(piece, Mix.Lift, HazardFor(i + 1), HungBefore(piece, 2) ?? HungBefore(piece, 0), Mirror: i % 2 == 0);
            if (!piece.Plain) return new LatePlan(piece, Mix.Decoy, HazardFor(i + 2), Mirror: i % 2 == 0);
            var hung = HungBefore(piece, 1) ?? HungBefore(piece, 0);
            return hung == null ? null : new LatePlan(piece, Mix.LiftAndDecoy, HazardFor(i + 1), hung, Mirror: i % 2 == 0);
        }
        for (int i = 0; i < LateIntroductions.Length; i++)
        {
            var piece = LateIntroductions[i];
            sequence.Add(new LatePlan(piece, Mix.Alone, HazardFor(i)));
            if (piece.LeftTop)
            {
                sequence.Add(new LatePlan(piece, Mix.Lift, HazardFor(i), HungBefore(piece, 0), Mirror: true));
                sequence.Add(new LatePlan(piece, Mix.Lift, HazardFor(i + 1), HungBefore(piece, 1) ?? HungBefore(piece, 0)));
            }
            else
            {
                sequence.Add(new LatePlan(piece, Mix.Decoy, HazardFor(i)));
                var hung = piece.Plain ? HungBefore(piece, 0) : null;
                sequence.Add(hung != null
                    ? new LatePlan(piece, Mix.Lift, HazardFor(i), hung, Mirror: i % 2 == 1)
                    : new LatePlan(piece, Mix.Decoy, HazardFor(i + 1), Mirror: true));
            }
            if (LateTraps.CanHang(piece)) lifts.Add(piece);
            if (i >= 3) sequence.Add(Later(LateIntroductions[i - 3], i - 3));
            if (i % 2 == 1) sequence.Add(null);
        }
        for (int i = LateIntroductions.Length - 3; i < LateIntroductions.Length; i++) sequence.Add(Later(LateIntroductions[i], i));
        // The hardest mixes to the end of the range, in turn: a trap behind a hung trap under a
        // hopper, an enemy under a hopper, mirrored, a weapon behind a hung trap under a hopper, a
        // trap over the hero behind a hung trap, and an archetype level.
        var rng = new Random(4111);
        var traps = LateIntroductions.Where(p => !p.LeftTop && p.Plain && LateTraps.All.Contains(p)).ToArray();
        var weapons = LateIntroductions.Where(p => !p.LeftTop && p.Plain && !LateTraps.All.Contains(p)).ToArray();
        var enemies = LateIntroductions.Where(p => !p.Plain && !LateTraps.All.Contains(p)).ToArray();
        var overHero = LateIntroductions.Where(p => p.LeftTop).ToArray();
        // Each kind in a shuffled turn, so no piece comes back before the others of its kind.
        var turns = new Dictionary<Piece[], int>();
        Piece Draw(Piece[] from)
        {
            if (!turns.TryGetValue(from, out var t)) rng.Shuffle(from);
            turns[from] = t + 1;
            return from[t % from.Length];
        }
        Piece HungFor(Piece piece) { var h = lifts.Where(l => l != piece).ToArray(); return h[rng.Next(h.Length)]; }
        int slots = Enumerable.Range(LateFirst, LateLast - LateFirst + 1).Count(n => n % 7 != 0 && !Kept.Contains(n));
        for (int k = 0; sequence.Count < slots + 2; k++)
        {
            var hazard = HazardFor(rng.Next(4));
            bool mirror = k % 2 == 0;
            switch (k % 5)
            {
                case 0: { var p = Draw(traps); sequence.Add(new LatePlan(p, Mix.LiftAndDecoy, hazard, HungFor(p), mirror)); break; }
                case 1: sequence.Add(new LatePlan(Draw(enemies), Mix.Decoy, hazard, Mirror: true)); break;
                case 2: { var p = Draw(weapons); sequence.Add(new LatePlan(p, Mix.LiftAndDecoy, hazard, HungFor(p), mirror)); break; }
                case 3: { var p = Draw(overHero); sequence.Add(new LatePlan(p, Mix.Lift, hazard, HungFor(p), mirror)); break; }
                default: sequence.Add(null); break;
            }
        }
        // In order, except that a piece that only plays towards the door waits for the next door level.
        var order = new Dictionary<int, LatePlan?>();
        var waiting = new List<LatePlan>();
        int s = 0;
        for (int n = LateFirst; n <= LateLast && (s < sequence.Count || waiting.Count > 0); n++)
        {
            if (n % 7 == 0 || Kept.Contains(n)) continue;
            bool door = !IsSkinLevel(n) && n % 5 != 0;
            if (door && waiting.Count > 0) { order[n] = waiting[0]; waiting.RemoveAt(0); continue; }
            while (s < sequence.Count && sequence[s] is { Piece.DoorOnly: true } p && !door) { waiting.Add(p); s++; }
            if (s < sequence.Count) order[n] = sequence[s++];
        }
        foreach (var n in LateUnplayable) order[n] = null;
        return _lateOrder = order;
    }
}
