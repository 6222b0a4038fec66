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
public static class ScreenFitCheck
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

    /// <summary>A collider as a box in its own space, and its screen box.</summary>
    readonly record struct PickBox(Matrix4x4 ToLocal, Bounds Box, UiRect Screen, string Owner);

    /// <summary>The boxes a tap on the control can meet: every enabled collider of its parts (solid
    /// and touch boxes), each as a box in its object's own space.</summary>
    static List<PickBox> PickBoxes(Transform control, string path, Camera camera)
    {
        var boxes = new List<PickBox>();
        foreach (var o in GameProbe.Descendants(control.SceneObject))
        {
            if (!o.ActiveInHierarchy || o.Layer == 2) continue;
            foreach (var c in o.GetComponents<Collider>())
            {
                if (!c.enabled) continue;
                Bounds box;
                Matrix4x4 toWorld;
                if (c is BoxCollider b) { box = new Bounds(b.center, b.size); toWorld = o.Transform.LocalToWorld; }
                else { box = c.bounds; toWorld = Matrix4x4.Identity; }
                if (Project(box, toWorld, camera) is not { } shown) continue;
                boxes.Add(new PickBox(Matrix4x4.Invert(toWorld, out var inv) ? inv : Matrix4x4.Identity, box, shown, path));
            }
        }
        return boxes;
    }

    /// <summary>The centre of a free touch target (bottom-left origin): a disc <see cref="TouchTarget"/>
    /// px across (the 44 × 44 px square turned any way, as slanted pins are) where every tap meets
    /// the control (<paramref name="boxes"/>) before any other control (<paramref name="others"/>),
    /// on screen, above the banner and off the buttons; null when there is none.
    /// <paramref name="pickable"/> is the screen box where the control can be picked at all (null: nowhere).</summary>
    static Vector2? TouchTargetOf(List<PickBox> boxes, List<PickBox> others, Camera camera, IReadOnlyList<UiRect> buttons, HashSet<string> covering, out UiRect? pickable)
    {
        pickable = Union(boxes.Select(b => (UiRect?)b.Screen));
        if (pickable is not { } area) return null;
        // Sample the part of the area that lies on screen above the banner.
        var x0 = MathF.Max(0, MathF.Floor(area.X));
        var y0 = MathF.Max(BannerStrip, MathF.Floor(area.Y));
        var x1 = MathF.Min(Screen.Width, MathF.Ceiling(area.XMax));
        var y1 = MathF.Min(Screen.Height, MathF.Ceiling(area.YMax));
        int nx = (int)((x1 - x0) / Step), ny = (int)((y1 - y0) / Step);
        float radius = TouchTarget * 0.5f / Step;
        if (nx < 2 * radius || ny < 2 * radius) return null;
        var free = new bool[nx * ny];
        for (int j = 0; j < ny; j++)
            for (int i = 0; i < nx; i++)
                free[j * nx + i] = Free(new Vector2(x0 + (i + 0.5f) * Step, y0 + (j + 0.5f) * Step), boxes, others, buttons, camera, covering);
        var distance = SquaredDistanceToBlocked(free, nx, ny);
        int best = -1;
        for (int k = 0; k < distance.Length; k++)
            if (distance[k] >= radius * radius && (best < 0 || distance[k] > distance[best])) best = k;
        return best < 0 ? null : new Vector2(x0 + (best % nx + 0.5f) * Step, y0 + (best / nx + 0.5f) * Step);
    }

    /// <summary>For every sample, the squared distance (in samples) to the nearest sample that is not
    /// free, the samples just outside the grid counting as not free (exact: the lower envelope of
    /// parabolas, over columns then rows).</summary>
    static double[] SquaredDistanceToBlocked(bool[] free, int nx, int ny)
    {
        const double Far = 1e12;
        var d = new double[nx * ny];
        var f = new double[Math.Max(nx, ny) + 2];
        var result = new double[f.Length];
        for (int i = 0; i < nx; i++)
        {
            f[0] = f[ny + 1] = 0;
            for (int j = 0; j < ny; j++) f[j + 1] = free[j * nx + i] ? Far : 0;
            Envelope(f, ny + 2, result);
            for (int j = 0; j < ny; j++) d[j * nx + i] = result[j + 1];
        }
        for (int j = 0; j < ny; j++)
        {
            f[0] = f[nx + 1] = 0;
            for (int i = 0; i < nx; i++) f[i + 1] = d[j * nx + i];
            Envelope(f, nx + 2, result);
            for (int i = 0; i < nx; i++) d[j * nx + i] = result[i + 1];
        }
        return d;
    }

    /// <summary>One dimension of the distance transform: result[q] = min over p of (q − p)² + f[p].</summary>
    static void Envelope(double[] f, int n, double[] result)
    {
        var v = new int[n];
        var z = new double[n + 1];
        int k = 0;
        z[0] = double.NegativeInfinity;
        z[1] = double.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            double s = Meet(f, q, v[k]);
            while (s <= z[k]) { k--; s = Meet(f, q, v[k]); }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = double.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            result[q] = (double)(q - v[k]) * (q - v[k]) + f[v[k]];
        }
    }

    /// <summary>Where the parabolas of samples q and p cross.</summary>
    static double Meet(double[] f, int q, int p) => (f[q] + (double)q * q - (f[p] + (double)p * p)) / (2.0 * (q - p));

    /// <summary>A tap at <paramref name="p"/> meets one of the boxes, no button, and no other
    /// control nearer the camera.</summary>
    static bool Free(Vector2 p, List<PickBox> boxes, List<PickBox> others, IReadOnlyList<UiRect> buttons, Camera camera, HashSet<string> covering)
    {
        foreach (var b in buttons)
            if (b.Contains(p)) return false;
        var ray = camera.ScreenPointToRay(new Vector3(p, 0));
        var (own, _) = Nearest(ray, p, boxes);
        if (own == float.PositiveInfinity) return false;
        var (other, owner) = Nearest(ray, p, others);
        // Where another control is as near, the tap may go to either.
        if (other > own + 1e-4f) return true;
        covering.Add(owner!);
        return false;
    }

    /// <summary>How far along the ray it first meets one of the boxes (infinity: none), and whose box that is.</summary>
    static (float Distance, string? Owner) Nearest(Ray ray, Vector2 p, List<PickBox> boxes)
    {
        var nearest = float.PositiveInfinity;
        string? owner = null;
        foreach (var b in boxes)
        {
            if (!b.Screen.Contains(p)) continue;
            var origin = Vector3.Transform(ray.Origin, b.ToLocal);
            var direction = Vector3.TransformNormal(ray.Direction, b.ToLocal);
            var t = Entry(origin, direction, b.Box);
            if (t < nearest) (nearest, owner) = (t, b.Owner);
        }
        return (nearest, owner);
    }

    /// <summary>Where a ray enters a box ahead of its origin, in units of its direction (slab test;
    /// infinity when it misses). A box and the ray in the box's own space keep the world's ray
    /// parameter, so entries of boxes in different spaces compare.</summary>
    static float Entry(Vector3 origin, Vector3 direction, Bounds box)
    {
        float near = 0, far = float.MaxValue;
        for (int a = 0; a < 3; a++)
        {
            float o = origin[a], d = direction[a], lo = box.Min[a], hi = box.Max[a];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return float.PositiveInfinity;
                continue;
            }
            float t0 = (lo - o) / d, t1 = (hi - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near > far) return float.PositiveInfinity;
        }
        return near;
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
