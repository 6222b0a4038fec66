using System.Numerics;
using System.Text.Json.Nodes;
using Pinworks.Engine;

namespace Pinworks.LevelTool;

/// <summary>A screen shape the levels must fit (named by height / width) and the size it is checked at.</summary>
public readonly record struct ScreenShape(string Name, int Width, int Height)
{
    public override string ToString() => $"{Name} ({Width}×{Height})";
}

/// <summary>Whether a player can see and reach every control of a level: boots the level headless
/// at each screen shape, waits for the camera intro to end and projects each control through the
/// level camera. Each pin's ring (as drawn) and each control (every part as drawn) must lie wholly
/// on screen, the ring clear of the menus' buttons and the banner strip; and each control must
/// have a touch target: a disc <see cref="TouchTarget"/> px across (a 44 × 44 px square turned any
/// way) where every tap meets one of its colliders (touch boxes included), on screen, above the
/// banner strip and off every button of the menus (where a tap would go to the button instead). Rectangles are reported in screen pixels
/// from the top left [x, y, width, height].</summary>
public static partial class ScreenFitCheck
{
    /// <summary>The screen shapes the game runs on, at the pixels of the usual phone (540 × 960): a
    /// tablet is as tall and wider, a tall phone as wide and taller.</summary>
    public static readonly ScreenShape[] Shapes =
    {
        new("1.3", 738, 960),
        new("1.78", 540, 960),
        new("2.17", 540, 1172),
    };

    /// <summary>Side of the square a finger needs, in pixels at 540 px across.</summary>
    public const float TouchTarget = 44;

    /// <summary>Height of the ad banner along the bottom of the screen (the desktop overlay draws it
    /// 64 px tall across the whole width).</summary>
    public const float BannerStrip = 64;

    /// <summary>Pixels between two samples of a touch target.</summary>
    const int Step = 2;

    const float IntroLimitSeconds = 6f;

    /// <summary>The problems of one level at every shape (one line each); an empty list when it
    /// fits. One host plays the level at each shape in turn: the scene loads again for each, as a
    /// retry does, with the level files read once.</summary>
    public static List<string> Check(string contentRoot, int level, IEnumerable<ScreenShape>? shapes = null)
    {
        var name = ContentFolder.LevelName(level);
        var list = (shapes ?? Shapes).ToList();
        if (GameProbe.Missing is { } why) return list.Select(s => $"{name} at {s}: {why}").ToList();
        var problems = new List<string>();
        using var host = new GameHost(contentRoot, null, list[0].Width, list[0].Height);
        GameProbe.ChooseTemplate(host.Store, level);
        host.RegisterScene(0, "scenes/game");
        foreach (var shape in list) problems.AddRange(Check(host, name, shape).Select(p => $"{name} at {shape}: {p}"));
        return problems;
    }

    /// <summary>The problems of one level at one screen shape.</summary>
    public static List<string> Check(string contentRoot, int level, ScreenShape shape) => Check(contentRoot, level, new[] { shape });

    static List<string> Check(GameHost host, string name, ScreenShape shape)
    {
        Screen.Width = shape.Width;
        Screen.Height = shape.Height;
        if (!host.Boot()) return new() { "the game scene did not load" };
        if (GameProbe.FindGameManager(host.Scene) is { } manager) manager.enabled = false;
        for (int frames = 0; GameProbe.State != GameProbe.Start; frames++)
        {
            if (frames > IntroLimitSeconds / GameHost.FrameDelta)
                return new() { $"play never started (state {GameProbe.StateName(GameProbe.State)})" };
            host.Step();
        }
        var running = GameProbe.RunningLevel(host.Scene);
        var camera = Camera.Main;
        if (running == null || camera == null) return new() { "no running level or no main camera after the intro" };
        return Measure(running, camera, Buttons());
    }

    /// <summary>The screen rectangles (bottom-left origin) of the live widgets a tap goes to.</summary>
    public static List<UiRect> Buttons() =>
        UiTraversal.Collect()
            .Where(i => i.Graphic.RaycastTarget)
            .Select(i => i.Clip is { } clip ? Intersect(i.Frame.ScreenBounds, clip) : i.Frame.ScreenBounds)
            .Where(r => r.Width > 0 && r.Height > 0)
            .ToList();

    /// <summary>The problems of the controls of a running level through <paramref name="camera"/>,
    /// with the given buttons over the screen.</summary>
    public static List<string> Measure(SceneObject level, Camera camera, IReadOnlyList<UiRect> buttons)
    {
        var problems = new List<string>();
        var screen = new UiRect(0, 0, Screen.Width, Screen.Height);
        var tree = new LevelTree(level);
        Physics.SyncTransforms();
        // Controls that show up later in play (inactive now) are left out.
        var controls = tree.ControlPaths()
            .Select(path => (Path: path, Control: level.Transform.Find(path)))
            .Where(c => c.Control != null && c.Control.SceneObject.ActiveInHierarchy)
            .Select(c => (c.Path, Control: c.Control!, Boxes: PickBoxes(c.Control!, c.Path, camera)))
            .ToList();
        foreach (var (path, control, boxes) in controls)
        {
            var parts = control.ChildCount > 0 ? control.Children.ToList() : new List<Transform> { control };
            foreach (var ring in parts.Where(IsRing))
            {
                if (Drawn(ring, camera) is not { } drawn) continue;
                var ringName = $"{path}/{ring.SceneObject.Name}";
                if (!Inside(drawn, screen)) problems.Add($"ring {ringName} is not wholly on screen: drawn at {Shown(drawn)}{Edges(drawn, screen)}");
                else if (buttons.FirstOrDefault(b => Overlap(b, drawn)) is { Width: > 0 } button)
                    problems.Add($"ring {ringName} is under a button of the menus: drawn at {Shown(drawn)}, the button at {Shown(button)}");
                else if (drawn.Y < BannerStrip)
                    problems.Add($"ring {ringName} is under the banner strip: drawn at {Shown(drawn)}");
            }
            var whole = Union(parts.Select(p => Drawn(p, camera)));
            if (whole is { } all && !Inside(all, screen))
                problems.Add($"control {path} is not wholly on screen: drawn at {Shown(all)}{Edges(all, screen)}");
            var others = controls.Where(c => c.Control != control).SelectMany(c => c.Boxes).ToList();
            var covering = new HashSet<string>();
            var target = TouchTargetOf(boxes, others, camera, buttons, covering, out var pickable);
            if (pickable == null) problems.Add($"control {path} has no collider a tap can meet");
            else if (target == null)
                problems.Add($"control {path} has no {TouchTarget:0} × {TouchTarget:0} px touch target (a fingertip {TouchTarget:0} px across that meets it everywhere) on screen clear of the buttons and the banner" +
                             (covering.Count > 0 ? $" and of the controls in front of it ({string.Join(", ", covering.Order(StringComparer.Ordinal))})" : "") +
                             $": it can be picked in {Shown(pickable.Value)}");
        }
        return problems;
    }

    /// <summary>A part that is a pin's head ring: no shaft (local scale X up to 5), with a mesh.</summary>
    static bool IsRing(Transform part) =>
        part.Parent != null && part.Parent.ChildCount > 1 && part.LocalScale.X <= 5 && part.GetComponent<MeshRenderer>() is { mesh: not null };

    /// <summary>The screen box of a part's mesh as drawn, or null when it draws nothing.</summary>
    static UiRect? Drawn(Transform part, Camera camera)
    {
        var renderer = part.GetComponent<MeshRenderer>();
        if (renderer == null || renderer.mesh == null || !renderer.enabled || !part.SceneObject.ActiveInHierarchy) return null;
        return Project(renderer.mesh.LocalBounds, part.LocalToWorld, camera);
    }

    /// <summary>The screen box around the eight corners of a local box placed by <paramref name="toWorld"/>.</summary>
    static UiRect? Project(Bounds local, Matrix4x4 toWorld, Camera camera)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? local.Min.X : local.Max.X, (i & 2) == 0 ? local.Min.Y : local.Max.Y, (i & 4) == 0 ? local.Min.Z : local.Max.Z);
            var s = camera.WorldToScreenPoint(Vector3.Transform(corner, toWorld));
            if (s.Z <= 0) return null;
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        return UiRect.FromMinMax(min, max);
    }

    static UiRect? Union(IEnumerable<UiRect?> rects)
    {
        UiRect? all = null;
        foreach (var r in rects)
            if (r is { } x) all = all is { } a ? UiRect.FromMinMax(Vector2.Min(a.Min, x.Min), Vector2.Max(a.Max, x.Max)) : x;
        return all;
    }

    static UiRect Intersect(UiRect a, UiRect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Min(a.Max, b.Max);
        return max.X > min.X && max.Y > min.Y ? UiRect.FromMinMax(min, max) : default;
    }

    static bool Overlap(UiRect a, UiRect b) => Intersect(a, b).Width > 0;

    static bool Inside(UiRect r, UiRect screen) =>
        r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.XMax <= screen.XMax + 0.5f && r.YMax <= screen.YMax + 0.5f;

    static string Edges(UiRect r, UiRect screen)
    {
        var cut = new List<string>();
        if (r.X < screen.X - 0.5f) cut.Add("left");
        if (r.XMax > screen.XMax + 0.5f) cut.Add("right");
        if (r.YMax > screen.YMax + 0.5f) cut.Add("top");
        if (r.Y < screen.Y - 0.5f) cut.Add("bottom");
        return cut.Count == 0 ? "" : $" (cut by the {string.Join(" and ", cut)} edge{(cut.Count > 1 ? "s" : "")})";
    }

    /// <summary>[x, y, width, height] in whole pixels from the top left of the screen.</summary>
    static string Shown(UiRect r) => $"[{r.X:0}, {Screen.Height - r.YMax:0}, {r.Width:0}, {r.Height:0}]";

    /// <summary>The answer of a worker to { "op": "screen", "level": N }.</summary>
    public static JsonObject Answer(string contentRoot, int level)
    {
        var problems = Check(contentRoot, level);
        return new JsonObject
        {
            ["level"] = level,
            ["problems"] = new JsonArray(problems.Select(p => (JsonNode)JsonValue.Create(p)!).ToArray()),
        };
    }
}
