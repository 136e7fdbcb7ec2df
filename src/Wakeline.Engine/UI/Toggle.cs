/*
 * Holds an on/off state that clicks and code change through one path, Set, which checks the
 * group's rule, stores the state, fades the mark, has the group turn the others off and only then
 * raises onValueChanged. OnEnable puts the toggle in its group's list and OnDisable takes it out.
 * The state survives being disabled, so OnEnable settles any clash with the group again, without
 * callbacks.
 */
namespace Wakeline.Engine.UI;

/// <summary>An on/off control. Its <see cref="graphic"/> (a check mark) shows while it is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn;
    ToggleGroup? _group;

    public UiEvent<bool> onValueChanged { get; set; } = new();

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowMark(instant: true);
        }
    }
    Graphic? _graphic;

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            if (value is not null && isActiveAndEnabled)
            {
                value.Register(this);
                // Joining while already on turns the group's other toggles off with callbacks,
                // unlike OnEnable.
                if (_isOn)
                    value.NotifyToggleOn(this);
            }
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, sendCallback: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, sendCallback: false);

    void Set(bool value, bool sendCallback)
    {
        // In a group that must keep one toggle on, the last one on stays on.
        if (!value && _isOn && _group is { allowSwitchOff: false } g && g.isActiveAndEnabled && isActiveAndEnabled
            && CountOn(g) <= 1)
            return;
        if (_isOn == value)
            return;
        // Stored before the group is told: with A on and B coming on, CountOn then sees 2, so A
        // may switch off even when one must stay on. A's listeners hear false before B's hear
        // true.
        _isOn = value;
        ShowMark(instant: false);
        if (value && _group is { } grp && grp.isActiveAndEnabled && isActiveAndEnabled)
            grp.NotifyToggleOn(this, sendCallback);
        if (sendCallback)
            onValueChanged.Invoke(value);
    }

    static int CountOn(ToggleGroup g)
    {
        int n = 0;
        foreach (var t in g.toggles)
            if (t.isOn)
                n++;
        return n;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable())
            return;
        isOn = !isOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (_group is { } g)
        {
            g.Register(this);
            if (_isOn)
                g.NotifyToggleOn(this, sendCallback: false);
        }
        ShowMark(instant: true);
    }

    protected internal override void OnDisable()
    {
        _group?.Unregister(this);
        base.OnDisable();
    }

    void ShowMark(bool instant) => _graphic?.CrossFadeAlpha(_isOn ? 1f : 0f, instant ? 0f : 0.1f);
}
