/*
 * Runs the level tool's validator over the real content and over small folders built to be wrong.
 * The first tests need the committed files to be complete, sound and free of duplicates; the
 * others check that a missing level, a malformed solution and a rescue level with nobody to rescue
 * are reported in the expected words. Program.Prepare sets up the process for loading, and Dispose
 * puts the shared Resources state back for the tests that follow.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Pinworks.Engine;
using Pinworks.LevelTool;

namespace Pinworks.Content.Tests.Levels;

/// <summary>Every file under content/ loads, every level has what the game needs, and no two
/// levels are the same.</summary>
public class ContentLoadTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// Program.Prepare.
    /// </summary>
    readonly string _previousRoot = Resources.ContentRoot;

    public ContentLoadTests() => Program.Prepare();

    public void Dispose()
    {
        // The cache is static, so assets loaded by one test would otherwise still be there for the
        // next, which may use another root.
        Resources.ClearCache();
        Resources.ContentRoot = _previousRoot;
    }

    [Fact]
    public void EveryContentFile_LoadsWithNoError()
    {
        var errors = Validator.ValidateAll(ContentPaths.Content);
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    [Fact]
    public void NoTwoLevels_AreTheSame()
    {
        // Maps the hash of a level's content to its number, so that a failure can name both
        // levels.
        var seen = new Dictionary<string, int>();
        for (int n = 1; n <= ContentFolder.LevelCount; n++)
        {
            var root = LevelJson.TryRead(ContentFolder.LevelFile(ContentPaths.Content, n));
            Assert.NotNull(root);
            // The level's name and notes differ anyway; compare what the player meets.
            root!.Remove("name");
            // Keys starting with "//" are notes. The matches are copied to a list first, because
            // removing from an object while enumerating it throws. Just the keys at the top level
            // are removed.
            foreach (var key in root.Select(kv => kv.Key).Where(k => k.StartsWith("//")).ToList()) root.Remove(key);
            // The hash covers the JSON text with its key order, so two levels that differ merely
            // in the order of their keys count as different.
            var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(root.ToJsonString())));
            Assert.False(seen.TryGetValue(hash, out var twin), $"Lv{n:000} is the same level as Lv{twin:000}");
            seen[hash] = n;
        }
    }

    [Fact]
    public void AnEmptyContentFolder_ReportsEveryLevelMissing()
    {
        var empty = Directory.CreateTempSubdirectory("pinworks-content-");
        try
        {
            var errors = Validator.ValidateAll(empty.FullName);
            // Validation must go on after the first missing level and report all of them, one
            // message for each.
            Assert.Equal(ContentFolder.LevelCount, errors.Count(e => e.Contains("missing")));
            Assert.Contains("levels/Lv001.json: missing (every level 1 … 410 must exist)", errors);
        }
        finally { empty.Delete(true); }
    }

    [Fact]
    public void ABrokenSolution_IsReportedWithItsKey()
    {
        var dir = Directory.CreateTempSubdirectory("pinworks-content-");
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "levels"));
            var file = Path.Combine(dir.FullName, "levels", "Lv001.json");
            // The first two entries are valid, a control path and a wait of 2 seconds. The third
            // is an object, and since indexes start at 0 the error names solution[2].
            File.WriteAllText(file, """{ "name": "Lv001", "solution": [ "Pin1", 2, { "tap": "Pin2" } ] }""");
            Assert.Null(Solution.Read(file, out var error));
            Assert.Equal("key \"solution[2]\": expected a control path or seconds between 0 and 60", error);
        }
        finally { dir.Delete(true); }
    }
    /// <summary>Every fifth level's title reads "GIRL RESCUE": a door-only level there is reported.</summary>
    [Theory]
    [InlineData(4, false)]   // two pins and a door
    [InlineData(9, true)]    // the girl
    public void ARescueLevel_NeedsSomeoneToRescue(int copiedLevel, bool sound)
    {
        var dir = Directory.CreateTempSubdirectory("pinworks-content-");
        try
        {
            // Prefabs and scenes are copied so that the level's references can be resolved; the
            // levels folder will hold a single file.
            foreach (var folder in new[] { "prefabs", "scenes" })
                foreach (var file in Directory.GetFiles(Path.Combine(ContentPaths.Content, folder), "*", SearchOption.AllDirectories))
                {
                    var copy = Path.Combine(dir.FullName, Path.GetRelativePath(ContentPaths.Content, file));
                    Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                    File.Copy(file, copy);
                }
            Directory.CreateDirectory(Path.Combine(dir.FullName, "levels"));
            // The level is stored under number 10, and 10 mod 5 = 0 makes it a rescue level. Its
            // source, 4 or 9, is not one, so the same content is judged by a rule it did not have
            // to meet before.
            File.Copy(ContentFolder.LevelFile(ContentPaths.Content, copiedLevel), ContentFolder.LevelFile(dir.FullName, 10));
            var errors = Validator.ValidateLevel(dir.FullName, 10, SkinCatalogue.Read(dir.FullName));
            // Other errors are ignored: the rescue message must be there for level 4 and absent
            // for level 9.
            Assert.Equal(!sound, errors.Any(e => e.Contains("a rescue level (level mod 5 = 0) needs someone to rescue")));
        }
        finally { dir.Delete(true); }
    }
}
