namespace Wakeline.Engine.UI;

/// <summary>Draws the graphic of its object once more, offset and in <see cref="effectColor"/>, beneath it.</summary>
public class Shadow : Component
{
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset in canvas units (x right, y up).</summary>
    public Vector2 effectDistance { get; set; } = new(1f, -1f);

    /// <summary>Multiply the effect's opacity by the graphic's own.</summary>
    public bool useGraphicAlpha { get; set; } = true;

    /// <summary>The offsets of the copies drawn beneath the graphic, in order.</summary>
    public virtual int CopyCount => 1;

    public virtual Vector2 CopyOffset(int index) => effectDistance;
}
