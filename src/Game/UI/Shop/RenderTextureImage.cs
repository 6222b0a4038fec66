using Pinworks.Engine;

namespace Pinworks.Game.UI;

/// <summary>Shows a preview camera's render texture, by name, on the raw image of the same object.</summary>
public class RenderTextureImage : Behaviour
{
    public string textureName = "";
    public int width = 512;
    public int height = 512;

    protected override void Awake()
    {
        var raw = GetComponent<RawImage>();
        if (raw == null || textureName.Length == 0) return;
        raw.Texture = RenderTexture.Find(textureName) ?? new RenderTexture(width, height, textureName);
    }
}
