namespace Wakeline.Engine.Graphics;

/// <summary>How a painted shape combines with what is already there.</summary>
public enum PaintMode
{
    /// <summary>Painted over, like ink.</summary>
    Normal,
    /// <summary>Cut out: the shape makes the picture transparent (holes, gaps).</summary>
    Erase,
}
