/*
 * Turns the frame's input into pointer callbacks.
 */
namespace Pinworks.Engine;

public sealed partial class GameLoop
{
    partial void ProcessInput()
    {
        // Must run first: Process reads the latched position and edges.
        Input.Latch();
        PointerRouter.Process();
    }
}
