/*
 * Draws one synthetic scene in two variants, differing only in the material of some balls, so that
 * their figures can be compared. For each variant Run calls Build, which empties the active scene
 * and fills it with camera, light, meshes, effects and menu, and then lets a new DesktopHost play
 * it for a fixed number of frames. Build must come before host.Run, because the host is given no
 * scene of its own here. Add makes the meshes, while Widget, Img and Txt are the pieces BuildMenu
 * assembles the menu from.
 */
using System.Numerics;
using Pinworks.Desktop;
using Pinworks.Engine;

namespace Pinworks.Bench;

/// <summary>Frames per second of the desktop renderer, uncapped, at 540 × 960 without MSAA: 300 lit
/// balls, 40 boxes, 20 particle effects and a menu of 30 widgets. Needs a display (run it under
/// xvfb-run on a machine without one). Args: [frames] (default 600).</summary>
public sealed class RenderBench : IBenchmark
{
    public string Name => "render";

    public void Run(string[] args)
    {
        // Checked before anything is built, so a machine without a display gets a message and the
        // remaining benchmarks still run.
        if (!DisplayProbe.HasDisplay(out var why))
        {
            Console.WriteLine($"render: skipped, {why} (run: xvfb-run -a dotnet run -c Release --project bench/Bench -- render)");
            return;
        }
        int frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 600;
        Log.MinimumLevel = Log.Level.Warn;
        // The number is a divisor, not a percentage: 0 makes no ball transparent, 3 makes every
        // third one so, 100 of the 300.
        foreach (var (label, transparentShare) in new[] { ("opaque balls", 0), ("a third of the balls glassy", 3) })
        {
            Build(transparentShare);
            using var host = new DesktopHost(new DesktopOptions { Frames = frames, TargetFps = 0, Msaa = false, Title = "Pinworks bench" }, Path.Combine(AppContext.BaseDirectory, "content"));
            host.Run(new GameLoop());
            // The first 30 frames are dropped so that start-up cost doesn't distort the figures;
            // the rest are turned into milliseconds and sorted, as P and the maximum require.
            var t = host.FrameTimes.Skip(30).Select(s => s * 1000).OrderBy(x => x).ToArray();
            double P(double q) => t[Math.Min(t.Length - 1, (int)(q * t.Length))];
            // The mean rate is 1000 divided by the mean frame time, so long frames weigh by their
            // duration, which averaging per-frame rates would not do.
            Console.WriteLine($"{label}: {1000 / t.Average():F0} fps mean; frame ms p50 {P(0.5):F2}, p90 {P(0.9):F2}, p99 {P(0.99):F2}, max {t[^1]:F2}; {host.LastDrawCalls} mesh draw calls");
        }
    }

    static void Build(int transparentShare)
    {
        // Clears what the previous variant left, otherwise the second would draw both sets of
        // objects.
        SceneManager.ResetToEmpty();
        var cam = SceneObject.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(0, 4, -17);
        cam.Transform.LookAt(new Vector3(0, 3, 0));
        cam.AddComponent<Camera>().FieldOfView = 55;
        SceneObject.Create("Sun").AddComponent<Light>().Transform.Rotation = Mathx.LookRotation(new Vector3(0.4f, -0.8f, 0.4f));
        // The four materials are created once and shared by all the meshes that use them, so a
        // change to one shows on every such object.
        var lava = new Material(new Color(1, 0.5f, 0.1f)) { emission = new Color(1, 0.3f, 0), emissionStrength = 0.4f };
        var gold = new Material(new Color(1, 0.8f, 0.2f)) { emission = new Color(1, 0.6f, 0), emissionStrength = 0.3f };
        var water = new Material(new Color(0.3f, 0.6f, 1f, 0.6f)) { transparent = true };
        var stone = new Material(new Color(0.7f, 0.72f, 0.8f));
        for (int i = 0; i < 300; i++)
        {
            // Testing for zero first avoids a remainder by zero. With a share of 3, balls 0 to 3
            // get water, gold, lava, water; with 0 they alternate lava and gold.
            var m = transparentShare > 0 && i % transparentShare == 0 ? water : i % 2 == 0 ? lava : gold;
            // Integer division lays the balls out in 15 rows of 20: ball 25 is in column 5 of row
            // 1, at x = -2.15, y = 0.95. The depth cycles through three values.
            Add("Ball" + i, "sphere", m, new Vector3(-4.5f + (i % 20) * 0.47f, 0.5f + (i / 20) * 0.45f, (i % 3) * 0.3f), new Vector3(0.42f));
        }
        for (int i = 0; i < 40; i++)
            Add("Box" + i, "box", stone, new Vector3(-4.8f + (i % 10) * 1.07f, -0.6f - (i / 10) * 0.9f, 1), new Vector3(1, 0.8f, 1));
        for (int i = 0; i < 20; i++)
        {
            var fx = SceneObject.Create("Fx" + i).AddComponent<ParticleEffect>();
            fx.Transform.Position = new Vector3(-4.5f + (i % 10), 7.5f + (i / 10), 0);
            // Each effect gets its own non-zero seed, 1 to 20, fixed from run to run.
            fx.loop = true; fx.rate = 30; fx.lifetime = 1; fx.seed = i + 1;
            fx.Play();
        }
        BuildMenu();
    }

    static void Add(string name, string mesh, Material m, Vector3 pos, Vector3 scale)
    {
        var o = SceneObject.Create(name);
        o.Transform.Position = pos;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Named(mesh);
        r.sharedMaterial = m;
    }

    /// <summary>30 widgets: a panel, 8 buttons with labels and icons, a title, a bar and coin counters.</summary>
    static void BuildMenu()
    {
        var canvas = SceneObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = Widget(canvas, new Vector2(0, -500), new Vector2(980, 760));
        Img(panel, "panel", new Color(1, 0.97f, 0.92f));
        Txt(Widget(panel, new Vector2(0, 320), new Vector2(800, 90)), "Choose a skin 选择皮肤", 52);
        for (int i = 0; i < 8; i++)
        {
            // Two rows of four, relative to the panel's position: button 5 is in column 1 of row
            // 1, at (-110, -100).
            var b = Widget(panel, new Vector2(-330 + (i % 4) * 220, 130 - (i / 4) * 230), new Vector2(200, 200));
            Img(b, "button", new Color(0.3f + i * 0.08f, 0.7f, 0.4f));
            b.AddComponent<Button>();
            Img(Widget(b, new Vector2(0, 20), new Vector2(90, 90)), "coin", Color.White);
            Txt(Widget(b, new Vector2(0, -60), new Vector2(180, 50)), (i * 100).ToString(), 40);
        }
        var bar = Widget(panel, new Vector2(0, -300), new Vector2(700, 50));
        Img(bar, "bar", new Color(0.8f, 0.8f, 0.8f));
        // Laid over the bar at the same size, so the part that FillAmount leaves out shows the
        // grey beneath.
        var fill = Img(Widget(bar, Vector2.Zero, new Vector2(700, 50)), "bar", new Color(1, 0.7f, 0.1f));
        fill.Type = ImageType.Filled; fill.FillAmount = 0.6f;
        Txt(Widget(canvas, new Vector2(-300, 880), new Vector2(400, 100)), "LEVEL 12", 56);
    }

    /// <summary>
    /// The parent is set without keeping the world pose, and before the RectTransform is added and
    /// placed, so pos is an offset within the parent's layout.
    /// </summary>
    static SceneObject Widget(SceneObject parent, Vector2 pos, Vector2 size)
    {
        var so = new SceneObject("W");
        so.Transform.SetParent(parent.Transform, false);
        var rt = so.AddComponent<RectTransform>();
        rt.AnchoredPosition = pos; rt.SizeDelta = size;
        return so;
    }

    /// <summary>
    /// Returns the image so that a caller can adjust it further, as the bar's fill does.
    /// </summary>
    static Image Img(SceneObject o, string sprite, Color c)
    {
        var i = o.AddComponent<Image>();
        i.Sprite = Sprite.Get(sprite); i.Color = c;
        return i;
    }

    static void Txt(SceneObject o, string text, int size)
    {
        var t = o.AddComponent<Text>();
        t.text = text; t.FontSize = size; t.Color = new Color(0.15f, 0.18f, 0.25f);
    }
}
