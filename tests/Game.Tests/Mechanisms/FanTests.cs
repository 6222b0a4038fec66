using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Mechanisms;

namespace Pinworks.Game.Tests.Mechanisms;

/// <summary>The fan blows the walking characters in its wind along its negative right axis at its
/// speed; anything else stays; switched off, it pushes nobody.</summary>
public class FanTests
{
    /// <summary>The fan level with the crate in the wind carrying <paramref name="tag"/>.</summary>
    static MechanismLevel WithCrate(string tag, bool blowing = true) => MechanismLevel.Fixture("fan", t =>
    {
        t.Transform.Find("Crate")!.SceneObject.Tag = tag;
        t.Transform.Find("Fan")!.SceneObject.GetComponent<FanManager>()!.isStartWindy = blowing;
    });

    /// <summary>How far the crate moves along X in 1 s after settling.</summary>
    static float Pushed(MechanismLevel level, float frame = 1f / 60)
    {
        level.Run(0.4f);
        var from = level.LocalOf("Crate").X;
        level.Run(1f, frame);
        return level.LocalOf("Crate").X - from;
    }

    [Theory]
    [InlineData("CHARA", -1f)]
    [InlineData("ANIMAL", -1f)]
    [InlineData("ZOMB", -1f)]
    [InlineData("SNIPER", -1f)]
    [InlineData("Untagged", 0f)]   // only walkers are blown
    [InlineData("BALL", 0f)]
    public void Wind_blows_walkers_along_the_negative_right_axis(string tag, float perSecond)
    {
        using var level = WithCrate(tag);
        Assert.Equal(perSecond, Pushed(level), 0.05);
    }

    [Fact]
    public void Fan_switched_off_stops_pushing_and_its_blade()
    {
        using var level = WithCrate("CHARA");
        var fan = level.Get<FanManager>("Fan");
        fan._ChangeWindyState(false);
        var blade = level.Part("Fan/shan").Transform.LocalRotation;
        Assert.Equal(0f, Pushed(level), 0.01);
        Assert.Equal(blade, level.Part("Fan/shan").Transform.LocalRotation);
        Assert.Contains(level.Part("Crate"), fan.windTsfs);   // still in the wind, just not blown
    }

    [Fact]
    public void Fan_switched_on_again_blows_again()
    {
        using var level = WithCrate("ANIMAL");
        var fan = level.Get<FanManager>("Fan");
        fan._ChangeWindyState(false);
        level.Run(0.2f);
        fan._ChangeWindyState(true);
        Assert.Equal(-1f, Pushed(level), 0.05);
        Assert.Contains(17, level.Clips);
    }

    [Fact]
    public void Look_ray_switches_a_still_fan_on_for_a_walker_in_line()
    {
        using var level = WithCrate("ZOMB", blowing: false);
        var fan = level.Get<FanManager>("Fan");
        level.Part("Crate").Transform.Position += new Vector3(0, 0.7f, 0);   // at the fan's height
        level.Run(0.1f);
        fan._WindyCheck();
        Assert.True(fan.isStartWindy);
        Assert.Contains(level.Part("Crate"), fan.windTsfs);
    }

    [Theory]
    [InlineData(1f / 30)]
    [InlineData(1f / 144)]
    public void Push_does_not_depend_on_the_frame_rate(float frame)
    {
        float At(float f)
        {
            using var level = WithCrate("CHARA");
            return Pushed(level, f);
        }
        Assert.Equal(At(1f / 60), At(frame), 0.05);
    }
}
