/*
 * Drives an Animator by hand and reads the result from the transforms it moves. A test adds parts,
 * each tying a child's name and a parameter to a motion, switches the parameter with SetBool or
 * SetTrigger, then calls Advance with a chosen time step and checks rotation, position or
 * visibility. The second class does the same with the ready-made parts from AnimatorPoses.Figure.
 * Both classes use the static SceneManager, so they share the "engine" collection, whose tests
 * don't run in parallel, and empty the scene before and after each test.
 */
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Rendering;

[Collection("engine")]
public class AnimatorTests : IDisposable
{
    readonly SceneObject _hero;
    readonly Transform _arm;
    readonly Transform _hat;
    readonly Animator _anim;

    public AnimatorTests()
    {
        SceneManager.ResetToEmpty();
        _hero = SceneObject.Create("Hero");
        _arm = new SceneObject("ArmL").Transform; _arm.SetParent(_hero.Transform, false);
        // A rest position away from the origin lets a test tell a return to rest from a reset to
        // zero.
        _arm.LocalPosition = new Vector3(0.3f, 1, 0);
        _hat = new SceneObject("Hat").Transform; _hat.SetParent(_hero.Transform, false);
        _anim = _hero.AddComponent<Animator>();
        // Without blending, one Advance is enough to reach the full pose or the rest pose, so
        // tests can expect exact angles.
        _anim.blendTime = 0;
    }

    public void Dispose() => SceneManager.ResetToEmpty();

    [Fact]
    public void BoolOff_PartStaysAtRest_BoolOn_Swings()
    {
        _anim.parts.Add(new AnimatorPart("ArmL", "walk", PartMotion.Swing, Vector3.UnitX, 40, 1));
        // The clock runs even while the bool is off. This step leaves it a quarter of the way
        // through the 1 Hz cycle, so the zero-length step below poses the arm at its peak.
        _anim.Advance(0.25f);
        Assert.Equal(Quaternion.Identity, _arm.LocalRotation);
        _anim.SetBool("walk", true);
        _anim.Advance(0.0f); // clock at 0.25 s: sin(90°) = full swing
        Assert.Equal(40f, Angle(_arm.LocalRotation), 1);
        _anim.SetBool("walk", false);
        _anim.Advance(0.1f);
        Assert.Equal(0f, Angle(_arm.LocalRotation), 1);
        Assert.Equal(new Vector3(0.3f, 1, 0), _arm.LocalPosition);
    }

    [Fact]
    public void FixedPose_FrequencyZero_HoldsAmplitude()
    {
        // At frequency 0 a sine would stay at zero, so the animator treats that case as a pose
        // held at full amplitude.
        _anim.parts.Add(new AnimatorPart("ArmL", "win", PartMotion.Swing, Vector3.UnitZ, 150, 0));
        _anim.SetBool("win", true);
        for (int i = 0; i < 5; i++) _anim.Advance(0.1f);
        Assert.Equal(150f, Angle(_arm.LocalRotation), 1);
    }

    [Fact]
    public void Bob_RisesFromRest_NeverBelow()
    {
        // An empty part name stands for the animator's own object. Twenty steps of 0.05 s cover
        // two cycles at 2 Hz, ten samples in each; a sample may miss the exact peak, hence the
        // lower limit of 0.45 for an amplitude of 0.5.
        _anim.parts.Add(new AnimatorPart("", "win", PartMotion.Bob, Vector3.UnitY, 0.5f, 2));
        _anim.SetBool("win", true);
        var ys = new List<float>();
        for (int i = 0; i < 20; i++) { _anim.Advance(0.05f); ys.Add(_hero.Transform.LocalPosition.Y); }
        Assert.True(ys.Min() >= -1e-5f);
        Assert.InRange(ys.Max(), 0.45f, 0.5001f);
    }

    [Fact]
    public void Hide_HidesWhileOn_RestoresAfter()
    {
        _anim.parts.Add(new AnimatorPart("Hat", "dead", PartMotion.Hide, Vector3.UnitY, 0));
        _anim.SetBool("dead", true);
        _anim.Advance(0.02f);
        Assert.False(_hat.SceneObject.ActiveSelf);
        _anim.SetBool("dead", false);
        _anim.Advance(0.02f);
        Assert.True(_hat.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Trigger_RunsOneCycle_ThenExpires()
    {
        // One cycle at 2 Hz lasts 0.5 s. At 0.125 s the swing is a quarter through, at its full
        // 30°; at 0.725 s the cycle is over, so the trigger has cleared itself and the arm is back
        // at rest.
        _anim.parts.Add(new AnimatorPart("ArmL", "wave", PartMotion.Swing, Vector3.UnitZ, 30, 2));
        _anim.SetTrigger("wave");
        Assert.True(_anim.IsTriggerSet("wave"));
        _anim.Advance(0.125f);
        Assert.Equal(30f, Angle(_arm.LocalRotation), 1);
        _anim.Advance(0.6f);
        Assert.False(_anim.IsTriggerSet("wave"));
        Assert.Equal(0f, Angle(_arm.LocalRotation), 1);
    }

    [Fact]
    public void StateEntered_RaisedWhenBoolTurnsOnOrTriggerFires()
    {
        var states = new List<string>();
        // No parts are added, so the event depends on the parameters alone. Turning a bool off
        // raises nothing.
        _anim.StateEntered += states.Add;
        _anim.SetBool("walk", true);
        _anim.SetBool("walk", true); // already on: no new state
        _anim.SetBool("walk", false);
        _anim.SetTrigger("die");
        Assert.Equal(new[] { "walk", "die" }, states);
        Assert.Equal("die", _anim.CurrentState);
    }

    [Fact]
    public void TwoPartsOnOneTransform_Combine_FromOneRest()
    {
        // Both parts hold a fixed pose about the same axis, so the angles add up to 20 + 10 = 30°.
        // Three steps are taken because a pose built on the previous frame instead of on the rest
        // pose would keep growing.
        _anim.parts.Add(new AnimatorPart("ArmL", "a", PartMotion.Swing, Vector3.UnitX, 20, 0));
        _anim.parts.Add(new AnimatorPart("ArmL", "b", PartMotion.Swing, Vector3.UnitX, 10, 0));
        _anim.SetBool("a", true); _anim.SetBool("b", true);
        for (int i = 0; i < 3; i++) _anim.Advance(0.1f);
        Assert.Equal(30f, Angle(_arm.LocalRotation), 1);
    }

    [Fact]
    public void Parameters_ReadBackAndDefault()
    {
        _anim.SetFloat("speed", 1.5f); _anim.SetInteger("skin", 3);
        Assert.Equal(1.5f, _anim.GetFloat("speed"));
        Assert.Equal(3, _anim.GetInteger("skin"));
        // A name that was never set reads as false or 0 and doesn't throw.
        Assert.False(_anim.GetBool("nothing"));
        Assert.Equal(0, _anim.GetInteger("nothing"));
    }

    /// <summary>
    /// Turns a unit quaternion into its rotation angle in degrees, using W = cos(angle / 2): for
    /// 40°, W is about 0.94. Abs is needed because q and -q are the same rotation, and Clamp
    /// because rounding W above 1 would make Acos return NaN. The result lies between 0 and 180, so
    /// the direction of a swing is lost.
    /// </summary>
    static float Angle(Quaternion q) => 2 * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0, 1)) * Mathx.Rad2Deg;
}

[Collection("engine")]
public class AnimatorPosesTests : IDisposable
{
    public AnimatorPosesTests() => SceneManager.ResetToEmpty();
    public void Dispose() => SceneManager.ResetToEmpty();

    /// <summary>
    /// Each row names one part that the state must move. Only a change from rest is checked, so the
    /// angles in the poses can be tuned without touching this test.
    /// </summary>
    [Theory]
    [InlineData("walk", "LegL")]
    [InlineData("swim", "ArmL")]
    [InlineData("wave", "ArmR")]
    [InlineData("win", "ArmR")]
    public void FigurePose_MovesItsPart_OnlyWhileOn(string state, string part)
    {
        var hero = SceneObject.Create("Hero");
        foreach (var name in new[] { "ArmL", "ArmR", "LegL", "LegR" })
            new SceneObject(name).Transform.SetParent(hero.Transform, false);
        var anim = hero.AddComponent<Animator>();
        anim.parts.AddRange(AnimatorPoses.Figure());
        anim.blendTime = 0;
        var t = hero.Transform.Find(part)!;
        anim.Advance(0.1f);
        Assert.Equal(Quaternion.Identity, t.LocalRotation);
        anim.SetBool(state, true);
        anim.Advance(0.1f);
        Assert.NotEqual(Quaternion.Identity, t.LocalRotation);
    }

    [Fact]
    public void Die_TipsTheWholeFigureOver()
    {
        // The hero has no limbs here, so Advance must also cope with parts whose named child
        // doesn't exist.
        var hero = SceneObject.Create("Hero");
        var anim = hero.AddComponent<Animator>();
        anim.parts.AddRange(AnimatorPoses.Figure());
        anim.blendTime = 0;
        anim.SetBool("die", true);
        anim.Advance(0.1f);
        // The dot product is the cosine of the tilt, so a value below 0.2 means the figure leans
        // more than about 78° from upright.
        Assert.True(Vector3.Dot(hero.Transform.Up, Vector3.UnitY) < 0.2f);
    }
}
