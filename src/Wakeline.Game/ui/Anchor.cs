namespace Wakeline.Game.UI;

/// <summary>Where a UI element hangs in its parent: a corner, an edge's middle, the centre, or stretched.</summary>
public enum Anchor
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
    Stretch,
}

public static class AnchorPoints
{
    /// <summary>The anchor point (and pivot) of a placement, in parent fractions.</summary>
    public static Vector2 Of(Anchor a) => a switch
    {
        Anchor.TopLeft => new(0f, 1f),
        Anchor.Top => new(0.5f, 1f),
        Anchor.TopRight => new(1f, 1f),
        Anchor.Left => new(0f, 0.5f),
        Anchor.Right => new(1f, 0.5f),
        Anchor.BottomLeft => new(0f, 0f),
        Anchor.Bottom => new(0.5f, 0f),
        Anchor.BottomRight => new(1f, 0f),
        _ => new(0.5f, 0.5f),
    };
}
