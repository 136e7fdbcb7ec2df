namespace Wakeline.Engine.Graphics;

/// <summary>
/// A part of a texture to draw as a picture. The rectangle is in texture pixels with its origin
/// at the lower left (y up, like the canvas); the 9-slice border is left, bottom, right, top in
/// pixels. <see cref="pixelsPerUnit"/> says how many texture pixels make one canvas unit of
/// border and of native size.
/// </summary>
public sealed class Sprite
{
    public Texture2D texture { get; }
    public Rect rect { get; }
    public Vector4 border { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    public string name { get; set; }

    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border, string name = "")
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.width <= 0 || rect.height <= 0 || rect.xMin < 0 || rect.yMin < 0 || rect.xMax > texture.width || rect.yMax > texture.height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"sprite rectangle {rect} lies outside the {texture.width}x{texture.height} texture");
        if (!(pixelsPerUnit > 0))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "pixels per unit must be positive");
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        this.name = name.Length > 0 ? name : texture.name;
    }

    /// <summary>The whole texture as a sprite.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) =>
        new(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit, Vector4.Zero);

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f) =>
        new(texture, rect, pivot, pixelsPerUnit, Vector4.Zero);

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border) =>
        new(texture, rect, pivot, pixelsPerUnit, border);

    /// <summary>Texture coordinates of the rectangle (u and v from the lower left): xMin, yMin, xMax, yMax.</summary>
    public Vector4 uv => new(rect.xMin / texture.width, rect.yMin / texture.height, rect.xMax / texture.width, rect.yMax / texture.height);

    /// <summary>The size in canvas units at its native resolution.</summary>
    public Vector2 nativeSize => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    public bool hasBorder => border != Vector4.Zero;

    public override string ToString() => $"Sprite {name} {rect.width}x{rect.height}";
}
