using Pinworks.LevelTool.Generation.Pieces.Extra;

namespace Pinworks.LevelTool.Generation;

public static partial class LevelPlan
{
    /// <summary>Levels of 31–400 the early and late pieces leave to the draw.</summary>
    static bool LeftToTheDraw(int n) => n is >= 31 and <= 400 && !Kept.Contains(n) && n != BeastLesson && EarlyPieces(n, 0) == null && LatePieces(n, 0) == null;

    /// <summary>One meeting with a piece: which piece, the earliest level it may land on, whether it
    /// can keep a skin level's cage, the level it makes at a number, whether it has someone to
    /// rescue (a rescue level's title promises one) and whether it is for skin levels only.</summary>
    sealed record Meeting(string Piece, int Earliest, bool KeepsSkin, Func<int, LevelRecipe> Make, bool Rescues = true, bool OnlySkin = false);

    /// <summary>The caged cat, the automatic door with the bonus coin, the alarm, the fire bat, the
    /// walker's start pad, the cat hero, the bottle and the blade: each alone first (a teaching
    /// level), then with the fluids, spread over the level order.</summary>
    static readonly Meeting[] ExtraMeetings =
    {
        new("cat-cage", 44, false, n => ExtraRecipes.CatCageTeach(n, mirror: n % 2 == 1)),
        new("auto-door", 52, true, n => ExtraRecipes.AutoDoorTeach(n, mirror: n % 2 == 0)),
        new("cat-cage", 64, false, n => ExtraRecipes.WithCat(Archetypes.WhichPin(n, Hazard.LavaWater, Goal.Door, n % 2 == 1, gateFirstInOrder: true), n % 2 == 1, "cat-cage+which-pin/lava-water")),
        new("fire-bat", 76, true, n => ExtraRecipes.BatShield(n, mirror: n % 2 == 1, coin: false)),
        new("auto-door", 90, true, n => ExtraRecipes.AutoDoorPit(n, Hazard.FireIce, mirror: n % 2 == 0, pitCols: 4)),
        new("alarm", 110, true, n => ExtraRecipes.AlarmWhichPin(n, Hazard.LavaWater, mirror: n % 2 == 1)),
        new("alarm", 123, true, n => ExtraRecipes.AlarmWhichPin(n, Hazard.LavaCold, mirror: n % 2 == 0), OnlySkin: true),
        new("cat-cage", 135, false, n => ExtraRecipes.WithCat(Archetypes.PitInPath(n, Hazard.LavaCold, n % 2 == 0, pitCols: 5), n % 2 == 0, "cat-cage+fluid-in-path/lava-cold")),
        new("walker", 150, true, n => ExtraRecipes.WalkerTeach(n, mirror: n % 2 == 0)),
        new("walker", 162, true, n => ExtraRecipes.WalkerLedge(n, Hazard.FireIce, mirror: n % 2 == 1)),
        new("fire-bat", 170, true, n => ExtraRecipes.BatShield(n, mirror: n % 2 == 0, coin: true)),
        new("cat-hero", 186, false, n => ExtraRecipes.CatHero(Archetypes.DoorPin(n, n % 2 == 0 ? 3.8f : -3.8f, n % 2 == 0 ? -3.6f : 3.6f, Goal.Door), n % 2 == 0, "cat-hero"), Rescues: false),
        new("cat-hero", 196, false, n => ExtraRecipes.CatHero(Archetypes.OverTheGoal(n, Hazard.LavaWater, Goal.Door, n % 2 == 1, cols: 5), n % 2 == 1, "cat-hero+over-the-goal/lava-water"), Rescues: false),
        new("auto-door", 220, true, n => ExtraRecipes.AutoDoorPit(n, Hazard.LavaCold, mirror: n % 2 == 1, pitCols: 5)),
        new("bottle", 232, false, n => ExtraRecipes.Bottle(n, mirror: n % 2 == 0, lava: false), Rescues: false),
        new("bottle", 246, false, n => ExtraRecipes.Bottle(n, mirror: n % 2 == 1, lava: true), Rescues: false),
        new("alarm", 260, true, n => ExtraRecipes.AlarmWhichPin(n, Hazard.Spark, mirror: n % 2 == 0)),
        new("blade", 280, false, n => ExtraRecipes.BladeOverGirl(n, mirror: n % 2 == 0)),
        new("stove-chute", 290, false, n => ExtraRecipes.StoveChute(n, mirror: n % 2 == 1)),
        new("cat-cage", 300, false, n => ExtraRecipes.WithCat(Archetypes.Stacked(n, Hazard.FireIce, Goal.Door, n % 2 == 1), n % 2 == 1, "cat-cage+stacked/fire-ice")),
        new("fire-bat", 340, true, n => ExtraRecipes.BatShield(n, mirror: n % 2 == 1, coin: true)),
    };

    static Dictionary<int, Meeting>? _extraPlaced;

    /// <summary>Where each meeting lands: the first level at or after its earliest number (and past
    /// the piece's earlier meetings, so its teaching level comes first) that the others leave to the
    /// draw, is no breather and whose goal the piece keeps.</summary>
    static Dictionary<int, Meeting> ExtraPlaced()
    {
        if (_extraPlaced != null) return _extraPlaced;
        var placed = new Dictionary<int, Meeting>();
        var last = new Dictionary<string, int>();
        foreach (var m in ExtraMeetings)
            for (int n = Math.Max(m.Earliest, last.GetValueOrDefault(m.Piece) + 1); n <= 400; n++)
                if (!placed.ContainsKey(n) && n % 7 != 0 && (m.KeepsSkin || !IsSkinLevel(n)) && (!m.OnlySkin || IsSkinLevel(n)) && (m.Rescues || !IsRescueLevel(n)) && LeftToTheDraw(n))
                {
                    placed[n] = m;
                    last[m.Piece] = n;
                    break;
                }
        return _extraPlaced = placed;
    }

    /// <summary>The rescue characters, goals and collectibles, triggers and doors, on levels the
    /// early and late pieces leave free; null leaves the level to the archetype draw.</summary>
    static LevelRecipe? ExtraPieces(int n, int attempt) => ExtraPlaced().TryGetValue(n, out var m) ? m.Make(n) : null;
}
