using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.LevelTool;

/// <summary>The touch target of a control: its colliders as boxes, sampled every <see cref="Step"/>
/// px on screen by rays from the camera, and the largest fingertip disc of samples that meet it.</summary>
public static partial class ScreenFitCheck
{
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

}
