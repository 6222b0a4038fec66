namespace Pinworks.LevelTool;

/// <summary>Where the level files live, and level names ↔ numbers ("Lv007" ↔ 7).</summary>
public static class ContentFolder
{
    public const int LevelCount = 410;

    /// <summary>content/ of the first folder above the working folder (then above the tool) that
    /// holds Pinworks.sln; the tool's own copied content/ when there is none.</summary>
    public static string FindRepositoryContent()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Pinworks.sln")))
                    return Path.Combine(dir.FullName, "content");
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    /// <summary>The levels to play: 1 … 410 in the level order (a missing one is an error of its
    /// own), then the level files above 410 (levels not placed in the order yet).</summary>
    public static IReadOnlyList<int> AllLevels(string contentRoot) =>
        Enumerable.Range(1, LevelCount).Concat(ExistingLevels(contentRoot).Where(n => n > LevelCount)).ToList();

    public static string LevelName(int number) => "Lv" + number.ToString("000");

    public static string LevelAsset(int number) => "levels/" + LevelName(number);

    public static string LevelFile(string contentRoot, int number) => Path.Combine(contentRoot, "levels", LevelName(number) + ".json");

    /// <summary>"7", "Lv007", "levels/Lv007" or "12-20" to level numbers.</summary>
    public static IEnumerable<int> ParseLevels(IEnumerable<string> words)
    {
        foreach (var w in words)
        {
            var s = w.Replace("levels/", "").Replace(".json", "");
            if (s.StartsWith("Lv", StringComparison.OrdinalIgnoreCase)) s = s[2..];
            var dash = s.IndexOf('-');
            if (dash > 0 && int.TryParse(s[..dash], out var a) && int.TryParse(s[(dash + 1)..], out var b))
            {
                for (int n = a; n <= b; n++) yield return n;
            }
            else if (int.TryParse(s, out var n)) yield return n;
            else throw new ArgumentException($"not a level: \"{w}\"");
        }
    }

    /// <summary>The level numbers whose files exist, in order.</summary>
    public static List<int> ExistingLevels(string contentRoot)
    {
        var dir = Path.Combine(contentRoot, "levels");
        if (!Directory.Exists(dir)) return new();
        return Directory.GetFiles(dir, "Lv*.json")
            .Select(f => Path.GetFileNameWithoutExtension(f)[2..])
            .Where(s => s.Length == 3 && int.TryParse(s, out _))
            .Select(int.Parse).Order().ToList();
    }
}
