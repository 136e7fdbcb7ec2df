namespace Wakeline.Engine.UI;

/// <summary>Where text sits in its rectangle. Rows top to bottom, columns left to right.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
