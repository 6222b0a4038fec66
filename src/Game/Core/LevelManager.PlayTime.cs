using System.Collections;
using Pinworks.Engine;

namespace Pinworks.Game.Core;

public partial class LevelManager
{
    /// <summary>The play-time routine: one tick per second of game time until the count is
    /// finished or the scene unloads.</summary>
    public IEnumerator Timestamp()
    {
        try
        {
            while (true)
            {
                yield return new WaitForSeconds(1f);
                if (!PlayTimeTick(DateTime.Now)) yield break;
            }
        }
        finally
        {
            _playTimeRunning = false;
        }
    }

    bool _playTimeRunning;

    // A second load in the same scene life (nextLevel) must not start a second count, or every
    // second of play would be counted twice.
    void StartPlayTime()
    {
        if (_playTimeRunning) return;
        _playTimeRunning = true;
        StartCoroutine(Timestamp());
    }
}
