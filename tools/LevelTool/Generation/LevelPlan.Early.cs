namespace Pinworks.LevelTool.Generation;

public static partial class LevelPlan
{
    /// <summary>Levels 31–210 that introduce and combine a piece of the game (kitchen pieces,
    /// mechanisms, level tools); null leaves the level to the archetype draw.</summary>
    static LevelRecipe? EarlyPieces(int n, int attempt) => null;
}
