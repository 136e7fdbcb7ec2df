namespace Wakeline.Game.Race;

/// <summary>
/// The five judged moments of a race — the launch (0) and the four shifts (1 to 4) — and what a
/// PERFECT earns. The shift control judges with this table and the balance tool times its
/// shifts by it, so both always agree.
/// </summary>
public static class ShiftWindows
{
    /// <summary>Perfect-shift coins a PERFECT adds to the race's pot.</summary>
    public const int PerfectCoins = 100;

    /// <summary>What a PERFECT shift adds to the boat's speed value (the launch sets its own value instead).</summary>
    public const float PerfectSpeedGain = 6f;

    /// <summary>The number of judged moments: the launch and four shifts.</summary>
    public const int Count = 5;

    static readonly ShiftWindow[] Windows =
    [
        new(0.46f, 0.54f, -6, 9, -4),
        new(0.47f, 0.56f, -4, 8, -6),
        new(0.53f, 0.60f, -4, 7, -3),
        new(0.62f, 0.70f, -3, 6, -3),
        new(0.70f, 0.78f, -4, 6, -2),
    ];

    /// <summary>The window of moment <paramref name="gearNo"/>; false outside 0 to 4.</summary>
    public static bool TryGet(int gearNo, out ShiftWindow window)
    {
        if (gearNo < 0 || gearNo >= Windows.Length)
        {
            window = default;
            return false;
        }
        window = Windows[gearNo];
        return true;
    }

    public static ShiftWindow Launch => Windows[0];
}
