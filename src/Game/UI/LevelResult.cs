using Pinworks.Game.Ads;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>What every result card does with the level it closes: the "level_complete" event and,
/// after a win, the step to the next level (the reached level raised only at its edge). Main thread.</summary>
public static class LevelResult
{
    /// <summary>Logs "level_complete" for <paramref name="level"/>: result 1 for a win, 0 for a loss.</summary>
    public static void LogComplete(int level, bool won) =>
        FireEvent.LogFireEvent("level_complete", new List<TempParameter>
        {
            new("level_id", level),
            new("session_id", FireEvent.LevelSessonId),
            new("result", won ? 1 : 0),
        });

    /// <summary>Makes the next level current; the reached level goes up with it when this was the furthest one.</summary>
    public static void Advance()
    {
        if (Data.GetCurLevel >= Data.GetMaxLevel) Data.UpMaxLevel();
        Data.UpCurLevel();
    }
}
