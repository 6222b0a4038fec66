using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Mechanisms;

namespace Pinworks.Game.Tests.Mechanisms;

/// <summary>Two pieces acting on one body, and a hero that is dead or frozen on them: the belt and
/// the wind add up, and both keep moving a hero whatever its state; nothing here undoes a loss.</summary>
public class MeetingTests
{
    public enum Hero { Alive, Dead, Frozen }

    [Theory]
    [InlineData(true, false, Hero.Alive, 0.5f)]    // the belt alone
    [InlineData(false, true, Hero.Alive, -0.5f)]   // the wind alone
    [InlineData(true, true, Hero.Alive, 0f)]       // belt and wind against each other
    [InlineData(true, false, Hero.Dead, 0.5f)]     // a dead hero is still carried
    [InlineData(true, true, Hero.Frozen, 0f)]      // a frozen one too, and blown
    [InlineData(false, true, Hero.Dead, -0.5f)]
    public void Belt_and_wind_add_up_on_the_hero(bool belt, bool wind, Hero state, float perSecond)
    {
        try
        {
            using var level = MechanismLevel.Fixture("beltFan", t =>
            {
                t.Transform.Find("Belt")!.SceneObject.GetComponent<Transporter>()!.isStart = belt;
                t.Transform.Find("Fan")!.SceneObject.GetComponent<FanManager>()!.isStartWindy = wind;
            });
            if (state == Hero.Dead)
            {
                level.HeroManager._chaDie();
                GameState.GameOver();
            }
            if (state == Hero.Frozen) Freeze.isFreze = true;
            level.Run(0.5f);
            var from = level.HeroAt.X;
            level.Run(1f);
            Assert.Equal(perSecond, level.HeroAt.X - from, 0.06);
            if (state == Hero.Dead) Assert.Equal(StateList.Over, GameState.CurrentState);
        }
        finally { Freeze.isFreze = false; }
    }
}
