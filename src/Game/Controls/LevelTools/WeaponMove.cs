using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Controls.LevelTools;

/// <summary>A bouncing weapon: moves along <see cref="moveDir"/> while on and turns back at every
/// wall or floor it enters, mirroring its look on the axis <see cref="flipToWall"/>. Main thread.</summary>
public class WeaponMove : Behaviour
{
    public Vector3 moveDir;
    public float moveSpd;
    /// <summary>1, 2 or 3: the local Euler axis (X, Y, Z) negated at a bounce; other values keep the angles.</summary>
    public int flipToWall;
    public bool isMoveStart = true;

    protected override void Update()
    {
        if (!isMoveStart) return;
        Transform.LocalPosition += moveDir * moveSpd * Time.DeltaTime;
    }

    /// <summary>Starts or stops the movement.</summary>
    public void ChangeMoveState(bool isMove) => isMoveStart = isMove;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("WALL") && !other.SceneObject.CompareTag("LAND")) return;
        moveDir = -moveDir;
        var e = Transform.LocalEulerAngles;
        switch (flipToWall)
        {
            case 1: e.X = -e.X; break;
            case 2: e.Y = -e.Y; break;
            case 3: e.Z = -e.Z; break;
            default: return;
        }
        Transform.LocalEulerAngles = e;
    }
}
