namespace Wakeline.Game.Race;

/// <summary>The gear the shift control is in; the HUD shows it plus one. FIFTH is never reached.</summary>
public enum GEAR_STATES
{
    START = 0,
    FIRST = 1,
    SECOND = 2,
    THIRD = 3,
    FOURTH = 4,
    FIFTH = 5,
}
