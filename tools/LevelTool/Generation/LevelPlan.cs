namespace Pinworks.LevelTool.Generation;

/// <summary>Which level is which: the hand-made teaching levels first, then the generated ones.</summary>
public static class LevelPlan
{
    public static LevelSpec? Make(int n) => n switch
    {
        1 => Archetypes.DoorPin(1, -3.5f, 3.5f),
        _ => null,
    };
}
