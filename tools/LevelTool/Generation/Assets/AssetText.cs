using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pinworks.LevelTool.Generation.Assets;

/// <summary>Writes asset trees in the layout every generated prefab, scene, menu, actor and fixture
/// file has: one space of indent per level, "key": value with keys in the order they were added, whole
/// numbers bare, fractions in their shortest round-trip form with a point or an exponent ("1.0",
/// "0.11499999999999999", "1e-05"), text with only quotes, backslashes and control characters escaped
/// (or, asked for, every character outside printable ASCII), a newline at the end.</summary>
public static class AssetText
{
    public static string Write(JsonNode? tree, bool asciiOnly = false)
    {
        var sb = new StringBuilder();
        Node(sb, tree, 0, asciiOnly);
        return sb.Append('\n').ToString();
    }

    /// <summary>Writes <paramref name="tree"/> to <paramref name="file"/>, making its folder first.</summary>
    public static void WriteFile(string file, JsonNode tree, bool asciiOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, Write(tree, asciiOnly));
    }

    static void Node(StringBuilder sb, JsonNode? node, int depth, bool ascii)
    {
        switch (node)
        {
            case null: sb.Append("null"); break;
            case JsonObject o when o.Count == 0: sb.Append("{}"); break;
            case JsonObject o:
                sb.Append('{');
                bool first = true;
                foreach (var (key, value) in o)
                {
                    sb.Append(first ? "\n" : ",\n").Append(' ', depth + 1);
                    first = false;
                    Text(sb, key, ascii);
                    sb.Append(": ");
                    Node(sb, value, depth + 1, ascii);
                }
                sb.Append('\n').Append(' ', depth).Append('}');
                break;
            case JsonArray a when a.Count == 0: sb.Append("[]"); break;
            case JsonArray a:
                sb.Append('[');
                for (int i = 0; i < a.Count; i++)
                {
                    sb.Append(i == 0 ? "\n" : ",\n").Append(' ', depth + 1);
                    Node(sb, a[i], depth + 1, ascii);
                }
                sb.Append('\n').Append(' ', depth).Append(']');
                break;
            case JsonValue v: Value(sb, v, ascii); break;
        }
    }

    static void Value(StringBuilder sb, JsonValue v, bool ascii)
    {
        if (v.TryGetValue(out bool b)) sb.Append(b ? "true" : "false");
        else if (v.TryGetValue(out string? s)) Text(sb, s!, ascii);
        else if (v.TryGetValue(out int i)) sb.Append(i.ToString(CultureInfo.InvariantCulture));
        else if (v.TryGetValue(out long l)) sb.Append(l.ToString(CultureInfo.InvariantCulture));
        else if (v.TryGetValue(out double d)) sb.Append(Fraction(d));
        // a single-precision constant of the game is written as the decimal it shows ("0.1", not 0.10000000149011612)
        else if (v.TryGetValue(out float f)) sb.Append(Fraction(double.Parse(f.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)));
        else if (v.TryGetValue(out JsonElement e))
        {
            // a value read from another file
            switch (e.ValueKind)
            {
                case JsonValueKind.True: sb.Append("true"); break;
                case JsonValueKind.False: sb.Append("false"); break;
                case JsonValueKind.Null: sb.Append("null"); break;
                case JsonValueKind.String: Text(sb, e.GetString()!, ascii); break;
                case JsonValueKind.Number:
                    var raw = e.GetRawText();
                    if (raw.IndexOfAny(['.', 'e', 'E']) >= 0) sb.Append(Fraction(double.Parse(raw, CultureInfo.InvariantCulture)));
                    else sb.Append(BigInteger.Parse(raw, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
                    break;
                default: throw new InvalidOperationException($"cannot write the value {e.GetRawText()}");
            }
        }
        else throw new InvalidOperationException($"cannot write the value {v.ToJsonString()}");
    }

    static void Text(StringBuilder sb, string s, bool ascii)
    {
        sb.Append('"');
        foreach (char c in s)
        {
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
                    if (c < 0x20 || (ascii && c > 0x7e)) sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }

    /// <summary>The shortest text that reads back as <paramref name="d"/>, always with a point or an
    /// exponent: plain from 1e-4 up to 1e16 ("1.0", "0.0001", "1000000000000000.0"), an exponent of
    /// at least two digits outside it ("1e-05", "2.5e-07", "1e+16").</summary>
    public static string Fraction(double d)
    {
        if (double.IsNaN(d) || double.IsInfinity(d)) throw new ArgumentException($"not a number an asset file can hold: {d}");
        if (d == 0) return double.IsNegative(d) ? "-0.0" : "0.0";
        var (digits, exp) = ShortestDigits(Math.Abs(d));
        var sign = d < 0 ? "-" : "";
        if (exp < -4 || exp >= 16)
        {
            var mantissa = digits.Length == 1 ? digits : digits[0] + "." + digits[1..];
            return sign + mantissa + "e" + (exp < 0 ? "-" : "+") + Math.Abs(exp).ToString("00", CultureInfo.InvariantCulture);
        }
        if (exp < 0) return sign + "0." + new string('0', -exp - 1) + digits;
        var whole = digits.Length > exp + 1 ? digits[..(exp + 1)] : digits.PadRight(exp + 1, '0');
        var rest = digits.Length > exp + 1 ? digits[(exp + 1)..] : "0";
        return sign + whole + "." + rest;
    }

    /// <summary>The fewest significant digits that read back as <paramref name="abs"/> (above zero),
    /// and the power of ten of the first: <paramref name="abs"/> = d.ddd × 10^exp.</summary>
    static (string Digits, int Exp) ShortestDigits(double abs)
    {
        var r = abs.ToString("R", CultureInfo.InvariantCulture);
        int e = r.IndexOf('E');
        int exp = e < 0 ? 0 : int.Parse(r[(e + 1)..], CultureInfo.InvariantCulture);
        var mantissa = e < 0 ? r : r[..e];
        int point = mantissa.IndexOf('.');
        var whole = point < 0 ? mantissa : mantissa[..point];
        var all = whole + (point < 0 ? "" : mantissa[(point + 1)..]);
        int lead = all.Length - all.TrimStart('0').Length;
        exp += whole.Length - 1 - lead;
        var digits = all.Trim('0');
        return (digits.Length == 0 ? "0" : digits, exp);
    }

    /// <summary><paramref name="x"/> rounded to <paramref name="digits"/> decimals: the exact binary value
    /// scaled by 10^digits, rounded to the nearest whole number (halves to even), read back.</summary>
    public static double Round(double x, int digits)
    {
        if (x == 0 || double.IsNaN(x) || double.IsInfinity(x)) return x;
        long bits = BitConverter.DoubleToInt64Bits(x);
        bool negative = bits < 0;
        int exponent = (int)((bits >> 52) & 0x7FF);
        long mantissa = bits & 0xFFFFFFFFFFFFFL;
        if (exponent == 0) exponent = 1; else mantissa |= 1L << 52;
        exponent -= 1075;
        BigInteger num = mantissa * BigInteger.Pow(10, digits), den = BigInteger.One;
        if (exponent > 0) num <<= exponent; else den <<= -exponent;
        var q = BigInteger.DivRem(num, den, out var rest);
        var twice = rest * 2;
        if (twice > den || (twice == den && !q.IsEven)) q += 1;
        double r = double.Parse(q.ToString(CultureInfo.InvariantCulture) + "E-" + digits, CultureInfo.InvariantCulture);
        return negative ? -r : r;
    }
}
