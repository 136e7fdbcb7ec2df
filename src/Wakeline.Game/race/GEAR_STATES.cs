using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Game.Race;

/// <summary>The gear the shift control is in; the HUD shows it plus one. FIFTH is never reached.</summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
public enum GEAR_STATES
{
    START = 0,
    FIRST = 1,
    SECOND = 2,
    THIRD = 3,
    FOURTH = 4,
    FIFTH = 5,
}
