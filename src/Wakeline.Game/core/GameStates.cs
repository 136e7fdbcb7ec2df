using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Game.Core;

/// <summary>A page-state handler, called on every GUI pass while its state is current.</summary>
public delegate void CurrentState();

/// <summary>
/// The process-wide page state machine: the current state, the one before it, and at most one
/// handler per state (the first registration wins, so handlers stay with the first game manager).
/// </summary>
public static class GameStates
{
    public static GAME_STATE currentState { get; set; } = GAME_STATE.TITLE_PAGE;
    public static GAME_STATE previousState { get; set; } = GAME_STATE.TITLE_PAGE;
    [SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
    public static CurrentState? _currentState { get; set; }

    static Dictionary<GAME_STATE, CurrentState>? _states;

    public static Dictionary<GAME_STATE, CurrentState> States => _states ??= new Dictionary<GAME_STATE, CurrentState>();

    public static void RegisterStates(GAME_STATE state, CurrentState handler) =>
        States.TryAdd(state, handler);

    /// <summary>Change the state; the new state's handler is picked but not called.</summary>
    public static void SetCurrentStateTO(GAME_STATE state)
    {
        previousState = currentState;
        currentState = state;
        _currentState = States.TryGetValue(state, out var handler) ? handler : null;
    }

    /// <summary>Forget every state and handler (a fresh process in a test).</summary>
    public static void ResetForNewRun()
    {
        currentState = GAME_STATE.TITLE_PAGE;
        previousState = GAME_STATE.TITLE_PAGE;
        _currentState = null;
        _states = null;
    }
}
