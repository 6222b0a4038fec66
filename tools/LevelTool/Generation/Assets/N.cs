using System.Globalization;
using System.Text.Json.Nodes;

namespace Pinworks.LevelTool.Generation.Assets;

/// <summary>A number of the asset files as it is written: a whole number stays whole ("1") and a
/// fraction keeps its point ("1.0"), as the files have always shown them. Arithmetic between two whole
/// numbers stays whole; anything with a fraction in it, and every division, is a fraction, even when
/// it comes out whole.</summary>
public readonly record struct N(double Value, bool Whole)
{
    public static implicit operator N(int v) => new(v, true);
    public static implicit operator N(double v) => new(v, false);
    public static implicit operator JsonNode(N n) => n.Node();

    public static N operator +(N a, N b) => new(a.Value + b.Value, a.Whole && b.Whole);
    public static N operator -(N a, N b) => new(a.Value - b.Value, a.Whole && b.Whole);
    public static N operator *(N a, N b) => new(a.Value * b.Value, a.Whole && b.Whole);
    public static N operator /(N a, N b) => new(a.Value / b.Value, false);
    public static N operator -(N a) => new(-a.Value, a.Whole);

    /// <summary>Rounded to <paramref name="digits"/> decimals, correctly (the nearest decimal of the
    /// exact binary value, halves to even); a whole number stays as it is.</summary>
    public N Round(int digits) => Whole ? this : new(AssetText.Round(Value, digits), false);

    public JsonNode Node() => Whole ? JsonValue.Create((long)Value) : JsonValue.Create(Value);

    public override string ToString() => Whole ? ((long)Value).ToString(CultureInfo.InvariantCulture) : AssetText.Fraction(Value);
}
