/*
 * Runs the screen-fit check from two sides: over the real content, where it must find nothing, and
 * over fixture level 921, where it must name each broken control. The fixture case runs once per
 * screen shape, against a temporary content folder that lives only for that case. Both sides
 * depend on static state of the engine and the game, so the constructor prepares it before each
 * test and Dispose resets it afterwards.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.LevelTool;

namespace Pinworks.Content.Tests.Levels;

/// <summary>Every control of every level can be seen and tapped on the phone screen shapes, and the
/// check that validate runs finds the ones that cannot.</summary>
public class ScreenFitTests : IDisposable
{
    /// <summary>
    /// Read by a field initializer, which runs before the constructor body, so it holds the root
    /// from before Prepare.
    /// </summary>
    readonly string _previousRoot = Resources.ContentRoot;

    public ScreenFitTests() => Program.Prepare();

    public void Dispose()
    {
        LevelManager.TemplateOverride = null;
        // Static caches outlive the test, so they are emptied along with the root's return;
        // otherwise assets loaded here could be served to a later test.
        Resources.ClearCache();
        Resources.ContentRoot = _previousRoot;
    }

    [Fact]
    public void EveryLevel_HasEveryControlOnScreenAndBigEnoughToTap_AtEveryScreenShape()
    {
        WorkerPool.ToolPath = ContentPaths.LevelTool;
        var problems = ValidateCommand.CheckScreens(ContentPaths.Content, ContentFolder.ExistingLevels(ContentPaths.Content),
            WorkerPool.DefaultWorkers, output: null);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The game's content with the fixture levels of Fixtures/ added.</summary>
    sealed class FixtureContent : IDisposable
    {
        public string Root { get; } = Path.Combine(Path.GetTempPath(), "pinworks-screen-" + Guid.NewGuid().ToString("N"));

        public FixtureContent()
        {
            Directory.CreateDirectory(Path.Combine(Root, "levels"));
            // Links everything but levels, which is a real folder here, so the copies below land
            // in the temporary tree and the fixtures are the only levels in it.
            foreach (var entry in Directory.EnumerateFileSystemEntries(ContentPaths.Content))
                if (Path.GetFileName(entry) != "levels")
                    Directory.CreateSymbolicLink(Path.Combine(Root, Path.GetFileName(entry)), entry);
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Levels", "Fixtures"), "*.json"))
                File.Copy(file, Path.Combine(Root, "levels", Path.GetFileName(file)));
        }

        /// <summary>
        /// A recursive delete removes the symbolic links themselves, not the content they point to.
        /// </summary>
        public void Dispose() => Directory.Delete(Root, true);
    }

    public static TheoryData<string> Shapes => new(ScreenFitCheck.Shapes.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ARingOffScreen_AControlTooThinToTap_AndRingsTooClose_AreReported_WithLevelControlShapeAndRect(string shapeName)
    {
        using var content = new FixtureContent();
        var shape = ScreenFitCheck.Shapes.Single(s => s.Name == shapeName);
        var problems = ScreenFitCheck.Check(content.Root, 921, shape);

        var ring = Assert.Single(problems, p => p.Contains("ring PinOut/Ring"));
        // The bracket and minus sign ask for a negative left coordinate, which agrees with the
        // left edge named at the end.
        Assert.StartsWith($"Lv921 at {shape}: ring PinOut/Ring is not wholly on screen: drawn at [-", ring);
        Assert.EndsWith("(cut by the left edge)", ring);
        Assert.Contains(problems, p => p.StartsWith($"Lv921 at {shape}: control PinOut is not wholly on screen"));
        Assert.Contains(problems, p => p.StartsWith($"Lv921 at {shape}: control LidPin has no 44 × 44 px touch target"));
        Assert.Contains(problems, p => p.StartsWith($"Lv921 at {shape}: control TwinA has no 44 × 44 px touch target") && p.Contains("controls in front of it (TwinB)"));
        Assert.Contains(problems, p => p.StartsWith($"Lv921 at {shape}: control TwinB has no 44 × 44 px touch target") && p.Contains("controls in front of it (TwinA)"));
        // The pin in plain view passes.
        Assert.DoesNotContain(problems, p => p.Contains("Pin1"));
    }
}
