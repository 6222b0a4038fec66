using Pinworks.Engine;

namespace Pinworks.Game.Controls;

/// <summary>The forward-back walker: makes its object walk straight ahead, speeding up gently to
/// 1 unit per second, slowing while the hero is frozen, turning back at walls and under cages, and
/// stopping for a living predator. The hero's own logic starts and stops it. Main thread.</summary>
public partial class MoveFwdBack : Behaviour
{
    /// <summary>Facing when the walk starts: true turns to local yaw +90 (+X), false to −90.</summary>
    public bool isStartRight = true;
    /// <summary>The walker is moving.</summary>
    public bool isMoveStart;
}
