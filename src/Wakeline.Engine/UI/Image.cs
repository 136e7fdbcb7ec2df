namespace Wakeline.Engine.UI;

/// <summary>
/// A sprite in a rectangle: stretched, 9-sliced, or partly filled (bars, radial timers). With no
/// sprite it is a plain rectangle of its colour. A horizontal or vertical fill of a sprite with
/// a 9-slice border draws it sliced and shortened, so a rounded bar keeps its round ends.
/// </summary>
public sealed class Image : Graphic
{
    float _fillAmount = 1f;
    float _ppuMultiplier = 1f;

    public Sprite? sprite { get; set; }

    /// <summary>Drawn instead of <see cref="sprite"/> while set (a pressed-state picture).</summary>
    public Sprite? overrideSprite { get; set; }

    public Sprite? activeSprite => overrideSprite ?? sprite;

    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/>, <see cref="Origin90"/>, <see cref="Origin180"/> or <see cref="Origin360"/> value.</summary>
    public int fillOrigin { get; set; }

    /// <summary>How much of a filled image shows, 0..1 (values outside are clamped).</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radial fills turn clockwise (as seen on screen) when true.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Keep the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Sliced images: draw the centre patch.</summary>
    public bool fillCenter { get; set; } = true;

    /// <summary>Sliced images: larger values make the corners smaller.</summary>
    public float pixelsPerUnitMultiplier
    {
        get => _ppuMultiplier;
        set => _ppuMultiplier = value > 0.01f ? value : 0.01f;
    }

    /// <summary>Size the rectangle to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (activeSprite is { } s)
            rectTransform.sizeDelta = s.nativeSize;
    }

    public Vector2 preferredSize => activeSprite?.nativeSize ?? Vector2.Zero;
}
