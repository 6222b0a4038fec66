namespace Pinworks.LevelTool.Generation;

/// <summary>Which level is which: the hand-made teaching levels first, then the generated ones.</summary>
public static class LevelPlan
{
    public static LevelSpec? Make(int n) => n switch
    {
        1 => Archetypes.DoorPin(1, -3.5f, 3.5f),
        2 => Archetypes.DoorPin(2, 3.5f, -3.5f, pinUp: false),
        3 => Archetypes.DoorPin(3, -4f, 3.5f, Goal.Skin, skin: 1),
        4 => Archetypes.TwoGates(4, Goal.Door, false),
        5 => Archetypes.WhichPin(5, Hazard.LavaWater, Goal.Door, false, true),
        6 => Archetypes.LedgeOverPool(6, Hazard.LavaWater, false),
        7 => Archetypes.PitInPath(7, Hazard.LavaWater, false),
        8 => Archetypes.DoorPin(8, 4f, -3.5f, Goal.Skin, skin: 2),
        9 => Archetypes.DoorPin(9, -4f, 3.5f, Goal.Girl),
        _ => null,
    };
}
