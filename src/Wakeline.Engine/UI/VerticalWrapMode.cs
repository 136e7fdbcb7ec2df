namespace Wakeline.Engine.UI;

/// <summary>Whether lines below the rectangle are dropped (the first line always shows) or drawn.</summary>
public enum VerticalWrapMode
{
    Truncate,
    Overflow,
}
