/*
 * Writes a synthetic level and a ring prefab to a temporary content folder, points the global
 * resource root at it, and times three things: loading with an emptied cache, JSON parsing alone,
 * and copying the loaded tree. WriteLevel generates the level and returns its object count, and
 * BenchPin is the component its JSON refers to. The previous root is put back and the folder
 * deleted however the run ends.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text;
using Pinworks.Engine;

namespace Pinworks.Bench;

/// <summary>A generated level of about 300 objects (pins with sticks, rings from a prefab, event
/// lists, references): cold parse-and-build time, and Instantiate time of the cached template.</summary>
public sealed class AssetLoadBenchmark : IBenchmark
{
    public string Name => "asset-load";

    /// <summary>
    /// The generated JSON names this type, its fields and Pulled as strings, so a rename here must
    /// be repeated in the JSON text.
    /// </summary>
    public sealed class BenchPin : Behaviour
    {
        public float moveDis = 10;
        public Vector3 offset;
        public Color color;
        public Transform? target;
        public List<Transform> stops = new();
        public EventList finishDo = new();
        public void Pulled(int n) { }
    }

    public void Run(string[] args)
    {
        var dir = Path.Combine(Path.GetTempPath(), "pinworks-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "levels"));
        Directory.CreateDirectory(Path.Combine(dir, "prefabs"));
        File.WriteAllText(Path.Combine(dir, "prefabs", "ring.json"),
            """{ "name": "Ring", "scale": [0.4, 0.4, 0.4], "components": [ { "type": "BenchPin", "target": "Glow", "color": "#d9b23a" } ], "children": [ { "name": "Glow" } ] }""");
        // 60 pins give 2 + 60 × 5 = 302 objects.
        int objects = WriteLevel(Path.Combine(dir, "levels", "big.json"), pins: 60);
        var oldRoot = Resources.ContentRoot;
        Resources.ContentRoot = dir;
        // Makes BenchPin resolvable by the name used in the JSON, so it must come before the first
        // load.
        AssetTypes.RegisterAssembly(typeof(AssetLoadBenchmark).Assembly);
        try
        {
            // Warm-up: JIT and reflection caches.
            for (int i = 0; i < 40; i++) { Resources.ClearCache(); Resources.Load("levels/big"); }

            const int Loads = 100;
            var sw = Stopwatch.StartNew();
            SceneObject? tree = null;
            for (int i = 0; i < Loads; i++)
            {
                // Clearing before each load forces the files to be read and built again; within
                // one load the ring prefab is still shared by all 60 pins.
                Resources.ClearCache();
                tree = Resources.Load("levels/big");
            }
            sw.Stop();
            // The finally block still restores the root and removes the folder on this return.
            if (tree == null) { Console.WriteLine("level failed to load"); return; }
            Console.WriteLine($"objects per level: {objects}");
            Console.WriteLine($"cold load (read + parse + build + bind, prefab cached after first): {sw.Elapsed.TotalMilliseconds / Loads:F2} ms");

            // Read once outside the timer, so the next figure holds parsing without file access.
            var text = File.ReadAllText(Path.Combine(dir, "levels", "big.json"));
            sw.Restart();
            for (int i = 0; i < Loads; i++) System.Text.Json.JsonDocument.Parse(text).Dispose();
            sw.Stop();
            Console.WriteLine($"of which JSON parse alone: {sw.Elapsed.TotalMilliseconds / Loads:F2} ms");

            const int Copies = 200;
            sw.Restart();
            for (int i = 0; i < Copies; i++)
            {
                var copy = EngineObject.Instantiate(tree);
                // Destroyed at once, so copies don't pile up in the scene and slow later rounds.
                EngineObject.DestroyImmediate(copy);
            }
            sw.Stop();
            Console.WriteLine($"instantiate + destroy of the cached template: {sw.Elapsed.TotalMilliseconds / Copies:F2} ms");
        }
        finally
        {
            Resources.ContentRoot = oldRoot;
            // Drops the assets loaded from the temporary folder, so later code can't get them from
            // the cache.
            Resources.ClearCache();
            SceneManager.ResetToEmpty();
            Directory.Delete(dir, true);
        }
    }

    static int WriteLevel(string path, int pins)
    {
        var sb = new StringBuilder();
        sb.Append("""{ "name": "Big", "children": [ { "name": "Lava", "active": false }, """);
        // Starts at 2 for the root "Big" and its child "Lava".
        int count = 2;
        for (int i = 0; i < pins; i++)
        {
            if (i > 0) sb.Append(',');
            // With two dollar signs, single braces are literal JSON and double braces insert
            // values. The paths start at the object holding the component: from Stick,
            // "../../Lava" climbs to Pin, then Big, then down to Lava.
            sb.Append($$"""
                { "name": "Pin{{i}}", "pos": [{{i * 0.1}}, 1, 0], "euler": [0, 0, 30], "children": [
                  { "name": "Stick", "scale": [8, 0.3, 0.3], "components": [ { "type": "BenchPin", "moveDis": {{i}}, "offset": [1, 2, 3],
                      "color": "#d9b23a", "target": "../../Lava", "stops": ["..", "../Ring", "/Lava"],
                      "finishDo": [ { "target": "../../Lava", "method": "SetActive", "args": [true] },
                                    { "target": ".", "component": "BenchPin", "method": "Pulled", "args": [{{i}}] } ] } ] },
                  { "name": "Ring", "prefab": "prefabs/ring", "pos": [4, 0, 0] },
                  { "name": "Tip" } ] }
                """);
            // Pin, Stick, Ring, Tip, and the Glow child that the ring prefab brings in.
            count += 5;
        }
        sb.Append("] }");
        File.WriteAllText(path, sb.ToString());
        return count;
    }
}
