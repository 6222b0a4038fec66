using System.Numerics;

namespace Pinworks.Engine;

/// <summary>The scene's sun: a directional light shining along its object's forward (+Z), plus the
/// ambient colour that lights every surface from all sides. The first enabled one in the scene is used;
/// with none, <see cref="Default"/> values light the scene.</summary>
public class Light : Behaviour
{
    public Color color = new(1f, 0.97f, 0.92f);
    public float intensity = 0.85f;
    public Color ambient = new(0.42f, 0.45f, 0.53f);
    /// <summary>Colour of the sky half of the ambient (a soft top-to-bottom gradient).</summary>
    public Color skyAmbient = new(0.6f, 0.64f, 0.74f);

    /// <summary>World direction the light travels (normalised).</summary>
    public Vector3 Direction => Vector3.Normalize(Transform.Forward);

    /// <summary>The lighting used when a scene has no light: from the upper left front, slightly warm.</summary>
    public static readonly (Vector3 Direction, Color Color, float Intensity, Color Ambient, Color Sky) Default =
        (Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.5f)), new Color(1f, 0.97f, 0.92f), 0.85f, new Color(0.42f, 0.45f, 0.53f), new Color(0.6f, 0.64f, 0.74f));

    /// <summary>The first enabled light of the active scene, or null.</summary>
    public static Light? Main => SceneManager.ActiveScene.FindObjectOfType<Light>(false);
}
