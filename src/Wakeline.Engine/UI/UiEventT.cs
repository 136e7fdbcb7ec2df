/*
 * Calls listeners in the order they were added, from an array copied out of the list only after a
 * change, and logs a listener's exception so the rest still run.
 */
namespace Wakeline.Engine.UI;

/// <summary>A list of listeners taking one value (a toggle's new state, a drop-down's new index).</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> _listeners = new();
    Action<T>[] _snapshot = [];
    bool _dirty;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action<T> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners.Add(call);
        _dirty = true;
    }

    public void RemoveListener(Action<T> call)
    {
        if (_listeners.Remove(call))
            _dirty = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _dirty = true;
    }

    public void Invoke(T value)
    {
        if (_dirty)
        {
            _snapshot = _listeners.ToArray();
            _dirty = false;
        }
        // A listener removed during this loop is still called this time; one added waits for the
        // next Invoke.
        foreach (var call in _snapshot)
        {
            try { call(value); }
            catch (Exception e) { Log.Exception("UI event listener", e); }
        }
    }
}
