using Pinworks.LevelTool;

namespace Pinworks.Content.Tests.Levels;

/// <summary>The level pieces `stats` lists as unused when no level of the order has them: every
/// family of the game's pieces is in it, the scene's own parts and the engine's are not.</summary>
public sealed class StatsTests
{
    [Theory]
    [InlineData("ZombManager", true)]      // enemies
    [InlineData("SawManager", true)]       // traps
    [InlineData("Elevator", true)]         // mechanisms
    [InlineData("Rotater", true)]          // level tools
    [InlineData("MoveUp", true)]           // pins
    [InlineData("TriggerManager", true)]   // triggers
    [InlineData("Lava", true)]             // hazards
    [InlineData("GirlManager", true)]      // rescue goals
    [InlineData("LevelItem", false)]       // every level's root
    [InlineData("GameManager", false)]     // the scene
    [InlineData("Animator", false)]        // the engine
    public void LevelPieces_AreTheGamesPieceComponents(string component, bool piece) =>
        Assert.Equal(piece, StatsCommand.LevelPieces().Contains(component));
}
