namespace Pinworks.Engine;

/// <summary>The frame loop. One call of <see cref="Tick"/> is one frame, in this order: input →
/// fixed steps (FixedUpdate, physics, contact callbacks) → Update → coroutines → timers → tweens →
/// LateUpdate → end-of-frame destroys and scene load. Drawing is the host's, after the tick.</summary>
public sealed partial class GameLoop
{
    float _fixedAccumulator;

    /// <summary>Runs one frame that lasted <paramref name="realDelta"/> seconds of real time.</summary>
    public void Tick(float realDelta)
    {
        Time.UnscaledDeltaTime = realDelta;
        Time.RealTime += realDelta;
        Time.DeltaTime = MathF.Min(realDelta, Time.MaximumDeltaTime) * Time.TimeScale;
        Time.FrameCount++;

        var scene = SceneManager.ActiveScene;
        // What was created since the last frame starts before it can hear the pointer.
        scene.RunStarts();
        ProcessInput();
        scene.RunStarts();

        _fixedAccumulator += Time.DeltaTime;
        var frameDelta = Time.DeltaTime;
        var frameTime = Time.GameTime;
        while (_fixedAccumulator >= Time.FixedDeltaTime - 1e-6f)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            Time.InFixedStep = true;
            Time.DeltaTime = Time.FixedDeltaTime;
            scene.RunFixedUpdate();
            StepPhysics(scene, Time.FixedDeltaTime);
            Time.FixedTime += Time.FixedDeltaTime;
            Time.InFixedStep = false;
            scene.RunStarts();
        }
        Time.DeltaTime = frameDelta;
        Time.GameTime = frameTime + frameDelta;

        scene.RunStarts();
        scene.RunUpdate();
        MainThreadQueue.Drain();
        UpdateCoroutines(scene);
        scene.RunLater();
        UpdateTimers();
        UpdateTweens();
        scene.RunLateUpdate();
        AfterLateUpdate(scene);

        scene.FlushDestroys();
        SceneManager.RunPendingLoad();
    }

    partial void ProcessInput();
    partial void StepPhysics(Scene scene, float dt);
    partial void UpdateCoroutines(Scene scene);
    partial void UpdateTimers();
    partial void UpdateTweens();
    partial void AfterLateUpdate(Scene scene);
}
