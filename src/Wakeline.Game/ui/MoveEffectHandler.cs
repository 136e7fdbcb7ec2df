using Wakeline.Engine.Tweening;

namespace Wakeline.Game.UI;

/// <summary>
/// Slides its object in from off screen (or grows it to full size) every time the object becomes
/// active, always ending on the place it had the first time.
/// </summary>
public sealed class MoveEffectHandler : Component
{
    public eMOVE_MODE _moveMode = eMOVE_MODE.Left;
    public float moveTime = 0.5f;
    public float moveDelay;
    /// <summary>How far away the slide starts, in world units.</summary>
    public float defaultValue = 1000f;
    /// <summary>The local place the slide ends on; (0, 0, 0) until it is taken.</summary>
    public Vector3 _InitialPosition;

    // An object whose place is the parent's centre would otherwise retake its place on every
    // activation, and keep wherever a cut-off slide left it.
    bool _taken;

    protected override void OnEnable()
    {
        if (!_taken && _InitialPosition == Vector3.Zero)
            _InitialPosition = transform.localPosition;
        _taken = true;
        Tween.Stop(gameObject);
        transform.localPosition = _InitialPosition;
        var p = transform.position;
        var args = new TweenArgs { time = moveTime, delay = moveDelay };
        switch (_moveMode)
        {
            case eMOVE_MODE.Up:
                Tween.MoveFrom(gameObject, args with { y = p.Y + defaultValue });
                break;
            case eMOVE_MODE.Down:
                Tween.MoveFrom(gameObject, args with { x = p.X, y = p.Y - defaultValue });
                break;
            case eMOVE_MODE.Left:
                Tween.MoveFrom(gameObject, args with { x = p.X - defaultValue });
                break;
            case eMOVE_MODE.Right:
                Tween.MoveFrom(gameObject, args with { x = p.X + defaultValue });
                break;
            case eMOVE_MODE.Scale:
                Tween.ScaleTo(gameObject, args with { x = 1f, y = 1f });
                break;
        }
    }
}
