namespace Wakeline.Engine.UI;

/// <summary>
/// A colour moving from one value to another over a span of time. Evaluated when read, so a
/// fading graphic needs no per-frame callback.
/// </summary>
internal readonly record struct ColorFade(Color From, Color To, double StartTime, float Duration, bool Unscaled)
{
    public static ColorFade Identity => new(Color.white, Color.white, 0, 0f, true);

    public bool IsSettled => Duration <= 0f;

    public static ColorFade Start(Color from, Color to, float duration, bool unscaled)
    {
        if (duration <= 0f || !Runtime.HasCurrent)
            return new ColorFade(to, to, 0, 0f, unscaled);
        var clock = Runtime.Current.Clock;
        return new ColorFade(from, to, unscaled ? clock.unscaledTime : clock.time, duration, unscaled);
    }

    public Color At(double now) => Color.Lerp(From, To, (float)((now - StartTime) / Duration));
}
