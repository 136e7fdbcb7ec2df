namespace Wakeline.Game.Race;

/// <summary>
/// The needle range that counts as PERFECT for one moment of the race (both ends included), and
/// how each judgement moves the top of the speed readout.
/// </summary>
public readonly record struct ShiftWindow(float Bottom, float Top, int EarlyChange, int PerfectChange, int LateChange)
{
    /// <summary>The judgement of needle fraction <paramref name="val"/>; null when it has no effect.</summary>
    /// <param name="perfectCounts">False once the race is won: a value inside the window then does nothing.</param>
    public GEAR_SHIFT_STATES? Judge(float val, bool perfectCounts)
    {
        if (val > Top)
            return GEAR_SHIFT_STATES.LATE;
        if (val >= Bottom && val <= Top)
            return perfectCounts ? GEAR_SHIFT_STATES.PERFECT : null;
        if (val < Bottom)
            return GEAR_SHIFT_STATES.EARLY;
        return null;
    }

    public int ChangeFor(GEAR_SHIFT_STATES state) => state switch
    {
        GEAR_SHIFT_STATES.EARLY => EarlyChange,
        GEAR_SHIFT_STATES.PERFECT => PerfectChange,
        _ => LateChange,
    };
}
