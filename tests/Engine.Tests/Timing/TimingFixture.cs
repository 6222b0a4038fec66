using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Timing;

/// <summary>A fresh scene, clock, tween manager, timer service and routine list per test, and a
/// frame loop run at a fixed 1/60 s.</summary>
public abstract class TimingFixture : IDisposable
{
    protected const float Frame = 1 / 60f;
    protected readonly GameLoop Loop = new();
    protected readonly List<string> Calls = new();

    protected TimingFixture() => ResetAll();

    public void Dispose() => ResetAll();

    static void ResetAll()
    {
        SceneManager.ResetToEmpty();
        Tweens.Reset();
        Timers.Reset();
        Coroutines.Reset();
        Time.Reset();
    }

    /// <summary>Runs frames covering <paramref name="seconds"/> of real time.</summary>
    protected void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Loop.Tick(Frame);
    }

    protected void Frames(int n)
    {
        for (int i = 0; i < n; i++) Loop.Tick(Frame);
    }

    protected static SceneObject Make(string name = "Obj") => SceneObject.Create(name);
}
