namespace Wakeline.Game.UI;

/// <summary>Where a <see cref="MoveEffectHandler"/> brings its object in from, or a plain grow.</summary>
public enum eMOVE_MODE
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
    Scale = 4,
}
