using System.Numerics;
using System.Text.Json;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;

namespace Pinworks.Game.Tests.Actors;

/// <summary>The actor levels shipped as content, played in the real game scene by tapping their
/// pins: the recorded solution wins, a careless order loses.</summary>
public class ContentLevelTests
{
    /// <summary>Taps the pins in order (numbers are seconds to wait) and returns the outcome the
    /// game reached, read from the result panel it shows (the game manager turns Pass and Over into
    /// Idle within the frame): Pass, Over, or Start when none came.</summary>
    static StateList Play(int level, IEnumerable<object> steps, float settle = 12)
    {
        using var game = new GameScene(level).Play();
        var outcome = StateList.Start;
        void Frames(float seconds)
        {
            for (int i = 0; i < (int)(seconds * 60) && outcome == StateList.Start; i++)
            {
                game.Host.Step();
                if (GameState.IsStateStart) continue;
                game.Host.RunSeconds(2.2f);
                var panels = game.ActivePanels();
                outcome = panels.Contains("OverPanel") ? StateList.Over
                    : panels.Contains("PassPanel") || panels.Contains("NewSkinPanel") || panels.Contains("NewPinPanel") ? StateList.Pass
                    : throw new InvalidOperationException($"state {GameState.CurrentState} but panels {panels}");
            }
        }
        foreach (var step in steps)
        {
            if (outcome != StateList.Start) break;
            if (step is string pin)
            {
                var target = LevelManager.Instance.realLevel!.GetChild(0).Find(pin) ?? throw new InvalidOperationException($"Lv{level:000} has no {pin}");
                var p = Camera.Main!.WorldToScreenPoint(target.Position);
                game.Host.Tap(new Vector2(p.X, p.Y));
                Frames(0.1f);
            }
            else Frames(Convert.ToSingle(step));
        }
        Frames(settle);
        return outcome;
    }

    static object[] Solution(int level)
    {
        var path = Path.Combine(GameScene.ContentRoot, "levels", $"Lv{level:000}.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.GetProperty("solution").EnumerateArray()
            .Select(e => e.ValueKind == JsonValueKind.String ? (object)e.GetString()! : e.GetSingle()).ToArray();
    }

    [Theory]
    [InlineData(41)]
    [InlineData(42)]
    [InlineData(43)]
    [InlineData(44)]
    [InlineData(45)]
    [InlineData(46)]
    public void RecordedSolution_Wins(int level) => Assert.Equal(StateList.Pass, Play(level, Solution(level)));

    [Theory]
    [InlineData(41, new object[] { "PinLava/Ring", 3.0, "PinGate/Ring" })]
    [InlineData(41, new object[] { "PinGate/Ring", 1.5, "PinLava/Ring" })]
    [InlineData(42, new object[] { "PinLedge/Ring" })]
    [InlineData(43, new object[] { "PinGate/Ring" })]
    [InlineData(44, new object[] { "PinFire/Ring", 2.0, "PinGate/Ring" })]
    [InlineData(45, new object[] { "PinGate/Ring" })]
    [InlineData(46, new object[] { "PinGate/Ring" })]
    public void CarelessOrder_Loses(int level, object[] steps) => Assert.Equal(StateList.Over, Play(level, steps));
}
