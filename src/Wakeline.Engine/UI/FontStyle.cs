namespace Wakeline.Engine.UI;

/// <summary>The game's two weights: the regular face is already bold; Bold is the heavier face.</summary>
public enum FontStyle
{
    Normal,
    Bold,
}
