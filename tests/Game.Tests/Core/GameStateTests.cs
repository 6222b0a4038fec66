/*
 * Pins the numbers behind the game states and checks that each static setter of GameState moves
 * the shared current state and makes only its own predicate true.
 */
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Core;

public class GameStateTests
{
    [Fact]
    public void StateNumbers_AreFixed()
    {
        // Compared as an ordered sequence, so swapping two states fails here even though the set
        // of numbers stays the same.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 },
            new[] { StateList.None, StateList.Start, StateList.Pass, StateList.Pause, StateList.Over, StateList.Idle }.Select(s => (int)s));
    }

    [Fact]
    public void Setters_AreUnconditional_AndExactlyOneTestIsTrue()
    {
        var steps = new (Action Set, Func<bool> Test, StateList State)[]
        {
            (GameState.GameIdle, () => GameState.IsStateIdle, StateList.Idle),
            (GameState.GameOver, () => GameState.IsStateOver, StateList.Over),
            (GameState.GamePass, () => GameState.IsStatePass, StateList.Pass),
            (GameState.GamePause, () => GameState.IsStatePause, StateList.Pause),
            (GameState.GameStart, () => GameState.IsStateStart, StateList.Start),
            (GameState.GameNone, () => GameState.IsStateNone, StateList.None),
        };
        // The state is static and carries over between steps, so each setter starts from the state
        // the step before it left; GameNone runs last and leaves None behind.
        foreach (var (set, test, state) in steps)
        {
            set();
            Assert.Equal(state, GameState.CurrentState);
            Assert.True(test());
            var trueCount = new[] { GameState.IsStateNone, GameState.IsStateStart, GameState.IsStatePass,
                GameState.IsStatePause, GameState.IsStateOver, GameState.IsStateIdle }.Count(b => b);
            Assert.Equal(1, trueCount);
        }
    }
}
