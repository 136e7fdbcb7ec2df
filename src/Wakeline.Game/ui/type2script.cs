using Wakeline.Engine.Tweening;

namespace Wakeline.Game.UI;

/// <summary>A card-like flip: the object's height folds to nothing and back, over and over.</summary>
public sealed class type2script : AttentionMotion
{
    /// <summary>Seconds between half-flips.</summary>
    public float flipSpeed;

    readonly TweenArgs _fold = new() { time = 0.5f, easeType = EaseType.linear };
    TweenHandle _flip;

    // Held face-on, so whatever takes over the scale (a pop-in) starts from a whole card.
    protected override void Hold()
    {
        _flip.Stop();
        transform.localScale = transform.localScale with { Y = 1f };
    }

    protected override void Begin()
    {
        flipSpeed = 0.6f;
        scaleOut();
    }

    public void scaleOut()
    {
        Invoke(nameof(scaleIn), flipSpeed);
        Fold(0f);
    }

    public void scaleIn()
    {
        Invoke(nameof(scaleOut), flipSpeed);
        Fold(1f);
    }

    void Fold(float y)
    {
        _fold.y = y;
        _flip = Tween.ScaleTo(gameObject, _fold);
    }
}
