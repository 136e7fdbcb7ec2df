using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Game.UI;

/// <summary>Where a <see cref="MoveEffectHandler"/> brings its object in from, or a plain grow.</summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
public enum eMOVE_MODE
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
    Scale = 4,
}
