namespace Wakeline.Engine.Tweening;

/// <summary>How a path tween joins its points.</summary>
public enum PathType
{
    /// <summary>A smooth curve through every point (uniform Catmull-Rom).</summary>
    catmullRom,
    /// <summary>Straight lines from point to point.</summary>
    linear,
}
