using Pinworks.LevelTool.Generation.Pieces.Extra;

namespace Pinworks.LevelTool.Generation;

public static partial class LevelPlan
{
    /// <summary>Levels of 31–400 the early and late pieces leave to the draw.</summary>
    static bool LeftToTheDraw(int n) => n is >= 31 and <= 400 && !Kept.Contains(n) && EarlyPieces(n, 0) == null && LatePieces(n, 0) == null;

    /// <summary>One meeting with a piece: the earliest level it may land on, whether it can keep a
    /// skin level's cage, the level it makes at a number and whether it has someone to rescue (a
    /// rescue level's title promises one) or is for skin levels only.</summary>
    sealed record Meeting(int Earliest, bool KeepsSkin, Func<int, LevelRecipe> Make, bool Rescues = true, bool OnlySkin = false);

    /// <summary>The caged cat, the automatic door and the bonus coin, the alarm, the fire bat: each
    /// alone first (a teaching level), then with the fluids, spread over the level order.</summary>
    static readonly Meeting[] ExtraMeetings =
    {
        new(44, false, n => ExtraRecipes.CatCageTeach(n, mirror: n % 2 == 1)),
        new(52, true, n => ExtraRecipes.AutoDoorTeach(n, mirror: n % 2 == 0)),
        new(64, false, n => ExtraRecipes.WithCat(Archetypes.WhichPin(n, Hazard.LavaWater, Goal.Door, n % 2 == 1, gateFirstInOrder: true), n % 2 == 1, "cat-cage+which-pin/lava-water")),
        new(76, true, n => ExtraRecipes.BatShield(n, mirror: n % 2 == 1, coin: false)),
        new(90, true, n => ExtraRecipes.AutoDoorPit(n, Hazard.FireIce, mirror: n % 2 == 0, pitCols: 4)),
        new(110, true, n => ExtraRecipes.AlarmWhichPin(n, Hazard.LavaWater, mirror: n % 2 == 1)),
        new(123, true, n => ExtraRecipes.AlarmWhichPin(n, Hazard.LavaCold, mirror: n % 2 == 0), OnlySkin: true),
        new(135, false, n => ExtraRecipes.WithCat(Archetypes.PitInPath(n, Hazard.LavaCold, n % 2 == 0, pitCols: 5), n % 2 == 0, "cat-cage+fluid-in-path/lava-cold")),
        new(170, true, n => ExtraRecipes.BatShield(n, mirror: n % 2 == 0, coin: true)),
        new(220, true, n => ExtraRecipes.AutoDoorPit(n, Hazard.LavaCold, mirror: n % 2 == 1, pitCols: 5)),
        new(260, true, n => ExtraRecipes.AlarmWhichPin(n, Hazard.Spark, mirror: n % 2 == 0)),
        new(300, false, n => ExtraRecipes.WithCat(Archetypes.Stacked(n, Hazard.FireIce, Goal.Door, n % 2 == 1), n % 2 == 1, "cat-cage+stacked/fire-ice")),
        new(150, true, n => ExtraRecipes.WalkerTeach(n, mirror: n % 2 == 0)),
        new(162, true, n => ExtraRecipes.WalkerLedge(n, Hazard.FireIce, mirror: n % 2 == 1)),
        new(186, false, n => ExtraRecipes.CatHero(Archetypes.DoorPin(n, n % 2 == 0 ? 3.8f : -3.8f, n % 2 == 0 ? -3.6f : 3.6f, Goal.Door), n % 2 == 0, "cat-hero"), Rescues: false),
        new(196, false, n => ExtraRecipes.CatHero(Archetypes.OverTheGoal(n, Hazard.LavaWater, Goal.Door, n % 2 == 1, cols: 5), n % 2 == 1, "cat-hero+over-the-goal/lava-water"), Rescues: false),
        new(232, false, n => ExtraRecipes.Bottle(n, mirror: n % 2 == 0, lava: false), Rescues: false),
        new(246, false, n => ExtraRecipes.Bottle(n, mirror: n % 2 == 1, lava: true), Rescues: false),
        new(280, false, n => ExtraRecipes.BladeOverGirl(n, mirror: n % 2 == 0)),
        new(340, true, n => ExtraRecipes.BatShield(n, mirror: n % 2 == 1, coin: true)),
    };

    static Dictionary<int, Meeting>? _extraPlaced;

    /// <summary>Where each meeting lands: the first level at or after its earliest number that the
    /// others leave to the draw, is no breather and whose goal the piece keeps.</summary>
    static Dictionary<int, Meeting> ExtraPlaced()
    {
        if (_extraPlaced != null) return _extraPlaced;
        var placed = new Dictionary<int, Meeting>();
        foreach (var m in ExtraMeetings)
            for (int n = m.Earliest; n <= 400; n++)
                if (!placed.ContainsKey(n) && n % 7 != 0 && (m.KeepsSkin || !IsSkinLevel(n)) && (!m.OnlySkin || IsSkinLevel(n)) && (m.Rescues || !IsRescueLevel(n)) && LeftToTheDraw(n))
                {
                    placed[n] = m;
                    break;
                }
        return _extraPlaced = placed;
    }

    /// <summary>The levels the extra pieces take, in order.</summary>
    public static IEnumerable<int> ExtraLevels() => ExtraPlaced().Keys.Order();

    /// <summary>The rescue characters, goals and collectibles, triggers and doors, on levels the
    /// early and late pieces leave free; null leaves the level to the archetype draw.</summary>
    static LevelRecipe? ExtraPieces(int n, int attempt) => ExtraPlaced().TryGetValue(n, out var m) ? m.Make(n) : null;
}
