namespace Wakeline.Engine.UI;

/// <summary>
/// Turns the pointer and key shortcuts into control events, once a tick before Update. A press
/// goes to the control of the topmost graphic under the pointer (or to nobody when that control
/// does not take input); the release goes to the same control, and a click follows when the
/// pointer is still over it.
/// </summary>
public sealed class EventSystem : ITickSystem
{
    readonly Runtime _runtime;
    readonly PointerEventData _pointer = new(0);
    readonly List<ButtonShortcut> _shortcuts = new();
    GameObject? _pressed;
    GameObject? _hovered;
    Vector2 _lookedAt = new(float.NaN, float.NaN);
    int _restingTicks;
    bool _inputEnabled = true;

    EventSystem(Runtime runtime) => _runtime = runtime;

    public TickPhase Phase => TickPhase.Input;

    /// <summary>
    /// While the pointer rests, what lies under it is looked up again only this often (ticks):
    /// walking the whole interface every tick costs more than the rest of a race tick, and a
    /// highlight that follows a panel sliding under a still pointer a tenth of a second late is
    /// not seen. Presses, releases and moves always look at once.
    /// </summary>
    public const int RestingLookTicks = 6;

    /// <summary>The event system of the current engine, if one is installed.</summary>
    public static EventSystem? current => Runtime.HasCurrent ? Runtime.Current.GetSystem<EventSystem>() : null;

    /// <summary>When false, controls get no pointer or key events (the game turns it off around modal pop-ups).</summary>
    public bool inputEnabled
    {
        get => _inputEnabled;
        set
        {
            _inputEnabled = value;
            if (!value)
                LetGoOfEverything();
        }
    }

    /// <summary>The control held by the pointer now.</summary>
    public GameObject? pressedObject => _pressed;

    /// <summary>The control under the pointer that would take a press.</summary>
    public GameObject? hoveredObject => _hovered;

    /// <summary>Install the UI's event system into <paramref name="runtime"/> (once; later calls return it).</summary>
    public static EventSystem Install(Runtime runtime)
    {
        var existing = runtime.GetSystem<EventSystem>();
        if (existing is not null)
            return existing;
        var es = new EventSystem(runtime);
        runtime.AddSystem(es);
        return es;
    }

    /// <summary>
    /// What lies on top at <paramref name="canvasPoint"/>: the control of the topmost graphic there
    /// (whether or not it takes input now), else that graphic's own object, else null.
    /// </summary>
    public static GameObject? RaycastTopmost(Vector2 canvasPoint)
    {
        var top = UiRaycaster.TopGraphic(Runtime.Current, canvasPoint);
        if (top is null)
            return null;
        return UiRaycaster.ControlOf(top.gameObject) ?? top.gameObject;
    }

    /// <summary>The control of the topmost graphic at <paramref name="canvasPoint"/>, when it is a selectable.</summary>
    public static Selectable? RaycastTopmostSelectable(Vector2 canvasPoint) =>
        RaycastTopmost(canvasPoint)?.GetComponent<Selectable>();

    /// <summary>The topmost graphic that catches the pointer at <paramref name="canvasPoint"/>.</summary>
    public static Graphic? RaycastTopmostGraphic(Vector2 canvasPoint) => UiRaycaster.TopGraphic(Runtime.Current, canvasPoint);

    /// <summary>The centre of <paramref name="go"/>'s rectangle, in canvas units, where it stands now.</summary>
    public static Vector2 CentreOf(GameObject go) => UiRaycaster.CentreOf(go);

    /// <summary>The control that would take a press at <paramref name="canvasPoint"/> now, or null.</summary>
    public static GameObject? RaycastReceiver(Vector2 canvasPoint) => UiRaycaster.Receiver(Runtime.Current, canvasPoint);

    /// <summary>Whether the pointer is over a graphic that catches it (so a tap there is not a tap on the world).</summary>
    public bool IsPointerOverGameObject() => UiRaycaster.TopGraphic(_runtime, _runtime.Input.pointerPosition) is not null;

    public void Tick(Runtime runtime)
    {
        if (!_inputEnabled)
            return;
        var input = runtime.Input;
        var pos = input.pointerPosition;
        _pointer.position = pos;
        var under = _hovered;
        if (pos != _lookedAt || input.pointerPressedThisTick || input.pointerReleasedThisTick || ++_restingTicks >= RestingLookTicks)
        {
            under = UiRaycaster.Receiver(runtime, pos);
            _lookedAt = pos;
            _restingTicks = 0;
        }
        if (under != _hovered)
        {
            var old = _hovered;
            _hovered = under;
            _pointer.pointerEnter = under;
            if (old is not null)
                Send(old, PointerEvent.Exit, _pointer);
            if (under is not null)
                Send(under, PointerEvent.Enter, _pointer);
        }

        if (input.pointerPressedThisTick && under is not null)
        {
            _pressed = under;
            _pointer.pressPosition = pos;
            _pointer.pointerPress = under;
            Send(under, PointerEvent.Down, _pointer);
        }
        else if (input.pointerReleasedThisTick && _pressed is not null)
        {
            var pressed = _pressed;
            _pressed = null;
            Send(pressed, PointerEvent.Up, _pointer);
            if (under == pressed)
                Send(pressed, PointerEvent.Click, _pointer);
            _pointer.pointerPress = null;
        }

        PollShortcuts(runtime, input);
    }

    void PollShortcuts(Runtime runtime, InputState input)
    {
        var all = UiRegistry.For(runtime).shortcuts;
        if (all.Count == 0)
            return;
        _shortcuts.Clear();
        _shortcuts.AddRange(all);
        foreach (var s in _shortcuts)
        {
            if (s.IsDestroyed || !s.isActiveAndEnabled)
                continue;
            if (!s.held)
            {
                if (!s.AnyKey(input, down: true) || !ShortcutReaches(runtime, s, out var control))
                    continue;
                s.held = true;
                var data = s.eventData;
                data.key = s.FirstDownKey(input);
                data.position = data.pressPosition = UiRaycaster.CentreOf(control);
                data.pointerPress = control;
                Send(control, PointerEvent.Down, data);
            }
            else if (!s.AnyKey(input, down: false))
            {
                ReleaseShortcut(s, click: true);
            }
        }
        _shortcuts.Clear();
    }

    internal void ReleaseShortcut(ButtonShortcut s, bool click)
    {
        if (!s.held)
            return;
        s.held = false;
        var data = s.eventData;
        var control = data.pointerPress;
        data.pointerPress = null;
        if (control is null)
            return;
        Send(control, PointerEvent.Up, data);
        if (click && ShortcutReaches(_runtime, s, out var now) && now == control)
            Send(control, PointerEvent.Click, data);
    }

    // A key reaches its control the way the pointer would at the control's centre.
    static bool ShortcutReaches(Runtime runtime, ButtonShortcut s, out GameObject control)
    {
        control = UiRaycaster.ControlOf(s.gameObject)!;
        if (control is null || !UiRaycaster.Receives(control))
            return false;
        if (!s.requireUnobstructed)
            return true;
        var top = UiRaycaster.TopGraphic(runtime, UiRaycaster.CentreOf(control));
        return top is null || UiRaycaster.ControlOf(top.gameObject) == control;
    }

    void LetGoOfEverything()
    {
        if (_pressed is { } p)
        {
            _pressed = null;
            Send(p, PointerEvent.Up, _pointer);
            _pointer.pointerPress = null;
        }
        if (_hovered is { } h)
        {
            _hovered = null;
            Send(h, PointerEvent.Exit, _pointer);
        }
        foreach (var s in UiRegistry.For(_runtime).shortcuts.ToArray())
            ReleaseShortcut(s, click: false);
    }

    enum PointerEvent { Down, Up, Click, Enter, Exit }

    static void Send(GameObject go, PointerEvent kind, PointerEventData data)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.isActiveAndEnabled)
                continue;
            try
            {
                switch (kind)
                {
                    case PointerEvent.Down when c is IPointerDownHandler h: h.OnPointerDown(data); break;
                    case PointerEvent.Up when c is IPointerUpHandler h: h.OnPointerUp(data); break;
                    case PointerEvent.Click when c is IPointerClickHandler h: h.OnPointerClick(data); break;
                    case PointerEvent.Enter when c is IPointerEnterHandler h: h.OnPointerEnter(data); break;
                    case PointerEvent.Exit when c is IPointerExitHandler h: h.OnPointerExit(data); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception($"pointer {kind} of {c.GetType().Name} on \"{c.name}\"", e);
            }
        }
    }
}
