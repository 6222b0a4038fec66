using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pinworks.LevelTool.Generation.Scene;

/// <summary>A number of an asset tree that remembers whether it was written whole (<c>3</c>) or as a
/// fraction (<c>3.0</c>): the scene, menu and shop files keep that difference, so a value computed
/// as a fraction stays one even when it comes out whole.</summary>
public readonly record struct Num(double Value, bool Fraction)
{
    public static implicit operator Num(int v) => new(v, false);
    public static implicit operator Num(double v) => new(v, true);
    public static implicit operator JsonNode(Num n) => n.Fraction ? JsonValue.Create(n.Value) : JsonValue.Create((int)n.Value);

    public static Num operator +(Num a, Num b) => a.Fraction || b.Fraction ? new(a.Value + b.Value, true) : new(a.Value + b.Value, false);
}

/// <summary>Writes the scene, menu and shop files: one space of indent a level, keys in the order
/// they were added, text as it stands (only quotes, backslashes and control characters escaped), and
/// fractions with their decimal point ("30.0", "0.4375", "1e-05").</summary>
public static class AssetText
{
    public static string Write(JsonNode? tree)
    {
        var sb = new StringBuilder();
        Node(sb, tree, 0);
        return sb.Append('\n').ToString();
    }

    /// <summary>Writes <paramref name="tree"/> to content/<paramref name="path"/>.json under <paramref name="content"/>.</summary>
    public static void WriteFile(string content, string path, JsonNode tree)
    {
        var file = Path.Combine(content, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, Write(tree));
    }

    static void Node(StringBuilder sb, JsonNode? node, int depth)
    {
        switch (node)
        {
            case null: sb.Append("null"); break;
            case JsonObject o when o.Count == 0: sb.Append("{}"); break;
            case JsonObject o:
                sb.Append('{');
                bool first = true;
                foreach (var (k, v) in o)
                {
                    sb.Append(first ? "\n" : ",\n").Append(' ', depth + 1);
                    first = false;
                    Str(sb, k);
                    sb.Append(": ");
                    Node(sb, v, depth + 1);
                }
                sb.Append('\n').Append(' ', depth).Append('}');
                break;
            case JsonArray a when a.Count == 0: sb.Append("[]"); break;
            case JsonArray a:
                sb.Append('[');
                for (int i = 0; i < a.Count; i++)
                {
                    sb.Append(i == 0 ? "\n" : ",\n").Append(' ', depth + 1);
                    Node(sb, a[i], depth + 1);
                }
                sb.Append('\n').Append(' ', depth).Append(']');
                break;
            case JsonValue v: Value(sb, v); break;
        }
    }

    static void Value(StringBuilder sb, JsonValue v)
    {
        if (v.TryGetValue<JsonElement>(out var e))
        {
            // A value read from another file keeps its own spelling.
            if (e.ValueKind == JsonValueKind.String) Str(sb, e.GetString()!);
            else sb.Append(e.GetRawText());
            return;
        }
        if (v.TryGetValue<string>(out var s)) Str(sb, s);
        else if (v.TryGetValue<bool>(out var b)) sb.Append(b ? "true" : "false");
        else if (v.TryGetValue<int>(out var i)) sb.Append(i.ToString(CultureInfo.InvariantCulture));
        else if (v.TryGetValue<long>(out var l)) sb.Append(l.ToString(CultureInfo.InvariantCulture));
        else if (v.TryGetValue<double>(out var d)) sb.Append(Fraction(d));
        else if (v.TryGetValue<float>(out var f)) sb.Append(Fraction(double.Parse(f.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)));
        else throw new InvalidOperationException($"no asset spelling for {v}");
    }

    /// <summary>The shortest spelling that reads back as <paramref name="d"/>, with a decimal point or an exponent.</summary>
    public static string Fraction(double d)
    {
        if (double.IsNaN(d) || double.IsInfinity(d)) throw new ArgumentException($"not a number an asset can hold: {d}");
        var r = d.ToString("R", CultureInfo.InvariantCulture);
        if (r.Contains('E'))
        {
            // 1E-05 → 1e-05, 1E+16 → 1e+16
            var at = r.IndexOf('E');
            var mantissa = r[..at];
            var exp = int.Parse(r[(at + 1)..], CultureInfo.InvariantCulture);
            return $"{mantissa}e{(exp < 0 ? '-' : '+')}{Math.Abs(exp):00}";
        }
        return r.Contains('.') ? r : r + ".0";
    }

    static void Str(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (var c in s)
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    if (c < 0x20) sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        sb.Append('"');
    }
}
