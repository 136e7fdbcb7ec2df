namespace Wakeline.Engine.UI;

/// <summary>
/// Something a canvas draws: a colour, a rectangle and whether it catches the pointer.
/// Controls fade it through a separate tint (button states, a toggle's mark) so game code that
/// sets <see cref="color"/> never fights the control.
/// </summary>
public abstract class Graphic : Component, IHasAlpha
{
    Color _color = Color.white;
    ColorFade _tint = ColorFade.Identity;
    ColorFade _fadeAlpha = ColorFade.Identity;

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether the pointer stops at this graphic (it then also hides what lies below).</summary>
    public bool raycastTarget { get; set; } = true;

    public float alpha
    {
        get => _color.a;
        set => _color.a = value;
    }

    /// <summary>The canvas this graphic is drawn on (the nearest one above), if any.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    public RectTransform rectTransform =>
        transform as RectTransform ?? throw new InvalidOperationException($"{name} needs a rect transform to be drawn on a canvas");

    /// <summary>Fade the control tint to <paramref name="target"/> (RGB and alpha) over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale = true) =>
        _tint = ColorFade.Start(CurrentOf(_tint), target, duration, ignoreTimeScale);

    /// <summary>Fade an extra opacity factor to <paramref name="target"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeAlpha(float target, float duration, bool ignoreTimeScale = true)
    {
        var from = CurrentOf(_fadeAlpha);
        _fadeAlpha = ColorFade.Start(from, new Color(1f, 1f, 1f, target), duration, ignoreTimeScale);
    }

    /// <summary>The control tint and fade factor at this moment, multiplied into the drawn colour.</summary>
    public Color tintColor
    {
        get
        {
            var t = CurrentOf(_tint);
            t.a *= CurrentOf(_fadeAlpha).a;
            return t;
        }
    }

    /// <summary>The colour as drawn, before canvas group opacity.</summary>
    public Color drawColor => _color * tintColor;

    static Color CurrentOf(in ColorFade fade)
    {
        if (fade.IsSettled || !Runtime.HasCurrent)
            return fade.To;
        var clock = Runtime.Current.Clock;
        return fade.At(fade.Unscaled ? clock.unscaledTime : clock.time);
    }
}
