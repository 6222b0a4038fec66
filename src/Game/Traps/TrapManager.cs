using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Traps;

/// <summary>Marks a trap piece as a living part of the level for the actors' ray checks; it kills
/// nothing by itself. Main thread.</summary>
public class TrapManager : Behaviour
{
    protected override void Start() => GameManager.Instance.setLayerAlive(SceneObject);
}
