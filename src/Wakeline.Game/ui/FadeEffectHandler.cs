using Wakeline.Engine.Tweening;

namespace Wakeline.Game.UI;

/// <summary>Fades its object's graphic (an image, or a text) linearly every time the object becomes active.</summary>
public sealed class FadeEffectHandler : Component
{
    public eFADE_MODE _fademode = eFADE_MODE.FadeIn;
    /// <summary>The alpha to reach.</summary>
    public float fadeAmount = 1f;
    public float fadeTime = 0.5f;
    public float fadeDelay;

    Graphic? _graphic;

    protected override void OnEnable()
    {
        Tween.Stop(gameObject);
        SetToDefaultValue();
        RequestToFadeFrom(fadeTime, fadeDelay, fadeAmount);
    }

    /// <summary>Opaque for fadeOut, transparent for FadeIn.</summary>
    public void SetToDefaultValue() => OnUpdateProcess(StartAlpha);

    public void RequestToFadeFrom(float fadeTime, float delay, float amount) =>
        Tween.ValueTo(gameObject, StartAlpha, amount, new TweenArgs
        {
            time = fadeTime,
            delay = delay,
            easeType = EaseType.linear,
            onUpdate = nameof(OnUpdateProcess),
        });

    /// <summary>One step of the fade: the alpha, keeping the colour.</summary>
    public void OnUpdateProcess(float value)
    {
        _graphic ??= GetComponent<Graphic>();
        if (_graphic is not null && !_graphic.IsDestroyed)
            _graphic.alpha = value;
    }

    float StartAlpha => _fademode == eFADE_MODE.fadeOut ? 1f : 0f;
}
