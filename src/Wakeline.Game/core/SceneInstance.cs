namespace Wakeline.Game.Core;

/// <summary>
/// The one live controller of a type in the running engine: the one that registered last, or
/// else the first live one found. A controller left behind by an earlier engine (a test that
/// built its own) or destroyed with its scene is never handed out.
/// </summary>
internal struct SceneInstance<T> where T : Component
{
    T? _value;
    Runtime? _runtime;

    public T? Get()
    {
        if (!Runtime.HasCurrent)
            return null;
        if (_value is null || _value.IsDestroyed || !ReferenceEquals(_runtime, Runtime.Current))
        {
            _value = EngineObject.FindObjectOfType<T>();
            _runtime = Runtime.Current;
        }
        return _value;
    }

    public void Register(T value)
    {
        _value = value;
        _runtime = Runtime.Current;
    }

    public void Forget(T value)
    {
        if (ReferenceEquals(_value, value))
            _value = null;
    }
}
