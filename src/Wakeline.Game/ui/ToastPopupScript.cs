using Wakeline.Engine.Tweening;
using Wakeline.Game.Services;

namespace Wakeline.Game.UI;

/// <summary>
/// The game's own toast: a banner kept for the whole run that rises into view and drops away
/// again when the facade shows a message. Later scenes' copies remove themselves.
/// </summary>
public sealed class ToastPopupScript : Component
{
    public const float ShownY = 250f;
    public const float HiddenY = -250f;

    /// <summary>The one live banner of this run, if any.</summary>
    public static ToastPopupScript? Instance => LiveInstance<ToastPopupScript>.Published;

    /// <summary>The banner's UI rectangle; it moves by its anchored y.</summary>
    public RectTransform? rectTransform;

    protected override void Awake()
    {
        var holder = transform.parent?.gameObject ?? gameObject;
        if (Instance is { } first && first != this)
        {
            Destroy(holder);
            return;
        }
        LiveInstance<ToastPopupScript>.Publish(this);
        DontDestroyOnLoad(holder);
    }

    protected override void Start() => rectTransform = transform as RectTransform;

    /// <summary>Rise into place after 0.5 s, stay a second, and be gone 2.5 s after the call.</summary>
    public void ShowToast()
    {
        if (!ServiceRelays.ToastPopUp)
            return;
        Tween.MoveAnchoredTo(gameObject, new TweenArgs { y = ShownY, time = 0.5f, delay = 0.5f, easeType = EaseType.easeOutBack });
        Tween.MoveAnchoredTo(gameObject, new TweenArgs { y = HiddenY, time = 0.5f, delay = 2f, easeType = EaseType.easeInBack });
    }

    /// <summary>Hide the banner object; for the scene's own controls.</summary>
    public void hidetoast() => gameObject.SetActive(false);

    protected override void OnDestroy() => LiveInstance<ToastPopupScript>.Withdraw(this);
}
