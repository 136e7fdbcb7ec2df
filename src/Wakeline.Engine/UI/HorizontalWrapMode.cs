namespace Wakeline.Engine.UI;

/// <summary>Whether text breaks into lines at its rectangle's width.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}
