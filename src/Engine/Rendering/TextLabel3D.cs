namespace Pinworks.Engine;

/// <summary>How a text lines up with its anchor point.</summary>
public enum TextAnchor3D { Left, Center, Right }

/// <summary>A text drawn in the scene at its object's position with the game font.</summary>
/// <remarks><see cref="fontSize"/> is the line height in world units (scaled by the object's scale).
/// With <see cref="faceCamera"/> the text always turns to the camera; otherwise it lies in the
/// object's local XY plane, readable from −Z (the side the camera sees in a default scene).
/// Lines are split at "\n". Main thread only.</remarks>
public class TextLabel3D : Behaviour
{
    public string text = "";
    public float fontSize = 0.5f;
    public Color color = Color.White;
    public TextAnchor3D alignment = TextAnchor3D.Center;
    public bool faceCamera = true;
    /// <summary>A dark edge around the letters so they read over any background.</summary>
    public Color outline = new(0.1f, 0.12f, 0.2f, 0.45f);
}
