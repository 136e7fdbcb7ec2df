namespace Wakeline.Game.Race;

/// <summary>How a launch or shift was judged; also the index of the status sprite that shows it.</summary>
public enum GEAR_SHIFT_STATES
{
    EARLY = 0,
    PERFECT = 1,
    LATE = 2,
}
