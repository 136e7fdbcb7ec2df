namespace Wakeline.Engine.UI;

/// <summary>A texture drawn as it is (video frames, downloaded pictures), through a UV window.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 from the lower left.</summary>
    public Rect uvRect { get; set; } = new(0, 0, 1, 1);

    public void SetNativeSize()
    {
        if (texture is { } t)
            rectTransform.sizeDelta = new System.Numerics.Vector2(t.width * uvRect.width, t.height * uvRect.height);
    }
}
