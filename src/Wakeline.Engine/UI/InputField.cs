namespace Wakeline.Engine.UI;

/// <summary>
/// A one-line text field: a click (or <see cref="ActivateInputField"/>) gives it the focus, and
/// while focused it takes the characters typed each tick and Backspace. It shows its text in
/// <see cref="textComponent"/>, the <see cref="placeholder"/> while empty, and a blinking
/// <see cref="caret"/> after the last character (the caret is a child of the text box, anchored
/// at its left edge). Only one field of an engine has the focus.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    const float BlinkSeconds = 0.53f;

    string _text = "";
    bool _shownDirty = true;

    public Text? textComponent { get; set; }
    public Graphic? placeholder { get; set; }
    public Graphic? caret { get; set; }

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    public UiEvent<string> onValueChanged { get; } = new();

    public string text
    {
        get => _text;
        set
        {
            var v = value ?? "";
            if (characterLimit > 0 && v.Length > characterLimit)
                v = v[..characterLimit];
            if (v == _text)
                return;
            _text = v;
            _shownDirty = true;
            onValueChanged.Invoke(v);
        }
    }

    /// <summary>The field that has the focus in the running engine, if any.</summary>
    public static InputField? focused =>
        Runtime.HasCurrent && UiRegistry.For(Runtime.Current).focusedField is { isActiveAndEnabled: true } f ? f : null;

    public bool isFocused => focused == this;

    public void ActivateInputField()
    {
        if (!IsActive())
            return;
        UiRegistry.For(Runtime.Current).focusedField = this;
        _shownDirty = true;
    }

    public void DeactivateInputField()
    {
        var registry = UiRegistry.For(Runtime.Current);
        if (registry.focusedField == this)
            registry.focusedField = null;
        _shownDirty = true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActive() && IsInteractable())
            ActivateInputField();
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected internal override void Update()
    {
        bool focusedNow = isFocused && IsInteractable();
        if (focusedNow)
            TakeTyping();
        if (_shownDirty)
            Show(focusedNow);
        if (caret is not null)
            caret.enabled = focusedNow && (int)(Time.unscaledTime / BlinkSeconds) % 2 == 0;
    }

    void TakeTyping()
    {
        var typed = Input.typedText;
        bool erase = Input.GetKeyDown(KeyCode.Backspace);
        if (typed.IsEmpty && !erase)
            return;
        var v = _text;
        if (erase && v.Length > 0)
            v = v[..^1];
        if (!typed.IsEmpty)
        {
            int room = characterLimit > 0 ? Math.Max(0, characterLimit - v.Length) : typed.Length;
            v = string.Concat(v, typed[..Math.Min(room, typed.Length)]);
        }
        text = v;
    }

    void Show(bool focusedNow)
    {
        _shownDirty = false;
        if (textComponent is not null)
            textComponent.text = _text;
        if (placeholder is not null)
            placeholder.enabled = _text.Length == 0 && !focusedNow;
        if (caret is not null && textComponent is not null)
        {
            float x = Math.Min(textComponent.preferredWidth, textComponent.rectTransform.rect.width) + 2f;
            var caretRect = caret.rectTransform;
            caretRect.anchoredPosition = new Vector2(x, caretRect.anchoredPosition.Y);
        }
    }
}
