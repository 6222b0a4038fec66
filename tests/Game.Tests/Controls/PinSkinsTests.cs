/*
 * Checks the meshes PinSkins builds for the stick and the ring of each pin skin. Skins are
 * addressed by index from 0 to PinSkins.Count - 1, and the tests compare looks across that whole
 * range, average the vertex colours of skin 0, and measure a few sample skins against fixed
 * bounds. The last test registers the meshes first and then looks them up by name, expecting the
 * very same instances.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Controls;

namespace Pinworks.Game.Tests.Controls;

/// <summary>The pin skin meshes: enough looks, all different, gold first, and shaped to fit the
/// pin layout the prefabs use.</summary>
public class PinSkinsTests
{
    /// <summary>
    /// Joins vertex count, index count and the sorted set of distinct colours, so the order of the
    /// vertices does not matter. Positions are left out: two meshes of one size and palette match
    /// even when their shapes differ.
    /// </summary>
    static string Fingerprint(Mesh m) =>
        $"{m.Vertices.Length}/{m.Triangles.Length}/" + string.Join(",", m.Colors!.Distinct().Select(c => c.ToHex()).Order());

    [Fact]
    public void ThereAreTwentyOrMoreLooks_AllDifferent()
    {
        Assert.True(PinSkins.Count >= 20);
        var looks = Enumerable.Range(0, PinSkins.Count)
            .Select(i => Fingerprint(PinSkins.Stick(i)) + "|" + Fingerprint(PinSkins.Ring(i))).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    [Fact]
    public void SkinZero_IsGold()
    {
        foreach (var mesh in new[] { PinSkins.Stick(0), PinSkins.Ring(0) })
        {
            var r = mesh.Colors!.Average(c => c.R);
            var g = mesh.Colors!.Average(c => c.G);
            var b = mesh.Colors!.Average(c => c.B);
            // Averages run over vertices, so a colour weighs by how many vertices carry it. Green
            // must stay under red, which keeps yellow out.
            Assert.True(r > 0.7f && g > 0.5f && g < r && b < 0.35f, $"{mesh.Name}: ({r}, {g}, {b}) is not gold");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(23)]
    public void Meshes_FitThePinLayout(int skin)
    {
        var stick = PinSkins.Stick(skin).LocalBounds;
        Near.Equal(new Vector3(-0.5f, -0.8f, -0.8f), stick.Min, 0.01f);
        Near.Equal(new Vector3(0.5f, 0.8f, 0.8f), stick.Max, 0.01f);
        var ring = PinSkins.Ring(skin);
        var bounds = ring.LocalBounds;
        Assert.True(bounds.Size.X <= 1.001f && bounds.Size.Y <= 1.001f, $"ring {skin} is {bounds.Size}");
        // The ring may sit up to 0.06 off its centre in X.
        Near.Equal(PinSkins.RingCentre.X, (bounds.Min.X + bounds.Max.X) / 2, 0.06f);
        Assert.Equal(ring.Vertices.Length, ring.Normals!.Length);
        Assert.Equal(ring.Vertices.Length, ring.Colors!.Length);
        Assert.All(ring.Triangles, i => Assert.InRange(i, 0, ring.Vertices.Length - 1));
    }

    [Fact]
    public void SceneNames_ReadTheSameMeshes_OnceRegistered()
    {
        PinSkins.Register();
        for (int i = 0; i < PinSkins.Count; i++)
        {
            Assert.Same(PinSkins.Stick(i), Mesh.Named(PinSkins.StickName(i)));
            Assert.Same(PinSkins.Ring(i), Mesh.Named(PinSkins.RingName(i)));
        }
    }
}
