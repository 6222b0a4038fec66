/*
 * Holds the tips of the real levels against their recorded solutions, then gives the same check
 * deliberately broken tips to see that each is reported. Level loads a level's scene object and
 * its solution, with the content root the constructor sets, so both tests start from real files. A
 * null answer from the check means no problem; otherwise the text describes one.
 */
using Pinworks.Engine;
using Pinworks.Game.UI;
using Pinworks.LevelTool;

namespace Pinworks.Content.Tests.Levels;

/// <summary>The hints of the levels: every tip shows the level's recorded solution, pin by pin, and
/// the check that verify runs reports a tip that does not.</summary>
public class TipCheckTests : IDisposable
{
    readonly string _previousRoot = Resources.ContentRoot;

    public TipCheckTests()
    {
        Program.Prepare();
        Resources.ContentRoot = ContentPaths.Content;
    }

    public void Dispose()
    {
        Resources.ClearCache();
        Resources.ContentRoot = _previousRoot;
    }

    static (SceneObject Root, Solution Solution) Level(int n)
    {
        Assert.True(AssetLoader.TryLoad(ContentFolder.LevelAsset(n), out var root, out var errors), string.Join("\n", errors));
        var solution = Solution.Read(ContentFolder.LevelFile(ContentPaths.Content, n), out var error);
        Assert.True(solution != null, error);
        return (root!, solution!);
    }

    [Fact]
    public void EveryTip_IsTheSolutionOrder_andThePuzzleLevelsHaveOne()
    {
        int tips = 0;
        foreach (var n in ContentFolder.AllLevels(ContentPaths.Content))
        {
            var (root, solution) = Level(n);
            Assert.Null(TipCheck.Check(root, solution));
            // Counted after the check, so a level without a tip must also come back null; the
            // minimum below keeps the test from passing with hardly any tips.
            if (root.GetComponent<TipItem>() != null) tips++;
        }
        Assert.True(tips >= 300, $"only {tips} levels carry a tip");
    }

    public static TheoryData<string, string> BrokenTips => new()
    {
        // steps of level 8 (solution Pin3, Pin1), what the check says
        { "Pin1/Stick Pin3/Stick", "step 1 points at Pin1/Stick" },
        { "Pin3/Stick", "1 step(s) but the solution has 2" },
        { "Pin3/Stick Pin1/Stick Pin2/Stick", "3 step(s) but the solution has 2" },
        { "Pin3/Ring Pin1/Stick", "step 1 (Pin3/Ring) is not a part that is pulled" },
        { "", "has no steps" },
    };

    [Theory]
    [MemberData(nameof(BrokenTips))]
    public void ATipThatIsNotTheSolution_IsReported(string steps, string expected)
    {
        var (root, solution) = Level(8);
        // The broken cases are written against this order: swapped steps make step 1 point at
        // Pin1, and one or three steps miss the count of two.
        Assert.Equal(["Pin3", "Pin1"], solution.Controls.ToArray());
        var tip = root.GetComponent<TipItem>()!;
        // RemoveEmptyEntries turns blank text into an empty list, not into one blank path.
        tip.stks = steps.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => root.Transform.Find(p)!).ToList();
        var error = TipCheck.Check(root, solution);
        Assert.NotNull(error);
        Assert.Contains(expected, error);
    }
}
