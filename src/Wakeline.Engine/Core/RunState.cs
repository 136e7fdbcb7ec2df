namespace Wakeline.Engine.Core;

/// <summary>
/// Everything one run of the game owns beyond its scenes: the preferences store, the sky, the
/// page state, the controllers that published themselves. Each engine carries its own, so a new
/// run starts clean because it is new, not because someone remembered to reset a list of
/// statics. The class-wide names the game uses (PlayerPrefs, GameStates, X.Instance) are views
/// of the current engine's state. With no engine at all (a tool, a store on its own) the calls
/// go to one detached state, so nothing crashes before the engine starts.
/// </summary>
public sealed class RunState
{
    static readonly RunState Detached = new();
    static int _slotCount;

    readonly object _gate = new();
    // Room for every kind of run state the game has, so a race never grows the table mid-stretch.
    object?[] _values = new object?[128];

    /// <summary>The current engine's state, or the detached one while no engine exists.</summary>
    public static RunState Current => Runtime.CurrentOrNull?.State ?? Detached;

    /// <summary>This run's <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        int slot = Slot<T>.Index;
        var values = Volatile.Read(ref _values);
        if (slot < values.Length && values[slot] is T found)
            return found;
        lock (_gate)
        {
            if (slot >= _values.Length)
            {
                var grown = new object?[Math.Max(slot + 1, _values.Length * 2)];
                Array.Copy(_values, grown, _values.Length);
                Volatile.Write(ref _values, grown);
            }
            if (_values[slot] is not T made)
            {
                made = new T();
                _values[slot] = made;
            }
            return made;
        }
    }

    // One fixed index per type, so a look-up is an array read, not a dictionary search.
    static class Slot<T>
    {
        internal static readonly int Index = Interlocked.Increment(ref _slotCount) - 1;
    }
}
