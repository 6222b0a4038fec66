using System.Numerics;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Traps;

namespace Pinworks.Game.Tests.Traps;

/// <summary>The contact rule the traps share, member by member: who dies at each trap, who is left
/// alone, and what a trap does once the level is decided.</summary>
public class ContactRuleTests
{
    /// <summary>fixture, where the victim stands, who, the state when it arrives, dies, the state after.</summary>
    public static TheoryData<string, float, Victim, StateList, bool, StateList> Cases => new()
    {
        // The saw: the hero only in play; the others whatever the state; never the cat or a balloon.
        { "saw", 0.2f, Victim.Hero, StateList.Start, true, StateList.Over },
        { "saw", 0.2f, Victim.Hero, StateList.Pass, false, StateList.Pass },
        { "saw", 0.2f, Victim.Hero, StateList.None, false, StateList.None },
        { "saw", 0.2f, Victim.Animal, StateList.Pass, true, StateList.Pass },
        { "saw", 0.2f, Victim.Zombie, StateList.Start, true, StateList.Start },
        { "saw", 0.2f, Victim.Sniper, StateList.Start, true, StateList.Start },
        { "saw", 0.2f, Victim.Cat, StateList.Start, false, StateList.Start },
        { "saw", 0.2f, Victim.Balloon, StateList.Start, false, StateList.Start },
        // Spikes also kill the cat in play, which loses the level.
        { "spike", 0f, Victim.Hero, StateList.Start, true, StateList.Over },
        { "spike", 0f, Victim.Cat, StateList.Start, true, StateList.Over },
        { "spike", 0f, Victim.Cat, StateList.Pass, false, StateList.Pass },
        { "spike", 0f, Victim.Animal, StateList.Start, true, StateList.Start },
        { "spike", 0f, Victim.Sniper, StateList.Start, true, StateList.Start },
        { "gear", 0.2f, Victim.Zombie, StateList.Start, true, StateList.Start },
        // A blade spares snipers.
        { "blade", 0.2f, Victim.Hero, StateList.Start, true, StateList.Over },
        { "blade", 0.2f, Victim.Animal, StateList.Start, true, StateList.Start },
        { "blade", 0.2f, Victim.Zombie, StateList.Start, true, StateList.Start },
        { "blade", 0.2f, Victim.Sniper, StateList.Start, false, StateList.Start },
        { "blade", 0.2f, Victim.Hero, StateList.Pass, false, StateList.Pass },
        // The iron ball kills by collision as well as by trigger.
        { "ironBall", -0.6f, Victim.Hero, StateList.Start, true, StateList.Over },
        { "ironBall", -0.6f, Victim.Hero, StateList.Pass, false, StateList.Pass },
        { "ironBall", -0.6f, Victim.Sniper, StateList.Start, true, StateList.Start },
        { "ironBall", -0.6f, Victim.Cat, StateList.Start, false, StateList.Start },
        { "clamp", 0f, Victim.Hero, StateList.Start, true, StateList.Over },
        { "clamp", 0f, Victim.Hero, StateList.Over, false, StateList.Over },
        { "clamp", 0f, Victim.Animal, StateList.Start, true, StateList.Start },
        { "clamp", 0f, Victim.Zombie, StateList.Start, true, StateList.Start },
        // The crushers kill the hero in any state while the outcome is open, and pop balloons.
        { "tire", -0.6f, Victim.Hero, StateList.None, true, StateList.Over },
        { "tire", -0.6f, Victim.Hero, StateList.Start, true, StateList.Over },
        { "tire", -0.6f, Victim.Hero, StateList.Pass, false, StateList.Pass },
        { "tire", -0.6f, Victim.Hero, StateList.Idle, false, StateList.Idle },
        { "tire", -0.6f, Victim.Animal, StateList.Pass, true, StateList.Pass },
        { "tire", -0.6f, Victim.Balloon, StateList.Start, true, StateList.Start },
        { "tire", -0.6f, Victim.Cat, StateList.Start, false, StateList.Start },
        { "rollerMill", 0f, Victim.Hero, StateList.None, true, StateList.Over },
        { "rollerMill", 0f, Victim.Hero, StateList.Pass, false, StateList.Pass },
        { "rollerMill", 0f, Victim.Zombie, StateList.Start, true, StateList.Start },
        { "rollerMill", 0f, Victim.Balloon, StateList.None, true, StateList.None },
        // The plant swallows the hero and the cat (a loss), zombies and snipers, never animals.
        { "chomper", -0.3f, Victim.Hero, StateList.Start, true, StateList.Over },
        { "chomper", -0.3f, Victim.Hero, StateList.Pass, false, StateList.Pass },
        { "chomper", -0.3f, Victim.Cat, StateList.Start, true, StateList.Over },
        { "chomper", -0.3f, Victim.Zombie, StateList.Start, true, StateList.Start },
        { "chomper", -0.3f, Victim.Sniper, StateList.Start, true, StateList.Start },
        { "chomper", -0.3f, Victim.Animal, StateList.Start, false, StateList.Start },
        // The marker kills nobody.
        { "marker", 0f, Victim.Hero, StateList.Start, false, StateList.Start },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ActorMeetingTheTrap(string fixture, float x, Victim who, StateList state, bool dies, StateList after)
    {
        using var stage = new TrapStage(fixture, state);
        var actor = stage.Spawn(who, new Vector3(x, 0.05f, -1.45f));
        stage.Run(0.3f);

        Assert.Equal(dies, TrapStage.IsDead(actor));
        Assert.Equal(after, GameState.CurrentState);
    }

    /// <summary>The spike family's sound goes by the trap object's own name; an animal already dead
    /// still gets it.</summary>
    [Theory]
    [InlineData("spike", 9)]
    [InlineData("gear", 5)]
    [InlineData("rotater", 37)]
    [InlineData("spikeUnnamed", 0)]
    public void SpikeSound_ByTheTrapsName(string fixture, int clip)
    {
        using var stage = new TrapStage(fixture);
        var animal = stage.Spawn(Victim.Animal, new Vector3(-3, 0.05f, -1.45f));
        animal.GetComponent<AnimalManager>()!._anmDie();
        stage.Clips.Clear();
        animal.Transform.Position = new Vector3(0, 0.3f, -1.45f);
        stage.Run(0.2f);

        // One clip per contact: the animal's body and its reach both touch the trap.
        if (clip == 0) Assert.Empty(stage.Clips);
        else Assert.All(stage.Clips, c => Assert.Equal(clip, c));
        Assert.Equal(clip != 0, stage.Clips.Count > 0);
    }

    [Fact]
    public void Saw_KillsWithItsClipAndShowsItsTwoFramesInTurn()
    {
        using var stage = new TrapStage("saw");
        var a = stage.Get("Saw/a");
        var b = stage.Get("Saw/b");
        var shows = new List<bool>();
        for (int i = 0; i < 12; i++)
        {
            stage.Host.Step();
            Assert.NotEqual(a.ActiveSelf, b.ActiveSelf);
            shows.Add(a.ActiveSelf);
        }
        // 0.05 s frames at 60 frames a second: a swap every third frame.
        Assert.InRange(shows.Zip(shows.Skip(1)).Count(p => p.First != p.Second), 3, 4);

        stage.Spawn(Victim.Hero, new Vector3(0.2f, 0.05f, -1.45f));
        stage.Run(0.2f);
        Assert.Contains(SawManager.SawClip, stage.Clips);
        Assert.Empty(stage.Errors);
    }
}
