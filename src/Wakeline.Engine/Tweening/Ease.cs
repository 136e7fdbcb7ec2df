namespace Wakeline.Engine.Tweening;

/// <summary>
/// The ease curves as pure functions of progress t in 0..1. Each one is 0 at t = 0 and 1 at
/// t = 1 by its formula (no clamping at the ends), so a tween that stops on its last frame sits on
/// its end value; the overshooting ones (back, elastic, spring, punch) leave 0..1 in between.
/// The "out" curve of a family is the "in" curve mirrored: Out(t) = 1 - In(1 - t).
/// </summary>
public static class Ease
{
    const float BackOvershoot = 1.70158f;
    const float BackInOutOvershoot = BackOvershoot * 1.525f;
    // 2^10 - 1: scales the exponential so it meets both ends exactly.
    const float ExpoRange = 1023f;

    public static float Evaluate(EaseType type, float t) => type switch
    {
        EaseType.linear => Linear(t),
        EaseType.easeInQuad => InQuad(t),
        EaseType.easeOutQuad => OutQuad(t),
        EaseType.easeInOutQuad => InOutQuad(t),
        EaseType.easeInCubic => InCubic(t),
        EaseType.easeOutCubic => OutCubic(t),
        EaseType.easeInOutCubic => InOutCubic(t),
        EaseType.easeInQuart => InQuart(t),
        EaseType.easeOutQuart => OutQuart(t),
        EaseType.easeInOutQuart => InOutQuart(t),
        EaseType.easeInQuint => InQuint(t),
        EaseType.easeOutQuint => OutQuint(t),
        EaseType.easeInOutQuint => InOutQuint(t),
        EaseType.easeInSine => InSine(t),
        EaseType.easeOutSine => OutSine(t),
        EaseType.easeInOutSine => InOutSine(t),
        EaseType.easeInExpo => InExpo(t),
        EaseType.easeOutExpo => OutExpo(t),
        EaseType.easeInOutExpo => InOutExpo(t),
        EaseType.easeInCirc => InCirc(t),
        EaseType.easeOutCirc => OutCirc(t),
        EaseType.easeInOutCirc => InOutCirc(t),
        EaseType.spring => Spring(t),
        EaseType.easeInBounce => InBounce(t),
        EaseType.easeOutBounce => OutBounce(t),
        EaseType.easeInOutBounce => InOutBounce(t),
        EaseType.easeInBack => InBack(t),
        EaseType.easeOutBack => OutBack(t),
        EaseType.easeInOutBack => InOutBack(t),
        EaseType.easeInElastic => InElastic(t),
        EaseType.easeOutElastic => OutElastic(t),
        EaseType.easeInOutElastic => InOutElastic(t),
        EaseType.punch => Punch(t),
        _ => t,
    };

    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;
    public static float OutQuad(float t) => 1f - InQuad(1f - t);
    public static float InOutQuad(float t) => InOutPower(t, 2);

    public static float InCubic(float t) => t * t * t;
    public static float OutCubic(float t) => 1f - InCubic(1f - t);
    public static float InOutCubic(float t) => InOutPower(t, 3);

    public static float InQuart(float t) => t * t * t * t;
    public static float OutQuart(float t) => 1f - InQuart(1f - t);
    public static float InOutQuart(float t) => InOutPower(t, 4);

    public static float InQuint(float t) => t * t * t * t * t;
    public static float OutQuint(float t) => 1f - InQuint(1f - t);
    public static float InOutQuint(float t) => InOutPower(t, 5);

    public static float InSine(float t) => 1f - MathF.Cos(t * MathF.PI * 0.5f);
    public static float OutSine(float t) => MathF.Sin(t * MathF.PI * 0.5f);
    public static float InOutSine(float t) => 0.5f * (1f - MathF.Cos(t * MathF.PI));

    public static float InExpo(float t) => (MathF.Pow(2f, 10f * t) - 1f) / ExpoRange;
    public static float OutExpo(float t) => 1f - InExpo(1f - t);
    public static float InOutExpo(float t) => InOut(t, InExpo(2f * t), InExpo(2f - 2f * t));

    public static float InCirc(float t) => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
    public static float OutCirc(float t) => 1f - InCirc(1f - t);
    public static float InOutCirc(float t) => InOut(t, InCirc(2f * t), InCirc(2f - 2f * t));

    public static float OutBounce(float t)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return k * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return k * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }

    public static float InBounce(float t) => 1f - OutBounce(1f - t);
    public static float InOutBounce(float t) => InOut(t, InBounce(2f * t), InBounce(2f - 2f * t));

    public static float InBack(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
    public static float OutBack(float t) => 1f - InBack(1f - t);

    public static float InOutBack(float t)
    {
        const float c = BackInOutOvershoot;
        if (t < 0.5f)
        {
            float u = 2f * t;
            return 0.5f * u * u * ((c + 1f) * u - c);
        }
        float v = 2f - 2f * t;
        return 1f - 0.5f * v * v * ((c + 1f) * v - c);
    }

    // Three and a quarter swings under a decay that is 1/1024 by the end; the cosine is 0 at t = 1.
    public static float OutElastic(float t) => 1f - MathF.Pow(2f, -10f * t) * MathF.Cos(6.5f * MathF.PI * t);
    public static float InElastic(float t) => 1f - OutElastic(1f - t);
    public static float InOutElastic(float t) => InOut(t, InElastic(2f * t), InElastic(2f - 2f * t));

    // A softer settle than elastic: fewer, wider swings.
    public static float Spring(float t) => 1f - MathF.Exp(-6f * t) * MathF.Cos(4.5f * MathF.PI * t);

    // A hard kick past the end that rings down onto it.
    public static float Punch(float t)
    {
        float rest = 1f - t;
        return 1f - rest * rest * MathF.Cos(5f * MathF.PI * t);
    }

    static float InOutPower(float t, int power)
    {
        if (t < 0.5f)
            return 0.5f * MathF.Pow(2f * t, power);
        return 1f - 0.5f * MathF.Pow(2f - 2f * t, power);
    }

    // First half: the in curve at double speed; second half: its mirror.
    static float InOut(float t, float firstHalf, float mirroredSecondHalf) =>
        t < 0.5f ? 0.5f * firstHalf : 1f - 0.5f * mirroredSecondHalf;
}
