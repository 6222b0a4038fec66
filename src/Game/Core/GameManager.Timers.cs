using Pinworks.Engine;

namespace Pinworks.Game.Core;

public partial class GameManager
{
    /// <summary>A one-shot timer in game time, bound to no object.</summary>
    static void RegisterTimer(float seconds, Action onComplete) => Timers.Register(seconds, onComplete);
}
