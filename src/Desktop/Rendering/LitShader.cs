/*
 * Compiles two shader programs over one fragment stage and keeps their uniform locations and a
 * ready material for each. SceneRenderer calls SetFrame once per camera view, then SetSurface and
 * SetMap before a draw, so the values set last are the ones the mesh is drawn with. Index 0 stands
 * for Plain and 1 for Instanced in the location arrays, and the constructor, SetFrame and
 * SetSurface all rely on that order. The GL calls need a live raylib window, from construction to
 * Dispose.
 */
using System.Numerics;
using Raylib_cs;

namespace Pinworks.Desktop;

/// <summary>The one lit look of the game: a directional light with soft wrap-around, a sky/ground
/// ambient gradient, a gentle highlight and rim, and emission. Two variants share the fragment
/// stage: one per draw, one instanced (many identical balls in one call).</summary>
sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// raylib fills mvp, matModel and matNormal for each DrawMesh call, finding them by these
    /// names, so renaming one here leaves it unset. The normal is sent with w = 0 so that
    /// translation cannot bend it.
    /// </summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main() {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The model matrix comes in as a vertex attribute, one per instance, so mvp must hold only
    /// view and projection here. The normal is turned by the matrix's upper 3×3 and normalized
    /// again, which drops a uniform scale. The outputs must keep the names and types of the other
    /// vertex stage, because both link to the same fragment stage.
    /// </summary>
    const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main() {
            fragPosition = vec3(instanceTransform * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The wrap term lets light reach past the terminator: a dot(n, l) of 1 gives 1, 0 gives 0.4 /
    /// 1.4 ≈ 0.29, and −0.4 or less gives 0. Ambient goes from ground to sky with n.y, half of each
    /// on a vertical wall. Smoothness sets both the highlight's tightness and its strength: 0.5
    /// gives exponent 43 and factor 0.275. Normals of back faces are turned round, so a surface
    /// drawn from behind is lit on the side that is seen.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientGround;
        uniform vec3 ambientSky;
        uniform vec3 emission;
        uniform float smoothness;
        uniform vec3 viewPos;
        uniform float flipV;
        out vec4 finalColor;
        void main() {
            vec2 uv = flipV > 0.5 ? vec2(fragTexCoord.x, 1.0 - fragTexCoord.y) : fragTexCoord;
            vec4 base = texture(texture0, uv) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 l = normalize(-lightDir);
            vec3 v = normalize(viewPos - fragPosition);
            float wrap = clamp((dot(n, l) + 0.4) / 1.4, 0.0, 1.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            // Matte surfaces have no highlight: skip its pow (a uniform branch, whole blocks skip it).
            float specular = 0.0;
            if (smoothness > 0.0) {
                vec3 h = normalize(l + v);
                specular = pow(max(dot(n, h), 0.0), mix(6.0, 80.0, smoothness)) * smoothness * 0.55;
            }
            float edge = 1.0 - max(dot(n, v), 0.0);
            float rim = edge * edge * edge * 0.12;
            vec3 color = base.rgb * (ambient + lightColor * wrap * 0.75) + lightColor * specular + vec3(rim) + emission;
            finalColor = vec4(color, base.a);
        }
        """;

    public Shader Plain { get; }
    public Shader Instanced { get; }
    /// <summary>
    /// Fields rather than properties, because SetMap takes the material by ref and the constructor
    /// assigns its Shader in place.
    /// </summary>
    public Material PlainMaterial;
    public Material InstancedMaterial;

    /// <summary>
    /// Uniform locations, [0] for Plain and [1] for Instanced. The linker numbers each program on
    /// its own, so a location from one is not valid for the other.
    /// </summary>
    readonly int[] _emission = new int[2], _smooth = new int[2], _light = new int[2], _lightColor = new int[2],
        _ground = new int[2], _sky = new int[2], _view = new int[2], _flip = new int[2];

    public LitShader()
    {
        Plain = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Instanced = Raylib.LoadShaderFromMemory(InstancedVertex, Fragment);
        var inst = Instanced;
        // DrawMeshInstanced reads the attribute for the per-instance matrices from the MatrixModel
        // slot. Without this the instance transforms would not reach instanceTransform.
        inst.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(inst, "instanceTransform");
        Instanced = inst;
        int k = 0;
        foreach (var s in new[] { Plain, Instanced })
        {
            _emission[k] = Raylib.GetShaderLocation(s, "emission");
            _smooth[k] = Raylib.GetShaderLocation(s, "smoothness");
            _light[k] = Raylib.GetShaderLocation(s, "lightDir");
            _lightColor[k] = Raylib.GetShaderLocation(s, "lightColor");
            _ground[k] = Raylib.GetShaderLocation(s, "ambientGround");
            _sky[k] = Raylib.GetShaderLocation(s, "ambientSky");
            _view[k] = Raylib.GetShaderLocation(s, "viewPos");
            _flip[k] = Raylib.GetShaderLocation(s, "flipV");
            k++;
        }
        PlainMaterial = Raylib.LoadMaterialDefault();
        PlainMaterial.Shader = Plain;
        InstancedMaterial = Raylib.LoadMaterialDefault();
        InstancedMaterial.Shader = Instanced;
    }

    /// <summary>The scene's light and the eye position, in raylib space, for both variants.</summary>
    public void SetFrame(Vector3 lightDirRl, Vector3 lightColor, Vector3 ground, Vector3 sky, Vector3 viewPosRl)
    {
        // Uniform values belong to a program, so both get the same light and eye; otherwise
        // instanced balls and single meshes would be lit differently in one view.
        for (int k = 0; k < 2; k++)
        {
            var s = k == 0 ? Plain : Instanced;
            Raylib.SetShaderValue(s, _light[k], lightDirRl, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, _lightColor[k], lightColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, _ground[k], ground, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, _sky[k], sky, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, _view[k], viewPosRl, ShaderUniformDataType.Vec3);
        }
    }

    /// <summary>Per-draw surface values (the diffuse colour and texture go through the material map).
    /// <paramref name="bottomUpTexture"/>: the texture is a render target, whose rows GL stores
    /// bottom row first, so it is sampled with v turned over to show upright like a loaded picture.</summary>
    public void SetSurface(bool instanced, Vector3 emission, float smoothness, bool bottomUpTexture = false)
    {
        // All three values are written on each call because a uniform keeps its value between
        // draws: a glowing ball's emission would otherwise carry over to the next mesh.
        int k = instanced ? 1 : 0;
        var s = instanced ? Instanced : Plain;
        Raylib.SetShaderValue(s, _emission[k], emission, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, _smooth[k], smoothness, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, _flip[k], bottomUpTexture ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The albedo colour reaches the shader as colDiffuse and the texture as texture0, and the
    /// shader multiplies the two. An untextured mesh therefore needs a white texture to show its
    /// plain colour.
    /// </summary>
    public static void SetMap(ref Material m, Raylib_cs.Color color, Texture2D texture)
    {
        m.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        m.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    /// <summary>
    /// Both materials hold the same shader handles, so neither may be drawn with after this.
    /// </summary>
    public void Dispose()
    {
        Raylib.UnloadShader(Plain);
        Raylib.UnloadShader(Instanced);
    }
}
