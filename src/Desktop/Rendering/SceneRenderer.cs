using System.Numerics;
using Pinworks.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pinworks.Desktop;

/// <summary>Draws the active scene through its cameras with the lit shader: cameras with a target
/// texture first (off screen), then the others onto the window in depth order. Opaque meshes first
/// (identical balls in one instanced call), blob shadows, then transparent meshes back to front with
/// the depth mask off, lines, particles and 3D text (see SceneRenderer.Effects.cs).
/// Main thread, between BeginDrawing and EndDrawing (off-screen passes before).</summary>
sealed unsafe partial class SceneRenderer : IDisposable
{
    /// <summary>Groups of at least this many identical opaque meshes go into one instanced call.</summary>
    public const int InstancingThreshold = 6;

    readonly LitShader _lit = new();
    readonly GpuMeshes _meshes = new();
    readonly TextureCache _textures;
    readonly GameFont _font;
    readonly SceneDrawList _list = new();
    readonly Dictionary<(Engine.Mesh, Engine.Color, Engine.Color, float, float), List<Matrix4x4>> _groups = new();
    readonly List<(MeshRenderer R, float Distance)> _transparent = new();
    Matrix4x4[] _instanceBuffer = new Matrix4x4[256];

    public SceneRenderer(TextureCache textures, GameFont font)
    {
        _textures = textures;
        _font = font;
    }

    /// <summary>Meshes drawn last frame (draw calls, with an instanced group counting once).</summary>
    public int DrawCalls { get; private set; }

    public TextureCache Textures => _textures;

    /// <summary>Gathers the scene and draws the off-screen cameras. Call before BeginDrawing.</summary>
    public void PrepareFrame()
    {
        _list.Collect(SceneManager.ActiveScene);
        foreach (var cam in _list.Cameras)
        {
            if (cam.targetTexture == null) continue;
            var rt = _textures.Target(cam.targetTexture);
            Raylib.BeginTextureMode(rt);
            DrawView(cam, cam.targetTexture.width, cam.targetTexture.height);
            Raylib.EndTextureMode();
        }
    }

    /// <summary>Draws every window camera (none: a plain sky). Inside BeginDrawing.</summary>
    public void DrawWindow(int width, int height)
    {
        bool any = false;
        foreach (var cam in _list.Cameras)
        {
            if (cam.targetTexture != null) continue;
            DrawView(cam, width, height);
            any = true;
        }
        if (!any) DrawSky(new Engine.Color(0.55f, 0.75f, 0.95f), width, height);
    }

    static void DrawSky(Engine.Color bg, int width, int height)
    {
        var bottom = Space.ToRl(bg);
        var top = Space.ToRl(Engine.Color.Lerp(bg, new Engine.Color(0.35f, 0.55f, 0.95f), 0.45f));
        Raylib.ClearBackground(bottom);
        Raylib.DrawRectangleGradientV(0, 0, width, height, top, bottom);
    }

    /// <summary>One camera's view into the current target (window or texture).</summary>
    void DrawView(Engine.Camera cam, int width, int height)
    {
        if (cam.Rect != new Vector4(0, 0, 1, 1) && cam.targetTexture == null)
        {
            int x = (int)(cam.Rect.X * width), w = (int)(cam.Rect.Z * width);
            int h = (int)(cam.Rect.W * height), y = height - (int)(cam.Rect.Y * height) - h;
            Raylib.BeginScissorMode(x, y, w, h);
            DrawSky(cam.BackgroundColor, width, height);
            DrawSceneThrough(cam);
            Raylib.EndScissorMode();
            return;
        }
        DrawSky(cam.BackgroundColor, width, height);
        DrawSceneThrough(cam);
    }

    static Camera3D ToRl(Engine.Camera cam)
    {
        var t = cam.Transform;
        var pos = Space.ToRl(t.Position);
        return new Camera3D(pos, pos + Space.ToRl(t.Forward), Space.ToRl(t.Up), cam.FieldOfView, CameraProjection.Perspective);
    }

    void DrawSceneThrough(Engine.Camera cam)
    {
        var c3 = ToRl(cam);
        Raylib.BeginMode3D(c3);
        SetLight(c3.Position);
        DrawCalls = 0;
        DrawOpaque();
        DrawBlobShadows();
        DrawTransparent(cam.Transform.Position);
        DrawLines(c3);
        DrawParticles(c3);
        DrawLabels(c3);
        Raylib.EndMode3D();
    }

    void SetLight(Vector3 eye)
    {
        var light = Engine.Light.Main;
        var (dir, color, intensity, ambient, sky) = light != null
            ? (light.Direction, light.color, light.intensity, light.ambient, light.skyAmbient)
            : Engine.Light.Default;
        _lit.SetFrame(Space.ToRl(dir), Space.Rgb(color) * intensity / 0.75f, Space.Rgb(ambient), Space.Rgb(sky), eye);
    }

    void DrawOpaque()
    {
        foreach (var g in _groups.Values) g.Clear();
        _transparent.Clear();
        foreach (var r in _list.Renderers)
        {
            var m = r.sharedMaterial;
            if (m.transparent || m.color.A < 0.999f) { _transparent.Add((r, 0)); continue; }
            var model = Space.ToRl(r.Transform.LocalToWorld);
            if (IsLargeSphere(r)) { DrawOne(r.mesh!, m, model, detailed: true); continue; }
            if (m.texture == null)
            {
                var key = (r.mesh!, m.color, m.emission, m.emissionStrength, m.smoothness);
                if (!_groups.TryGetValue(key, out var list)) _groups[key] = list = new List<Matrix4x4>();
                list.Add(model);
                continue;
            }
            DrawOne(r.mesh!, m, model);
        }
        foreach (var (key, list) in _groups)
        {
            if (list.Count == 0) continue;
            var (mesh, color, emission, strength, smooth) = key;
            if (list.Count < InstancingThreshold)
            {
                foreach (var model in list) DrawPlain(mesh, color, null, emission, strength, smooth, model);
                continue;
            }
            if (_instanceBuffer.Length < list.Count) _instanceBuffer = new Matrix4x4[list.Count * 2];
            list.CopyTo(_instanceBuffer);
            _lit.SetSurface(true, Space.Rgb(emission) * strength, smooth);
            LitShader.SetMap(ref _lit.InstancedMaterial, Space.ToRl(color), DefaultTexture);
            Raylib.DrawMeshInstanced(_meshes.Get(mesh), _lit.InstancedMaterial, _instanceBuffer, list.Count);
            DrawCalls++;
        }
    }

    static Texture2D DefaultTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Spheres wider than 0.7 world units get the finer mesh.</summary>
    static bool IsLargeSphere(MeshRenderer r)
    {
        if (r.mesh!.Kind != Engine.MeshKind.Sphere) return false;
        var s = r.Transform.LossyScale;
        return MathF.Max(s.X, MathF.Max(s.Y, s.Z)) > 0.7f;
    }

    void DrawOne(Engine.Mesh mesh, Engine.Material m, Matrix4x4 model, bool detailed = false) =>
        DrawPlain(mesh, m.color, _textures.Get(m.texture), m.emission, m.emissionStrength, m.smoothness, model, detailed);

    void DrawPlain(Engine.Mesh mesh, Engine.Color color, Texture2D? texture, Engine.Color emission, float strength, float smooth, Matrix4x4 model, bool detailed = false)
    {
        _lit.SetSurface(false, Space.Rgb(emission) * strength, smooth);
        LitShader.SetMap(ref _lit.PlainMaterial, Space.ToRl(color), texture ?? DefaultTexture);
        Raylib.DrawMesh(detailed ? _meshes.DetailedSphere() : _meshes.Get(mesh), _lit.PlainMaterial, model);
        DrawCalls++;
    }

    void DrawTransparent(Vector3 eye)
    {
        if (_transparent.Count == 0) return;
        for (int i = 0; i < _transparent.Count; i++)
            _transparent[i] = (_transparent[i].R, Vector3.DistanceSquared(_transparent[i].R.Transform.Position, eye));
        _transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (r, _) in _transparent) DrawOne(r.mesh!, r.sharedMaterial, Space.ToRl(r.Transform.LocalToWorld), IsLargeSphere(r));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _lit.Dispose();
    }
}
