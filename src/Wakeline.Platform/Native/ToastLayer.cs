namespace Wakeline.Platform.Native;

/// <summary>
/// The system toast: a dark pill near the bottom that fades in, stays two seconds and fades out,
/// above everything and never in the way of a click. Where a control stands there it shows higher
/// up instead, over none. Toasts asked for while one shows wait their turn, as on a phone. Runs
/// on unscaled time, so a paused game still sees its toasts go. A screen that keeps a strip of
/// itself free for toasts (the store page) names the height to stand at, so its toast covers
/// nothing it shows.
/// </summary>
public sealed class ToastLayer : Component
{
    public const string LayerName = "NativeToastLayer";
    public const string ToastName = "NativeToast";
    public const string TextName = "TEXT_NATIVE_TOAST";

    public const float FadeInSeconds = 0.15f;
    public const float HoldSeconds = 2f;
    public const float FadeOutSeconds = 0.35f;

    /// <summary>Where a toast's centre stands above the window's bottom edge, unless a screen asks otherwise.</summary>
    public const float DefaultLift = 200f;
    const int MaxWaiting = 8;
    const float Height = 64f;

    // Where the pill's centre may stand when no screen names a height, best first: near the
    // bottom as a phone's, else a little above the middle, clear of the buttons a pop-up keeps
    // near its foot.
    static readonly float[] Centres = [DefaultLift, 428f];

    readonly Queue<(string Message, float? Lift)> _waiting = new();
    GameObject? _toast;
    Text? _text;
    CanvasGroup? _group;
    float _age;

    public static ToastLayer Current => OverlayHost.LayerComponent<ToastLayer>(LayerName, OverlayLayer.Toast);

    public bool IsShowing => _toast is { activeSelf: true };

    /// <summary>Show <paramref name="message"/> near the bottom, or higher up where a control stands there.</summary>
    public void Show(string message) => Queue(message, null);

    /// <summary>Show <paramref name="message"/> with its centre <paramref name="lift"/> canvas units above the window's bottom.</summary>
    public void Show(string message, float lift) => Queue(message, lift);

    void Queue(string message, float? lift)
    {
        Build();
        if (IsShowing)
        {
            // A burst of the same words (a button hammered) shows once.
            if (_waiting.Count < MaxWaiting && message != _text!.text && !IsWaiting(message))
                _waiting.Enqueue((message, lift));
            return;
        }
        Begin(message, lift);
    }

    bool IsWaiting(string message)
    {
        foreach (var (waiting, _) in _waiting)
            if (waiting == message)
                return true;
        return false;
    }

    // The spot is chosen as the toast begins, over the screen as it is then.
    void Begin(string message, float? lift)
    {
        _text!.text = message;
        var size = new Vector2(Math.Clamp(_text.preferredWidth + 64f, 220f, 980f), Height);
        var box = (RectTransform)_toast!.transform;
        box.sizeDelta = size;
        box.anchoredPosition = new Vector2(0f, lift ?? ClearSpot.Height(Centres, size));
        _age = 0f;
        _group!.alpha = 0f;
        _toast.SetActive(true);
    }

    protected override void Update()
    {
        if (!IsShowing)
            return;
        _age += Time.unscaledDeltaTime;
        float a = _age < FadeInSeconds ? _age / FadeInSeconds
            : _age < FadeInSeconds + HoldSeconds ? 1f
            : 1f - (_age - FadeInSeconds - HoldSeconds) / FadeOutSeconds;
        _group!.alpha = Math.Clamp(a, 0f, 1f);
        if (a > 0f)
            return;
        _toast!.SetActive(false);
        if (_waiting.Count > 0)
        {
            var (message, lift) = _waiting.Dequeue();
            Begin(message, lift);
        }
    }

    void Build()
    {
        if (_toast is not null)
            return;
        _toast = OverlayUi.Box(gameObject, ToastName, OverlayUi.Bottom, new Vector2(0f, DefaultLift), new Vector2(400f, Height));
        OverlayUi.Image(_toast, Engine.Graphics.ShapeSprites.Pill, OverlayLook.Glass);
        _group = _toast.AddComponent<CanvasGroup>();
        _group.blocksRaycasts = false;
        _text = OverlayUi.Label(_toast, TextName, "", OverlayLook.BodySize, Engine.Graphics.Color.white, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        ((RectTransform)_text.transform).Stretch(12f);
        _text.horizontalOverflow = HorizontalWrapMode.Overflow;
        _toast.SetActive(false);
    }
}
