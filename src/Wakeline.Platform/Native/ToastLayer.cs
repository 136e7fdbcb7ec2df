namespace Wakeline.Platform.Native;

/// <summary>
/// The system toast: a dark pill near the bottom that fades in, stays two seconds and fades out,
/// above everything and never in the way of a click. Toasts asked for while one shows wait their
/// turn, as on a phone. Runs on unscaled time, so a paused game still sees its toasts go. A
/// screen that keeps a strip of itself free for toasts (the store page) names the height to
/// stand at, so its toast covers nothing it shows.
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

    readonly Queue<(string Message, float Lift)> _waiting = new();
    GameObject? _toast;
    Text? _text;
    CanvasGroup? _group;
    float _age;

    public static ToastLayer Current => OverlayHost.LayerComponent<ToastLayer>(LayerName, OverlayLayer.Toast);

    public bool IsShowing => _toast is { activeSelf: true };

    public void Show(string message) => Show(message, DefaultLift);

    /// <summary>Show <paramref name="message"/> with its centre <paramref name="lift"/> canvas units above the window's bottom.</summary>
    public void Show(string message, float lift)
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

    void Begin(string message, float lift)
    {
        _text!.text = message;
        float width = Math.Clamp(_text.preferredWidth + 64f, 220f, 980f);
        var box = (RectTransform)_toast!.transform;
        box.sizeDelta = new Vector2(width, 64f);
        box.anchoredPosition = new Vector2(0f, lift);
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
        _toast = OverlayUi.Box(gameObject, ToastName, OverlayUi.Bottom, new Vector2(0f, DefaultLift), new Vector2(400f, 64f));
        OverlayUi.Image(_toast, Engine.Graphics.ShapeSprites.Pill, OverlayLook.Glass);
        _group = _toast.AddComponent<CanvasGroup>();
        _group.blocksRaycasts = false;
        _text = OverlayUi.Label(_toast, TextName, "", OverlayLook.BodySize, Engine.Graphics.Color.white, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        ((RectTransform)_text.transform).Stretch(12f);
        _text.horizontalOverflow = HorizontalWrapMode.Overflow;
        _toast.SetActive(false);
    }
}
