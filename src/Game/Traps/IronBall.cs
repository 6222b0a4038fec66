namespace Pinworks.Game.Traps;

/// <summary>A heavy iron ball: kills the hero in play and living animals, zombies and snipers it
/// touches, by trigger or by collision. Main thread.</summary>
public class IronBall : ContactKiller
{
    protected override TrapRule Rule => TrapRules.IronBall;
}
