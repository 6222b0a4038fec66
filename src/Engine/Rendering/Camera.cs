using System.Numerics;

namespace Pinworks.Engine;

/// <summary>A perspective camera looking along its transform's forward (+Z). <see cref="FieldOfView"/>
/// is the vertical angle in degrees. Screen points are pixels from the bottom left; viewport points
/// run 0..1; the z of a screen or viewport point is the distance along the view direction.</summary>
public class Camera : Behaviour
{
    public float FieldOfView = 60f;
    public float NearClip = 0.1f;
    public float FarClip = 1000f;
    public Color BackgroundColor = new(0.55f, 0.75f, 0.95f);
    /// <summary>Higher depth draws later (on top).</summary>
    public float Depth;
    /// <summary>Normalised viewport rectangle (x, y, width, height) on the screen.</summary>
    public Vector4 Rect = new(0, 0, 1, 1);
    /// <summary>When set, the camera draws into this texture instead of the window.</summary>
    public RenderTexture? targetTexture;

    /// <summary>fieldOfView alias, for level event lists and tweens.</summary>
    public float fieldOfView { get => FieldOfView; set => FieldOfView = value; }

    /// <summary>The first enabled camera tagged "MainCamera" in the active scene, or null.</summary>
    public static Camera? Main
    {
        get
        {
            // Game code asks every frame, so this looks only at the live cameras, not the scene.
            foreach (var c in LiveCameras)
                if (c.CompareTag("MainCamera") && c.SceneObject.Scene == SceneManager.ActiveScene) return c;
            return null;
        }
    }

    static readonly List<Camera> LiveCameras = new();

    protected internal override void OnEnable() => LiveCameras.Add(this);

    protected internal override void OnDisable() => LiveCameras.Remove(this);

    public float PixelWidth => Screen.Width * Rect.Z;
    public float PixelHeight => Screen.Height * Rect.W;
    public float Aspect => PixelHeight <= 0 ? 1 : PixelWidth / PixelHeight;

    /// <summary>The ray from the camera through a screen point (pixels, bottom-left origin).</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint) => ViewportPointToRay(ScreenToViewportPoint(screenPoint));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var dir = ViewDirection(viewport.X, viewport.Y);
        var t = Transform;
        return new Ray(t.Position, t.TransformDirection(dir));
    }

    public Vector3 ScreenToViewportPoint(Vector3 p) =>
        new((p.X - Rect.X * Screen.Width) / MathF.Max(1, PixelWidth), (p.Y - Rect.Y * Screen.Height) / MathF.Max(1, PixelHeight), p.Z);

    public Vector3 ViewportToScreenPoint(Vector3 v) =>
        new(Rect.X * Screen.Width + v.X * PixelWidth, Rect.Y * Screen.Height + v.Y * PixelHeight, v.Z);

    /// <summary>World point → viewport (x, y in 0..1 when visible; z = depth along forward).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        var tanY = MathF.Tan(FieldOfView * 0.5f * Mathx.Deg2Rad);
        var tanX = tanY * Aspect;
        if (MathF.Abs(local.Z) < 1e-6f) return new(0.5f, 0.5f, 0);
        return new(0.5f + local.X / (local.Z * tanX) * 0.5f, 0.5f + local.Y / (local.Z * tanY) * 0.5f, local.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>Viewport point with z = distance along the view direction → world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 v)
    {
        var dir = ViewDirection(v.X, v.Y); // z component is 1
        return Transform.Position + Transform.TransformDirection(dir * v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 p) => ViewportToWorldPoint(ScreenToViewportPoint(p));

    Vector3 ViewDirection(float vx, float vy)
    {
        var tanY = MathF.Tan(FieldOfView * 0.5f * Mathx.Deg2Rad);
        var tanX = tanY * Aspect;
        return new Vector3((vx * 2 - 1) * tanX, (vy * 2 - 1) * tanY, 1);
    }
}
