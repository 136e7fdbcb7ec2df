namespace Wakeline.Game.UI;

/// <summary>The fade steps and ends, handed to the tweens by name.</summary>
public sealed partial class MoveUIBase
{
    /// <summary>One step of a text fade: the text's alpha, keeping its colour.</summary>
    public void TextFade(float value) => SetAlpha(TextGraphic, value);

    /// <summary>One step of an image fade.</summary>
    public void SpriteFade(float value) => SetAlpha(ImageGraphic, value);

    public void OnTextFadeComplete() => SetAlpha(TextGraphic, alphaVal);

    public void OnSpriteFadeComplete() => SetAlpha(ImageGraphic, alphaVal);

    public void OnTextFadeReverseComplete() => SetAlpha(TextGraphic, 0f);

    public void OnSpriteFadeReverseComplete() => SetAlpha(ImageGraphic, 0f);

    static void SetAlpha(Graphic? g, float value)
    {
        if (g is not null && !g.IsDestroyed)
            g.alpha = value;
    }
}
