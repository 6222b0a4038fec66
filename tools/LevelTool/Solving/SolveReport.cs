/*
 * Turns finished level outcomes into one report file and chooses the format from the path's
 * ending. JSON holds one object per level with its totals and a nested array of tries, while CSV
 * flattens the same tries to a row each through the Csv helper, which formats and quotes every
 * field. A level without tries therefore still shows in the JSON, with its error, but leaves no
 * row in the CSV.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Pinworks.LevelTool;

/// <summary>Writes what the solver found: a JSON file of every level with every try, or (a name
/// ending in .csv) one CSV row per try.</summary>
public static class SolveReport
{
    public static void Write(IReadOnlyList<LevelOutcomes> levels, string path)
    {
        // GetFullPath comes first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (path.EndsWith(".csv", StringComparison.OrdinalIgnoreCase)) File.WriteAllText(path, ToCsv(levels));
        else File.WriteAllText(path, ToJson(levels).ToJsonString(LevelJson.WriteOptions) + "\n");
    }

    public static JsonArray ToJson(IReadOnlyList<LevelOutcomes> levels)
    {
        var array = new JsonArray();
        foreach (var l in levels)
        {
            var tries = new JsonArray();
            foreach (var t in l.Tries)
                tries.Add(new JsonObject
                {
                    ["solution"] = t.Solution.ToJson(), ["outcome"] = l.OutcomeName(t), ["seconds"] = MathF.Round(t.Seconds, 2),
                    ["pulls"] = t.Pulls, ["detail"] = t.Detail,
                });
            // The counts can overlap: a win that came late with no control left adds to both "won"
            // and "stuck", and "neverDecided" is a subset of "stuck".
            array.Add(new JsonObject
            {
                ["level"] = l.Level, ["puzzle"] = l.Puzzle, ["error"] = l.Error,
                ["controls"] = new JsonArray(l.Shape.Controls.Select(c => (JsonNode)JsonValue.Create(c)).ToArray()),
                ["pieces"] = new JsonArray(l.Shape.Pieces.Select(c => (JsonNode)JsonValue.Create(c)).ToArray()),
                ["won"] = l.Won, ["lost"] = l.Lost, ["stuck"] = l.Stuck, ["neverDecided"] = l.DeadEnds, ["open"] = l.Open, ["errors"] = l.Errors,
                ["recordedPulls"] = l.RecordedPulls, ["fewestPulls"] = l.FewestPulls, ["fewest"] = l.FewestWin?.Played.ToJson(),
                ["shortcut"] = l.Shortcut, ["tries"] = tries,
            });
        }
        return array;
    }

    public static string ToCsv(IReadOnlyList<LevelOutcomes> levels)
    {
        var csv = new StringBuilder("level,try,outcome,seconds,pulls,solution,detail\n");
        foreach (var l in levels)
            for (int i = 0; i < l.Tries.Count; i++)
            {
                var t = l.Tries[i];
                // Values must keep the header's column order. Seconds are formatted here to keep
                // two decimals: 3.2 gives 3.20, where Field would give 3.2.
                csv.AppendLine(Csv.Row(l.Level, i + 1, l.OutcomeName(t), t.Seconds.ToString("0.00", CultureInfo.InvariantCulture), t.Pulls, t.Solution.ToString(), t.Detail));
            }
        return csv.ToString();
    }
}

/// <summary>CSV fields as spreadsheets read them: invariant numbers, quotes around a field with a
/// comma, quote or line break (quotes doubled).</summary>
public static class Csv
{
    public static string Row(params object?[] fields) => string.Join(",", fields.Select(Field));

    public static string Field(object? value)
    {
        // The double and float cases must precede IFormattable, which also matches them but would
        // skip the rounding to three decimals; integers fall through to it.
        var text = value switch
        {
            null => "",
            double d => d.ToString("0.###", CultureInfo.InvariantCulture),
            float f => f.ToString("0.###", CultureInfo.InvariantCulture),
            bool b => b ? "yes" : "no",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };
        // For example, a,"b" becomes "a,""b""".
        return text.IndexOfAny(new[] { ',', '"', '\n', '\r' }) >= 0 ? "\"" + text.Replace("\"", "\"\"") + "\"" : text;
    }
}
