/*
 * Keeps the committed actor files in step with ActorContent, which yields each file as a path and
 * its text. The tests compare that list with the repository, compare it with a second run, and
 * write it to a temporary repository to see where the files land. The last test covers the
 * arithmetic of N, the number type that decides whether a value is written as 1 or 1.0.
 */
using Pinworks.LevelTool.Generation.Actors;
using Pinworks.LevelTool.Generation.Assets;

namespace Pinworks.Content.Tests.Levels;

/// <summary>The actors' generated files (prefabs, skins, levels 41–46, the actors' and goals' test
/// levels) are what the generator writes today, and their number layout reads back as written.</summary>
public class ActorContentTests
{
    /// <summary>
    /// The generated paths start at the folder above content, because some belong under tests. The
    /// trailing separator is trimmed first, as GetDirectoryName of "repo/content/" would otherwise
    /// return "repo/content".
    /// </summary>
    static string Repository => Path.GetDirectoryName(ContentPaths.Content.TrimEnd(Path.DirectorySeparatorChar))!;

    [Fact]
    public void CommittedActorFiles_AreWhatTheGeneratorWrites()
    {
        var stale = new List<string>();
        int count = 0;
        foreach (var (path, text) in ActorContent.Files())
        {
            count++;
            var file = Path.Combine(Repository, path);
            if (!File.Exists(file)) stale.Add(path + " (missing)");
            else if (File.ReadAllText(file) != text) stale.Add(path);
        }
        // If the generator yielded nothing, the stale list would be empty too and the test would
        // pass without comparing anything.
        Assert.True(count > 100, $"only {count} actor files");
        Assert.True(stale.Count == 0, "run `LevelTool generate --actors`; out of date: " + string.Join(", ", stale));
    }

    [Fact]
    public void GeneratingTwice_GivesTheSameBytes()
    {
        var first = ActorContent.Files().ToList();
        // The entries are tuples, so the comparison covers path, text and order.
        Assert.Equal(first, ActorContent.Files().ToList());
        // Paths must be distinct, or one file would overwrite another.
        Assert.Equal(first.Count, first.Select(f => f.Path).Distinct().Count());
    }

    [Fact]
    public void Write_PutsContentUnderTheFolderAndTestLevelsBesideIt()
    {
        var repo = Directory.CreateTempSubdirectory("actors-").FullName;
        try
        {
            var content = Directory.CreateDirectory(Path.Combine(repo, "content")).FullName;
            // With no tests folder beside content, the test levels are left out and no such folder
            // is created.
            int withoutTests = ActorContent.Write(content);
            Assert.False(Directory.Exists(Path.Combine(repo, "tests")));
            // Once tests/Game.Tests exists, the same call writes the complete list, so the count
            // grows to that of Files().
            Directory.CreateDirectory(Path.Combine(repo, "tests", "Game.Tests"));
            int all = ActorContent.Write(content);
            Assert.Equal(ActorContent.Files().Count(), all);
            Assert.True(withoutTests < all);
            Assert.True(File.Exists(Path.Combine(content, "levels", "Lv041.json")));
            Assert.True(File.Exists(Path.Combine(repo, "tests", "Game.Tests", "Goals", "Fixtures", "GoalGem.json")));
        }
        finally { Directory.Delete(repo, recursive: true); }
    }

    [Fact]
    public void WholeNumbers_StayWhole_AndDivisionGivesAFraction()
    {
        // An operation on whole numbers stays whole, except division: 2 / 2 gives 1.0 even though
        // it comes out even. One fraction among the operands is enough to make the result a
        // fraction, as in 2 × 0.5.
        N two = 2, half = 0.5;
        Assert.Equal("4", (two * two).ToString());
        Assert.Equal("1.0", (two / two).ToString());
        Assert.Equal("1.0", (two * half).ToString());
        Assert.Equal("-3", (-(two + 1)).ToString());
    }
}
