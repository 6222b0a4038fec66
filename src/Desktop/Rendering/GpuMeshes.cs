using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pinworks.Desktop;

/// <summary>The GPU copy of every engine mesh drawn so far, rebuilt when a custom mesh changes.
/// Main thread, with a live GL context.</summary>
sealed unsafe class GpuMeshes : IDisposable
{
    readonly Dictionary<Engine.Mesh, (Mesh Gpu, int Version)> _meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, Mesh> _builtins = new();
    readonly Dictionary<Engine.Mesh, int> _lastUse = new(ReferenceEqualityComparer.Instance);
    int _frame;

    /// <summary>The sphere for a detail level: 0 for balls a few pixels wide (software GL spends its
    /// time on tiny triangles, so the many small balls get the fewest), 1 middle, 2 large on screen.</summary>
    public Mesh Sphere(int lod)
    {
        var key = "sphere/lod" + lod;
        if (!_builtins.TryGetValue(key, out var m))
            // Poles face the camera (along Z): the outline is then the even equator, not the pointed
            // pole of a coarse sphere.
            _builtins[key] = m = Upload((lod switch { 0 => Shapes.Sphere(4, 20), 1 => Shapes.Sphere(8, 28), _ => Shapes.Sphere(14, 28) })
                .Rotated(Shapes.AxisRotation(Engine.MeshAxis.Z)));
        return m;
    }

    /// <summary>The uploaded mesh of an engine mesh. Built-in kinds with the same shape share one upload.</summary>
    public Mesh Get(Engine.Mesh mesh)
    {
        if (mesh.Kind == Engine.MeshKind.Custom) _lastUse[mesh] = _frame;
        if (_meshes.TryGetValue(mesh, out var e) && e.Version == mesh.Version) return e.Gpu;
        Mesh gpu;
        if (mesh.Kind != Engine.MeshKind.Custom)
        {
            var key = $"{mesh.Kind}/{mesh.Axis}/{mesh.Shape}";
            if (!_builtins.TryGetValue(key, out gpu)) _builtins[key] = gpu = Upload(Shapes.For(mesh));
        }
        else
        {
            if (_meshes.TryGetValue(mesh, out var old)) Raylib.UnloadMesh(old.Gpu);
            gpu = Upload(Shapes.For(mesh));
        }
        _meshes[mesh] = (gpu, mesh.Version);
        return gpu;
    }

    /// <summary>Once per frame: every few seconds, frees the GPU copies of code-built meshes that
    /// were not drawn for a while (their scene objects are gone, e.g. after a level reload).</summary>
    public void EndFrame()
    {
        if (++_frame % 300 != 0) return;
        foreach (var (mesh, last) in _lastUse.ToArray())
        {
            if (_frame - last < 300) continue;
            if (_meshes.Remove(mesh, out var e)) Raylib.UnloadMesh(e.Gpu);
            _lastUse.Remove(mesh);
        }
    }

    /// <summary>Uploads triangles; raylib frees the arrays with the mesh, so they come from the C heap.</summary>
    public static Mesh Upload(MeshData d)
    {
        var m = new Mesh { VertexCount = d.Positions.Count, TriangleCount = d.Indices.Count / 3 };
        if (d.Positions.Count > ushort.MaxValue) throw new InvalidOperationException($"mesh has {d.Positions.Count} vertices; at most 65535 are drawn");
        m.Vertices = (float*)NativeMemory.Alloc((nuint)(d.Positions.Count * 3 * sizeof(float)));
        m.Normals = (float*)NativeMemory.Alloc((nuint)(d.Positions.Count * 3 * sizeof(float)));
        m.TexCoords = (float*)NativeMemory.Alloc((nuint)(d.Positions.Count * 2 * sizeof(float)));
        m.Indices = (ushort*)NativeMemory.Alloc((nuint)(d.Indices.Count * sizeof(ushort)));
        for (int i = 0; i < d.Positions.Count; i++)
        {
            m.Vertices[i * 3] = d.Positions[i].X; m.Vertices[i * 3 + 1] = d.Positions[i].Y; m.Vertices[i * 3 + 2] = d.Positions[i].Z;
            m.Normals[i * 3] = d.Normals[i].X; m.Normals[i * 3 + 1] = d.Normals[i].Y; m.Normals[i * 3 + 2] = d.Normals[i].Z;
            m.TexCoords[i * 2] = d.UVs[i].X; m.TexCoords[i * 2 + 1] = d.UVs[i].Y;
        }
        if (d.Colors != null)
        {
            m.Colors = (byte*)NativeMemory.Alloc((nuint)(d.Positions.Count * 4));
            for (int i = 0; i < d.Colors.Count; i++)
            {
                var c = Space.ToRl(d.Colors[i]);
                m.Colors[i * 4] = c.R; m.Colors[i * 4 + 1] = c.G; m.Colors[i * 4 + 2] = c.B; m.Colors[i * 4 + 3] = c.A;
            }
        }
        for (int i = 0; i < d.Indices.Count; i++) m.Indices[i] = (ushort)d.Indices[i];
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    public void Dispose()
    {
        foreach (var mesh in _lastUse.Keys) if (_meshes.TryGetValue(mesh, out var e)) Raylib.UnloadMesh(e.Gpu);
        foreach (var m in _builtins.Values) Raylib.UnloadMesh(m);
        _meshes.Clear(); _builtins.Clear();
    }
}
