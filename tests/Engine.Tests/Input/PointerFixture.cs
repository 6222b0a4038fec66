/*
 * Base for pointer tests that need objects in the 3D scene. The constructor adds a main camera and
 * replaces PointerRouter.SceneRaycast with a calculated ray and sphere test, so targets need no
 * physics collider. Subclasses create targets with Ball, aim with ScreenOf, drive the pointer
 * through Host and read a PointerLog to see which callbacks arrived.
 */
using System.Numerics;
using Pinworks.Engine.Tests.UI;

namespace Pinworks.Engine.Tests.Input;

/// <summary>A camera at (0, 0, -10) looking along +Z and a scene ray cast against spheres, standing
/// in for the physics colliders.</summary>
public abstract class PointerFixture : UiFixture
{
    /// <summary>A sphere collider for the stand-in ray cast.</summary>
    public sealed class RaySphere : Component
    {
        public float Radius = 1;
    }

    /// <summary>Records every pointer callback it gets, in order.</summary>
    public class PointerLog : Behaviour
    {
        public readonly List<string> Events = new();
        public readonly List<Vector2> DragDeltas = new();
        protected internal override void OnPointerDown(PointerEvent e) => Events.Add("down");
        protected internal override void OnPointerUp(PointerEvent e) => Events.Add("up");
        protected internal override void OnPointerClick(PointerEvent e) => Events.Add("click");
        protected internal override void OnBeginDrag(PointerEvent e) => Events.Add("begin");
        protected internal override void OnDrag(PointerEvent e) { Events.Add("drag"); DragDeltas.Add(e.Delta); }
        protected internal override void OnEndDrag(PointerEvent e) => Events.Add("end");
        public Vector2 DragSum => DragDeltas.Aggregate(Vector2.Zero, (a, b) => a + b);
    }

    /// <summary>
    /// Counts casts, hits and misses alike, so a test can prove that the scene was not even asked.
    /// </summary>
    protected int SceneRaycasts;

    protected PointerFixture()
    {
        var cam = SceneObject.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        PointerRouter.SceneRaycast = ray =>
        {
            SceneRaycasts++;
            SceneObject? best = null;
            float bestT = float.MaxValue;
            foreach (var s in SceneManager.ActiveScene.FindObjectsOfType<RaySphere>(false))
            {
                var oc = ray.Origin - s.Transform.Position;
                // Solves |oc + t * direction| = radius for a unit direction. From (0, 0, -10)
                // along +Z to a ball of radius 1 at the origin: b = -10, c = 99, disc = 1 and t =
                // 9, the front surface.
                var b = Vector3.Dot(oc, ray.Direction);
                var c = oc.LengthSquared() - s.Radius * s.Radius;
                var disc = b * b - c;
                if (disc < 0) continue;
                var t = -b - MathF.Sqrt(disc);
                // Only the near root is used, so the closest sphere wins, and one behind the ray
                // or around its origin is ignored.
                if (t > 0 && t < bestT) { bestT = t; best = s.SceneObject; }
            }
            return best;
        };
    }

    protected static SceneObject Ball(string name, Vector3 position, SceneObject? parent = null)
    {
        var so = new SceneObject(name);
        // An object made with new is in no scene yet, so it needs a parent or a root entry before
        // a search of the scene can find it.
        if (parent != null) so.Transform.SetParent(parent.Transform, false);
        else SceneManager.ActiveScene.AddRoot(so);
        so.Transform.Position = position;
        so.AddComponent<RaySphere>();
        return so;
    }

    protected Vector2 ScreenOf(SceneObject o)
    {
        var p = Camera.Main!.WorldToScreenPoint(o.Transform.Position);
        return new Vector2(p.X, p.Y);
    }
}
