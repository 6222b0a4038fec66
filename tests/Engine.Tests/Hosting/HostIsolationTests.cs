namespace Pinworks.Engine.Tests.Hosting;

/// <summary>One host's pending work does not run inside the next host's frames.</summary>
[Collection("engine")]
public class HostIsolationTests
{
    [Fact]
    public void A_delayed_call_left_by_a_finished_host_never_runs_in_the_next_one()
    {
        int fired = 0;
        using (var first = new GameHost(AppContext.BaseDirectory))
        {
            Tween.DelayedCall(0.5f, () => fired++);
            first.Step();
        }

        using var second = new GameHost(AppContext.BaseDirectory);
        second.RunSeconds(1);

        Assert.Equal(0, fired);
    }

    /// <summary>Physics settings are process-wide: a run that changed them (a scene's settings object,
    /// a test stopped before it put them back) must not change what the next host's bodies and rays do.</summary>
    [Fact]
    public void Physics_settings_left_by_a_finished_host_are_defaults_in_the_next_one()
    {
        using (new GameHost(AppContext.BaseDirectory))
        {
            Pinworks.Engine.Physics.QueriesHitTriggers = false;
            Pinworks.Engine.Physics.Gravity = new System.Numerics.Vector3(0, 3, 0);
            Pinworks.Engine.Physics.DefaultSolverIterations = 50;
            Pinworks.Engine.Physics.SleepThreshold = 10;
        }
        Pinworks.Engine.Physics.QueriesHitTriggers = false;

        using var second = new GameHost(AppContext.BaseDirectory);

        Assert.True(Pinworks.Engine.Physics.QueriesHitTriggers);
        Assert.Equal(-9.81f, Pinworks.Engine.Physics.Gravity.Y, 3);
        Assert.Equal(6, Pinworks.Engine.Physics.DefaultSolverIterations);
        Assert.Equal(0.005f, Pinworks.Engine.Physics.SleepThreshold, 5);
    }
}
