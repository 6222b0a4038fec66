/*
 * Prints the hero's position, velocity and the game state every 15 frames after the bottle level's
 * pin is pulled; it asserts nothing about them.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;
namespace Pinworks.Game.Tests.Goals;
public class DebugTests
{
    [Fact]
    public void Dbg()
    {
        using var level = new GoalLevel("GoalBottle");
        level.Host.RunSeconds(1.3f);
        level.Pull("Pin");
        var rb = level.Hero.GetComponent<Rigidbody>()!;
        for (int i = 0; i < 40; i++) { level.Host.Step(15); Console.WriteLine($"t={Time.GameTime:F2} hero={rb.Transform.Position} v={rb.velocity} state={GameState.CurrentState}"); }
    }
}
