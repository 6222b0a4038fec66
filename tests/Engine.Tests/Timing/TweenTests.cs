/*
 * Checks tweens and sequences by running fixed 1/60 s frames and comparing positions, callback
 * order and active state. Linear easing is used wherever a value is read midway, so the expected
 * number is plain proportion; with other eases mostly the end values are checked. Tweens register
 * with the static Tweens manager when they are made, and the frame loop advances them. The fixture
 * clears that manager around each test, and the "engine" collection keeps other tests from
 * touching it meanwhile.
 */
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Timing;

[Collection("engine")]
public class TweenTests : TimingFixture
{
    [Fact]
    public void Tween_reaches_its_end_in_its_duration_and_is_then_killed()
    {
        var t = Make().Transform;
        var tw = t.DOMoveX(10, 1).SetEase(Ease.Linear);
        Run(0.5f);
        Assert.Equal(5f, t.Position.X, 3);
        Run(0.5f);
        Assert.Equal(10f, t.Position.X, 4);
        // A finished tween is killed by default; SetAutoKill(false) turns that off, as a later
        // test shows.
        Assert.False(tw.IsActive);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void At_time_scale_0_only_real_time_tweens_move(bool realTime, float expected)
    {
        var t = Make().Transform;
        t.DOMoveX(10, 1).SetEase(Ease.Linear).SetUpdate(realTime);
        Time.TimeScale = 0;
        // 30 of the tween's 60 frames pass, so a real-time tween is halfway at 5 while a game-time
        // one has not left 0.
        Run(0.5f);
        Assert.Equal(expected, t.Position.X, 3);
    }

    [Fact]
    public void Yoyo_loops_go_there_and_back_with_a_step_callback_per_loop()
    {
        var t = Make().Transform;
        int steps = 0, completes = 0;
        t.DOLocalMoveX(10, 1).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        // After 1.5 s the first loop has reached 10 and the second is halfway back, so one step
        // callback has run.
        Run(1.5f);
        Assert.Equal(5f, t.LocalPosition.X, 3);
        Assert.Equal(1, steps);
        Run(0.6f);
        Assert.Equal(0f, t.LocalPosition.X, 4);
        // The end of the last loop raises both callbacks, hence two steps and one completion.
        Assert.Equal((2, 1), (steps, completes));
    }

    [Fact]
    public void Endless_yoyo_keeps_swinging_and_kill_with_complete_lands_on_the_end_value()
    {
        var t = Make().Transform;
        var tw = t.DOLocalMoveX(10, 1).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Run(3.25f); // loop 3 runs backwards: 10 → 0
        Assert.Equal(7.5f, t.LocalPosition.X, 2);
        Assert.True(tw.IsPlaying);
        tw.Kill(complete: true);
        // The running loop was heading for 0, yet completing lands on the tween's end value, 10.
        Assert.Equal(10f, t.LocalPosition.X, 4);
        Assert.False(tw.IsActive);
    }

    [Fact]
    public void Incremental_loops_add_the_change_each_loop()
    {
        var t = Make().Transform;
        // Each loop starts from where the last one ended: 2, 4, then 6, done after 1.5 s.
        t.DOMoveY(2, 0.5f).SetEase(Ease.Linear).SetRelative().SetLoops(3, LoopType.Incremental);
        Run(2f);
        Assert.Equal(6f, t.Position.Y, 4);
    }

    [Fact]
    public void Kill_without_complete_leaves_the_value_where_it_was()
    {
        var t = Make().Transform;
        bool completed = false, killed = false;
        var tw = t.DOMoveX(10, 1).SetEase(Ease.Linear).OnComplete(() => completed = true).OnKill(() => killed = true);
        Run(0.25f);
        tw.Kill();
        var x = t.Position.X;
        Run(1f);
        // A quarter of the way to 10. The value is read after Kill, so this also shows that the
        // kill did not move it.
        Assert.Equal(2.5f, x, 3);
        Assert.Equal(x, t.Position.X);
        Assert.False(completed);
        Assert.True(killed);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_runs_the_completion()
    {
        var t = Make().Transform;
        var order = new List<string>();
        var tw = t.DOScale(3, 1).OnComplete(() => order.Add("complete")).OnKill(() => order.Add("kill"));
        Run(0.1f);
        // No frame follows, so the jump and both callbacks happen inside Kill, with completion
        // ahead of the kill callback.
        tw.Kill(complete: true);
        Assert.Equal(new Vector3(3), t.LocalScale);
        Assert.Equal(new[] { "complete", "kill" }, order);
    }

    [Fact]
    public void Kill_by_target_takes_the_tweens_of_the_object_and_its_transform()
    {
        var so = Make();
        var a = so.Transform.DOMoveX(5, 1);
        var b = so.Transform.DOScale(2, 1);
        var other = Make("Other").Transform.DOMoveX(5, 1);
        // The tweens were made on the Transform but are found through its scene object. The return
        // value counts the tweens killed, and the tween of the other object is left alone.
        Assert.Equal(2, Tweens.Kill(so));
        Assert.False(a.IsActive);
        Assert.False(b.IsActive);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_is_killed_without_callbacks_or_errors()
    {
        var so = Make();
        bool any = false;
        // Both callbacks set the same flag, since neither may run: unlike a plain Kill, the
        // destruction of the target is silent even for OnKill.
        var tw = so.Transform.DOMoveX(5, 1).OnComplete(() => any = true).OnKill(() => any = true);
        Run(0.1f);
        using var log = Log.Captured();
        EngineObject.Destroy(so);
        // The run goes past the tween's 1 s, so one that was still alive would write to a
        // destroyed object or report completion.
        Run(1.5f);
        Assert.False(tw.IsActive);
        Assert.False(any);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Relative_end_delay_and_from_shape_the_start()
    {
        var a = Make("A").Transform;
        a.Position = new Vector3(0, 5, 0);
        // Relative to the start at 5, the end is 5 + 10 = 15. Delay and duration together take 1.5
        // s, which the two runs of 0.5 s and 1.1 s cover.
        a.DOMoveY(10, 1).SetRelative().SetDelay(0.5f);
        var b = Make("B").Transform;
        b.DOMoveX(4, 1).From(); // jumps to 4 now, goes back to 0
        Assert.Equal(4f, b.Position.X);
        Run(0.5f);
        Assert.Equal(5f, a.Position.Y, 4); // still waiting out its delay
        Run(1.1f);
        Assert.Equal(15f, a.Position.Y, 4);
        Assert.Equal(0f, b.Position.X, 4);
    }

    [Fact]
    public void A_zero_length_tween_sets_its_end_in_the_frame_it_was_made()
    {
        var h = Make("H").AddComponent<Hook>();
        // The tween is made during Update, and the same frame must still apply it. Zero length
        // also means that progress cannot be worked out by dividing by the duration.
        h.OnUpdate = () => h.Transform.DOLocalMoveZ(-1.1f, 0);
        Frames(1);
        Assert.Equal(-1.1f, h.Transform.LocalPosition.Z);
    }

    [Fact]
    public void Local_rotate_takes_the_shortest_way_and_beyond_360_spins_the_full_turn()
    {
        var a = Make("A").Transform;
        a.DOLocalRotate(new Vector3(0, 270, 0), 1).SetEase(Ease.Linear);
        var b = Make("B").Transform;
        b.DOLocalRotate(new Vector3(0, 360, 0), 1, RotateMode.FastBeyond360).SetRelative().SetEase(Ease.Linear);
        Run(0.5f);
        // The short way from 0 to 270 is 90 degrees backwards, so halfway is -45, which reads as
        // 315. The other object makes the whole turn and is at 180.
        Assert.Equal(315f, a.LocalEulerAngles.Y, 1);
        Assert.Equal(180f, b.LocalEulerAngles.Y, 1);
        Run(0.5f);
        Assert.Equal(270f, a.LocalEulerAngles.Y, 1);
        // A full turn may read as 0 or as just under 360, so the angular difference is compared
        // and not the raw angle.
        Assert.Equal(0f, Mathx.DeltaAngle(0, b.LocalEulerAngles.Y), 1);
    }

    [Fact]
    public void Punch_springs_back_and_jump_arcs_to_its_target()
    {
        var p = Make("P").Transform;
        p.LocalScale = Vector3.One;
        p.DOPunchScale(new Vector3(0, 0, 0.1f), 0.5f, 10, 1);
        var j = Make("J").Transform;
        j.DOJump(new Vector3(4, 0, 0), 2, 1, 1).SetEase(Ease.Linear);
        Run(0.5f);
        // One jump of height 2 peaks halfway through, where x has covered half of its 4 units.
        Assert.Equal(2f, j.Position.X, 2);
        Assert.Equal(2f, j.Position.Y, 2);
        Run(0.6f);
        // The comparison is exact: a punch must give back the scale it started from, without a
        // leftover from the swing.
        Assert.Equal(Vector3.One, p.LocalScale);
        Assert.Equal(new Vector3(4, 0, 0), j.Position);
    }

    [Fact]
    public void Shake_ends_where_it_started_and_look_at_ends_facing_the_point()
    {
        var s = Make("S").Transform;
        s.LocalPosition = new Vector3(1, 2, 3);
        bool moved = false;
        // The shake ends where it began, so only a look during the updates can show that it did
        // anything at all.
        s.DOShakePosition(0.5f, 0.3f).OnUpdate(() => moved |= s.LocalPosition != new Vector3(1, 2, 3));
        var l = Make("L").Transform;
        l.DOLookAt(new Vector3(5, 0, 0), 0.3f);
        Run(0.6f);
        Assert.True(moved);
        Assert.Equal(new Vector3(1, 2, 3), s.LocalPosition);
        // The object sits at the origin, so facing (5, 0, 0) means a forward of unit X. The small
        // tolerance allows for rounding in the rotation.
        Assert.True(Vector3.Distance(Vector3.UnitX, l.Forward) < 1e-3f);
    }

    [Fact]
    public void Sequence_runs_its_parts_and_callbacks_in_timeline_order()
    {
        var t = Make().Transform;
        var order = new List<string>();
        var seq = Tween.Sequence().OnStart(() => order.Add("seq.start")).OnComplete(() => order.Add("seq.complete"));
        seq.AppendCallback(() => order.Add("cb0"))
            .Append(t.DOMoveX(1, 0.5f).OnStart(() => order.Add("x.start")).OnComplete(() => order.Add("x.complete")))
            .Join(t.DOScale(2, 0.25f).OnComplete(() => order.Add("scale.complete")))
            .AppendInterval(0.25f)
            .AppendCallback(() => order.Add("cb1"))
            .Append(t.DOMoveY(1, 0.5f).OnStart(() => order.Add("y.start")).OnComplete(() => order.Add("y.complete")))
            .PrependInterval(0.1f);
        // The parts take 0.5 + 0.25 + 0.5 = 1.25 s, and the prepended 0.1 s pushes them all back.
        // The joined scale runs beside the x move and adds no length.
        Assert.Equal(1.35f, seq.Duration, 4);
        // On the shifted timeline x runs from 0.1 to 0.6 and the scale from 0.1 to 0.35, so at
        // 0.55 only the scale has finished. cb1 follows at 0.85, and y runs from there to 1.35.
        Run(0.55f);
        Assert.Equal(new[] { "seq.start", "cb0", "x.start", "scale.complete" }, order);
        Run(1f);
        Assert.Equal(new[] { "seq.start", "cb0", "x.start", "scale.complete", "x.complete", "cb1", "y.start", "y.complete", "seq.complete" }, order);
        Assert.Equal(new Vector3(1, 1, 0), t.Position);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Later_parts_of_a_sequence_start_from_where_the_earlier_ones_left_off()
    {
        var t = Make().Transform;
        Tween.Sequence()
            .Append(t.DOMoveX(3, 0.5f).SetEase(Ease.Linear))
            .Append(t.DOMoveX(1, 0.5f).SetRelative().SetEase(Ease.Linear));
        Run(1.1f);
        // The second part reads its start when its turn comes: 3 + 1 = 4. Had it read x when it
        // was made, it would end at 1.
        Assert.Equal(4f, t.Position.X, 4);
    }

    [Fact]
    public void Yoyo_sequence_returns_its_parts_to_the_start()
    {
        var t = Make().Transform;
        var seq = Tween.Sequence()
            .Append(t.DOMoveX(2, 0.5f).SetEase(Ease.Linear))
            .Append(t.DOMoveY(2, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        Run(1.25f); // on the way back: Y is halfway down, X untouched yet
        Assert.Equal(2f, t.Position.X, 3);
        Assert.Equal(1f, t.Position.Y, 2);
        // The way back undoes the parts in reverse, y first and then x. The total of 2.05 s just
        // passes the two 1 s loops.
        Run(0.8f);
        Assert.Equal(Vector3.Zero, t.Position);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Restart_loops_of_a_sequence_rewind_its_parts_and_replay_its_callbacks()
    {
        var t = Make().Transform;
        var order = new List<string>();
        var seq = Tween.Sequence()
            .AppendCallback(() => order.Add($"begin@{t.Position.X:F1}"))
            .Append(t.DOMoveX(2, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => order.Add($"end@{t.Position.X:F1}"))
            .SetLoops(2)
            .OnStepComplete(() => order.Add("step"));
        Run(0.75f);
        Assert.Equal(1f, t.Position.X, 2);
        Run(0.5f);
        Assert.Equal(new[] { "begin@0.0", "end@2.0", "step", "begin@0.0", "end@2.0", "step" }, order);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_sequence_dies_silently_when_the_target_of_one_of_its_parts_is_destroyed()
    {
        var a = Make("A");
        var b = Make("B").Transform;
        bool completed = false;
        var seq = Tween.Sequence().Append(a.Transform.DOMoveX(1, 0.5f)).Append(b.DOMoveX(1, 0.5f)).OnComplete(() => completed = true);
        Run(0.2f);
        EngineObject.Destroy(a);
        // Long enough for the second part to have had its turn. Its target is still alive, so b
        // staying at 0 shows that the whole sequence ended and not just one part.
        Run(1f);
        Assert.False(seq.IsActive);
        Assert.False(completed);
        Assert.Equal(0f, b.Position.X);
    }

    [Fact]
    public void Pause_play_restart_and_a_kept_completed_tween()
    {
        var t = Make().Transform;
        // Without this the tween would be killed on completion, and the Restart below would have
        // nothing to act on.
        var tw = t.DOMoveX(10, 1).SetEase(Ease.Linear).SetAutoKill(false);
        Run(0.25f);
        tw.Pause();
        Run(0.5f);
        Assert.Equal(2.5f, t.Position.X, 3);
        Assert.False(tw.IsPlaying);
        tw.Play();
        tw.Complete();
        Assert.True(tw.IsActive);
        Assert.True(tw.IsComplete);
        Assert.Equal(10f, t.Position.X);
        tw.Restart();
        // Restart rewinds within the call and also sets the tween playing, as the half-second run
        // after it shows.
        Assert.Equal(0f, t.Position.X);
        Run(0.5f);
        Assert.Equal(5f, t.Position.X, 3);
    }

    [Fact]
    public void Tweens_made_or_killed_inside_callbacks_are_safe()
    {
        var t = Make().Transform;
        var victim = Make("V").Transform.DOMoveX(5, 1);
        // The callback runs while the manager is stepping its tweens, so it takes one out of the
        // list and adds another mid-pass. The new tween starts from 1 and must still reach 3.
        t.DOMoveX(1, 0.1f).OnComplete(() =>
        {
            victim.Kill();
            t.DOMoveX(3, 0.1f).SetEase(Ease.Linear);
        });
        using var log = Log.Captured();
        Run(0.5f);
        Assert.False(victim.IsActive);
        Assert.Equal(3f, t.Position.X, 4);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_tweens_play_on()
    {
        var a = Make("A").Transform;
        var b = Make("B").Transform;
        // This throws on each update, yet a must still reach 1: the exception is logged with the
        // object's name and stops neither this tween nor the one after it.
        a.DOMoveX(1, 0.1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        b.DOMoveX(1, 0.1f);
        using var log = Log.Captured();
        Run(0.2f);
        Assert.Equal(1f, b.Position.X);
        Assert.Equal(1f, a.Position.X);
        Assert.Contains(log.Errors, e => e.Contains("boom") && e.Contains("\"A\""));
    }

    [Fact]
    public void Field_of_view_and_generic_tweens_of_every_value_type()
    {
        var cam = Make("Cam").AddComponent<Camera>();
        cam.DOFieldOfView(70, 0.5f);
        var c = Color.Black;
        // The getter supplies the start value and the setter receives each new one, so a plain
        // local can be tweened. Only this one is linear, so it is the only one read halfway.
        Tween.To(() => c, v => c = v, Color.White, 0.5f).SetEase(Ease.Linear);
        var v2 = Vector2.Zero;
        Tween.To(() => v2, v => v2 = v, new Vector2(2, 4), 0.5f);
        float counted = 0;
        Tween.Float(0, 20, 0.5f, v => counted = v);
        Run(0.25f);
        Assert.Equal(0.5f, c.R, 2);
        Run(0.3f);
        Assert.Equal(70f, cam.FieldOfView);
        Assert.Equal(Color.White, c);
        Assert.Equal(new Vector2(2, 4), v2);
        Assert.Equal(20f, counted);
    }

    [Fact]
    public void Pause_all_and_kill_all()
    {
        var t = Make().Transform;
        var a = t.DOMoveX(1, 1);
        var s = Tween.Sequence().Append(t.DOScale(2, 1));
        Tweens.PauseAll();
        Run(0.5f);
        Assert.Equal(0f, t.Position.X);
        // The scale tween belongs to its sequence and is not counted apart from it, which leaves
        // the move and the sequence. Paused tweens are killed too.
        Assert.Equal(2, Tweens.KillAll());
        Assert.False(a.IsActive || s.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_delayed_call_waits_game_time()
    {
        bool called = false;
        Tween.DelayedCall(0.5f, () => called = true);
        Time.TimeScale = 0;
        // A full second of frames passes at scale 0, twice the delay, and must not count. The 33
        // frames after it at normal scale are enough.
        Run(1f);
        Assert.False(called);
        Time.TimeScale = 1;
        Run(0.55f);
        Assert.True(called);
    }

    /// <summary>
    /// Lets a test run code inside the Update phase of a frame. With no delegate set it does
    /// nothing, so it also serves as a plain component, for example as a timer's owner.
    /// </summary>
    public class Hook : Behaviour
    {
        public Action? OnUpdate;
        protected internal override void Update() => OnUpdate?.Invoke();
    }
}
