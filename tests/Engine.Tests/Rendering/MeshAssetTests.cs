/*
 * Writes a small JSON asset to a temporary folder and checks that its mesh name resolves to the
 * shared named mesh or gives a load error. The content root and its cache are static, so the
 * constructor redirects them and Dispose restores them before the folder is deleted.
 */
namespace Pinworks.Engine.Tests.Rendering;

public class MeshAssetTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("pinworks-mesh").FullName;
    readonly string _oldRoot = Resources.ContentRoot;

    /// <summary>
    /// Every case writes the same asset name, so nothing cached from an earlier folder may remain.
    /// </summary>
    public MeshAssetTests() { Resources.ContentRoot = _dir; Resources.ClearCache(); }

    public void Dispose()
    {
        Resources.ContentRoot = _oldRoot;
        Resources.ClearCache();
        Directory.Delete(_dir, true);
    }

    [Theory]
    [InlineData("cylinderX", true)]
    [InlineData("ring", true)]
    [InlineData("teapot", false)]
    public void A_mesh_is_read_by_its_name(string mesh, bool loads)
    {
        File.WriteAllText(Path.Combine(_dir, "thing.json"),
            $$"""{ "name": "Thing", "components": [ { "type": "MeshRenderer", "mesh": "{{mesh}}" } ] }""");
        var ok = AssetLoader.TryLoad("thing", out var tree, out var errors);
        Assert.Equal(loads, ok);
        if (loads) Assert.Same(Mesh.Named(mesh), tree!.GetComponent<MeshRenderer>()!.mesh);
        else Assert.Contains(errors, e => e.Contains("teapot") && e.Contains("mesh"));
    }
}
