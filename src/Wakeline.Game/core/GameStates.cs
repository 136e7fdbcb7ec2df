using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Game.Core;

/// <summary>A page-state handler, called on every GUI pass while its state is current.</summary>
public delegate void CurrentState();

/// <summary>
/// The run's page state machine: the current state, the one before it, and at most one handler
/// per state (the first registration wins, so handlers stay with the first game manager). The
/// values belong to the running engine, so each new run starts on the title page with no handlers.
/// </summary>
public static class GameStates
{
    sealed class Machine
    {
        public GAME_STATE Current = GAME_STATE.TITLE_PAGE;
        public GAME_STATE Previous = GAME_STATE.TITLE_PAGE;
        public CurrentState? Handler;
        public readonly Dictionary<GAME_STATE, CurrentState> States = new();
    }

    static Machine Run => RunState.Current.Get<Machine>();

    public static GAME_STATE currentState
    {
        get => Run.Current;
        set => Run.Current = value;
    }

    public static GAME_STATE previousState
    {
        get => Run.Previous;
        set => Run.Previous = value;
    }

    [SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
    public static CurrentState? _currentState
    {
        get => Run.Handler;
        set => Run.Handler = value;
    }

    public static Dictionary<GAME_STATE, CurrentState> States => Run.States;

    public static void RegisterStates(GAME_STATE state, CurrentState handler) =>
        States.TryAdd(state, handler);

    /// <summary>Change the state; the new state's handler is picked but not called.</summary>
    public static void SetCurrentStateTO(GAME_STATE state)
    {
        var run = Run;
        run.Previous = run.Current;
        run.Current = state;
        run.Handler = run.States.TryGetValue(state, out var handler) ? handler : null;
    }
}
