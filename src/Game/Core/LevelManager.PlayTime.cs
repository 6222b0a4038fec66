using System.Collections;
using Pinworks.Engine;

namespace Pinworks.Game.Core;

public partial class LevelManager
{
    /// <summary>The play-time routine: one tick per second of game time until the count is
    /// finished or the scene unloads.</summary>
    public IEnumerator Timestamp()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            if (!PlayTimeTick(DateTime.Now)) yield break;
        }
    }

    void StartPlayTime() => StartCoroutine(Timestamp());
}
