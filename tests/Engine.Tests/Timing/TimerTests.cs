/*
 * Registers timers with the static Timers service, runs the fixture's 1/60 s frames and checks
 * which callbacks fired. The cases cover real and game time, looping, pausing, ownership, scene
 * changes and callbacks that change the timer list or throw. Durations are mostly overrun by a few
 * frames, so float rounding in the summed frame times cannot decide a result. The service is
 * shared static state, so these tests run in the "engine" collection and rely on the fixture's
 * reset.
 */
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Timing;

[Collection("engine")]
public class TimerTests : TimingFixture
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void At_time_scale_0_only_real_time_timers_fire(bool realTime, bool fires)
    {
        bool fired = false;
        Timers.Register(0.5f, () => fired = true, useRealTime: realTime);
        Time.TimeScale = 0;
        Run(1f);
        Assert.Equal(fires, fired);
    }

    [Fact]
    public void One_shot_timer_fires_once_after_its_duration_with_updates_on_the_way()
    {
        int fired = 0;
        var updates = new List<float>();
        var timer = Timers.Register(1f, () => fired++, e => updates.Add(e));
        Run(0.9f);
        Assert.Equal(0, fired);
        Assert.Equal(0.1f, timer.Remaining, 2);
        // This run passes the 1 s mark, and the full second after it would show a second firing.
        Run(0.2f);
        Run(1f);
        Assert.Equal(1, fired);
        Assert.True(timer.IsDone);
        Assert.Equal(updates.OrderBy(x => x), updates);
        // The last update reports the duration itself, not the time of a final frame that overshot
        // it.
        Assert.Equal(1f, updates[^1], 4);
    }

    [Fact]
    public void Looped_timer_fires_every_period_until_cancelled()
    {
        int fired = 0;
        var timer = Timers.Register(0.25f, () => fired++, isLooped: true);
        // 1.01 s rounds to 61 frames. A period is 15 frames, so the firings fall near frames 15,
        // 30, 45 and 60, and a fifth would need about 75.
        Run(1.01f);
        Assert.Equal(4, fired);
        timer.Cancel();
        Run(1f);
        Assert.Equal(4, fired);
    }

    [Fact]
    public void Paused_timer_holds_its_count()
    {
        bool fired = false;
        var timer = Timers.Register(0.5f, () => fired = true);
        Run(0.25f);
        timer.Pause();
        // The pause alone is longer than the whole timer, so counting through it would fire.
        // Afterwards 15 + 18 = 33 counted frames pass the 30 needed.
        Run(1f);
        Assert.False(fired);
        timer.Resume();
        Run(0.3f);
        Assert.True(fired);
    }

    [Fact]
    public void A_timer_owned_by_a_destroyed_object_never_fires()
    {
        // The owner is a component, while the test destroys its scene object, so the timer must
        // notice an owner that goes down with its object.
        var owner = Make().AddComponent<TweenTests.Hook>();
        bool fired = false;
        int updatesAfterTeardown = 0;
        // The update callback counts only calls made once the owner is gone, so the normal updates
        // of the first 0.2 s do not matter.
        var timer = Timers.Register(0.5f, () => fired = true, _ => { if (owner.IsDestroyed) updatesAfterTeardown++; }, owner: owner);
        Run(0.2f);
        EngineObject.Destroy(owner.SceneObject);
        Run(1f);
        Assert.False(fired);
        Assert.Equal(0, updatesAfterTeardown);
        Assert.True(timer.IsDone);
        Assert.Equal(0, Timers.ActiveCount);
    }

    [Fact]
    public void A_timer_whose_owner_survives_the_load_keeps_running_and_an_ownerless_one_dies_with_its_scene()
    {
        var keeper = Make("Keeper").AddComponent<TweenTests.Hook>();
        EngineObject.DontDestroyOnLoad(keeper);
        bool kept = false, dropped = false;
        Timers.Register(0.5f, () => kept = true, owner: keeper);
        Timers.Register(0.5f, () => dropped = true);
        // Both timers are still pending here. One is tied to an object that outlives the scene;
        // the other has no owner and goes with the scene it was registered in.
        SceneManager.ResetToEmpty(keepSurvivors: true);
        Run(1f);
        Assert.True(kept);
        Assert.False(dropped);
    }

    [Fact]
    public void Timers_registered_or_cancelled_in_a_callback_are_safe()
    {
        var order = new List<string>();
        // Declared before the first timer because that callback captures the variable; it is
        // assigned before any frame runs, so the callback never sees null.
        Timer? second = null;
        Timers.Register(0.5f, () =>
        {
            order.Add("first");
            second!.Cancel();
            Timers.Register(0.5f, () => order.Add("third"));
        });
        second = Timers.Register(0.5f, () => order.Add("second"));
        // Both timers fall due on the same frame, and the one registered first runs first, so its
        // Cancel must stop a timer that is already due. The timer it registers starts counting
        // from there and ends about 0.5 s later.
        Run(0.6f);
        Assert.Equal(new[] { "first" }, order);
        Run(0.5f);
        Assert.Equal(new[] { "first", "third" }, order);
    }

    [Fact]
    public void Cancel_all_drops_every_timer_and_a_throwing_callback_is_logged()
    {
        bool fired = false;
        Timers.Register(0.1f, () => fired = true);
        Timers.CancelAll();
        // Registered ahead of the timer that sets after, with the same due time, so the exception
        // strikes while another timer is still waiting its turn.
        Timers.Register(0.1f, () => throw new InvalidOperationException("bad timer"));
        bool after = false;
        Timers.Register(0.1f, () => after = true);
        using var log = Log.Captured();
        Run(0.2f);
        Assert.False(fired);
        Assert.True(after);
        Assert.Contains(log.Errors, e => e.Contains("bad timer"));
    }
}
