using System.Numerics;

namespace Pinworks.Engine;

/// <summary>What the host read from the mouse (or finger) and keyboard for one frame. Positions are
/// screen pixels with a bottom-left origin. A press and a release that both happened since the last
/// frame are reported with <see cref="PointerPressed"/> and <see cref="PointerReleased"/>, so a quick
/// click is never lost.</summary>
public struct InputState
{
    public Vector2 PointerPosition;
    /// <summary>The button (or finger) is down at the end of the frame.</summary>
    public bool PointerHeld;
    /// <summary>A press happened during the frame (optional: derived from <see cref="PointerHeld"/> when false).</summary>
    public bool PointerPressed;
    /// <summary>A release happened during the frame (optional: derived from <see cref="PointerHeld"/> when false).</summary>
    public bool PointerReleased;
    /// <summary>Keys down at the end of the frame.</summary>
    public IReadOnlyCollection<KeyCode>? KeysHeld;
    /// <summary>Keys pressed during the frame (optional: derived from <see cref="KeysHeld"/>).</summary>
    public IReadOnlyCollection<KeyCode>? KeysPressed;
    /// <summary>Keys released during the frame (optional: derived from <see cref="KeysHeld"/>).</summary>
    public IReadOnlyCollection<KeyCode>? KeysReleased;
    /// <summary>Mouse wheel movement this frame (positive = away from the user).</summary>
    public Vector2 Scroll;
}
