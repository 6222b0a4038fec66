using System.Text.Json.Nodes;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;

namespace Pinworks.Game.Tests.Mechanisms;

/// <summary>The mechanisms' own levels (531 … 543) played with the frames a window at 30, 60 and 144
/// frames a second would run: every recorded solution wins and the win holds; the wrong order of
/// each loses.</summary>
public class ContentLevelTests
{
    public static TheoryData<int, int> LevelsAndRates()
    {
        var data = new TheoryData<int, int>();
        for (int n = 531; n <= 543; n++)
            foreach (var fps in new[] { 30, 60, 144 }) data.Add(n, fps);
        return data;
    }

    static List<(float After, string Tap)> Solution(int n)
    {
        var file = Path.Combine(GameScene.ContentRoot, "levels", $"Lv{n}.json");
        var steps = new List<(float, string)>();
        float wait = 0;
        foreach (var item in JsonNode.Parse(File.ReadAllText(file))!["solution"]!.AsArray())
        {
            if (item!.GetValueKind() == System.Text.Json.JsonValueKind.Number) wait += item.GetValue<float>();
            else { steps.Add((wait, item.GetValue<string>())); wait = 0; }
        }
        return steps;
    }

    [Theory]
    [MemberData(nameof(LevelsAndRates))]
    public void Recorded_solution_wins_at_any_frame_rate(int n, int fps)
    {
        float frame = 1f / fps;
        using var level = MechanismLevel.Content(n);
        foreach (var (after, tap) in Solution(n))
        {
            level.Run(after, frame);
            Assert.Equal(StateList.Start, GameState.CurrentState);
            level.Pull(tap);
        }
        Assert.True(level.RunUntil(() => level.Decided, 25f, frame), $"Lv{n} at {fps} fps: neither won nor lost");
        Assert.Equal(StateList.Pass, GameState.CurrentState);
        level.Run(1.5f, frame);
        Assert.Equal(StateList.Pass, GameState.CurrentState);
    }

    /// <summary>The wrong order of each level: the moves, 0.3 s into play and 1 s apart.</summary>
    static readonly Dictionary<int, string[]> WrongOrders = new()
    {
        [531] = new[] { "Pin1" },          // the gate before the belt has brought the water
        [532] = new[] { "Pin1" },          // through the tube into the fire
        [533] = new[] { "Pin1" },          // through the portal into the lava
        [534] = new[] { "Pin2", "Pin1" },  // the trap's pin first, then the other: the lava reaches the hero
        [535] = new[] { "Pin2" },          // dropped into the wind, blown into the lava
        [536] = new[] { "Pin1" },          // thrown over the pit into the fire
        [537] = new[] { "Pin1" },          // thrown up to the landing before the lava
        [538] = new[] { "Pin2" },          // dropped into the flame's line
        [539] = new[] { "Pin2", "Pin1" },  // the trap's lava comes down with the weights
        [540] = new[] { "Pin1" },          // landed, looks, walks into the lava
        [541] = new[] { "Pin2" },          // the gate before the car: into the beast
        [542] = new[] { "Pin2" },          // into the pit before the plank is there
        [543] = new[] { "Pin2" },          // the cub starts the elevator: crushed
    };

    public static TheoryData<int, int> WrongOrdersAndRates()
    {
        var data = new TheoryData<int, int>();
        foreach (var n in WrongOrders.Keys)
            foreach (var fps in new[] { 30, 60, 144 }) data.Add(n, fps);
        return data;
    }

    [Theory]
    [MemberData(nameof(WrongOrdersAndRates))]
    public void Wrong_order_loses_at_any_frame_rate(int n, int fps)
    {
        float frame = 1f / fps;
        using var level = MechanismLevel.Content(n);
        float wait = 0.3f;
        foreach (var tap in WrongOrders[n])
        {
            level.Run(wait, frame);
            if (GameState.CurrentState != StateList.Start) break;
            level.Pull(tap);
            wait = 1f;
        }
        Assert.True(level.RunUntil(() => level.Decided || level.HeroManager._isCharaDead, 25f, frame), $"Lv{n} at {fps} fps: neither won nor lost");
        Assert.NotEqual(StateList.Pass, GameState.CurrentState);
    }
}
