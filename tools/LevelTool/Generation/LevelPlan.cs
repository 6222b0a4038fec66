namespace Pinworks.LevelTool.Generation;

/// <summary>Which level is which. Levels 1–30 are laid out by hand and teach one idea at a time;
/// 31–400 are drawn from the archetypes with parameters chosen per level (a seeded choice, so the
/// same plan always gives the same files), harder on the whole as the numbers rise with a breather
/// every few levels; 401–410 are the swap templates that stand in for early levels in the remote
/// experiment (levels 5, 10 … 50, or 6–10 and 16–20).</summary>
public static partial class LevelPlan
{
    static readonly Hazard[] Pairs = { Hazard.LavaWater, Hazard.FireIce, Hazard.LavaCold };
    static readonly Hazard[] GoalBurners = { Hazard.LavaWater, Hazard.FireIce };

    /// <summary>The skin caged on a skin level (level mod 5 = 3): skins 1 … 8 in turn.</summary>
    public static int SkinFor(int level) => (level / 5) % Prefabs.SkinLooks.Length + 1;

    public static bool IsSkinLevel(int level) => level % 5 == 3;

    /// <summary>Every fifth level is a rescue (its title reads "GIRL RESCUE"): it ends at the girl.</summary>
    public static bool IsRescueLevel(int level) => level % 5 == 0;

    static LevelRecipe[]? _all;

    /// <summary>Levels laid out by the engineers of the controls (11–13), of the actors (41–46) and
    /// of the goals (391, 392, 394: gems, bottle, box; the box stands on 394 so that the skin step
    /// 393 holds a cage); the game's own tests play them with their own wrong orders, so the
    /// generator leaves their files alone.</summary>
    public static readonly IReadOnlySet<int> Kept = new HashSet<int> { 11, 12, 13, 41, 42, 43, 44, 45, 46, 391, 392, 394 };

    /// <summary>Generated levels whose first draw did not play well (verify found them stuck), drawn
    /// again from a later seed: level → first attempt.</summary>
    static readonly Dictionary<int, int> Redraws = new() { [298] = 1, [152] = 1, [208] = 1, [270] = 1, [314] = 1 };

    public static LevelRecipe? Make(int n) => n is < 1 or > ContentFolder.LevelCount ? null : All()[n - 1];

    /// <summary>Every level of the plan, made in order: a generated level that comes out the same as
    /// an earlier one is drawn again with another seed, so no two levels are alike.</summary>
    public static LevelRecipe[] All()
    {
        if (_all != null) return _all;
        var all = new LevelRecipe[ContentFolder.LevelCount];
        var seen = new HashSet<string>();
        // The fixed levels first, so the generated ones steer clear of all of them.
        for (int n = 1; n <= all.Length; n++)
        {
            if (n is > 30 and <= 400 && n != BeastLesson) continue;
            all[n - 1] = n <= 30 || n == BeastLesson ? HandMade(n) : SwapTemplate(n);
            seen.Add(Signature(all[n - 1]));
        }
        for (int n = 31; n <= 400; n++)
        {
            if (n == BeastLesson) continue;
            LevelRecipe level;
            int attempt = Redraws.GetValueOrDefault(n);
            do level = Generated(n, attempt++);
            while (!seen.Add(Signature(level)) && attempt < 50);
            all[n - 1] = level;
        }
        return _all = all;
    }

    /// <summary>What the player meets, without the level's name.</summary>
    static string Signature(LevelRecipe level)
    {
        var copy = level.Root.DeepClone().AsObject();
        copy.Remove("name");
        // The palette of the level's block and its frame are the look, not the level: two levels
        // that differ only there play (and read) the same.
        return Colour().Replace(Frame().Replace(copy.ToJsonString(), "frame"), "#");
    }

    [System.Text.RegularExpressions.GeneratedRegex("\"#[0-9a-fA-F]{6,8}\"")]
    private static partial System.Text.RegularExpressions.Regex Colour();

    [System.Text.RegularExpressions.GeneratedRegex("frame\\d+")]
    private static partial System.Text.RegularExpressions.Regex Frame();

    /// <summary>Levels 31–400: a breather every seventh level, otherwise an archetype whose share
    /// grows with the level number (three-pin traps become common past 150).</summary>
    static LevelRecipe Generated(int n, int attempt)
    {
        var placed = EarlyPieces(n, attempt) ?? LatePieces(n, attempt) ?? ExtraPieces(n, attempt);
        if (placed != null) return placed;
        var rng = new Random(n * 7919 + attempt * 104729);
        bool mirror = rng.Next(2) == 1;
        var pair = Pairs[rng.Next(Pairs.Length)];
        bool skinLevel = IsSkinLevel(n);
        bool rescue = IsRescueLevel(n);
        int skin = SkinFor(n);
        float hard = Math.Clamp((n - 30) / 300f, 0f, 1f);
        var v = Variation.Roll(rng);
        if (n % 7 == 0)
            return rng.Next(5) < 2
                ? Archetypes.TwoGates(n, skinLevel ? Goal.Skin : rescue || rng.Next(3) == 0 ? Goal.Girl : Goal.Door, mirror, skin, v)
                : Archetypes.DoorPin(n, mirror ? 3.6f : -3.8f, mirror ? -3.4f : 3.6f, skinLevel ? Goal.Skin : Goal.Girl, rng.Next(2) == 0, skin: skin);
        // Weights: which-pin, over-the-goal, stacked, ledge, fluid-in-path, fluid-in-path with a trap, flame shield, beast, ring.
        // (The beast would reach the girl first on a rescue level.)
        var weights = new[] { 3 - 2 * hard, skinLevel ? 0 : 2f, 2f, 2.5f, 2.5f, 0.5f + 3 * hard, 1.2f, rescue ? 0 : 0.5f + 2 * hard, skinLevel ? 0 : 1f };
        int pick = Pick(rng, weights);
        var goal = skinLevel ? Goal.Skin : rescue ? Goal.Girl : Goal.Door;
        return pick switch
        {
            0 => Archetypes.WhichPin(n, rng.Next(4) == 0 ? Hazard.Spark : pair, skinLevel ? Goal.Skin : rescue || rng.Next(3) == 0 ? Goal.Girl : Goal.Door, mirror, rng.Next(2) == 0, skin, v),
            1 => Archetypes.OverTheGoal(n, GoalBurners[rng.Next(GoalBurners.Length)], rescue || rng.Next(2) == 0 ? Goal.Girl : Goal.Door, mirror, cols: 4 + rng.Next(3), v: v),
            2 => Archetypes.Stacked(n, pair, skinLevel ? Goal.Skin : rescue || rng.Next(3) == 0 ? Goal.Girl : Goal.Door, mirror, skin, v),
            3 => Archetypes.LedgeOverPool(n, pair, mirror, poolCols: 9 + rng.Next(2), cureCols: 4 + rng.Next(2), goal: goal, skin: skin),
            4 => Archetypes.PitInPath(n, pair, mirror, pitCols: 4 + rng.Next(3), cureCols: 4 + rng.Next(2), goal: goal, skin: skin),
            5 => Archetypes.PitInPath(n, pair, mirror, pitCols: 4 + rng.Next(3), cureCols: 4 + rng.Next(2), decoy: true, goal: goal, skin: skin),
            7 => Archetypes.BeastInPath(n, mirror, goal, skin, v),
            8 => Archetypes.RingOverPool(n, mirror, rescue || rng.Next(3) == 0 ? Goal.Girl : Goal.Door, skin, v),
            _ => Archetypes.FlameShield(n, skinLevel ? Goal.Skin : rescue || rng.Next(3) == 0 ? Goal.Girl : Goal.Door, mirror, skin, v),
        };
    }

    static int Pick(Random rng, float[] weights)
    {
        var r = rng.NextDouble() * weights.Sum();
        for (int i = 0; i < weights.Length; i++)
        {
            r -= weights[i];
            if (r < 0) return i;
        }
        return weights.Length - 1;
    }

    /// <summary>Levels 401–410 stand in for early levels; each is as hard as the level it replaces,
    /// and the two that replace skin levels (403 for level 8, 408 for level 18 in the second mode)
    /// hold the same caged skin.</summary>
    static LevelRecipe SwapTemplate(int n) => n switch
    {
        401 => Archetypes.DoorPin(401, 3.6f, -3.6f, Goal.Girl, pinUp: false),
        402 => Archetypes.WhichPin(402, Hazard.LavaWater, Goal.Door, true, true),
        403 => Archetypes.Stacked(403, Hazard.LavaWater, Goal.Skin, true, SkinFor(8)),
        404 => Archetypes.PitInPath(404, Hazard.LavaWater, true),
        405 => Archetypes.LedgeOverPool(405, Hazard.LavaWater, true, poolCols: 9, goal: Goal.Girl),
        406 => Archetypes.OverTheGoal(406, Hazard.LavaWater, Goal.Door, false),
        407 => Archetypes.PitInPath(407, Hazard.FireIce, true, pitCols: 4),
        408 => Archetypes.Stacked(408, Hazard.FireIce, Goal.Skin, false, SkinFor(18)),
        409 => Archetypes.WhichPin(409, Hazard.LavaCold, Goal.Girl, false, true),
        _ => Archetypes.PitInPath(410, Hazard.LavaWater, false, decoy: true, pitCols: 6, goal: Goal.Girl),
    };
}
