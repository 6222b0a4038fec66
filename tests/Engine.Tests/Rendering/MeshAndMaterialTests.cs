/*
 * Covers the data a MeshRenderer draws with: named and custom meshes, their bounds and normals,
 * and materials. Much of it is about identity, that is, which objects are shared and which are
 * copied, so Assert.Same matters as much as the values. The scene is static and is emptied around
 * each test.
 */
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Rendering;

[Collection("engine")]
public class MeshAndMaterialTests : IDisposable
{
    public MeshAndMaterialTests() => SceneManager.ResetToEmpty();
    public void Dispose() => SceneManager.ResetToEmpty();

    /// <summary>
    /// Extents are half sizes, so a cylinder is 2 long and 1 across. A trailing X or Z picks the
    /// long axis, and without a letter it is Y. The ring is flat along Z.
    /// </summary>
    [Theory]
    [InlineData("box", MeshKind.Box, 0.5f, 0.5f, 0.5f)]
    [InlineData("sphere", MeshKind.Sphere, 0.5f, 0.5f, 0.5f)]
    [InlineData("cylinderX", MeshKind.Cylinder, 1f, 0.5f, 0.5f)]
    [InlineData("cylinder", MeshKind.Cylinder, 0.5f, 1f, 0.5f)]
    [InlineData("capsuleZ", MeshKind.Capsule, 0.5f, 0.5f, 1f)]
    [InlineData("ring", MeshKind.Ring, 0.5f, 0.5f, 0.125f)]
    [InlineData("roundedBox", MeshKind.RoundedBox, 0.5f, 0.5f, 0.5f)]
    public void Named_KnownName_GivesKindAndAxisBounds(string name, MeshKind kind, float ex, float ey, float ez)
    {
        var m = Mesh.Named(name)!;
        Assert.Equal(kind, m.Kind);
        Assert.Equal(new Vector3(ex, ey, ez), m.LocalBounds.Extents);
        // A second lookup returns the same instance, so renderers that use a name share one mesh.
        Assert.Same(m, Mesh.Named(name));
    }

    [Fact]
    public void Named_UnknownName_IsNull() => Assert.Null(Mesh.Named("teapot"));

    [Fact]
    public void CustomMesh_BoundsAndNormalsFollowVertices()
    {
        var m = new Mesh { Vertices = new[] { new Vector3(0, 0, 0), new Vector3(0, 2, 0), new Vector3(3, 0, 0) }, Triangles = new[] { 0, 1, 2 } };
        // The centre is the middle of the box from (0, 0, 0) to (3, 2, 0), not the average of the
        // vertices.
        Assert.Equal(new Vector3(1.5f, 1f, 0), m.LocalBounds.Center);
        // Clockwise seen from −Z (the camera side) in a left-handed frame faces −Z.
        Assert.All(m.ComputeNormals(), n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void RendererBounds_AreInWorldSpace()
    {
        var o = SceneObject.Create("Pin");
        o.Transform.Position = new Vector3(1, 2, 3);
        // The mesh extents (1, 0.5, 0.5) times this scale give (8, 0.15, 0.15). They are compared
        // to three decimals because of float rounding.
        o.Transform.LocalScale = new Vector3(8, 0.3f, 0.3f);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Named("cylinderX");
        var b = r.bounds;
        Assert.Equal(new Vector3(1, 2, 3), b.Center);
        Assert.Equal(8f, b.Extents.X, 3);
        Assert.Equal(0.15f, b.Extents.Y, 3);
    }

    [Fact]
    public void MaterialGetter_CopiesOnce_SharedStaysUntouched()
    {
        var shared = new Material(Color.Red);
        var a = SceneObject.Create("A").AddComponent<MeshRenderer>();
        var b = SceneObject.Create("B").AddComponent<MeshRenderer>();
        a.sharedMaterial = shared; b.sharedMaterial = shared;

        // Reading material gives this renderer its own copy, so the blue reaches neither the
        // shared material nor b.
        a.material.color = Color.Blue;
        // Later reads must return that same copy, or changes made through the getter would be
        // lost.
        Assert.Same(a.material, a.material);
        Assert.Equal(Color.Red, shared.color);
        Assert.Same(shared, b.sharedMaterial);

        // Assigning sharedMaterial drops the private copy, so the colour is red again and not
        // blue.
        a.sharedMaterial = shared; // a swap back to the shared one
        Assert.Equal(Color.Red, a.sharedMaterial.color);
    }

    [Theory]
    [InlineData("_EmissionStrength")]
    [InlineData("_Cutoff")]
    public void Material_FloatProperties_RoundTrip(string property)
    {
        var m = new Material();
        m.SetFloat(property, 2.5f);
        Assert.Equal(2.5f, m.GetFloat(property));
        // The copy constructor must carry over values set by name; a name that was never set reads
        // as 0.
        Assert.Equal(2.5f, new Material(m).GetFloat(property));
        Assert.Equal(0f, m.GetFloat("_Missing"));
    }

    [Fact]
    public void Material_MainTexAndOtherTextures()
    {
        var m = new Material();
        // The name _MainTex leads to the texture property, while other names are kept as separate
        // entries and read as null when missing.
        m.SetTexture("_MainTex", "checker");
        m.SetTexture("_Detail", "stripes");
        Assert.Equal("checker", m.texture);
        Assert.Equal("stripes", m.GetTexture("_Detail"));
        Assert.Null(m.GetTexture("_Other"));
    }

    [Fact]
    public void Instantiate_SharesMaterialsAndMesh()
    {
        var mat = new Material(Color.Green);
        var t = new SceneObject("T");
        var r = t.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Named("sphere"); r.sharedMaterial = mat;
        // Instantiate copies the object and its components, but the copied renderer refers to the
        // same mesh and material.
        var copy = EngineObject.Instantiate(t).GetComponent<MeshRenderer>()!;
        Assert.Same(mat, copy.sharedMaterial);
        Assert.Same(r.mesh, copy.mesh);
    }
}
