using System.Diagnostics;

namespace Pinworks.Content.Tests.Levels;

/// <summary>The generated content: <c>generate</c> (the whole tree) run twice, each in
/// a process of its own, into two fresh folders laid out like the repository (content/ and
/// tests/Game.Tests/), write the same files byte for byte; and every file they write is the one
/// committed, so a generator change without its regenerated files fails here.</summary>
public sealed class GenerationTests
{
    static readonly string[][] Generators = [["generate"]];

    static string Repository => Path.GetDirectoryName(ContentPaths.Content.TrimEnd(Path.DirectorySeparatorChar))!;

    /// <summary>Runs every generator into a fresh copy of the repository's layout under
    /// <paramref name="root"/>; returns the files written (paths from <paramref name="root"/>).</summary>
    static SortedSet<string> Generate(string root)
    {
        var content = Path.Combine(root, "content");
        Directory.CreateDirectory(content);
        Directory.CreateDirectory(Path.Combine(root, "tests", "Game.Tests"));
        foreach (var generator in Generators)
        {
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            foreach (var a in new[] { ContentPaths.LevelTool }.Concat(generator).Concat(["--content", content])) start.ArgumentList.Add(a);
            using var tool = Process.Start(start)!;
            var output = tool.StandardOutput.ReadToEndAsync();
            var errors = tool.StandardError.ReadToEnd();
            tool.WaitForExit();
            Assert.True(tool.ExitCode == 0, $"{string.Join(" ", generator)} exited with {tool.ExitCode}:\n{output.Result}\n{errors}");
        }
        return new SortedSet<string>(Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(root, f)), StringComparer.Ordinal);
    }

    [Fact]
    public void GeneratingTwice_WritesTheSameBytes_AndTheCommittedFilesAreThoseBytes()
    {
        var first = Directory.CreateTempSubdirectory("pinworks-generate-");
        var second = Directory.CreateTempSubdirectory("pinworks-generate-");
        try
        {
            var files = Generate(first.FullName);
            Assert.Equal(files, Generate(second.FullName));
            Assert.Contains(Path.Combine("content", "levels", "Lv001.json"), files);
            Assert.Contains(Path.Combine("content", "prefabs", "enemies", "zombie.json"), files);
            Assert.Contains(Path.Combine("content", "scenes", "game.json"), files);
            Assert.Contains(Path.Combine("content", "prefabs", "heroes", "skin01.json"), files);

            var differ = files.Where(f => !File.ReadAllBytes(Path.Combine(first.FullName, f)).AsSpan()
                .SequenceEqual(File.ReadAllBytes(Path.Combine(second.FullName, f)))).ToList();
            Assert.True(differ.Count == 0, "generated differently the second time: " + string.Join(", ", differ));

            var stale = files.Where(f =>
            {
                var committed = Path.Combine(Repository, f);
                return !File.Exists(committed) || !File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(first.FullName, f)));
            }).ToList();
            Assert.True(stale.Count == 0, $"{stale.Count} committed file(s) differ from what generate writes (run `generate`, commit the result): "
                + string.Join(", ", stale.Take(20)));
        }
        finally
        {
            first.Delete(true);
            second.Delete(true);
        }
    }
}
