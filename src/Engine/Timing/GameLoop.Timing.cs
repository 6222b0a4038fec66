/*
 * Plugs the static routine, timer and tween services into the frame loop.
 */
namespace Pinworks.Engine;

public sealed partial class GameLoop
{
    partial void UpdateCoroutines(Scene scene) => Coroutines.Update();
    partial void UpdateTimers() => Timers.Update();
    partial void UpdateTweens() => Tweens.Update();
}
