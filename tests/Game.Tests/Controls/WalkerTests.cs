/*
 * Follows the MoveFwdBack walker through the "walker" level, after checking its speed and turn
 * arithmetic on their own. Speed climbs or falls by 0.5 per second between 0 and 1, depending on
 * the static Freeze flag, and the tests read both the speed and the distance it produces. Others
 * cover turning at obstacles, starting on command, and stopping for a predator. Some overwrite the
 * walker's fields once the level is up, to begin from a known state.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Controls;

/// <summary>The walker in a real level: its speed, the freeze, walls, cages and animals.</summary>
public class WalkerTests : IDisposable
{
    /// <summary>
    /// The flag is static and outlives a test, so it is cleared before and after each one.
    /// </summary>
    public WalkerTests() => Freeze.isFreze = false;
    public void Dispose() => Freeze.isFreze = false;

    /// <summary>
    /// Gives the yaw as a signed angle, so facing left reads as -90 and not 270.
    /// </summary>
    static float Yaw(Transform t) => MoveFwdBack.SignedAngle(t.LocalEulerAngles.Y);

    /// <summary>
    /// The steps are clamped: 0.9 + 0.5 · 1 stops at 1, and 0.2 - 0.5 · 1 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0.0f)]
    [InlineData(0, 1, false, 0.5f)]
    [InlineData(0.9f, 1, false, 1)]
    [InlineData(1, 0.5f, true, 0.75f)]
    [InlineData(0.2f, 1, true, 0)]
    public void NextSpeed_RisesOrFallsByHalfAUnitPerSecond_Within0And1(float speed, float dt, bool frozen, float expected) =>
        Assert.Equal(expected, MoveFwdBack.NextSpeed(speed, dt, frozen), 5);

    /// <summary>
    /// The result is one of the two walking directions, whatever the input: 270 is -90 and so turns
    /// to 90, while 0 also gives 90 and 180 gives -90.
    /// </summary>
    [Theory]
    [InlineData(90, -90)]
    [InlineData(270, 90)]
    [InlineData(0, 90)]
    [InlineData(180, -90)]
    public void Turn_GoesBackTheOtherWay(float yaw, float turned) =>
        Assert.Equal(turned, MoveFwdBack.TurnedYaw(yaw));

    [Fact]
    public void Walker_ReachesOneUnitPerSecond_InTwoSeconds()
    {
        using var level = new PinLevel("walker");
        var walker = level.Find("Walker");
        var move = level.Get<MoveFwdBack>("Walker");
        // The level started walking in the intro; measure from a standstill.
        move._spder = 0;
        var x = walker.Position.X;
        level.Host.RunSeconds(1);
        Near.Equal(0.5f, move._spder, 0.01f);
        level.Host.RunSeconds(1);
        Near.Equal(1, move._spder, 0.01f);
        Near.Equal(1, walker.Position.X - x, 0.03f);   // ½ · 0.5 · 2²
        level.Host.RunSeconds(0.5f);
        // At full speed by now, half a second adds 0.5 to the 1 unit already covered.
        Near.Equal(1.5f, walker.Position.X - x, 0.03f);
        Assert.True(level.Get<Animator>("Walker").GetBool("IsRun"));
    }

    [Fact]
    public void Freeze_SlowsTheWalkerToAStop_AndItAcceleratesAgainFromRest()
    {
        using var level = new PinLevel("walker");
        var move = level.Get<MoveFwdBack>("Walker");
        move._spder = 1;
        Freeze.isFreze = true;
        level.Host.RunSeconds(1);
        Near.Equal(0.5f, move._spder, 0.01f);
        // Falling from 0.5 takes one more second; the extra 0.1 s makes sure the speed is exactly
        // 0.
        level.Host.RunSeconds(1.1f);
        Assert.Equal(0, move._spder);
        var x = level.Find("Walker").Position.X;
        level.Host.RunSeconds(1);
        Assert.Equal(x, level.Find("Walker").Position.X);

        Freeze.isFreze = false;
        level.Host.RunSeconds(1);
        Near.Equal(0.5f, move._spder, 0.01f);
    }

    [Fact]
    public void FrozenFromTheStart_TheWalkerNeverMoves()
    {
        // The flag has to be set before the level boots, since the walker otherwise gathers speed
        // during the intro.
        using var level = new PinLevel("walker", beforeBoot: () => Freeze.isFreze = true);
        var x = level.Find("Walker").Position.X;
        level.Host.RunSeconds(3);
        Assert.Equal(x, level.Find("Walker").Position.X);
    }

    [Fact]
    public void Walker_TurnsUnderTheHighCage_PassesTheLowOne_AndTurnsAtTheWall()
    {
        using var level = new PinLevel("walker");
        var walker = level.Find("Walker");
        Assert.Equal(90, Yaw(walker), 1);
        var maxX = walker.Position.X;
        var minX = walker.Position.X;
        var yaws = new List<float>();
        for (int i = 0; i < 16 * 60; i++)
        {
            level.Host.Step();
            maxX = MathF.Max(maxX, walker.Position.X);
            minX = MathF.Min(minX, walker.Position.X);
            var y = MathF.Round(Yaw(walker));
            // Records a yaw only when it changes. A yaw caught halfway through a turn would add an
            // entry and fail the comparison below, so these turns must finish within one step.
            if (yaws.Count == 0 || yaws[^1] != y) yaws.Add(y);
        }
        // Right to the high cage (x 3), back left past the low cage (x -3) to the wall (x -6), right again.
        Assert.Equal(new float[] { 90, -90, 90 }, yaws);
        // The walker turns a little short of the cage at x 3, and likewise of the wall at x -6.
        Assert.InRange(maxX, 2.4f, 2.8f);
        Assert.InRange(minX, -5.8f, -5.5f);
    }

    [Fact]
    public void SetMoveState_StartsAHeroAfterItsTurn_AndNothingElse()
    {
        using var level = new PinLevel("walker");
        var move = level.Get<MoveFwdBack>("Walker");
        move.isMoveStart = false;
        // With this off the walker is to start leftwards, which is why a yaw of -90 is expected
        // once the turn is done.
        move.isStartRight = false;
        move.SetMoveState(false);
        level.Host.RunSeconds(0.3f);
        Assert.False(move.isMoveStart);
        Assert.Equal(90, Yaw(level.Find("Walker")), 1);

        move.SetMoveState(true);
        // Six steps are about 0.1 s; with the 0.15 s below, the turn has to end between 0.1 and
        // 0.25 s.
        level.Host.Step(6);
        Assert.False(move.isMoveStart);   // still turning
        level.Host.RunSeconds(0.15f);
        Assert.True(move.isMoveStart);
        Assert.Equal(-90, Yaw(level.Find("Walker")), 1);

        // The same walker is retagged as an animal and its flag cleared, so only the call itself
        // could set it moving again.
        level.Find("Walker").SceneObject.Tag = Data.TAG_ANM;
        move.isMoveStart = false;
        move.SetMoveState(true);
        level.Host.RunSeconds(0.3f);
        Assert.False(move.isMoveStart);
    }

    /// <summary>
    /// Class 2 stops the walker while alive, class 0 does not, and a dead animal of class 3 lets it
    /// pass.
    /// </summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(0, false, false)]
    [InlineData(3, true, false)]
    public void Animal_StopsTheWalker_OnlyWhenALivingPredator(int animalClass, bool dead, bool stops)
    {
        using var level = new PinLevel("walker");
        var animal = level.Find("Animal").SceneObject;
        animal.SetActive(true);
        var manager = animal.GetComponent<AnimalManager>()!;
        manager.anmClass = animalClass;
        manager._isAnimalDead = dead;
        level.Host.RunSeconds(3);
        Assert.Equal(!stops, level.Get<MoveFwdBack>("Walker").isMoveStart);
    }
}
