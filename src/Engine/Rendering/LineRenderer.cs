using System.Numerics;

namespace Pinworks.Engine;

/// <summary>A band through a list of points, always turned to the camera (an aiming line, a rope).</summary>
/// <remarks>With <see cref="useWorldSpace"/> the points are world positions; otherwise they are in
/// the object's local space and move with it. <see cref="width"/> is in world units. Main thread only.</remarks>
public class LineRenderer : Behaviour
{
    public List<Vector3> points = new();
    public float width = 0.05f;
    public Color color = Color.White;
    /// <summary>Colour at the last point; the band fades from <see cref="color"/> to it.</summary>
    public Color? endColor;
    public bool useWorldSpace = true;

    public int positionCount => points.Count;

    public void SetPosition(int index, Vector3 position)
    {
        while (points.Count <= index) points.Add(Vector3.Zero);
        points[index] = position;
    }

    public void SetPositions(IEnumerable<Vector3> positions) { points.Clear(); points.AddRange(positions); }

    /// <summary>The points in world space.</summary>
    public IEnumerable<Vector3> WorldPoints() => useWorldSpace ? points : points.Select(Transform.TransformPoint);
}
