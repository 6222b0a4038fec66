using Pinworks.Engine;

namespace Pinworks.Game.Core;

public partial class GameManager
{
    /// <summary>Developer keys, tested every frame whatever the state: X, Y, Z store the holiday flags.</summary>
    void DeveloperKeys()
    {
        if (Input.GetKeyDown(KeyCode.X)) Data.SetHd001Open();
        if (Input.GetKeyDown(KeyCode.Y)) Data.SetHd002Open();
        if (Input.GetKeyDown(KeyCode.Z)) Data.SetHd003Open();
    }
}
