namespace Pinworks.Game.Core;

/// <summary>The states a level goes through: None while the intro runs, Start in play, Pass or
/// Pause → Over at the end, Idle once the game manager has handed the outcome to the menus.</summary>
public enum StateList
{
    None = 0,
    Start = 1,
    Pass = 2,
    Pause = 3,
    Over = 4,
    Idle = 5,
}

/// <summary>The one global game state. Setters are unconditional: a caller that must act once,
/// or only during play, tests the state first. Lives for the process; the game manager's wake
/// resets it to None at every scene load. Main thread only.</summary>
public static class GameState
{
    public static StateList CurrentState { get; set; } = StateList.None;

    public static void GameNone() => CurrentState = StateList.None;
    public static void GameStart() => CurrentState = StateList.Start;
    public static void GamePause() => CurrentState = StateList.Pause;
    public static void GamePass() => CurrentState = StateList.Pass;
    public static void GameOver() => CurrentState = StateList.Over;
    public static void GameIdle() => CurrentState = StateList.Idle;

    public static bool IsStateNone => CurrentState == StateList.None;
    public static bool IsStateStart => CurrentState == StateList.Start;
    public static bool IsStatePass => CurrentState == StateList.Pass;
    public static bool IsStatePause => CurrentState == StateList.Pause;
    public static bool IsStateOver => CurrentState == StateList.Over;
    public static bool IsStateIdle => CurrentState == StateList.Idle;
}
