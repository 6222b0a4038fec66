namespace Pinworks.Game.Traps;

/// <summary>Spikes, gears and spinning bars: kill the hero and the cat in play and living animals,
/// zombies and snipers that enter the trigger. The sound goes by the object's own name: spikes
/// ("Spike", "Harsh", "Harsh (1)", "Harsh (2)") clip 9, a gear ("Gear") clip 5, a rotating bar
/// ("Rotater") clip 37, other names none. Main thread.</summary>
public class SpikeManager : ContactKiller
{
    public const int SpikeClip = 9;
    public const int GearClip = 5;
    public const int RotaterClip = 37;

    protected override TrapRule Rule => TrapRules.Spike;

    protected override int ContactClip => SceneObject.Name switch
    {
        "Spike" or "Harsh" or "Harsh (1)" or "Harsh (2)" => SpikeClip,
        "Gear" => GearClip,
        "Rotater" => RotaterClip,
        _ => 0,
    };
}
