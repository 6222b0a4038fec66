using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;

namespace Pinworks.Game.Tests.Actors;

/// <summary>The moments a level shows at its end, played in the real game scene: a win throws
/// confetti and pushes the camera in; a loss shakes the camera and throws none.</summary>
public class LevelMomentsTests
{
    sealed record Moment(float FovBefore, float FovAfter, int Confetti, bool Shook);

    static Moment Play(int level, params string[] pins)
    {
        using var game = new GameScene(level).Play();
        var cam = Camera.Main!;
        float fov = cam.FieldOfView;
        bool shook = false;
        void Frames(int n) { for (int i = 0; i < n; i++) { game.Host.Step(); shook |= cameraShake.startShake; } }
        foreach (var pin in pins)
        {
            var target = LevelManager.Instance.realLevel!.GetChild(0).Find(pin)!;
            var p = cam.WorldToScreenPoint(target.Position);
            game.Host.Tap(new Vector2(p.X, p.Y));
            Frames(60);
        }
        for (int i = 0; i < 60 * 12 && GameState.IsStateStart; i++) Frames(1);
        Frames(40);
        var moments = LevelManager.Instance.realLevel!.GetChild(0).SceneObject.GetComponentInChildren<LevelMoments>()!;
        int confetti = moments.SceneObject.GetComponentsInChildren<ParticleEffect>().Sum(fx => fx.ParticleCount);
        return new Moment(fov, cam.FieldOfView, confetti, shook);
    }

    [Fact]
    public void Win_ThrowsConfettiAndPushesTheCameraIn()
    {
        var m = Play(1, "Pin1/Ring");
        Assert.True(m.Confetti > 0, "confetti in the air");
        Assert.True(m.FovAfter < m.FovBefore - 1, $"field of view {m.FovBefore} → {m.FovAfter}");
        Assert.False(m.Shook);
    }

    [Fact]
    public void Loss_ShakesTheCameraWithoutConfetti()
    {
        // Level 5: the hopper's pin, then the gate: the hero walks into the lava.
        var m = Play(5, "Pin2/Ring", "Pin1/Ring");
        Assert.True(m.Shook, "the camera shook");
        Assert.Equal(0, m.Confetti);
        Assert.Equal(m.FovBefore, m.FovAfter);
    }
}
