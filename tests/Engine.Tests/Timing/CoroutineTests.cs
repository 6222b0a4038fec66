/*
 * Runs routines on a Runner behaviour through the fixture's 1/60 s frame loop and checks when they
 * step, wait, stop and fail. Runner adds "update" to a list each frame, and most tests let the
 * routine write to that same list, so its order shows how the two interleave. Steps, Wait, Outer
 * and Throws are the routine bodies the tests share. A routine's handle reports its end through
 * IsDone, often without another frame being run.
 */
using System.Collections;
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Timing;

/// <summary>
/// The scene, the clock and the routine list are static, so these classes share one xUnit
/// collection, which keeps them from running in parallel and resetting each other's state.
/// </summary>
[Collection("engine")]
public class CoroutineTests : TimingFixture
{
    public class Runner : Behaviour
    {
        public List<string> Log = new();
        protected internal override void Update() => Log.Add("update");
    }

    /// <summary>
    /// The list handed out is the Runner's own, so "update" entries keep arriving in it as frames
    /// run.
    /// </summary>
    static Runner MakeRunner(out List<string> log)
    {
        var r = SceneObject.Create("Runner").AddComponent<Runner>();
        log = r.Log;
        return r;
    }

    /// <summary>
    /// Takes n + 1 steps to finish, as "end" is added only on the step after the last yield. With n
    /// = 2: step0 on start, step1 in frame 1, "end" in frame 2.
    /// </summary>
    static IEnumerator Steps(List<string> log, int n)
    {
        for (int i = 0; i < n; i++)
        {
            log.Add($"step{i}");
            yield return null;
        }
        log.Add("end");
    }

    [Fact]
    public void First_step_runs_at_once_and_each_later_step_once_per_frame_after_update()
    {
        var r = MakeRunner(out var log);
        var c = r.StartCoroutine(Steps(log, 2));
        // No frame has run yet: StartCoroutine itself runs the body up to its first yield.
        Assert.Equal(new[] { "step0" }, log);
        Frames(1);
        Assert.Equal(new[] { "step0", "update", "step1" }, log);
        Frames(1);
        Assert.Equal(new[] { "step0", "update", "step1", "update", "end" }, log);
        Assert.True(c.IsDone);
    }

    static IEnumerator Wait(List<string> log, object wait)
    {
        yield return wait;
        log.Add("resumed");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void At_time_scale_0_only_real_time_waits_end(bool realTime, bool resumes)
    {
        var r = MakeRunner(out var log);
        r.StartCoroutine(Wait(log, realTime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f)));
        // The scale drops to 0 after the wait has begun, so game time stands still while the 60
        // frames below still add up to 1 s of real time.
        Time.TimeScale = 0;
        Run(1f);
        Assert.Equal(resumes, log.Contains("resumed"));
    }

    [Fact]
    public void Wait_for_seconds_resumes_on_the_frame_its_time_is_up()
    {
        var r = MakeRunner(out var log);
        r.StartCoroutine(Wait(log, new WaitForSeconds(0.5f)));
        // 0.5 s at 60 frames a second is 30 frames, so the wait must hold through frame 29 and end
        // on frame 30.
        Frames(29);
        Assert.DoesNotContain("resumed", log);
        Frames(1);
        Assert.Contains("resumed", log);
    }

    [Fact]
    public void Wait_until_and_wait_while_check_each_frame()
    {
        var r = MakeRunner(out var until);
        var whileLog = new List<string>();
        bool flag = false;
        // The two conditions are opposites, so both routines wait for the same flip of flag, and
        // each must notice it on the next frame.
        r.StartCoroutine(Wait(until, new WaitUntil(() => flag)));
        r.StartCoroutine(Wait(whileLog, new WaitWhile(() => !flag)));
        Frames(3);
        Assert.DoesNotContain("resumed", until);
        flag = true;
        Frames(1);
        Assert.Contains("resumed", until);
        Assert.Contains("resumed", whileLog);
    }

    static IEnumerator Outer(Behaviour owner, List<string> log)
    {
        log.Add("outer.begin");
        // A bare iterator is stepped by the outer routine itself, whereas the StartCoroutine call
        // below yields the handle of a second routine that runs by itself.
        yield return Steps(log, 1);
        log.Add("outer.after-nested");
        yield return owner.StartCoroutine(Wait(log, new WaitForSeconds(0.2f)));
        log.Add("outer.end");
    }

    [Fact]
    public void A_nested_iterator_runs_inside_and_a_yielded_routine_is_waited_for()
    {
        var r = MakeRunner(out var log);
        var c = r.StartCoroutine(Outer(r, log));
        // The nested iterator's first step also runs inside StartCoroutine, with no frame lost on
        // entering it.
        Assert.Equal(new[] { "outer.begin", "step0" }, log);
        Run(0.5f);
        Assert.Equal(new[] { "outer.begin", "step0", "end", "outer.after-nested", "resumed", "outer.end" }, log.Where(l => l != "update"));
        Assert.True(c.IsDone);
    }

    [Fact]
    public void A_routine_stops_when_its_object_is_deactivated_and_does_not_come_back()
    {
        var r = MakeRunner(out var log);
        var c = r.StartCoroutine(Steps(log, 100));
        Frames(2);
        // No frame runs between the two calls, so the routine has to be stopped by the
        // deactivation itself. A check made once per frame would see an active object and let it
        // go on.
        r.SceneObject.SetActive(false);
        r.SceneObject.SetActive(true);
        var before = log.Count(l => l.StartsWith("step"));
        Frames(3);
        Assert.True(c.IsDone);
        Assert.Equal(before, log.Count(l => l.StartsWith("step")));
    }

    [Fact]
    public void A_routine_of_a_child_stops_when_its_parent_is_deactivated()
    {
        var parent = SceneObject.Create("Parent");
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform, false);
        var r = child.AddComponent<Runner>();
        var c = r.StartCoroutine(Steps(r.Log, 100));
        // The child's own active flag is not touched here. Its routine must end because the parent
        // makes it inactive in the hierarchy, and at once, as no frame follows.
        parent.SetActive(false);
        Assert.True(c.IsDone);
    }

    [Fact]
    public void A_routine_goes_on_when_only_its_behaviour_is_disabled()
    {
        var r = MakeRunner(out var log);
        var c = r.StartCoroutine(Steps(log, 3));
        // Disabling the behaviour differs from deactivating its object: Steps(log, 3) needs three
        // more frames to reach "end" and gets four.
        r.Enabled = false;
        Frames(4);
        Assert.True(c.IsDone);
        Assert.Contains("end", log);
    }

    [Fact]
    public void A_routine_dies_with_its_destroyed_behaviour()
    {
        var r = MakeRunner(out var log);
        var c = r.StartCoroutine(Steps(log, 100));
        EngineObject.Destroy(r);
        Frames(3);
        Assert.True(c.IsDone);
        // The two steps are step0 on start and step1 in the next frame, so Destroy takes effect
        // only after that frame's routine step.
        Assert.Equal(2, log.Count(l => l.StartsWith("step")));
    }

    [Fact]
    public void Stop_by_handle_by_iterator_and_stop_all()
    {
        var r = MakeRunner(out var log);
        var a = r.StartCoroutine(Steps(log, 100));
        // The iterator is kept in a variable because StopCoroutine finds the routine by that very
        // object; a second call to Steps would make a different one.
        var it = Steps(new List<string>(), 100);
        var b = r.StartCoroutine(it);
        var c = r.StartCoroutine(Steps(new List<string>(), 100));
        r.StopCoroutine(a);
        r.StopCoroutine(it);
        Assert.True(a.IsDone && b.IsDone);
        Assert.False(c.IsDone);
        r.StopAllCoroutines();
        Assert.True(c.IsDone);
        Frames(1);
        Assert.Equal(0, Coroutines.Count);
    }

    static IEnumerator Throws()
    {
        // The yield puts the exception into the frame loop. Without it the throw would happen
        // inside the StartCoroutine call.
        yield return null;
        throw new InvalidOperationException("routine broke");
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_stopped_and_others_run_on()
    {
        var r = MakeRunner(out var log);
        using var capture = Pinworks.Engine.Log.Captured();
        var bad = r.StartCoroutine(Throws());
        var good = r.StartCoroutine(Steps(log, 2));
        Frames(3);
        Assert.True(bad.IsDone);
        Assert.Contains("end", log);
        Assert.Contains(capture.Errors, e => e.Contains("routine broke") && e.Contains("Runner"));
    }

    [Fact]
    public void An_inactive_object_cannot_start_a_routine()
    {
        var r = MakeRunner(out var log);
        r.SceneObject.SetActive(false);
        var c = r.StartCoroutine(Steps(log, 1));
        // The refused start still returns a handle, already done, and the empty log shows that not
        // even the first step ran.
        Assert.True(c.IsDone);
        Assert.Empty(log);
    }

    [Fact]
    public void A_yielded_tween_is_waited_for()
    {
        var r = MakeRunner(out var log);
        var tween = r.Transform.DOMoveX(1, 0.5f);
        r.StartCoroutine(Wait(log, tween));
        // The tween needs 30 frames: 24 have run here, and 36 after the next call.
        Run(0.4f);
        Assert.DoesNotContain("resumed", log);
        Run(0.2f);
        Assert.Contains("resumed", log);
    }
}
