/*
 * Checks the TweenAnimation component, which builds a tween from fields set on it. Place fills in
 * a template and returns the component of its copy in the scene. The fixture's frames then let
 * Start read the fields and, with autoPlay on, play the tween. Later control goes through the
 * component's DO methods, and Tween is null when no tween was made or it has been killed.
 */
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Timing;

[Collection("engine")]
public class TweenAnimationTests : TimingFixture
{
    /// <summary>
    /// The fields are set through a callback so that they are in place before the copy exists. The
    /// result belongs to the copy; the template's own component is not the one that plays.
    /// </summary>
    static TweenAnimation Place(Action<TweenAnimation> set)
    {
        // Authored like a level file: fields set on a template, then the template copied into the scene.
        var template = new SceneObject("Mover");
        var a = template.AddComponent<TweenAnimation>();
        set(a);
        return EngineObject.Instantiate(template).GetComponent<TweenAnimation>()!;
    }

    [Fact]
    public void Auto_play_starts_the_authored_tween_on_start()
    {
        var a = Place(a => { a.animationType = TweenAnimationType.LocalMove; a.endValue = new Vector3(0, 2, 0); a.duration = 0.5f; a.ease = Ease.Linear; });
        Run(0.25f); // Start and the first tween step share the first frame
        // Half of 0.5 s on a linear ease gives half of the 2 units. One decimal leaves room for a
        // frame's worth of movement.
        Assert.Equal(1f, a.Transform.LocalPosition.Y, 1);
        Run(0.5f);
        Assert.Equal(2f, a.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Without_auto_play_nothing_moves_until_do_play()
    {
        var a = Place(a => { a.animationType = TweenAnimationType.Scale; a.endValue = new Vector3(2); a.duration = 0.5f; a.autoPlay = false; });
        // Twice the tween's length passes, so a tween started by mistake would have changed the
        // scale.
        Run(1f);
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        a.DOPlay();
        Run(0.6f);
        Assert.Equal(new Vector3(2), a.Transform.LocalScale);
    }

    [Fact]
    public void Pause_restart_complete_and_kill()
    {
        var a = Place(a =>
        {
            a.animationType = TweenAnimationType.Move; a.endValue = new Vector3(4, 0, 0); a.duration = 1;
            // autoKill is off so that the tween outlives DOComplete and can be restarted. The
            // endless yoyo has no last loop, which makes the landing point of DOComplete worth
            // checking.
            a.ease = Ease.Linear; a.isRelative = true; a.loops = -1; a.loopType = LoopType.Yoyo; a.autoKill = false;
        });
        Run(0.5f);
        a.DOPause();
        var x = a.Transform.Position.X;
        Run(0.5f);
        Assert.Equal(x, a.Transform.Position.X);
        a.DORestart();
        // No frame has run since DORestart, so the rewind to the start value happens inside the
        // call.
        Assert.Equal(0f, a.Transform.Position.X);
        a.DOComplete();
        // Completing an endless yoyo lands on the end value, 4, and not back at the start.
        Assert.Equal(4f, a.Transform.Position.X);
        // Restarting sets the tween moving again, so the kill below catches it part of the way and
        // must leave it there.
        a.DORestart();
        Run(0.25f);
        a.DOKill();
        x = a.Transform.Position.X;
        Run(0.5f);
        Assert.Equal(x, a.Transform.Position.X);
        Assert.Null(a.Tween);
    }

    [Fact]
    public void A_kind_without_a_creator_is_logged_and_does_nothing()
    {
        // The capture starts before Place, so the error is caught whether it is logged during the
        // copy or on the first frame.
        using var log = Log.Captured();
        var a = Place(a => { a.animationType = TweenAnimationType.Fade; a.endValueFloat = 0; });
        Run(0.1f);
        Assert.Null(a.Tween);
        Assert.Contains(log.Errors, e => e.Contains("Fade") && e.Contains("Mover"));
    }

    [Fact]
    public void Restart_on_enable_plays_again_after_reactivation()
    {
        var a = Place(a => { a.animationType = TweenAnimationType.LocalMove; a.endValue = new Vector3(1, 0, 0); a.duration = 0.2f; a.restartOnEnable = true; });
        Run(0.5f);
        Assert.Equal(1f, a.Transform.LocalPosition.X);
        // The object is moved away from the end value, so getting back to 1 can only come from a
        // second play. The end is absolute, so the new start does not shift it.
        a.Transform.LocalPosition = new Vector3(-1, 0, 0);
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        Run(0.3f);
        Assert.Equal(1f, a.Transform.LocalPosition.X);
    }
}
