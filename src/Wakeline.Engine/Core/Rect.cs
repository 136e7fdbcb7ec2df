/*
 * Computes edges, centre and point tests from the stored corner and size on each read, so they
 * always agree.
 */
namespace Wakeline.Engine.Core;

/// <summary>An axis-aligned rectangle: lower-left corner and size.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2f, y + height / 2f);
    public Vector2 size => new(width, height);

    /// <summary>
    /// All four edges count as inside, so two touching rectangles both contain a point on their
    /// shared border.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
}
