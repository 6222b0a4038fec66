using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Mechanisms;

/// <summary>Snaps its object to a stored local position when a level event calls
/// <see cref="_SetToTarPos"/>. Main thread.</summary>
public class SetPos : Behaviour
{
    /// <summary>Local position to snap to.</summary>
    public Vector3 tarPos;

    public void _SetToTarPos() => Transform.LocalPosition = tarPos;
}
