using Pinworks.Engine;

namespace Pinworks.Game.Controls;

/// <summary>The forward-back walker. So far only the settings a skin copy takes over; the walk
/// arrives with the walker and gate movers.</summary>
public partial class MoveFwdBack : Behaviour
{
    /// <summary>Facing when the walk starts: true turns to +X.</summary>
    public bool isStartRight = true;
    /// <summary>The walker is moving.</summary>
    public bool isMoveStart;
}
