/*
 * Loads JSON assets through AssetLoader and checks that component fields arrive as the right
 * meshes, materials and clips, or as readable errors. Each test writes its text with Load, which
 * returns the loader's verdict, tree and error list. Content root, resource cache, clip registry
 * and scene are all static, so the constructor sets them up and Dispose puts them back.
 */
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Rendering;

/// <summary>Rendering and audio values as asset files write them.</summary>
[Collection("engine")]
public class RenderingAssetTests : IDisposable
{
    /// <summary>
    /// The random folder name keeps test instances, and runs at the same time, out of each other's
    /// files.
    /// </summary>
    readonly string _root = Path.Combine(Path.GetTempPath(), "pinworks-render-assets", Guid.NewGuid().ToString("N"));
    readonly string _oldRoot = Resources.ContentRoot;

    public RenderingAssetTests()
    {
        Directory.CreateDirectory(_root);
        Resources.ContentRoot = _root;
        Resources.ClearCache();
        SceneManager.ResetToEmpty();
        AudioClips.Clear();
        // The only registered clip, which assets refer to by the number 0; any other number must
        // fail to load.
        AudioClips.Add(new AudioClip("pin_pull", new float[10], 44100, 0));
    }

    public void Dispose()
    {
        Resources.ContentRoot = _oldRoot;
        Resources.ClearCache();
        AudioClips.Clear();
        SceneManager.ResetToEmpty();
    }

    bool Load(string json, out SceneObject? tree, out IReadOnlyList<string> errors)
    {
        File.WriteAllText(Path.Combine(_root, "thing.json"), json);
        return AssetLoader.TryLoad("thing", out tree, out errors);
    }

    [Fact]
    public void PinStick_ReadsMeshByName_MaterialFields_AndFloats()
    {
        // Arguments are evaluated from left to right, so errors is already filled when Join builds
        // the failure message from it.
        Assert.True(Load("""
            { "name": "Pin", "children": [ { "name": "Stick", "scale": [8, 0.3, 0.3], "components": [
              { "type": "MeshRenderer", "mesh": "cylinderX",
                "material": { "color": "#d9b23a", "emissionStrength": 0.5, "floats": { "_Cutoff": 0.25 } } },
              { "type": "AudioSource", "clip": 0, "loop": true } ] } ] }
            """, out var tree, out var errors), string.Join("\n", errors));
        var stick = tree!.Transform.Find("Stick")!.SceneObject;
        var r = stick.GetComponent<MeshRenderer>()!;
        Assert.Same(Mesh.Named("cylinderX"), r.mesh);
        Assert.Equal(0.5f, r.sharedMaterial.emissionStrength);
        Assert.Equal(0.25f, r.sharedMaterial.GetFloat("_Cutoff"));
        // The expected colour goes through the hex parser too, so the comparison doesn't depend on
        // how bytes are rounded to floats.
        Assert.True(Color.TryParseHex("#d9b23a", out var gold));
        Assert.Equal(gold, r.sharedMaterial.color);
        Assert.Equal("pin_pull", stick.GetComponent<AudioSource>()!.clip!.Name);
    }

    /// <summary>
    /// An unknown mesh name, a misspelt field and an unregistered clip number must each fail the
    /// whole load, not be skipped, and the message must quote the offending value.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "MeshRenderer", "mesh": "teapot" }""", "no mesh named \"teapot\"")]
    [InlineData("""{ "type": "MeshRenderer", "material": { "colour": "#ffffff" } }""", "material has no field \"colour\"")]
    [InlineData("""{ "type": "AudioSource", "clip": 99 }""", "no sound clip number 99")]
    public void BadValues_AreLoadErrorsThatSayWhat(string component, string message)
    {
        // With two dollar signs only double braces insert a value, so the single braces remain
        // plain JSON.
        Assert.False(Load($$"""{ "name": "Bad", "components": [ {{component}} ] }""", out _, out var errors));
        Assert.Contains(errors, e => e.Contains(message));
    }
}
