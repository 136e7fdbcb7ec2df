namespace Wakeline.Platform.Native;

/// <summary>
/// The modal spinner: the game dimmed behind a card with a ring of dots that chase each other,
/// a title and a message. It takes every click until it is dismissed.
/// </summary>
public sealed class LoadingLayer : OverlayScreen, IBackKeyLayer
{
    public const string LayerName = "NativeLoadingLayer";
    public const string PanelName = "NativeLoading";
    public const string TitleName = "TEXT_LOADING_TITLE";
    public const string MessageName = "TEXT_LOADING_MESSAGE";

    const int Dots = 8;
    const float TurnSeconds = 0.9f;

    readonly Image[] _dots = new Image[Dots];
    Text? _title, _message;

    public LoadingLayer() : base(PanelName) { }

    public static LoadingLayer Current => OverlayHost.LayerComponent<LoadingLayer>(LayerName, OverlayLayer.Loading);

    public void Back() => Dismiss();

    public void Show(string title, string message)
    {
        Build();
        _title!.text = title;
        _message!.text = message;
        ShowPanel();
    }

    public void Dismiss() => HidePanel();

    protected override void Update()
    {
        if (!IsShowing)
            return;
        float head = Time.unscaledTime / TurnSeconds * Dots;
        for (int i = 0; i < Dots; i++)
        {
            // Each dot is brightest as the head passes it and fades behind.
            float behind = (head - i) % Dots;
            if (behind < 0f) behind += Dots;
            var c = _dots[i].color;
            c.a = 1f - behind / Dots * 0.85f;
            _dots[i].color = c;
        }
    }

    protected override void BuildOn(GameObject panel)
    {
        var card = OverlayUi.Card(panel, "Card", OverlayUi.Centre, Vector2.Zero, new Vector2(520f, 170f)).gameObject;
        var ring = OverlayUi.Box(card, "Spinner", new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(76f, 76f));
        for (int i = 0; i < Dots; i++)
        {
            // Clockwise from the top, as the eye expects a spinner to turn.
            float a = MathF.PI / 2f - i * MathF.Tau / Dots;
            var dot = OverlayUi.Box(ring, "Dot" + i, OverlayUi.Centre, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 29f, new Vector2(14f, 14f));
            _dots[i] = OverlayUi.Image(dot, ShapeSprites.Circle, OverlayLook.Accent);
        }
        _title = OverlayUi.Label(card, TitleName, "", OverlayLook.TitleSize, OverlayLook.Ink, new Vector2(0f, 0.5f), new Vector2(330f, 22f),
            new Vector2(340f, 44f), TextAnchor.MiddleLeft, bold: true);
        _message = OverlayUi.Label(card, MessageName, "", OverlayLook.BodySize, OverlayLook.Muted, new Vector2(0f, 0.5f), new Vector2(330f, -22f),
            new Vector2(340f, 40f), TextAnchor.MiddleLeft);
    }
}
