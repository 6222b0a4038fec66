using Pinworks.Engine;

namespace Pinworks.Game.Core;

public partial class LevelItem
{
    public const float DoorOpenSeconds = 0.5f;

    /// <summary>Swings the exit door open (local yaw 270) in half a second.</summary>
    public void openDoor()
    {
        if (_door == null) return;
        _door.DOLocalRotate(new System.Numerics.Vector3(0, 270, 0), DoorOpenSeconds);
    }
}
