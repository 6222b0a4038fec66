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
