using Pinworks.Engine;

namespace Pinworks.Game.Actors;

/// <summary>The hero. So far only the settings a skin copy takes over from the level's own
/// character; the hero's behaviour arrives with the rescue characters.</summary>
public partial class CharaManager : Behaviour
{
    /// <summary>Offset of the side-check ray origin from the character's position.</summary>
    public float offsetY;
    public float offsetX;
    /// <summary>Periodic side check for the door enabled.</summary>
    public bool isCheckDoor;
}
