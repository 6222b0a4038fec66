namespace Pinworks.LevelTool.Generation;

public static partial class LevelPlan
{
    /// <summary>Levels 211–400 that introduce and combine a piece of the game (traps, enemies);
    /// null leaves the level to the archetype draw.</summary>
    static LevelRecipe? LatePieces(int n, int attempt) => null;
}
