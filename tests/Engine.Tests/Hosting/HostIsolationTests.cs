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
}
