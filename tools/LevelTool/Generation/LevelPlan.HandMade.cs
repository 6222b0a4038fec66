namespace Pinworks.LevelTool.Generation;

public static partial class LevelPlan
{
    /// <summary>The beast's lesson takes three pulls in order, harder than a first block of levels
    /// should be: it opens the levels after them.</summary>
    const int BeastLesson = 32;

    /// <summary>Levels 1–30, one idea at a time; every fifth level (its title reads "GIRL RESCUE")
    /// ends at the girl, every level 3 mod 5 at a caged skin.</summary>
    static LevelRecipe HandMade(int n)
    {
        int skin = SkinFor(n);
        var water = Hazard.LavaWater;
        return n switch
        {
            1 => Archetypes.DoorPin(1, -3.5f, 3.5f),                                   // one pin, pull it
            2 => Archetypes.DoorPin(2, -3.5f, 3.5f, pinUp: false, mirror: true),       // pins pull the other way too
            3 => Archetypes.DoorPin(3, -4f, 3.5f, Goal.Skin, skin: skin),              // a cage to open
            4 => Archetypes.TwoGates(4, Goal.Door, false),                             // two pins
            5 => Archetypes.WhichPin(5, water, Goal.Girl, false, true),               // lava: not every pin helps
            6 => Archetypes.PitInPath(6, water, false),                                // water turns lava to stone
            7 => Archetypes.WhichPin(7, water, Goal.Door, true, false),
            8 => Archetypes.Stacked(8, water, Goal.Skin, false, skin),                 // order: water before lava
            9 => Archetypes.DoorPin(9, -4f, 3.5f, Goal.Girl),                          // the girl
            10 => Archetypes.LedgeOverPool(10, water, false, goal: Goal.Girl),                          // a ledge over lava
            // 11 and 12 keep the pin names and pulls the controls' tests look for.
            11 => Archetypes.LedgeOverPool(11, water, true, poolCols: 9).WithPins(("Pin1", "PinR", 8), ("Pin2", "PinL", 8)),
            12 => Archetypes.TwoGates(12, Goal.Girl, false).WithPins(("Pin1", "PinUp", 10), ("Pin2", "PinDown", 10)),
            13 => Archetypes.WhichPin(13, Hazard.FireIce, Goal.Skin, false, true, skin),  // fire
            14 => Archetypes.OverTheGoal(14, water, Goal.Girl, false),                 // keep the lava off her
            15 => Archetypes.PitInPath(15, Hazard.FireIce, false, goal: Goal.Girl),                    // ice puts fire out
            16 => Archetypes.Stacked(16, Hazard.FireIce, Goal.Door, true),
            17 => Archetypes.OverTheGoal(17, water, Goal.Door, true),                  // lava burns the door
            18 => Archetypes.PitInPath(18, water, true, pitCols: 6, goal: Goal.Skin, skin: skin),   // a cage past the lava
            19 => Archetypes.LedgeOverPool(19, Hazard.FireIce, false),
            20 => Archetypes.PitInPath(20, water, false, decoy: true, goal: Goal.Girl),                 // three pins
            21 => Archetypes.FlameShield(21, Goal.Door, false),                         // a flame thrower
            22 => Archetypes.WhichPin(22, Hazard.LavaCold, Goal.Door, true, true),    // cold liquid
            23 => Archetypes.Stacked(23, Hazard.LavaCold, Goal.Skin, true, skin),
            24 => Archetypes.PitInPath(24, Hazard.LavaCold, true),
            25 => Archetypes.OverTheGoal(25, Hazard.FireIce, Goal.Girl, true),
            26 => Archetypes.FlameShield(26, Goal.Door, true),                          // the flame thrower again, the other way round
            27 => Archetypes.WhichPin(27, Hazard.Spark, Goal.Door, true, true),        // sparks
            28 => Archetypes.PitInPath(28, Hazard.FireIce, true, decoy: true, goal: Goal.Skin, skin: skin),
            29 => Archetypes.RingOverPool(29, false),                                  // a swim ring
            BeastLesson => Archetypes.BeastInPath(BeastLesson, false),                  // a beast: fire for it, ice for the fire
            _ => Archetypes.LedgeOverPool(30, Hazard.FireIce, false, poolCols: 9, cureCols: 5, goal: Goal.Girl),
        };
    }
}
