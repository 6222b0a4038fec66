/*
 * Gives small made-up solutions and lists of controls to WrongOrders and compares what comes out,
 * rank included, since the likeliest losers must lead. No level is loaded or played.
 */
using Pinworks.LevelTool;

namespace Pinworks.Content.Tests.Levels;

/// <summary>The wrong orders the loss check tries, likeliest losers first.</summary>
public class WrongOrderTests
{
    /// <summary>
    /// Each tap gets the same value of 1, which shows up as the "1s" before each control when an
    /// order is printed.
    /// </summary>
    static Solution S(params string[] taps) => new(taps.Select(t => new SolutionStep(t, 1)).ToList());

    [Fact]
    public void APinTheSolutionLeavesAlone_IsTriedFirst()
    {
        var orders = LevelCheck.WrongOrders(S("Pin1"), new[] { "Pin1", "Trap" }).Select(o => o.ToString()).ToList();
        Assert.Equal(new[] { "1s Trap, 1s Pin1" }, orders);
    }

    [Fact]
    public void SkippingThePreparation_IsTried()
    {
        var orders = LevelCheck.WrongOrders(S("Cure", "Gate"), new[] { "Cure", "Gate", "Trap" }).Select(o => string.Join(",", o.Controls)).ToList();
        // Trap is not in the solution, so it leads: first ahead of the whole solution, then in
        // place of Cure. After that Gate goes alone, and last the pair is swapped.
        Assert.Equal(new[] { "Trap,Cure,Gate", "Trap,Gate", "Gate", "Gate,Cure" }, orders);
    }

    [Fact]
    public void TwoMoves_AreTriedBackwards_AndNeverAsTheSolution()
    {
        var orders = LevelCheck.WrongOrders(S("A", "B", "C"), new[] { "A", "B", "C" }).Select(o => string.Join(",", o.Controls)).ToList();
        Assert.Equal("C", orders[0]);
        Assert.Equal("C,B,A", orders[1]);
        Assert.DoesNotContain("A,B,C", orders);
        Assert.Equal(orders.Count, orders.Distinct().Count());
        Assert.Equal(6, orders.Count);
    }

    [Fact]
    public void OneMoveAndNoOtherPin_HasNoWrongOrder() =>
        Assert.Empty(LevelCheck.WrongOrders(S("Pin1"), new[] { "Pin1" }));
}
