/*
 * Builds one reusable card and lends it to each request. Show fills in the texts, resizes the card
 * through Fit and remembers who asked and whether the text field is in use. The buttons, the
 * Return key and Back then all end in Answer, which reads those two remembered values to pick the
 * callback. The widget fields are null until BuildOn has run, so Show calls Build before touching
 * them.
 */
namespace Wakeline.Platform.Native;

/// <summary>
/// The system alert dialog: a card over the dimmed game with a title, a message, an optional
/// one-line text field and two buttons. It answers once and closes: "yes" or "no" through
/// AlertCallback, or, with the text field, the typed text through PromoCallback on "yes". Return
/// presses "yes". A second dialog asked for while one is open takes its place.
/// </summary>
public sealed class AlertDialogLayer : OverlayScreen, IBackKeyLayer
{
    public const string LayerName = "NativeDialogLayer";
    public const string PanelName = "NativeDialog";
    public const string TitleName = "TEXT_DIALOG_TITLE";
    public const string MessageName = "TEXT_DIALOG_MESSAGE";
    public const string YesName = "BTN_DIALOG_YES";
    public const string NoName = "BTN_DIALOG_NO";
    public const string FieldName = "INPUT_DIALOG_TEXT";

    const float Width = 640f;

    RectTransform? _card;
    Text? _title, _message;
    Button? _yes, _no;
    InputField? _field;
    /// <summary>
    /// Taken at each Show, so a dialog that replaces an open one also replaces its receiver, and
    /// the first request gets no answer. Null when the game has not named a callback object yet.
    /// </summary>
    string? _target;
    bool _withField;

    public AlertDialogLayer() : base(PanelName) { }

    public static AlertDialogLayer Current => OverlayHost.LayerComponent<AlertDialogLayer>(LayerName, OverlayLayer.Dialog);

    /// <summary>
    /// Counts as "no", so the game hears an answer even when no button was pressed.
    /// </summary>
    public void Back() => Answer(false);

    public void Show(string? target, string title, string message, string yes, string no, bool withField)
    {
        Build();
        _target = target;
        _withField = withField;
        _title!.text = title;
        _message!.text = message;
        DeviceLabel.Show(OverlayUi.LabelOf(_yes!), DeviceText.Plain(yes));
        DeviceLabel.Show(OverlayUi.LabelOf(_no!), DeviceText.Plain(no));
        // The same field serves each dialog, so text typed into the last one is cleared here.
        _field!.text = "";
        _field.gameObject.SetActive(withField);
        // Comes after the message is set, because Fit measures that text.
        Fit(withField);
        ShowPanel();
        if (withField)
            _field.ActivateInputField();
    }

    // The card grows with the message, so a long one never runs under the field or the buttons.
    void Fit(bool withField)
    {
        const float MessageTop = 76f, FieldHeight = 96f, ButtonRow = 104f;
        // A preferred height of 60 gives h = 68: the message centre lies at -110, the field centre
        // at -192, and the card is 344 high with the field or 248 without. Above 300 the card
        // stops growing.
        float h = Math.Clamp(_message!.preferredHeight + 8f, 40f, 300f);
        var message = _message.rectTransform;
        message.sizeDelta = new Vector2(message.sizeDelta.X, h);
        message.anchoredPosition = new Vector2(0f, -MessageTop - h / 2f);
        ((RectTransform)_field!.transform).anchoredPosition = new Vector2(0f, -MessageTop - h - FieldHeight / 2f);
        _card!.sizeDelta = new Vector2(Width, MessageTop + h + (withField ? FieldHeight : 0f) + ButtonRow);
    }

    protected override void Update()
    {
        if (IsShowing && Input.GetKeyDown(KeyCode.Return))
            Answer(true);
    }

    void Answer(bool yes)
    {
        // A second answer, such as Return after a button press, finds the panel hidden and sends
        // nothing.
        if (!IsShowing)
            return;
        // Hidden before the message goes out, so a dialog the receiver opens in reply is not
        // closed by this one.
        HidePanel();
        // "No" goes to AlertCallback even with the text field; "yes" sends the field's text even
        // when it is empty.
        if (yes && _withField)
            PlatformCallbacks.SendMessage(_target, "PromoCallback", _field!.text);
        else
            PlatformCallbacks.SendMessage(_target, "AlertCallback", yes ? "yes" : "no");
    }

    protected override void BuildOn(GameObject panel)
    {
        var card = OverlayUi.Card(panel, "Card", OverlayUi.Centre, new Vector2(0f, 20f), new Vector2(Width, 250f)).gameObject;
        _card = (RectTransform)card.transform;
        _title = OverlayUi.Label(card, TitleName, "", OverlayLook.TitleSize, OverlayLook.Ink, OverlayUi.Top, new Vector2(0f, -46f),
            new Vector2(Width - 64f, 44f), TextAnchor.MiddleLeft, bold: true);
        // Position and height here are provisional, as are the card's height and the field's
        // position: Fit sets them at each Show.
        _message = OverlayUi.Label(card, MessageName, "", OverlayLook.BodySize, OverlayLook.Muted, OverlayUi.Top, new Vector2(0f, -104f),
            new Vector2(Width - 64f, 64f), TextAnchor.UpperLeft);
        _field = BuildField(card);
        // Anchored to the card's bottom right corner, so the buttons follow when Fit changes the
        // height. At 196 wide, "yes" spans -220 to -24 and "no" -428 to -232, leaving a gap of 12.
        var row = new Vector2(1f, 0f);
        _yes = OverlayUi.Button(card, YesName, "", OverlayLook.Accent, Color.white, row, new Vector2(-122f, 52f), new Vector2(196f, 60f),
            () => Answer(true));
        _no = OverlayUi.Button(card, NoName, "", OverlayLook.Quiet, OverlayLook.Ink, row, new Vector2(-330f, 52f), new Vector2(196f, 60f),
            () => Answer(false));
        DeviceLabel.Show(OverlayUi.LabelOf(_yes), DeviceTexts.DialogYes);
        DeviceLabel.Show(OverlayUi.LabelOf(_no), DeviceTexts.DialogNo);
    }

    static InputField BuildField(GameObject card)
    {
        var go = OverlayUi.Box(card, FieldName, OverlayUi.Top, new Vector2(0f, -190f), new Vector2(Width - 64f, 62f));
        var back = OverlayUi.Image(go, ShapeSprites.RoundedPanel, OverlayLook.Field, catchesClicks: true);
        OverlayUi.Image(OverlayUi.Cover(go, "Edge"), ShapeSprites.RoundedPanelBorder, OverlayLook.Accent);
        var text = OverlayUi.Label(go, "Text", "", OverlayLook.BodySize, OverlayLook.Ink, Vector2.Zero, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleLeft);
        ((RectTransform)text.transform).Stretch(18f);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        var hint = OverlayUi.Label(go, "Placeholder", "", OverlayLook.BodySize, OverlayLook.Muted.WithAlpha(0.6f), Vector2.Zero, Vector2.Zero,
            Vector2.Zero, TextAnchor.MiddleLeft);
        ((RectTransform)hint.transform).Stretch(18f);
        // One line, as the text typed over it: the field is lower than two lines of it.
        hint.horizontalOverflow = HorizontalWrapMode.Overflow;
        DeviceLabel.Show(hint, DeviceTexts.DialogFieldHint);
        var caret = OverlayUi.Image(OverlayUi.Box(text.gameObject, "Caret", new Vector2(0f, 0.5f), new Vector2(2f, 0f), new Vector2(3f, 32f)), null, OverlayLook.Accent);
        var field = go.AddComponent<InputField>();
        field.targetGraphic = back;
        field.textComponent = text;
        field.placeholder = hint;
        field.caret = caret;
        field.characterLimit = 40;
        return field;
    }
}
