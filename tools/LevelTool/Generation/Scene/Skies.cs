/*
 * Builds the backdrop trees that GameScene hangs under "CameraBGColor". Each one goes through Sky,
 * which lays a vertical gradient of box bands and then appends the shapes it is given. The shape
 * helpers are lazy iterators that start their own Scatter from a fixed seed, so the order and
 * number of draws inside them decide the layout: an added or moved draw shifts what comes after
 * it. Rgb, Lerp and Hex turn the two end colours into band colours.
 */
using System.Text.Json.Nodes;
using Pinworks.Engine;
using Pinworks.LevelTool.Generation.Assets;
using static Pinworks.LevelTool.Generation.Assets.AssetKit;
using static Pinworks.LevelTool.Generation.Scene.Tree;

namespace Pinworks.LevelTool.Generation.Scene;

/// <summary>The backdrops behind the levels (the children of "CameraBGColor"): five skies of
/// gradient bands with a sun or moon, clouds, stars, hills or peaks, and the rainbow sky of the new
/// mode. The scatter of clouds, stars and peaks is seeded, so every build draws the same skies.</summary>
public static class Skies
{
    /// <summary>
    /// Depth of a sky's root; the shapes' z values are relative to it. Bands at 0.4 end up at 14.4
    /// and a sun at -0.3 at 13.7, nearer the camera at -24.
    /// </summary>
    const int SkyZ = 14;
    /// <summary>
    /// Tied to the start height and step in Sky, and must be at least 2 because the blend divides
    /// by Bands - 1.
    /// </summary>
    const int Bands = 18;

    /// <summary>
    /// The position in the list sets the arc size in NewMode: the first is 30 wide, the sixth 30 -
    /// 5 * 3.2 = 14.
    /// </summary>
    public static readonly string[] Rainbow = { "#ff4d6d", "#ff9f1c", "#ffe14d", "#5fd068", "#4dabf7", "#9b5de5" };
    /// <summary>
    /// NewMode indexes entries 0 to 4, so fewer than five would throw.
    /// </summary>
    static readonly string[] Candy = { "#ff4fa5", "#4fd8f5", "#ffe83d", "#9b6dff", "#4dea7a" };

    /// <summary>The five level skies, Sky0 … Sky4.</summary>
    public static List<JsonObject> Level() => new()
    {
        Sky("Sky0", "#3d9be9", "#bfe6ff",
            [Blob("Sun", Arr(7, 14, -0.3), 4, "#ffe766", 0.5), .. Clouds(1, "#f4fbff", 4, 6, 18), .. Hills("#6cc36a", -16, 2)]),
        Sky("Sky1", "#e8504a", "#ffc27a",
            [Blob("Sun", Arr(-4, 2, -0.3), 9, "#ff8a2a", 0.35), .. Clouds(3, "#ffc0c8", 3, 10, 18), .. Hills("#c9895a", -17, 4)]),
        Sky("Sky2", "#0d1640", "#4a3a8c",
            [Blob("Moon", Arr(6, 14, -0.3), 3.4, "#f4f1d6", 0.6), .. Stars(5, 24), .. Hills("#1c2a55", -17, 6)]),
        Sky("Sky3", "#7cc9e6", "#e6f6fb",
            [.. Peaks("#6f93ad", "#ffffff", -17, 7),
             .. Enumerable.Range(0, 14).Select(k => Blob($"Flake{k}", Arr(new Scatter(8 + k).Uniform(-11, 11), new Scatter(20 + k).Uniform(-4, 20), -0.3), 0.22, "#ffffff", 0.6))]),
        Sky("Sky4", "#3a0f12", "#b8411f",
            [.. Peaks("#2a1a18", "#ff7a1c", -18, 9),
             .. Enumerable.Range(0, 16).Select(k => Blob($"Ember{k}", Arr(new Scatter(30 + k).Uniform(-11, 11), new Scatter(50 + k).Uniform(-6, 18), -0.3), 0.25, "#ffb040", 0.8))]),
    };

    /// <summary>The sky of the new mode: rainbow arcs and candy balls.</summary>
    public static JsonObject NewMode() => Sky("SkyNew", "#f07cc4", "#8fe3f7",
        [.. Rainbow.Select((c, k) => SceneParts.Mesh($"Arc{k}", Arr(0, -8, -0.3 - k * 0.35), Arr(30 - k * 3.2, 30 - k * 3.2, 0.3), "ring", SceneParts.Mat(c, c, 0.2))),
         .. Enumerable.Range(0, 5).Select(k => Blob($"Candy{k}", Arr(-9 + k * 4.5, 15 - (k % 2) * 4, -0.3), 1.6, Candy[k], 0.25))]);

    /// <summary>
    /// The sky starts inactive, so something has to switch it on by name.
    /// </summary>
    static JsonObject Sky(string name, string top, string bottom, IEnumerable<JsonObject> shapes)
    {
        var bands = new List<JsonObject>();
        for (int i = 0; i < Bands; i++)
        {
            // The blend runs from 0 at the first band to 17/17 = 1 at the last, so both end
            // colours appear exactly. The cast prevents integer division, which would give 0 for
            // all but the last band.
            var c = Hex(Lerp(Rgb(top), Rgb(bottom), i / (double)(Bands - 1)));
            // Centres run from 25.5 down to 25.5 - 17 * 3 = -25.5, even about zero.
            var y = 25.5 - i * 3;
            // Slightly taller than the step of 3, so neighbouring bands overlap and leave no gap.
            bands.Add(SceneParts.Mesh($"Band{i}", Arr(0, y, 0.4), Arr(48, 3.05, 0.2), "box", SceneParts.Mat(c, c, 0.1)));
        }
        return new JsonObject
        {
            ["name"] = name, ["active"] = false, ["pos"] = Arr(0, 0, SkyZ),
            ["children"] = Arr(bands.Concat(shapes)),
        };
    }

    /// <summary>
    /// The colour doubles as emission, so the shape glows in its own hue.
    /// </summary>
    static JsonObject Blob(string name, JsonArray pos, N s, string color, double glow = 0.12) =>
        SceneParts.Mesh(name, pos, Arr(s, s, s), "sphere", SceneParts.Mat(color, color, glow));

    static JsonObject Blob(string name, JsonArray pos, JsonArray scale, string color, double glow) =>
        SceneParts.Mesh(name, pos, scale, "sphere", SceneParts.Mat(color, color, glow));

    /// <summary>
    /// Each cloud is three flattened blobs 1.3 apart with the middle one raised by 0.4. Only the
    /// centre is random, at two draws a cloud.
    /// </summary>
    static IEnumerable<JsonObject> Clouds(int seed, string color, int count, int fromY, int toY)
    {
        var r = new Scatter(seed);
        for (int k = 0; k < count; k++)
        {
            double cx = r.Uniform(-10, 10), cy = r.Uniform(fromY, toY);
            for (int j = 0; j < 3; j++)
                yield return Blob($"Cloud{k}_{j}", Arr(cx + (j - 1) * 1.3, j == 1 ? cy + 0.4 : cy + 0, -0.2), Arr(2.4, 1.5, 0.6), color, 0.15);
        }
    }

    static IEnumerable<JsonObject> Stars(int seed, int count)
    {
        var r = new Scatter(seed);
        for (int k = 0; k < count; k++)
        {
            double x = r.Uniform(-11, 11), y = r.Uniform(-2, 20), s = r.Uniform(0.12, 0.28);
            yield return Blob($"Star{k}", Arr(x, y, -0.3), s, "#fff8d8", 0.9);
        }
    }

    /// <summary>
    /// Five hills spaced 6 apart from x -12 to 12, each shifted by up to 1 sideways and 1.5 in
    /// height.
    /// </summary>
    static IEnumerable<JsonObject> Hills(string color, int y, int seed)
    {
        var r = new Scatter(seed);
        for (int k = 0; k < 5; k++)
        {
            double hx = -12 + k * 6 + r.Uniform(-1, 1), hy = y + r.Uniform(-1.5, 1.5);
            yield return Blob($"Hill{k}", Arr(hx, hy, -0.1), Arr(10, 7, 1), color, 0.05);
        }
    }

    /// <summary>
    /// A square turned 45 degrees stands on its corner as a peak. For s = 10 its tip is about 7.07
    /// above y, while the cap spans roughly 2.7 to 7.7 and lies slightly nearer the camera, so it
    /// covers the tip.
    /// </summary>
    static IEnumerable<JsonObject> Peaks(string color, string cap, int y, int seed)
    {
        var r = new Scatter(seed);
        for (int k = 0; k < 5; k++)
        {
            double x = -12 + k * 6 + r.Uniform(-1, 1);
            double s = r.Uniform(8, 11);
            yield return SceneParts.Mesh($"Peak{k}", Arr(x, y, -0.1), Arr(s, s, 0.5), "box", SceneParts.Mat(color, color, 0.05), euler: Arr(0, 0, 45));
            yield return SceneParts.Mesh($"Snow{k}", Arr(x, y + s * 0.52, -0.15), Arr(s * 0.35, s * 0.35, 0.5), "box", SceneParts.Mat(cap, cap, 0.2), euler: Arr(0, 0, 45));
        }
    }

    /// <summary>
    /// Expects "#rrggbb": a shorter string throws and further digits are ignored. "3d" gives 61 /
    /// 255, about 0.239.
    /// </summary>
    static double[] Rgb(string hex) => [.. new[] { 1, 3, 5 }.Select(i => Convert.ToInt32(hex.Substring(i, 2), 16) / 255.0)];

    static double[] Lerp(double[] a, double[] b, double t) => [.. Enumerable.Range(0, 3).Select(i => a[i] + (b[i] - a[i]) * t)];

    /// <summary>
    /// Inverse of Rgb, rounding and clamping each channel to two digits: 0.5 gives 127.5, which
    /// rounds to 128, or "80".
    /// </summary>
    static string Hex(double[] c) =>
        "#" + string.Concat(c.Select(v => Math.Clamp((int)Math.Round(v * 255, MidpointRounding.ToEven), 0, 255).ToString("x2")));
}
