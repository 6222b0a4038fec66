using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Controls;

/// <summary>A spinner: turns its object about the world up axis by <see cref="rotSpd"/> degrees
/// every frame (120 degrees per second at 60 frames per second with the default). Main thread.</summary>
public class PinRotate : Behaviour
{
    /// <summary>Degrees per frame.</summary>
    public float rotSpd = 2;

    protected override void Update() => Transform.Rotate(new Vector3(0, rotSpd, 0), worldSpace: true);
}
