/*
 * Drops a crate or the hero onto a pad or a springboard of the bounce fixture and checks where it
 * comes down. For pads, WithJumper gives the crate its BounceTartget in the template, since the
 * pad takes target, duration and height from the body it throws. Springboards carry a landing
 * point of their own. Drop only positions a body, so the contact and the jump happen in the Run
 * that follows.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Mechanisms;

namespace Pinworks.Game.Tests.Mechanisms;

/// <summary>Bounce pads throw the bodies that carry jump settings to their target; springboards
/// throw the hero (and snipers and bombs) to their landing point, held kinematic in the air.</summary>
public class BounceTests
{
    /// <summary>
    /// Takes a place local to the level and converts it to world space. Speed is cleared so that an
    /// earlier fall or walk doesn't add to the drop; no frame is run here.
    /// </summary>
    static void Drop(MechanismLevel level, SceneObject body, float x, float y = 0.3f)
    {
        body.Transform.Position = level.Level.Transform.TransformPoint(new Vector3(x, y, -1.45f));
        var rb = body.GetComponent<Rigidbody>();
        if (rb != null) rb.velocity = Vector3.Zero;
    }

    /// <summary>
    /// The pad itself keeps its fixture values except isHide; the jump of 1 s to LandAt belongs to
    /// the crate.
    /// </summary>
    static MechanismLevel WithJumper(string tag, bool hide = false) => MechanismLevel.Fixture("bounce", t =>
    {
        var crate = t.Transform.Find("Crate")!.SceneObject;
        crate.Tag = tag;
        var settings = (BounceTartget)crate.AddComponent(typeof(BounceTartget));
        settings.tar = t.Transform.Find("LandAt")!.SceneObject;
        settings.dur = 1;
        settings.jumpPower = 1.5f;
        t.Transform.Find("Pad")!.SceneObject.GetComponent<BounceManager>()!.isHide = hide;
    });

    [Theory]
    [InlineData("CHARA", true)]
    [InlineData("ANIMAL", true)]
    [InlineData("ZOMB", true)]
    [InlineData("WEAPON", true)]
    [InlineData("SNIPER", true)]
    [InlineData("CAT", true)]
    [InlineData("Untagged", false)]
    [InlineData("BALL", false)]
    public void Pad_throws_a_body_with_jump_settings_to_its_target(string tag, bool thrown)
    {
        using var level = WithJumper(tag);
        var crate = level.Part("Crate");
        Drop(level, crate, 0);
        level.Run(1.6f);
        var at = level.LocalOf("Crate");
        // Both directions are checked: a tag that may not jump must stay away from LandAt at x = 3
        // and leave the clip unplayed.
        Assert.Equal(thrown, MathF.Abs(at.X - 3f) < 0.1f);
        Assert.Equal(thrown, level.Clips.Contains(15));
    }

    [Theory]
    [InlineData("CHARA")]
    [InlineData("Untagged")]   // any contact hides a hiding pad
    public void Hiding_pad_hides_after_any_contact(string tag)
    {
        using var level = WithJumper(tag, hide: true);
        Drop(level, level.Part("Crate"), 0);
        // Still there after 0.5 s and gone after 1.5 s: hiding is delayed, not done on contact.
        level.Run(0.5f);
        Assert.True(level.Part("Pad").ActiveSelf);
        level.Run(1f);
        Assert.False(level.Part("Pad").ActiveSelf);
    }

    [Fact]
    public void Pad_throw_lands_at_rest_where_the_jump_ends()
    {
        using var level = WithJumper("CHARA");
        Drop(level, level.Part("Crate"), 0);
        // Read shortly after the 1 s jump has ended; speed left over from the throw would still
        // show here.
        level.Run(1.15f);
        Assert.True(level.Part("Crate").GetComponent<Rigidbody>()!.velocity.Length() < 1f);
    }

    [Fact]
    public void Springboard_throws_the_hero_to_its_landing_and_stops_its_walk()
    {
        using var level = MechanismLevel.Fixture("bounce");
        level.Walk();
        Drop(level, level.Hero, -3f, 0.1f);
        // Waits for the contact, because the hero is kinematic only during the flight; the body
        // must be handed back to physics after landing.
        Assert.True(level.RunUntil(() => level.Hero.GetComponent<Rigidbody>()!.isKinematic, 0.5f), "kinematic in the air");
        Assert.False(level.HeroManager._isRun);
        Assert.Contains(14, level.Clips);
        level.Run(1.2f);
        Assert.False(level.Hero.GetComponent<Rigidbody>()!.isKinematic);
        var at = level.HeroAt;
        Assert.Equal(-5.5f, at.X, 0.05);
        Assert.Equal(3.02f, at.Y, 0.1);
    }

    [Theory]
    [InlineData("SNIPER", true)]
    [InlineData("ANIMAL", false)]   // only the hero, snipers and fuse bombs
    [InlineData("Untagged", false)]
    public void Springboard_throws_snipers_but_not_others(string tag, bool thrown)
    {
        using var level = MechanismLevel.Fixture("bounce", t => t.Transform.Find("Crate")!.SceneObject.Tag = tag);
        Drop(level, level.Part("Crate"), -3f);
        // Run lasts long enough for a throw to finish, so a crate away from x = -5.5 was not
        // thrown.
        level.Run(1.5f);
        Assert.Equal(thrown, MathF.Abs(level.LocalOf("Crate").X - -5.5f) < 0.1f);
    }

    [Fact]
    public void Hero_carrying_jump_settings_uses_them_on_a_springboard()
    {
        using var level = MechanismLevel.Fixture("bounce");
        // tar is left unset: duration and power come from the hero's settings, while the landing
        // point is still the springboard's, x = -5.5.
        var settings = (BounceTartget)level.Hero.AddComponent(typeof(BounceTartget));
        settings.dur = 2;
        settings.jumpPower = 3;
        Drop(level, level.Hero, -3f, 0.1f);
        level.Run(1.5f);
        Assert.True(level.Hero.GetComponent<Rigidbody>()!.isKinematic, "still in the air after 1.5 s of a 2 s jump");
        // 1.5 s and 0.8 s make 2.3 s, past the end of the 2 s jump.
        level.Run(0.8f);
        Assert.Equal(-5.5f, level.HeroAt.X, 0.05);
    }
}
