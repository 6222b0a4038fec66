namespace Pinworks.Engine;

/// <summary>A texture drawn into the widget's rectangle (for example the picture of a preview
/// camera). Main thread.</summary>
public class RawImage : Graphic
{
    /// <summary>Whatever texture the renderer knows how to draw: a render target of a camera, an
    /// image path, a <see cref="Sprite"/>. Shared between copies.</summary>
    public object? Texture;
    /// <summary>The part of the texture shown, in texture fractions (x, y, width, height), y up.</summary>
    public UiRect UvRect = new(0, 0, 1, 1);

    public object? texture { get => Texture; set => Texture = value; }
    public UiRect uvRect { get => UvRect; set => UvRect = value; }
}
