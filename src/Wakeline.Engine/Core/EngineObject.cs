namespace Wakeline.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object stays referencable but reports
/// itself dead, so game code can test <c>if (obj)</c> the way the component model expects.
/// </summary>
public abstract class EngineObject
{
    static int _nextInstanceId;

    public int InstanceId { get; } = Interlocked.Increment(ref _nextInstanceId);

    string _name = "";

    public virtual string name
    {
        get => _name;
        set
        {
            _name = value;
            Hierarchy.Changed();
        }
    }

    /// <summary>Set once the object has been torn down at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set as soon as Destroy was asked for, before the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>Destroy a game object (with its children) or a single component at the end of the frame.</summary>
    public static void Destroy(EngineObject? o) => Runtime.Current.RequestDestroy(o, 0f);

    /// <summary>Destroy after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? o, float delay) => Runtime.Current.RequestDestroy(o, delay);

    /// <summary>Keep a game object (root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject o) => Runtime.Current.Scenes.MarkPersistent(o);

    public static T? FindObjectOfType<T>() where T : Component => Runtime.Current.FindObjectOfType<T>(false);

    public static T? FindObjectOfType<T>(bool includeInactive) where T : Component => Runtime.Current.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component => Runtime.Current.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => $"{name} ({GetType().Name})";
}
