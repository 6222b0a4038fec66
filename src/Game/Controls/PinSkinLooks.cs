using Pinworks.Engine;

namespace Pinworks.Game.Controls;

/// <summary>Ring outlines a pin skin can have.</summary>
internal enum RingShape { Round, Oval, Square, Hexagon, Flower, Heart }

/// <summary>Shaft patterns a pin skin can have.</summary>
internal enum ShaftPattern { Plain, Stripes, Spiral, Tipped }

/// <summary>The look of one pin skin: colours, ring outline, shaft pattern and decorations.</summary>
internal sealed record PinSkinLook(
    Color Main, Color Accent, RingShape Shape = RingShape.Round, ShaftPattern Pattern = ShaftPattern.Plain,
    int Bands = 6, int Gems = 0, Color GemColor = default, bool Inner = false, float Tube = 0.085f, Color? CollarColor = null)
{
    public Color Collar => CollarColor ?? Accent;

    public Color ShaftColor(float x, float angle) => Pattern switch
    {
        // x runs over [−0.42, 0.5]; t is 0 at the collar and 1 at the tip.
        ShaftPattern.Stripes => (int)MathF.Floor((x + 0.42f) / 0.92f * Bands * 2) % 2 == 0 ? Main : Accent,
        ShaftPattern.Spiral => Frac((x + 0.42f) / 0.92f * Bands + angle / MathF.Tau) < 0.5f ? Main : Accent,
        ShaftPattern.Tipped => x > 0.32f ? Accent : Main,
        _ => Main,
    };

    public Color RingColor(float phi, float tubeAngle) => Pattern switch
    {
        ShaftPattern.Stripes or ShaftPattern.Spiral => Frac(phi / MathF.Tau * Bands * 2) < 0.5f ? Main : Accent,
        _ => Main,
    };

    /// <summary>The distance of the ring's centre line from its centre at angle φ, for a ring whose
    /// round form has radius <paramref name="r"/>.</summary>
    public Func<float, float> RingRadius(float r) => Shape switch
    {
        RingShape.Oval => phi => r / MathF.Sqrt(MathF.Pow(MathF.Cos(phi) / 1.0f, 2) + MathF.Pow(MathF.Sin(phi) / 0.75f, 2)),
        RingShape.Square => phi => r * 0.9f / MathF.Pow(MathF.Pow(MathF.Abs(MathF.Cos(phi)), 4) + MathF.Pow(MathF.Abs(MathF.Sin(phi)), 4), 0.25f),
        RingShape.Hexagon => phi => r * 0.95f * MathF.Cos(MathF.PI / 6) / MathF.Cos(Wrap(phi, MathF.PI / 3) - MathF.PI / 6),
        RingShape.Flower => phi => r * (0.9f + 0.1f * MathF.Cos(6 * phi)),
        RingShape.Heart => phi => r * (0.82f + 0.18f * MathF.Abs(MathF.Sin(phi + MathF.PI / 2)) * (MathF.Sin(phi) > 0 ? 1 : 0.3f)),
        _ => _ => r,
    };

    static float Frac(float v) => v - MathF.Floor(v);
    static float Wrap(float v, float period) => v - MathF.Floor(v / period) * period;
}

/// <summary>The table of pin skin looks, by pin index (0 is the default gold pin).</summary>
internal static class PinSkinLooks
{
    static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.White;

    static readonly Color Gold = Hex("#e8b530"), DeepGold = Hex("#b88418");

    public static readonly PinSkinLook[] All =
    {
        new(Gold, DeepGold),                                                                         // 0 the plain gold pin
        new(Hex("#d8dde6"), Hex("#8a93a3")),                                                         // 1 silver
        new(Hex("#e0443e"), Hex("#ffffff"), Pattern: ShaftPattern.Spiral, Bands: 5),                 // 2 candy cane
        new(Hex("#2f80ed"), Hex("#9fd0ff"), RingShape.Square),                                       // 3 blue square
        new(Hex("#27ae60"), Hex("#f2c94c"), RingShape.Hexagon, ShaftPattern.Stripes, 4),            // 4 green hexagon
        new(Hex("#9b51e0"), Hex("#f2f2f2"), Gems: 3, GemColor: Hex("#56ccf2")),                      // 5 purple with gems
        new(Hex("#ff8fb1"), Hex("#ffffff"), RingShape.Heart),                                        // 6 pink heart
        new(Hex("#1f1f24"), Hex("#e8b530"), Pattern: ShaftPattern.Tipped),                           // 7 black and gold
        new(Hex("#f2994a"), Hex("#6b3a12"), RingShape.Flower, ShaftPattern.Stripes, 8),             // 8 orange flower
        new(Hex("#56ccf2"), Hex("#ffffff"), RingShape.Oval, Inner: true),                            // 9 ice double ring
        new(Gold, Hex("#e0443e"), Gems: 1, GemColor: Hex("#e0443e"), Tube: 0.1f),                    // 10 gold with a ruby
        new(Hex("#6fcf97"), Hex("#1e6b45"), Pattern: ShaftPattern.Spiral, Bands: 3),                 // 11 mint spiral
        new(Hex("#eb5757"), Hex("#2d2d2d"), RingShape.Square, ShaftPattern.Stripes, 5),             // 12 racing red
        new(Hex("#f2f2f2"), Hex("#2f80ed"), RingShape.Round, ShaftPattern.Tipped, Inner: true),     // 13 porcelain
        new(Hex("#8d6e63"), Hex("#4e342e"), RingShape.Hexagon, ShaftPattern.Stripes, 10),           // 14 wood
        new(Hex("#f2c94c"), Hex("#2d2d2d"), Pattern: ShaftPattern.Stripes, Bands: 7),                // 15 bee
        new(Hex("#bb6bd9"), Hex("#f2c94c"), RingShape.Flower, Gems: 6, GemColor: Hex("#f2c94c")),    // 16 violet crown
        new(Hex("#00b8a9"), Hex("#f8f3d4"), RingShape.Oval, ShaftPattern.Spiral, 4),                // 17 teal wave
        new(Hex("#c0c6cf"), Hex("#2f80ed"), RingShape.Square, Gems: 4, GemColor: Hex("#2f80ed")),    // 18 steel sapphire
        new(Hex("#ff6f91"), Hex("#ffc75f"), RingShape.Heart, ShaftPattern.Stripes, 6),              // 19 sweetheart
        new(Hex("#3d3d6b"), Hex("#f9f871"), Pattern: ShaftPattern.Spiral, Bands: 6, Gems: 5, GemColor: Hex("#f9f871")), // 20 night stars
        new(Hex("#7bd389"), Hex("#e0443e"), RingShape.Flower, ShaftPattern.Tipped),                 // 21 rose stem
        new(Hex("#e8b530"), Hex("#ffffff"), RingShape.Hexagon, Inner: true, Tube: 0.07f),            // 22 gold lattice
        new(Hex("#ff9a3c"), Hex("#ff3c3c"), RingShape.Round, ShaftPattern.Spiral, 8, Tube: 0.11f),  // 23 flame
    };
}
