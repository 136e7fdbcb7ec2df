using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Wakeline.Engine.Physics;

namespace Wakeline.Engine.Core;

/// <summary>
/// A behaviour on a scene object. Override the callbacks you need; the engine only calls the
/// per-frame ones (Update, LateUpdate, FixedUpdate, OnGUI) on types that override them.
/// </summary>
public abstract class Component : EngineObject
{
    GameObject? _gameObject;
    bool _enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool startQueued;
    internal ComponentCallbacks callbacks;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform transform => gameObject.transform;

    public override string name
    {
        get => _gameObject?.name ?? "";
        set { if (_gameObject is not null) _gameObject.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    internal void Attach(GameObject go)
    {
        _gameObject = go;
        callbacks = CallbackScan.For(GetType());
    }

    /// <summary>Whether the behaviour runs. Disabling keeps routines alive but stops per-frame calls.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Runtime.Current.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && !IsDestroyed && _gameObject is not null && _gameObject.activeInHierarchy;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool CompareTag(string t) => gameObject.tag == t;

    /// <summary>
    /// Called as soon as the component is added, even while a scene is being built and Awake
    /// waits: for set-up that what is built next depends on (a canvas sizing its rectangle).
    /// </summary>
    protected internal virtual void OnAttached() { }

    // Lifecycle callbacks, in the order the engine calls them.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    // Delayed calls by method name: they run on this component in game time and die with it.
    public void Invoke(string methodName, float time) => Runtime.Current.Invokes.Schedule(this, methodName, time, -1f);
    public void InvokeRepeating(string methodName, float time, float repeatRate) => Runtime.Current.Invokes.Schedule(this, methodName, time, repeatRate);
    public void CancelInvoke() => Runtime.Current.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => Runtime.Current.Invokes.Cancel(this, methodName);
    public bool IsInvoking() => Runtime.Current.Invokes.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => Runtime.Current.Invokes.IsInvoking(this, methodName);

    // Stepwise routines: they run one step per wait and end when the object goes inactive or away.
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Scripts stop a routine through the component that runs it")]
    public void StopCoroutine(Coroutine? routine) => RoutineRunner.Stop(routine);
    public void StopAllCoroutines() => Runtime.Current.Routines.StopAll(this);
}
