namespace Wakeline.Engine.UI;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A quarter turn around a corner.</summary>
    Radial90,
    /// <summary>A half turn around the middle of an edge.</summary>
    Radial180,
    /// <summary>A full turn around the centre.</summary>
    Radial360,
}
