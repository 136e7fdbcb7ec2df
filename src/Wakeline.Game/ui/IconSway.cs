using Wakeline.Engine.Tweening;

namespace Wakeline.Game.UI;

/// <summary>
/// A tile rocking gently from side to side while it breathes a little larger and back: the side
/// icon's call to look. Held upright and at its size while disabled, started afresh when enabled.
/// </summary>
public sealed class IconSway : AttentionMotion
{
    /// <summary>Degrees either side of upright.</summary>
    public float swing = 6f;
    /// <summary>Seconds of one swing from side to side.</summary>
    public float swingTime = 0.9f;
    /// <summary>How much larger the tile grows at the top of a breath.</summary>
    public float breath = 0.06f;

    readonly TweenArgs _rock = new() { easeType = EaseType.easeInOutSine, loopType = LoopType.pingPong, isLocal = true };
    readonly TweenArgs _grow = new() { easeType = EaseType.easeInOutSine, loopType = LoopType.pingPong };
    TweenHandle _rocking, _growing;

    protected override void Begin()
    {
        transform.localEulerAngles = new Vector3(0f, 0f, -swing);
        transform.localScale = Vector3.One;
        _rock.z = swing;
        _rock.time = swingTime;
        _rocking = Tween.RotateTo(gameObject, _rock);
        _grow.scale = new Vector3(1f + breath, 1f + breath, 1f);
        _grow.time = swingTime * 1.5f;
        _growing = Tween.ScaleTo(gameObject, _grow);
    }

    protected override void Hold()
    {
        _rocking.Stop();
        _growing.Stop();
        transform.localEulerAngles = Vector3.Zero;
        transform.localScale = Vector3.One;
    }
}
