using System.Numerics;
using Raylib_cs;

namespace Pinworks.Desktop;

/// <summary>The scene is drawn into a texture of the game's size and put on the window through an
/// FXAA pass (edges smoothed in one cheap full-screen pass, far cheaper than multisampling on
/// software GL). The texture sits in the game's letterbox rectangle, so the window may have any
/// size. Main thread, window open.</summary>
sealed class FramePost : IDisposable
{
    // FXAA in its compact console form: sample the four diagonal neighbours, find the edge direction
    // from their luma, blend along it, and fall back to the narrower blend where the wider one
    // overshoots the local contrast.
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        const vec3 LUMA = vec3(0.299, 0.587, 0.114);
        void main() {
            vec2 uv = fragTexCoord;
            vec3 nw = texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb;
            vec3 ne = texture(texture0, uv + vec2( 1.0, -1.0) * texel).rgb;
            vec3 sw = texture(texture0, uv + vec2(-1.0,  1.0) * texel).rgb;
            vec3 se = texture(texture0, uv + vec2( 1.0,  1.0) * texel).rgb;
            vec3 m  = texture(texture0, uv).rgb;
            float lnw = dot(nw, LUMA), lne = dot(ne, LUMA), lsw = dot(sw, LUMA), lse = dot(se, LUMA), lm = dot(m, LUMA);
            float lmin = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float lmax = max(lm, max(max(lnw, lne), max(lsw, lse)));
            if (lmax - lmin < max(0.0312, lmax * 0.125)) { finalColor = vec4(m, 1.0); return; }
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * (0.25 / 8.0), 1.0 / 128.0);
            float rcpMin = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * rcpMin, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = dot(b, LUMA);
            finalColor = vec4((lb < lmin || lb > lmax) ? a : b, 1.0);
        }
        """;

    readonly Shader _fxaa;
    readonly int _texelLoc;
    RenderTexture2D _target;
    int _width, _height;

    public FramePost()
    {
        _fxaa = Raylib.LoadShaderFromMemory(null, Fragment);
        _texelLoc = Raylib.GetShaderLocation(_fxaa, "texel");
    }

    /// <summary>Where the scene is drawn: a texture of <paramref name="width"/> × <paramref name="height"/>
    /// (made again when the size changes).</summary>
    public RenderTexture2D Target(int width, int height)
    {
        if (width != _width || height != _height || _target.Id == 0)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
            _width = width; _height = height;
        }
        return _target;
    }

    /// <summary>Puts the drawn scene on the window with its top-left corner at <paramref name="at"/>,
    /// through FXAA when <paramref name="smooth"/>.</summary>
    public void Present(Vector2 at, bool smooth)
    {
        if (smooth)
        {
            var texel = new Vector2(1f / _width, 1f / _height);
            Raylib.SetShaderValue(_fxaa, _texelLoc, texel, ShaderUniformDataType.Vec2);
            Raylib.BeginShaderMode(_fxaa);
        }
        // Render targets are stored bottom row first: a negative source height turns them upright.
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, _width, -_height), at, Color.White);
        if (smooth) Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_fxaa);
    }
}

/// <summary>The portrait picture inside a window of any shape: the largest rectangle of the game's
/// aspect that fits, centred, with bars on the two other sides.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Fits a picture of <paramref name="aspectW"/> : <paramref name="aspectH"/> in a window of
    /// <paramref name="windowW"/> × <paramref name="windowH"/> pixels.</summary>
    public static Letterbox Fit(int windowW, int windowH, int aspectW, int aspectH)
    {
        windowW = Math.Max(1, windowW); windowH = Math.Max(1, windowH);
        int w = windowW, h = (int)Math.Round(windowW * (double)aspectH / aspectW);
        if (h > windowH) { h = windowH; w = (int)Math.Round(windowH * (double)aspectW / aspectH); }
        w = Math.Clamp(w, 1, windowW); h = Math.Clamp(h, 1, windowH);
        return new Letterbox((windowW - w) / 2, (windowH - h) / 2, w, h);
    }

    /// <summary>A window pixel (top-left origin) in the picture's pixels (top-left origin).</summary>
    public Vector2 ToPicture(Vector2 window) => new(window.X - X, window.Y - Y);

    public bool IsWholeWindow(int windowW, int windowH) => X == 0 && Y == 0 && Width == windowW && Height == windowH;
}
