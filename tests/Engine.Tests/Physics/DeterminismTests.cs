/*
 * Plays one crowded physics scene twice in a single test and demands exactly equal ball poses and
 * the same contact callbacks in the same order. RunScene builds, steps and samples the scene. The
 * probes write to one static list, so the test clears that list before each run and copies the
 * first run's calls before starting the second.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.Physics;

[Collection("engine")]
public class DeterminismTests : PhysicsFixture
{
    /// <summary>Balls poured on a pin that slides out, onto a floor with walls; returns every ball pose.</summary>
    List<(Vector3, Quaternion)> RunScene()
    {
        // The fixture resets only once per test, so the second run has to empty the scene and the
        // clock itself.
        SceneManager.ResetToEmpty();
        Time.Reset();
        Floor();
        Box("WallL", new Vector3(-3, 2, 0), new Vector3(0.5f, 4, 4));
        Box("WallR", new Vector3(3, 2, 0), new Vector3(0.5f, 4, 4));
        var pin = Box("Pin", new Vector3(0, 2, 0), new Vector3(6, 0.2f, 2));
        Box("Zone", new Vector3(0, 1, 0), new Vector3(5, 1, 3), trigger: true).AddComponent<ContactProbe>();
        var balls = new List<SceneObject>();
        for (int i = 0; i < 40; i++)
        {
            var b = Ball($"B{i}", new Vector3(-2 + (i % 8) * 0.55f, 3 + (i / 8) * 0.6f, (i % 3 - 1) * 0.4f), 0.25f);
            b.AddComponent<ContactProbe>();
            balls.Add(b);
        }
        Steps(60);
        for (int i = 0; i < 40; i++)
        {
            // Forty moves of 0.2 carry the 6-wide pin from x = 0 to x = 8, leaving its trailing
            // edge at x = 5, beyond the right wall.
            pin.Transform.Position += new Vector3(0.2f, 0, 0);
            Steps(1);
        }
        Steps(100);
        return balls.Select(b => (b.Transform.Position, b.Transform.Rotation)).ToList();
    }

    [Fact]
    public void Two_runs_of_the_same_scene_give_identical_poses_and_callbacks()
    {
        ContactProbe.Calls.Clear();
        var first = RunScene();
        var firstCalls = ContactProbe.Calls.ToList();
        ContactProbe.Calls.Clear();
        var second = RunScene();
        Assert.Equal(first, second);
        Assert.Equal(firstCalls, ContactProbe.Calls);
        Assert.Contains(firstCalls, c => c.Contains("TriggerEnter(Zone)"));
        // The pin slid out from under them, so the balls fell past it.
        Assert.All(first, p => Assert.True(p.Item1.Y < 1.9f));
        ContactProbe.Calls.Clear();
    }
}
