namespace Pinworks.LevelTool;

/// <summary>Command-line words after the command: options ("--name value", "--flag") and the rest
/// (level names or numbers).</summary>
public sealed class ToolArgs
{
    static readonly HashSet<string> Flags = new() { "write", "worker", "verbose", "no-loss-check", "all", "traps" };

    readonly Dictionary<string, string> _options = new();
    public List<string> Words { get; } = new();

    public static ToolArgs Parse(IEnumerable<string> words)
    {
        var a = new ToolArgs();
        var list = words.ToList();
        for (int i = 0; i < list.Count; i++)
        {
            var w = list[i];
            if (!w.StartsWith("--")) { a.Words.Add(w); continue; }
            var name = w[2..];
            if (Flags.Contains(name)) { a._options[name] = "true"; continue; }
            if (i + 1 >= list.Count) throw new ArgumentException($"option --{name} needs a value");
            a._options[name] = list[++i];
        }
        return a;
    }

    public bool Has(string name) => _options.ContainsKey(name);
    public string? Get(string name) => _options.TryGetValue(name, out var v) ? v : null;
    public int GetInt(string name, int fallback) => int.TryParse(Get(name), out var v) ? v : fallback;

    /// <summary>The content folder: --content, else content/ of the repository around the working
    /// folder or the tool's own folder.</summary>
    public string ContentRoot => Path.GetFullPath(Get("content") ?? ContentFolder.FindRepositoryContent());
}
