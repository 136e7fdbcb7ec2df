using Wakeline.Engine.Tweening;

namespace Wakeline.Game.UI;

/// <summary>
/// Pops its object in from nothing every time it becomes active. An animation on the same object
/// (<see cref="myAnimator"/>) is held off until the pop has finished, so the two never fight over the scale.
/// </summary>
public sealed class ScaleEffectHandler : Component
{
    /// <summary>Optional: a component of the same object that animates it (an attention animation).</summary>
    public Component? myAnimator;
    public float scaleTime = 0.4f;
    public float scaleDelay;

    protected override void OnEnable()
    {
        if (myAnimator)
            myAnimator!.enabled = false;
        Tween.Stop(gameObject);
        transform.localScale = Vector3.One;
        Tween.ScaleFrom(gameObject, new TweenArgs
        {
            scale = Vector3.Zero,
            time = scaleTime,
            delay = scaleDelay,
            onComplete = nameof(OnScaleComplete),
        });
    }

    /// <summary>The end of the pop: the held animation may run again.</summary>
    public void OnScaleComplete()
    {
        if (myAnimator)
            myAnimator!.enabled = true;
    }
}
