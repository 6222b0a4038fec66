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
    readonly Dictionary<(Engine.Mesh, int, Engine.Color, Engine.Color, float, float), List<Matrix4x4>> _groups = new();
    Vector3 _eye;
    float _pixelsPerUnit = 500;
    readonly List<(MeshRenderer R, float Distance)> _transparent = new();
    Matrix4x4[] _instanceBuffer = new Matrix4x4[256];
    readonly List<(MeshRenderer R, Matrix4x4 Model)> _textured = new();
    /// <summary>The opaque draws in order: a textured mesh (no group, index into _textured), one
    /// mesh of a small group (its index) or a whole instanced group (index −1).</summary>
    readonly List<(float Distance, List<Matrix4x4>? Group, int Index, (Engine.Mesh, int, Engine.Color, Engine.Color, float, float) Key)> _order = new();

    public SceneRenderer(TextureCache textures, GameFont font)
    {
        _textures = textures;
        _font = font;
    }

    /// <summary>Meshes drawn last frame (draw calls, with an instanced group counting once).</summary>
    public int DrawCalls { get; private set; }

    public TextureCache Textures => _textures;

    /// <summary>Set to time the passes of each view.</summary>
    internal FramePhases? Phases { get; set; }

    /// <summary>Gathers the scene and draws the off-screen cameras. Call before BeginDrawing.</summary>
    public void PrepareFrame()
    {
        _meshes.EndFrame();
        // Animated material colours would add a group per value: start afresh now and then.
        if (_groups.Count > 256) _groups.Clear();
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

    /// <summary>Draws every window camera (none: a plain sky), the 3D picture moved by
    /// <paramref name="shift"/> window pixels (x right, y down). Inside BeginDrawing.</summary>
    public void DrawWindow(int width, int height, Vector2 shift = default)
    {
        bool any = false;
        foreach (var cam in _list.Cameras)
        {
            if (cam.targetTexture != null) continue;
            DrawView(cam, width, height, shift);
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

    /// <summary>One camera's view into the current target (window or texture) of the given size,
    /// in the camera's viewport rectangle (normalised, bottom-left origin).</summary>
    void DrawView(Engine.Camera cam, int width, int height, Vector2 shift = default)
    {
        var r = cam.targetTexture != null ? new Vector4(0, 0, 1, 1) : cam.Rect;
        int x = (int)(r.X * width), y = (int)(r.Y * height), w = Math.Max(1, (int)(r.Z * width)), h = Math.Max(1, (int)(r.W * height));
        bool partial = x != 0 || y != 0 || w != width || h != height;
        if (partial) Raylib.BeginScissorMode(x, height - y - h, w, h);
        DrawSky(cam.BackgroundColor, width, height);
        DrawSceneThrough(cam, x, y, w, h, width, height, shift);
        if (partial) Raylib.EndScissorMode();
    }

    static Camera3D ToRl(Engine.Camera cam)
    {
        var t = cam.Transform;
        var pos = Space.ToRl(t.Position);
        return new Camera3D(pos, pos + Space.ToRl(t.Forward), Space.ToRl(t.Up), cam.FieldOfView, CameraProjection.Perspective);
    }

    void DrawSceneThrough(Engine.Camera cam, int x, int y, int w, int h, int targetWidth, int targetHeight, Vector2 shift)
    {
        var c3 = ToRl(cam);
        Raylib.BeginMode3D(c3);
        // raylib's projection assumes the whole target and fixed clip planes: use the camera's own.
        Rlgl.Viewport(x, y, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // A shake moves the picture in clip space, so it stays sub-pixel smooth and the sky behind
        // it needs no redraw; rlgl applies this translation after the projection.
        if (shift != Vector2.Zero)
        {
            var clip = PictureShift.ToClip(shift, w, h);
            Rlgl.Translatef(clip.X, clip.Y, 0);
        }
        float near = MathF.Max(0.01f, cam.NearClip), far = MathF.Max(near + 0.1f, cam.FarClip);
        Rlgl.MultMatrixf(Raymath.MatrixPerspective(cam.FieldOfView * Mathx.Deg2Rad, w / (double)h, near, far));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        _eye = c3.Position;
        _pixelsPerUnit = h * 0.5f / MathF.Tan(cam.FieldOfView * 0.5f * Mathx.Deg2Rad);
        SetLight(c3.Position);
        DrawCalls = 0;
        Phases?.Mark("scene:setup");
        DrawOpaque(c3.Position);
        Phases?.Mark("scene:opaque");
        DrawBlobShadows();
        Phases?.Mark("scene:shadows");
        DrawGlows(c3);
        Phases?.Mark("scene:glows");
        DrawTransparent(cam.Transform.Position);
        Phases?.Mark("scene:transparent");
        DrawLines(c3);
        Phases?.Mark("scene:lines");
        DrawParticles(c3);
        Phases?.Mark("scene:particles");
        DrawLabels(c3);
        Phases?.Mark("scene:labels");
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    void SetLight(Vector3 eye)
    {
        var light = _list.Light;
        var (dir, color, intensity, ambient, sky) = light != null
            ? (light.Direction, light.color, light.intensity, light.ambient, light.skyAmbient)
            : Engine.Light.Default;
        _lit.SetFrame(Space.ToRl(dir), Space.Rgb(color) * intensity / 0.75f, Space.Rgb(ambient), Space.Rgb(sky), eye);
    }

    /// <summary>Opaque meshes, nearest first so software GL rejects hidden pixels early.</summary>
    void DrawOpaque(Vector3 eyeRl)
    {
        foreach (var g in _groups.Values) g.Clear();
        _transparent.Clear();
        _textured.Clear();
        foreach (var r in _list.Renderers)
        {
            var m = r.sharedMaterial;
            if (m.transparent || m.color.A < 0.999f) { _transparent.Add((r, 0)); continue; }
            var world = r.Transform.LocalToWorld;
            var model = Space.ToRl(world);
            int lod = Lod(r);
            if (world.GetDeterminant() < 0) { DrawMirrored(r.mesh!, m, model, lod); continue; }
            if (m.texture == null)
            {
                var key = (r.mesh!, lod, m.color, m.emission, m.emissionStrength, m.smoothness);
                if (!_groups.TryGetValue(key, out var list)) _groups[key] = list = new List<Matrix4x4>();
                list.Add(model);
                continue;
            }
            _textured.Add((r, model));
        }
        // Nearest first over everything (single meshes and instanced groups alike): software GL
        // tests depth before shading, so pixels hidden behind what is already drawn cost little.
        _order.Clear();
        for (int i = 0; i < _textured.Count; i++) _order.Add((Distance(_textured[i].Model, eyeRl), null, i, default));
        foreach (var (key, list) in _groups)
        {
            if (list.Count == 0) continue;
            if (list.Count < InstancingThreshold)
            {
                for (int i = 0; i < list.Count; i++) _order.Add((Distance(list[i], eyeRl), list, i, key));
                continue;
            }
            list.Sort((a, b) => Distance(a, eyeRl).CompareTo(Distance(b, eyeRl)));
            _order.Add((Distance(list[0], eyeRl), list, -1, key));
        }
        _order.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, list, index, key) in _order)
        {
            if (list == null)
            {
                var (r, model) = _textured[index];
                DrawOne(r.mesh!, r.sharedMaterial, model);
                continue;
            }
            var (mesh, lod, color, emission, strength, smooth) = key;
            if (index >= 0)
            {
                DrawPlain(mesh, color, null, emission, strength, smooth, list[index], lod);
                continue;
            }
            if (_instanceBuffer.Length < list.Count) _instanceBuffer = new Matrix4x4[list.Count * 2];
            list.CopyTo(_instanceBuffer);
            _lit.SetSurface(true, Space.Rgb(emission) * strength, smooth);
            LitShader.SetMap(ref _lit.InstancedMaterial, Space.ToRl(color), DefaultTexture);
            Raylib.DrawMeshInstanced(MeshFor(mesh, lod), _lit.InstancedMaterial, _instanceBuffer, list.Count);
            DrawCalls++;
        }
    }

    /// <summary>Squared distance from the eye to a raylib model matrix's origin (translation column).</summary>
    static float Distance(in Matrix4x4 m, Vector3 eye) => Vector3.DistanceSquared(new Vector3(m.M14, m.M24, m.M34), eye);

    static Texture2D DefaultTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Sphere detail by size on screen: under 14 px radius 0, under 40 px 1, else 2;
    /// −1 for other meshes.</summary>
    int Lod(MeshRenderer r)
    {
        if (r.mesh!.Kind != Engine.MeshKind.Sphere) return -1;
        var s = r.Transform.LossyScale;
        var d = MathF.Max(0.01f, Vector3.Distance(Space.ToRl(r.Transform.Position), _eye));
        var px = 0.5f * MathF.Max(s.X, MathF.Max(s.Y, s.Z)) * _pixelsPerUnit / d;
        return px < 14 ? 0 : px < 40 ? 1 : 2;
    }

    Raylib_cs.Mesh MeshFor(Engine.Mesh mesh, int lod) => lod >= 0 ? _meshes.Sphere(lod) : _meshes.Get(mesh);

    void DrawOne(Engine.Mesh mesh, Engine.Material m, Matrix4x4 model, int lod = -1) =>
        DrawPlain(mesh, m.color, _textures.Get(m.texture), m.emission, m.emissionStrength, m.smoothness, model, lod);

    void DrawPlain(Engine.Mesh mesh, Engine.Color color, Texture2D? texture, Engine.Color emission, float strength, float smooth, Matrix4x4 model, int lod = -1)
    {
        _lit.SetSurface(false, Space.Rgb(emission) * strength, smooth, texture is { } t && _textures.IsTarget(t));
        LitShader.SetMap(ref _lit.PlainMaterial, Space.ToRl(color), texture ?? DefaultTexture);
        Raylib.DrawMesh(MeshFor(mesh, lod), _lit.PlainMaterial, model);
        DrawCalls++;
    }

    /// <summary>A negative scale mirrors the mesh and turns its faces inside out: cull the other side.</summary>
    void DrawMirrored(Engine.Mesh mesh, Engine.Material m, Matrix4x4 model, int lod)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(0); // front faces
        DrawOne(mesh, m, model, lod);
        Rlgl.SetCullFace(1);
    }

    void DrawTransparent(Vector3 eye)
    {
        if (_transparent.Count == 0) return;
        for (int i = 0; i < _transparent.Count; i++)
            _transparent[i] = (_transparent[i].R, Vector3.DistanceSquared(_transparent[i].R.Transform.Position, eye));
        _transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (r, _) in _transparent)
        {
            var world = r.Transform.LocalToWorld;
            if (world.GetDeterminant() < 0) DrawMirrored(r.mesh!, r.sharedMaterial, Space.ToRl(world), Lod(r));
            else DrawOne(r.mesh!, r.sharedMaterial, Space.ToRl(world), Lod(r));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _lit.Dispose();
    }
}
