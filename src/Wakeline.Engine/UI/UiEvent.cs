namespace Wakeline.Engine.UI;

/// <summary>
/// A list of parameterless listeners (a button's click). Listeners may add or remove listeners
/// while it is being raised; the snapshot is only rebuilt after such a change.
/// </summary>
public sealed class UiEvent
{
    readonly List<Action> _listeners = new();
    Action[] _snapshot = [];
    bool _dirty;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners.Add(call);
        _dirty = true;
    }

    public void RemoveListener(Action call)
    {
        if (_listeners.Remove(call))
            _dirty = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _dirty = true;
    }

    /// <summary>Call every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        if (_dirty)
        {
            _snapshot = _listeners.ToArray();
            _dirty = false;
        }
        foreach (var call in _snapshot)
        {
            try { call(); }
            catch (Exception e) { Log.Exception("UI event listener", e); }
        }
    }
}
