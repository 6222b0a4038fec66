/*
 * Steps particle effects by hand and checks how many particles live, where they fly and when an
 * effect counts as finished. Most tests build an effect with Make, call Play and then Simulate
 * with fixed steps; the last one lets the GameLoop drive it. The static scene is emptied around
 * each test.
 */
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Rendering;

[Collection("engine")]
public class ParticleEffectTests : IDisposable
{
    public ParticleEffectTests() => SceneManager.ResetToEmpty();
    public void Dispose() => SceneManager.ResetToEmpty();

    /// <summary>
    /// Lifetime 1 and no gravity keep the expected counts and paths simple; tests override what
    /// they examine.
    /// </summary>
    static ParticleEffect Make(bool loop, float rate = 0, int count = 10)
    {
        var fx = SceneObject.Create("Fx").AddComponent<ParticleEffect>();
        fx.loop = loop; fx.rate = rate; fx.count = count; fx.lifetime = 1; fx.gravity = 0;
        return fx;
    }

    [Fact]
    public void Burst_EmitsCount_ThenDiesOut()
    {
        var fx = Make(loop: false);
        fx.Play();
        // The whole burst appears in Play itself, before any time has passed.
        Assert.Equal(10, fx.ParticleCount);
        Assert.True(fx.IsPlaying);
        for (int i = 0; i < 100; i++) fx.Simulate(0.02f); // 2 s > longest life (1.25 s)
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void Loop_EmitsAtRate_UntilStopped()
    {
        var fx = Make(loop: true, rate: 50);
        fx.Play();
        for (int i = 0; i < 10; i++) fx.Simulate(0.02f); // 0.2 s at 50/s
        // No particle has reached the end of its life after 0.2 s, so the live count equals the
        // number emitted.
        Assert.Equal(10, fx.ParticleCount);
        fx.Stop();
        Assert.True(fx.IsPlaying); // live particles still fly
        for (int i = 0; i < 100; i++) fx.Simulate(0.02f);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void Clear_RemovesLiveParticles_MaxCapsCount()
    {
        var fx = Make(loop: false, count: 50);
        fx.maxParticles = 30;
        fx.Play();
        // The cap wins over the requested count of 50. Clear then removes particles at once,
        // whereas Stop lets them live out their time.
        Assert.Equal(30, fx.ParticleCount);
        fx.Clear();
        Assert.Equal(0, fx.ParticleCount);
    }

    [Fact]
    public void Particles_LeaveAlongUp_AndFallWithGravity()
    {
        var fx = Make(loop: false, count: 20);
        // Without spread, particles go straight up. Gravity is a factor on 9.81, so 0.2 gives
        // about 1.96 m/s², which uses up 1.3 m/s in 0.66 s.
        fx.spread = 0; fx.speed = 1; fx.gravity = 0.2f;
        fx.Transform.Position = new Vector3(0, 5, 0);
        fx.Play();
        fx.Simulate(0.1f);
        Assert.All(fx.Particles, p => Assert.True(p.Position.Y > 5 && MathF.Abs(p.Position.X) < 1e-3f));
        for (int i = 0; i < 14; i++) fx.Simulate(0.05f); // 0.8 s: 1.3 m/s upward is spent after 0.66 s
        Assert.All(fx.Particles, p => Assert.True(p.Velocity.Y < 0));
    }

    [Fact]
    public void SameSeed_SameSpray()
    {
        // Both effects keep their default seed, so equal positions show that the random values
        // depend on the effect's seed and not on a generator the two share.
        var a = Make(false); var b = Make(false);
        a.Play(); b.Play();
        a.Simulate(0.1f); b.Simulate(0.1f);
        Assert.Equal(a.Particles.Select(p => p.Position), b.Particles.Select(p => p.Position));
    }

    [Fact]
    public void PlayOnAwake_RunsThroughTheFrameLoop()
    {
        Time.Reset();
        var o = new SceneObject("Flame");
        var fx = o.AddComponent<ParticleEffect>();
        // The fields are set before AddRoot puts the object into the scene, so playOnAwake is
        // already true when it wakes. Thirty ticks make 0.5 s, or about 30 particles at 60 per
        // second; the range leaves room for the first frame and rounding, and the long lifetime
        // keeps any from dying.
        fx.playOnAwake = true; fx.loop = true; fx.rate = 60; fx.lifetime = 5;
        SceneManager.ActiveScene.AddRoot(o);
        var loop = new GameLoop();
        for (int i = 0; i < 30; i++) loop.Tick(1f / 60);
        Assert.InRange(fx.ParticleCount, 28, 31);
        Time.Reset();
    }
}
