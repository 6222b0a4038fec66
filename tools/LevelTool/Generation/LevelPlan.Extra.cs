namespace Pinworks.LevelTool.Generation;

public static partial class LevelPlan
{
    /// <summary>Levels of 31–400 the early and late pieces leave to the draw.</summary>
    static bool LeftToTheDraw(int n) => n is >= 31 and <= 400 && !Kept.Contains(n) && n != BeastLesson && EarlyPieces(n, 0) == null && LatePieces(n, 0) == null;

    /// <summary>The rescue characters, goals and collectibles, triggers and doors, on levels the
    /// early and late pieces leave free; null leaves the level to the archetype draw.</summary>
    static LevelRecipe? ExtraPieces(int n, int attempt) => null;
}
