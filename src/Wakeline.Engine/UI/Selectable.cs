namespace Wakeline.Engine.UI;

/// <summary>
/// Base of the controls: whether it takes input, and the tint its target graphic shows for
/// normal, hovered, pressed and disabled.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool _interactable = true;
    bool _pointerInside;
    bool _pointerDown;
    int _keyHolds;
    ColorBlock _colors = ColorBlock.defaultColorBlock;

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            if (!value)
                ClearPress();
            ApplyState(instant: false);
        }
    }

    public SelectableTransition transition { get; set; } = SelectableTransition.ColorTint;

    public ColorBlock colors
    {
        get => _colors;
        set
        {
            _colors = value;
            ApplyState(instant: true);
        }
    }

    /// <summary>The graphic the tint applies to; the object's own graphic unless set.</summary>
    public Graphic? targetGraphic
    {
        get => _target;
        set
        {
            if (_target == value)
                return;
            // The graphic let go of shows its own colour again.
            _target?.CrossFadeColor(Color.white, 0f);
            _target = value;
            ApplyState(instant: true);
        }
    }
    Graphic? _target;

    /// <summary>The target graphic when it is an image.</summary>
    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    /// <summary>Takes input: interactable itself and not locked by a canvas group above.</summary>
    public bool IsInteractable() => _interactable && UiTree.GroupsAllowInteraction(transform);

    public bool IsActive() => isActiveAndEnabled;

    /// <summary>Held down by the pointer (while over it) or by a key shortcut.</summary>
    public bool isPressed => (_pointerDown && _pointerInside) || _keyHolds > 0;

    public bool isPointerInside => _pointerInside;

    public SelectionState currentState
    {
        get
        {
            if (!IsInteractable())
                return SelectionState.Disabled;
            if (isPressed)
                return SelectionState.Pressed;
            return _pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    protected internal override void Awake() => _target ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => ApplyState(instant: true);

    protected internal override void OnDisable()
    {
        _pointerInside = false;
        ClearPress();
        ApplyState(instant: true);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        if (eventData.isKeyShortcut)
            _keyHolds++;
        else
            _pointerDown = true;
        ApplyState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.isKeyShortcut)
            _keyHolds = Math.Max(0, _keyHolds - 1);
        else
            _pointerDown = false;
        ApplyState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        ApplyState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        ApplyState(instant: false);
    }

    void ClearPress()
    {
        _pointerDown = false;
        _keyHolds = 0;
    }

    /// <summary>Show the current state on the target graphic.</summary>
    protected void ApplyState(bool instant)
    {
        if (transition != SelectableTransition.ColorTint || IsDestroyed)
            return;
        // Scene code may add the graphic after the control.
        _target ??= gameObject.GetComponent<Graphic>();
        if (_target is null)
            return;
        var c = currentState switch
        {
            SelectionState.Disabled => _colors.disabledColor,
            SelectionState.Pressed => _colors.pressedColor,
            SelectionState.Highlighted => _colors.highlightedColor,
            _ => _colors.normalColor,
        };
        _target.CrossFadeColor(c * _colors.colorMultiplier, instant ? 0f : _colors.fadeDuration);
    }

    /// <summary>Re-show the state of every control below <paramref name="root"/> (a canvas group changed).</summary>
    internal static void RefreshStatesBelow(GameObject root)
    {
        if (root.IsDestroyed)
            return;
        foreach (var s in root.GetComponentsInChildren<Selectable>(includeInactive: false))
            s.ApplyState(instant: false);
    }
}
