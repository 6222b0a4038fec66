using System.Diagnostics;
using Pinworks.Game.Controls;

namespace Pinworks.Bench;

/// <summary>The pin skin meshes: the cold build of every look and its size in triangles (what the
/// renderer draws for each pin part).</summary>
public sealed class PinSkinsBench : IBenchmark
{
    public string Name => "pinskins";

    public void Run(string[] args)
    {
        var sw = Stopwatch.StartNew();
        var sticks = Enumerable.Range(0, PinSkins.Count).Select(PinSkins.Stick).ToArray();
        var stickMs = sw.Elapsed.TotalMilliseconds;
        sw.Restart();
        var rings = Enumerable.Range(0, PinSkins.Count).Select(PinSkins.Ring).ToArray();
        var ringMs = sw.Elapsed.TotalMilliseconds;
        Console.WriteLine($"cold build of {PinSkins.Count} shafts: {stickMs:F1} ms; of {PinSkins.Count} rings: {ringMs:F1} ms");
        Console.WriteLine($"shaft triangles: {sticks.Min(m => m.Triangles.Length / 3)} … {sticks.Max(m => m.Triangles.Length / 3)}; " +
                          $"ring triangles: {rings.Min(m => m.Triangles.Length / 3)} … {rings.Max(m => m.Triangles.Length / 3)}");
    }
}
