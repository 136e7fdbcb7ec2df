using System.Collections;
using Wakeline.Engine.Tweening;

namespace Wakeline.Game.Menus;

/// <summary>
/// The title page: while the title state lasts it leads on to the main menu after a short pause,
/// and it offers a grow-and-fade entrance for the title image.
/// </summary>
[PublishedOnWake]
public sealed class TitlePageHandler : Component, ITitlePage
{
    /// <summary>Seconds between the title state's first request and the menu's load.</summary>
    public const float NextSceneDelay = 0.35f;

    public const string NextScene = "Menu";

    public static TitlePageHandler? Instance => LiveInstance<TitlePageHandler>.Published;

    /// <summary>The title image whose entrance is animated.</summary>
    public Image? title;

    /// <summary>Scene value: play <see cref="EnterAnimation"/> as soon as the page starts.</summary>
    public bool playEntranceOnStart;

    bool _loadRequested;

    protected override void Awake()
    {
        PageRelays.Register(this);
    }

    protected override void OnDestroy()
    {
        PageRelays.Unregister(this);
    }

    protected override void Start()
    {
        if (playEntranceOnStart)
            EnterAnimation();
    }

    /// <summary>
    /// Asked on every GUI pass while the title state lasts. Only the first request starts the
    /// wait: the later ones would load the menu again and cost a routine per pass.
    /// </summary>
    public void UpdateUIScene()
    {
        if (_loadRequested)
            return;
        _loadRequested = true;
        StartCoroutine(RequestToLoadNextScene(NextSceneDelay));
    }

    public void SetToInitialValue() => UpdateUIScene();

    public IEnumerator RequestToLoadNextScene(float lTime)
    {
        yield return new WaitForSeconds(lTime);
        SceneManager.LoadScene(NextScene);
    }

    /// <summary>The title grows to full size between 0.2 s and 0.4 s while it fades in over the first 0.5 s.</summary>
    public void EnterAnimation()
    {
        if (title is null)
            return;
        Tween.ScaleTo(title.gameObject, new TweenArgs
        {
            x = 1f,
            y = 1f,
            time = 0.2f,
            delay = 0.2f,
            easeType = EaseType.easeOutElastic,
            onCompleteAction = OnScaleComplete,
        });
        StartCoroutine(DoFadeIn(title, 0.5f, 0f, OnComplete));
    }

    public void FadeIn(Image sRenderer, float fadeTime, float startAlpha, Action? onCompleteAction) =>
        StartCoroutine(DoFadeIn(sRenderer, fadeTime, startAlpha, onCompleteAction));

    /// <summary>
    /// Fades the image to full opacity over <paramref name="fadeTime"/> of game time, from
    /// <paramref name="startAlpha"/> (a negative one keeps the present alpha). The first step comes
    /// in the starting frame; the callback one frame after the last colour change.
    /// </summary>
    public IEnumerator DoFadeIn(Image sRenderer, float fadeTime, float startAlpha, Action? onCompleteAction)
    {
        Color now = sRenderer.color;
        Color end = now.WithAlpha(1f);
        Color start = startAlpha >= 0f ? now.WithAlpha(startAlpha) : now;
        float timer = 0f;
        while (timer < fadeTime)
        {
            timer += Time.deltaTime;
            sRenderer.color = Color.Lerp(start, end, timer / fadeTime);
            yield return null;
        }
        onCompleteAction?.Invoke();
    }

    public void OnComplete() { }

    public void OnScaleComplete() { }
}
