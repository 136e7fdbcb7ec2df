namespace Wakeline.Engine.Tweening;

/// <summary>
/// A reference to one tween, returned by the <see cref="Tween"/> methods. Tweens are reused once
/// they end, so a handle remembers which run it belongs to and goes dead with it.
/// </summary>
public readonly struct TweenHandle
{
    readonly ActiveTween? _tween;
    readonly int _generation;

    internal TweenHandle(ActiveTween tween)
    {
        _tween = tween;
        _generation = tween.Generation;
    }

    /// <summary>The tween is waiting out its delay or running.</summary>
    public bool IsAlive => _tween is not null && _tween.Generation == _generation && !_tween.Dead;

    /// <summary>Its delay has ended and it is running.</summary>
    public bool IsRunning => IsAlive && _tween!.Begun;

    /// <summary>Remove this tween where it stands; onComplete is not called.</summary>
    public void Stop()
    {
        if (IsAlive)
            _tween!.System.Kill(_tween);
    }
}
