namespace Wakeline.Engine.Tweening;

/// <summary>What a tween writes to.</summary>
internal enum TweenKind
{
    Move,
    Scale,
    Rotate,
    Fade,
    Path,
    Float,
    Vector,
    Color,
}
