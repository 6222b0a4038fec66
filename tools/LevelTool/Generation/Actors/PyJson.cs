using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pinworks.LevelTool.Generation.Actors;

/// <summary>A number of the actor content as it is written: a whole number stays whole ("1") and a
/// fraction keeps its point ("1.0"), as the files have always shown them; arithmetic between two whole
/// numbers stays whole, anything with a fraction (and every division) is a fraction.</summary>
public readonly struct N
{
    public readonly double V;
    public readonly bool IsInt;

    N(double v, bool isInt) { V = v; IsInt = isInt; }

    public static implicit operator N(int v) => new(v, true);
    public static implicit operator N(double v) => new(v, false);

    public static N operator +(N a, N b) => new(a.V + b.V, a.IsInt && b.IsInt);
    public static N operator -(N a, N b) => new(a.V - b.V, a.IsInt && b.IsInt);
    public static N operator *(N a, N b) => new(a.V * b.V, a.IsInt && b.IsInt);
    public static N operator /(N a, N b) => new(a.V / b.V, false);
    public static N operator -(N a) => new(-a.V, a.IsInt);

    /// <summary>Rounded to <paramref name="digits"/> decimals, correctly (the nearest decimal of the
    /// exact binary value, halves to even); a whole number stays as it is.</summary>
    public N Round(int digits) => IsInt ? this : new(PyJson.Round(V, digits), false);

    public JsonNode Node() => IsInt ? JsonValue.Create((long)V) : JsonValue.Create(V);

    public override string ToString() => IsInt ? ((long)V).ToString(CultureInfo.InvariantCulture) : PyJson.Repr(V);
}

/// <summary>Writes asset trees in the layout of the actor and fixture files: one space of indent per
/// level, "key": value, whole numbers bare, fractions in their shortest round-trip form with a point
/// ("1.0", "0.11499999999999999"), optionally every character outside printable ASCII escaped.</summary>
public static class PyJson
{
    public static string Write(JsonNode tree, bool asciiOnly = false)
    {
        var sb = new StringBuilder();
        Write(sb, tree, 0, asciiOnly);
        return sb.Append('\n').ToString();
    }

    static void Write(StringBuilder sb, JsonNode? node, int depth, bool ascii)
    {
        switch (node)
        {
            case null: sb.Append("null"); break;
            case JsonObject o:
                if (o.Count == 0) { sb.Append("{}"); break; }
                sb.Append('{');
                bool first = true;
                foreach (var (key, value) in o)
                {
                    sb.Append(first ? "\n" : ",\n").Append(' ', depth + 1);
                    first = false;
                    String(sb, key, ascii);
                    sb.Append(": ");
                    Write(sb, value, depth + 1, ascii);
                }
                sb.Append('\n').Append(' ', depth).Append('}');
                break;
            case JsonArray a:
                if (a.Count == 0) { sb.Append("[]"); break; }
                sb.Append('[');
                for (int i = 0; i < a.Count; i++)
                {
                    sb.Append(i == 0 ? "\n" : ",\n").Append(' ', depth + 1);
                    Write(sb, a[i], depth + 1, ascii);
                }
                sb.Append('\n').Append(' ', depth).Append(']');
                break;
            case JsonValue v: Value(sb, v, ascii); break;
        }
    }

    static void Value(StringBuilder sb, JsonValue v, bool ascii)
    {
        if (v.TryGetValue(out bool b)) sb.Append(b ? "true" : "false");
        else if (v.TryGetValue(out string? s)) String(sb, s!, ascii);
        else if (v.TryGetValue(out long l)) sb.Append(l.ToString(CultureInfo.InvariantCulture));
        else if (v.TryGetValue(out int i)) sb.Append(i.ToString(CultureInfo.InvariantCulture));
        else if (v.TryGetValue(out double d)) sb.Append(Repr(d));
        else if (v.TryGetValue(out float f)) sb.Append(Repr(double.Parse(f.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)));
        else if (v.TryGetValue(out JsonElement e))
        {
            switch (e.ValueKind)
            {
                case JsonValueKind.True: sb.Append("true"); break;
                case JsonValueKind.False: sb.Append("false"); break;
                case JsonValueKind.String: String(sb, e.GetString()!, ascii); break;
                case JsonValueKind.Number:
                    var raw = e.GetRawText();
                    if (raw.IndexOfAny(['.', 'e', 'E']) >= 0) sb.Append(Repr(double.Parse(raw, CultureInfo.InvariantCulture)));
                    else sb.Append(BigInteger.Parse(raw, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
                    break;
                default: sb.Append("null"); break;
            }
        }
        else throw new InvalidOperationException($"cannot write the value {v.ToJsonString()}");
    }

    static void String(StringBuilder sb, string s, bool ascii)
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
    /// exponent ("1.0", "0.05", "1e-05").</summary>
    public static string Repr(double d)
    {
        if (double.IsNaN(d)) return "NaN";
        if (double.IsInfinity(d)) return d > 0 ? "Infinity" : "-Infinity";
        if (d == 0) return double.IsNegative(d) ? "-0.0" : "0.0";
        double abs = Math.Abs(d);
        var r = d.ToString("R", CultureInfo.InvariantCulture);
        if (abs >= 1e-4 && abs < 1e16)
        {
            if (r.Contains('E')) r = d.ToString("F0", CultureInfo.InvariantCulture);
            return r.Contains('.') ? r : r + ".0";
        }
        // exponent form: mantissa digits, "e", a sign and at least two digits
        var text = d.ToString("E16", CultureInfo.InvariantCulture);
        int exp = int.Parse(text[(text.IndexOf('E') + 1)..], CultureInfo.InvariantCulture);
        var digits = r.Replace("-", "").Replace(".", "");
        int cut = digits.IndexOf('E');
        if (cut >= 0) digits = digits[..cut];
        digits = digits.TrimStart('0').TrimEnd('0');
        if (digits.Length == 0) digits = "0";
        var mantissa = digits.Length == 1 ? digits : digits[0] + "." + digits[1..];
        return (d < 0 ? "-" : "") + mantissa + "e" + (exp < 0 ? "-" : "+") + Math.Abs(exp).ToString("00", CultureInfo.InvariantCulture);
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
