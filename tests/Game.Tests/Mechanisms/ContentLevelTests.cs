using System.Text.Json.Nodes;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;

namespace Pinworks.Game.Tests.Mechanisms;

/// <summary>The mechanisms' own levels (531 … 542) played by their recorded solutions with the frames
/// a window at 30, 60 and 144 frames a second would run: every one is won, and the win holds.</summary>
public class ContentLevelTests
{
    public static TheoryData<int, int> LevelsAndRates()
    {
        var data = new TheoryData<int, int>();
        for (int n = 531; n <= 542; n++)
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
}
