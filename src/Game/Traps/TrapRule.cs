namespace Pinworks.Game.Traps;

/// <summary>Which contacts a trap feels.</summary>
public enum ContactSource
{
    /// <summary>Only bodies entering its trigger volume.</summary>
    Trigger,
    /// <summary>Trigger entries and solid collisions alike.</summary>
    TriggerAndCollision,
}

/// <summary>How a trap treats the hero.</summary>
public enum HeroKill
{
    /// <summary>Only in state Start and only a hero with its component: <c>_chaDie</c>, then Over.</summary>
    InPlay,
    /// <summary>In any state (the intro included) while the level's outcome is still open: a tire or a
    /// mill rolling into a hero who has already won leaves the win standing.</summary>
    UnlessDecided,
}

/// <summary>The other living actors a trap kills.</summary>
[Flags]
public enum Victims
{
    None = 0,
    /// <summary>"ANIMAL" with its component, while alive.</summary>
    Animal = 1,
    /// <summary>"ZOMB", while alive.</summary>
    Zombie = 2,
    /// <summary>"SNIPER", while alive.</summary>
    Sniper = 4,
    /// <summary>"CAT" with its component, in state Start: <c>_CatDie</c>, then Over.</summary>
    Cat = 8,
    /// <summary>"BAIT": the balloon pops.</summary>
    Bait = 16,
}

/// <summary>How one member of the trap family applies the shared contact rule.</summary>
/// <param name="Source">Which contacts it feels.</param>
/// <param name="Hero">When it kills the hero.</param>
/// <param name="Others">Which other actors it kills.</param>
/// <param name="ByComponent">The crushers' form of the rule (tire, roller mill): a body tagged as any
/// living actor has every actor component it carries handled, instead of the one its tag names.</param>
public sealed record TrapRule(ContactSource Source, HeroKill Hero, Victims Others, bool ByComponent = false);

/// <summary>The members of the family and how each differs from the saw, the representative. The
/// sound a member plays, and its extra steps, live on the member itself.</summary>
public static class TrapRules
{
    const Victims AnimalZombieSniper = Victims.Animal | Victims.Zombie | Victims.Sniper;
    const Victims Everyone = AnimalZombieSniper | Victims.Bait;

    public static readonly TrapRule Saw = new(ContactSource.Trigger, HeroKill.InPlay, AnimalZombieSniper);
    public static readonly TrapRule Spike = new(ContactSource.Trigger, HeroKill.InPlay, AnimalZombieSniper | Victims.Cat);
    public static readonly TrapRule Blade = new(ContactSource.Trigger, HeroKill.InPlay, Victims.Animal | Victims.Zombie);
    public static readonly TrapRule IronBall = new(ContactSource.TriggerAndCollision, HeroKill.InPlay, AnimalZombieSniper);
    public static readonly TrapRule Clamper = new(ContactSource.Trigger, HeroKill.InPlay, AnimalZombieSniper);
    public static readonly TrapRule Tire = new(ContactSource.TriggerAndCollision, HeroKill.UnlessDecided, Everyone, ByComponent: true);
    public static readonly TrapRule RollerMill = new(ContactSource.TriggerAndCollision, HeroKill.UnlessDecided, Everyone, ByComponent: true);
    /// <summary>The cat only on boxes with <c>isOpenCat</c> (see <see cref="WoodenBox"/>).</summary>
    public static readonly TrapRule WoodenBox = new(ContactSource.Trigger, HeroKill.InPlay, Victims.Animal | Victims.Sniper);
    public static readonly TrapRule WoodenBoxForCats = WoodenBox with { Others = Victims.Animal | Victims.Sniper | Victims.Cat };
}
