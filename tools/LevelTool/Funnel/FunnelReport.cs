using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pinworks.LevelTool;

/// <summary>One level's row of the funnel.</summary>
public sealed class LevelFunnel
{
    public int Level { get; init; }
    public int Entered { get; set; }
    public int Won { get; set; }
    public int Lost { get; set; }
    /// <summary>Rewarded videos watched to their reward ("reward_ad_complete"), by scene label.</summary>
    public SortedDictionary<string, int> RewardedByScene { get; } = new(StringComparer.Ordinal);
    public int Rewarded => RewardedByScene.Values.Sum();
}

/// <summary>The level funnel of recorded analytics files (the game's analytics.jsonl): per level
/// how many plays were entered ("level_enter"), won and lost ("level_complete" with result 1 or 0),
/// and the rewarded videos completed, by scene. Lines that are not app events are skipped and
/// counted per file.</summary>
public sealed class FunnelReport
{
    public SortedDictionary<int, LevelFunnel> Levels { get; } = new();
    /// <summary>App events read, across all files.</summary>
    public int Events { get; private set; }
    /// <summary>One line per file that held lines the funnel could not read.</summary>
    public List<string> Problems { get; } = new();

    /// <summary>The analytics file of a data folder, or the path itself when it is a file.</summary>
    public static string FileOf(string dataDirOrFile) =>
        Directory.Exists(dataDirOrFile) ? Path.Combine(dataDirOrFile, "analytics.jsonl") : dataDirOrFile;

    public void AddFile(string path)
    {
        int lineNumber = 0, bad = 0, firstBad = 0;
        foreach (var line in File.ReadLines(path))
        {
            lineNumber++;
            if (line.Length == 0) continue;
            if (!AddLine(line))
            {
                bad++;
                if (firstBad == 0) firstBad = lineNumber;
            }
        }
        if (bad > 0) Problems.Add($"{path}: {bad} line(s) are not analytics records (first at line {firstBad}); skipped");
    }

    /// <summary>Counts one JSON line; false when it is not a readable record.</summary>
    public bool AddLine(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("service", out var service)) return false;
            if (service.GetString() != "app" || !root.TryGetProperty("event", out var e)) return true;   // attribution, user properties
            Events++;
            var parameters = root.TryGetProperty("params", out var p) && p.ValueKind == JsonValueKind.Array ? p : default;
            switch (e.GetString())
            {
                case "level_enter":
                    if (Int(parameters, "level_id") is { } entered) Row(entered).Entered++;
                    break;
                case "level_complete":
                    if (Int(parameters, "level_id") is not { } done) break;
                    if (Int(parameters, "result") == 1) Row(done).Won++;
                    else if (Int(parameters, "result") == 0) Row(done).Lost++;
                    break;
                case "reward_ad_complete":
                    if (Int(parameters, "level_id") is not { } level) break;
                    var scene = Text(parameters, "scene") ?? "(no scene)";
                    var row = Row(level);
                    row.RewardedByScene[scene] = row.RewardedByScene.GetValueOrDefault(scene) + 1;
                    break;
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    LevelFunnel Row(int level)
    {
        if (!Levels.TryGetValue(level, out var row)) Levels[level] = row = new LevelFunnel { Level = level };
        return row;
    }

    static JsonElement? Param(JsonElement parameters, string name)
    {
        if (parameters.ValueKind != JsonValueKind.Array) return null;
        foreach (var p in parameters.EnumerateArray())
            if (p.ValueKind == JsonValueKind.Object && p.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String && n.GetString() == name)
                return p;
        return null;
    }

    static int? Int(JsonElement parameters, string name) =>
        Param(parameters, name) is { } p && p.TryGetProperty("int", out var v) && v.TryGetInt32(out var i) ? i : null;

    static string? Text(JsonElement parameters, string name) =>
        Param(parameters, name) is { } p && p.TryGetProperty("text", out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>Every scene label with a completed rewarded video, in order.</summary>
    public IReadOnlyList<string> Scenes => Levels.Values.SelectMany(l => l.RewardedByScene.Keys).Distinct().Order(StringComparer.Ordinal).ToList();

    /// <summary>The funnel as a text table: one row per level, a column per rewarded scene.</summary>
    public string ToText()
    {
        var scenes = Scenes;
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"{"level",6} {"entered",8} {"won",6} {"lost",6} {"win %",6} {"rewarded",9}");
        foreach (var s in scenes) sb.Append(' ').Append(s);
        sb.Append('\n');
        foreach (var row in Levels.Values)
        {
            var finished = row.Won + row.Lost;
            var rate = finished > 0 ? (100.0 * row.Won / finished).ToString("0", CultureInfo.InvariantCulture) : "-";
            sb.Append(CultureInfo.InvariantCulture, $"{row.Level,6} {row.Entered,8} {row.Won,6} {row.Lost,6} {rate,6} {row.Rewarded,9}");
            foreach (var s in scenes) sb.Append(' ').Append(row.RewardedByScene.GetValueOrDefault(s).ToString(CultureInfo.InvariantCulture).PadLeft(s.Length));
            sb.Append('\n');
        }
        return sb.ToString();
    }
}
