using Pinworks.Engine;
using Timer = Pinworks.Engine.Timer;

namespace Pinworks.Game.Core;

/// <summary>Timers owned by a component: the timer dies with it. Main thread.</summary>
public static class TimerExtensions
{
    public static Timer AttachTimer(this Component owner, float duration, Action onComplete,
        Action<float>? onUpdate = null, bool isLooped = false, bool useRealTime = false) =>
        Timers.Register(duration, onComplete, onUpdate, isLooped, useRealTime, owner);
}
