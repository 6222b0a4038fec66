/*
 * Drops real balls through an ItemsCopy gate and checks the copies made, the label shown and
 * whether the gate survives. GateRig builds the floor, the parent for copies, the ball template,
 * and a holder carrying the label and the swing with the gate beneath it; each Drop then adds a
 * ball and runs the stage until it has passed. Since dropped balls are scene roots and copies go
 * under Balls, that parent's child count is the number of copies.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Controls;
using Pinworks.Game.Controls.LevelTools;
using Pinworks.Game.Tests.Actors;
using Mode = Pinworks.Game.Controls.LevelTools.ItemsCopy.E_FormulaMode;

namespace Pinworks.Game.Tests.Controls.Tools;

/// <summary>Ball gates with real balls falling through them.</summary>
public class BallGateTests
{
    sealed class GateRig : IDisposable
    {
        public ActorStage Stage { get; } = new();
        public ItemsCopy Gate { get; }
        public TextLabel3D Label { get; }
        public MutiplierGateMove Swing { get; }
        public Transform Balls { get; }
        public SceneObject Holder { get; }

        public GateRig(Mode mode, int number, bool swinging = false, bool destroyEvent = false)
        {
            Stage.Box("Floor", new Vector3(0, -4, 0), new Vector3(12, 0.5f, 2));
            Balls = Stage.Piece("Balls", Vector3.Zero).Transform;
            Balls.SceneObject.SetActive(true);
            // The template stays inactive and without the copy mark, so it neither falls into the
            // gate nor, by default, yields copies that are copied again.
            var template = Stage.Ball(new Vector3(0, 20, 0), copy: false, active: false);
            Holder = Stage.Piece("GateHolder", Vector3.Zero);
            Label = Holder.AddComponent<TextLabel3D>();
            Swing = Holder.AddComponent<MutiplierGateMove>();
            Swing.isMove = swinging;
            Swing.targetPos = 0.5f;
            Swing.time = 1;
            var gate = Stage.Piece("Gate", Vector3.Zero, new Vector3(3, 0.3f, 1));
            gate.Transform.SetParent(Holder.Transform, true);
            gate.AddComponent<BoxCollider>();
            // The gate's fields are set while the holder is still inactive; the holder is switched
            // on last, when label, swing and gate are all in place.
            Gate = gate.With<ItemsCopy>(g =>
            {
                g.formulaMode = mode;
                g.numericalValue = number;
                g.ball = template;
                g.fatherBalls = Balls;
                g.m_createRange = new Vector3(1, 0.2f, 0);
                g.isDestroy = destroyEvent;
            });
            Holder.SetActive(true);
            Stage.Host.Step();
        }

        /// <summary>Drops one ball onto the gate from just above it and lets it land.</summary>
        public SceneObject Drop(bool copy = true)
        {
            var ball = Stage.Ball(new Vector3(0, 1.2f, 0), copy);
            // Long enough for the ball to clear the gate, so balls dropped in a row meet it one at
            // a time.
            Stage.Run(1.2f);
            return ball;
        }

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// An Add gate makes one copy per ball and counts down: 3 becomes "+2" after one ball and is
    /// spent after three. A Multiply gate adds number - 1 copies per ball and keeps its label, so
    /// two balls through ×3 give 2 · 2 = 4.
    /// </summary>
    [Theory]
    // mode, number, copyable balls dropped, copies made, label after, gate still there
    [InlineData(Mode.Add, 3, 1, 1, "+2", true)]
    [InlineData(Mode.Add, 3, 3, 3, "", false)]      // counted down to nothing: the gate goes
    [InlineData(Mode.Add, 3, 4, 3, "", false)]      // a fourth ball falls through untouched
    [InlineData(Mode.Add, 0, 2, 0, "+0", true)]
    [InlineData(Mode.Multiply, 3, 1, 2, "×3", true)]
    [InlineData(Mode.Multiply, 3, 2, 4, "×3", true)]
    [InlineData(Mode.Multiply, 1, 2, 0, "×1", true)]
    [InlineData(Mode.Divide, 4, 1, 0, "", true)]    // shows nothing and lets balls by
    public void BallThroughTheGate_MakesCopiesByItsNumber(Mode mode, int number, int dropped, int copies, string label, bool gateShown)
    {
        using var rig = new GateRig(mode, number);
        for (int i = 0; i < dropped; i++) rig.Drop();
        Assert.Equal(copies, rig.Balls.ChildCount);
        Assert.Equal(label, rig.Label.text);
        Assert.Equal(gateShown, rig.Gate.SceneObject.ActiveSelf);
    }

    [Fact]
    public void BallWithoutTheCopyMark_PassesUntouched_AndLeavesTheSwingGoing()
    {
        using var rig = new GateRig(Mode.Add, 3, swinging: true);
        rig.Drop(copy: false);
        Assert.Equal(0, rig.Balls.ChildCount);
        Assert.Equal("+3", rig.Label.text);
        // A ball without the mark must not stop the swing; the marked ball below does.
        Assert.True(rig.Swing.isMove);

        rig.Drop();
        Assert.False(rig.Swing.isMove);
    }

    [Fact]
    public void SubtractGate_IsSolid_TakesBallsAway_AndGoesWhenSpent()
    {
        using var rig = new GateRig(Mode.Subtract, 2);
        Assert.False(rig.Gate.GetComponent<BoxCollider>()!.isTrigger);
        var first = rig.Drop();
        // The cast to bool reads false once the object has been destroyed, which shows that the
        // gate took the ball.
        Assert.False((bool)first);
        Assert.Equal("-1", rig.Label.text);
        Assert.True(rig.Holder.ActiveSelf);

        rig.Drop();
        Assert.Equal("-0", rig.Label.text);
        // A spent Subtract gate switches off the whole holder, label included, whereas the Add
        // case above is checked on the gate object itself.
        Assert.False(rig.Holder.ActiveSelf);
    }

    [Fact]
    public void AStreamThroughAMultiplyGate_StopsGrowingAtTheCap()
    {
        using var rig = new GateRig(Mode.Multiply, 10);
        // Copies that are themselves copyable land inside the gate and are copied again.
        rig.Gate.ball!.GetComponent<Pinworks.Game.Actors.ColorChange>()!.isCopy = true;
        rig.Drop();
        rig.Stage.Run(2);
        Assert.InRange(rig.Balls.ChildCount, 1, ItemsCopy.MaxBalls);
        // The range check alone would pass with a single copy; this one demands that the growth
        // really reaches the cap.
        Assert.Equal(ItemsCopy.MaxBalls, rig.Balls.ChildCount);
    }

    [Fact]
    public void DestroyEvent_RunsOnceAfterTheFirstBall()
    {
        using var rig = new GateRig(Mode.Multiply, 2, destroyEvent: true);
        var runs = rig.Gate.delayDo.Counted();
        rig.Drop();
        rig.Drop();
        Assert.Equal(1, runs());
    }

    [Fact]
    public void CopiesLand_AtTheSameOffsets_OnEveryReplay()
    {
        // Each call builds a fresh rig and stops at the first step that has copies, within 60
        // steps, so the positions are taken before the copies fall and scatter.
        Vector3[] Play()
        {
            using var rig = new GateRig(Mode.Multiply, 4);
            rig.Stage.Ball(new Vector3(0, 1.2f, 0));
            for (int i = 0; i < 60 && rig.Balls.ChildCount == 0; i++) rig.Stage.Host.Step();
            return rig.Balls.Children.Select(c => c.Position).ToArray();
        }
        // Compared exactly, without tolerance, so the spread of the copies has to repeat from run
        // to run.
        Assert.Equal(Play(), Play());
    }
}
