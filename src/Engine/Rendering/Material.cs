namespace Pinworks.Engine;

/// <summary>How a surface looks under the scene's one light: a base colour (alpha is used when
/// <see cref="transparent"/>), an optional texture by name, an emission that glows regardless of
/// light, and named float and texture properties that effects read. A material is a shared asset:
/// changing a shared material changes every renderer that uses it; <see cref="MeshRenderer.material"/>
/// gives a renderer its own copy.</summary>
/// <remarks>Main thread only. Field names are the asset file's keys.</remarks>
public sealed class Material
{
    public string name = "";
    public Color color = Color.White;
    /// <summary>Texture by name (a file content/textures/&lt;name&gt;.png, a built-in pattern such
    /// as "checker", or a <see cref="RenderTexture"/>'s name); null = plain colour.</summary>
    public string? texture;
    public Color emission = Color.Black;
    /// <summary>Multiplies <see cref="emission"/>; 0 = no glow.</summary>
    public float emissionStrength;
    /// <summary>Drawn after opaque things, sorted back to front, blended by alpha.</summary>
    public bool transparent;
    /// <summary>0 = matte, 1 = shiny highlight.</summary>
    public float smoothness = 0.3f;

    readonly Dictionary<string, float> _floats = new();
    readonly Dictionary<string, string> _textures = new();

    public Material() { }
    public Material(Color color) { this.color = color; }

    /// <summary>Copies every value (the texture is shared by name).</summary>
    public Material(Material other)
    {
        name = other.name; color = other.color; texture = other.texture; emission = other.emission;
        emissionStrength = other.emissionStrength; transparent = other.transparent; smoothness = other.smoothness;
        foreach (var kv in other._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in other._textures) _textures[kv.Key] = kv.Value;
    }

    /// <summary>The main colour, under the name shaders of the phone game used.</summary>
    public Color Color { get => color; set => color = value; }

    public void SetFloat(string property, float value)
    {
        switch (property)
        {
            case "_EmissionStrength": emissionStrength = value; break;
            case "_Glossiness" or "_Smoothness": smoothness = value; break;
            default: _floats[property] = value; break;
        }
    }

    public float GetFloat(string property) => property switch
    {
        "_EmissionStrength" => emissionStrength,
        "_Glossiness" or "_Smoothness" => smoothness,
        _ => _floats.TryGetValue(property, out var v) ? v : 0f,
    };

    public bool HasProperty(string property) =>
        _floats.ContainsKey(property) || _textures.ContainsKey(property) || property is "_Color" or "_MainTex" or "_EmissionColor" or "_EmissionStrength" or "_Glossiness" or "_Smoothness";

    /// <summary>Sets a texture property by name; "_MainTex" is the main texture.</summary>
    public void SetTexture(string property, string? textureName)
    {
        if (property == "_MainTex") { texture = textureName; return; }
        if (textureName == null) _textures.Remove(property); else _textures[property] = textureName;
    }

    public string? GetTexture(string property) =>
        property == "_MainTex" ? texture : _textures.TryGetValue(property, out var t) ? t : null;

    public void SetColor(string property, Color value)
    {
        if (property == "_EmissionColor") emission = value; else color = value;
    }

    public Color GetColor(string property) => property == "_EmissionColor" ? emission : color;

    public override string ToString() => string.IsNullOrEmpty(name) ? $"Material {color.ToHex()}" : name;
}
