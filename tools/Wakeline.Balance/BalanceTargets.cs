/*
 * Turns the design goals for the race into a list of sentences, each with a verdict computed from
 * an already raced BalanceMatrix. Check goes through timing, the first opponent, the ladder, the
 * last opponent and the order of the boats, with LadderClimbs doing the ladder's nested
 * comparison. A missed goal does not stop the others: each is added with its own result, and the
 * caller decides what a miss means.
 */
using Wakeline.Game.Race;

namespace Wakeline.Balance;

/// <summary>The balance the race is tuned for, each checked against the raced matrix.</summary>
public static class BalanceTargets
{
    /// <summary>The band a decided race should last, in seconds after the launch ("about 20 to 30 s").</summary>
    public const double ShortestRace = 18;
    /// <summary>
    /// Inclusive, like the lower end: a race decided at exactly 30 s still meets the target.
    /// </summary>
    public const double LongestRace = 30;

    /// <summary>How many of the best boats may beat the last opponent, and with how few PERFECTs at least.</summary>
    public const int ChampionBoats = 2;
    /// <summary>
    /// A lower limit on the PERFECTs needed: a boat that could beat the last opponent with fewer
    /// makes the target fail.
    /// </summary>
    public const int ChampionPerfects = 4;

    public static List<(string Target, bool Met)> Check(BalanceMatrix m)
    {
        var results = new List<(string, bool)>();
        var (min, max) = m.DecidedRange();
        // The sentence shows rounded times while the verdict compares the full values, so a
        // longest race of 30.04 s prints as 30.0 and still misses.
        results.Add(($"every race is decided between {ShortestRace:0} and {LongestRace:0} s after the launch (here {min:0.0} to {max:0.0} s)",
            min >= ShortestRace && max <= LongestRace));
        // Moment 4 is the last gear shift. If a race could end before it, that shift could no
        // longer affect the result.
        results.Add(($"the fourth on-time shift ({m.ShiftMoments[4]:0.00} s) comes before the quickest finish ({min:0.00} s)",
            m.ShiftMoments[4] < min));

        // Matrix times start at the launch but the HUD timer starts at the throttle press, so the
        // launch delay is added: 28 s after the launch with a 2 s delay is 30 s on the timer.
        double longestFromPress = max + ControlHandler.LaunchDelay;
        results.Add(($"the HUD timer ({RaceTuning.countDownSeconds} s) outlasts the longest race with its countdown ({longestFromPress:0.0} s)",
            RaceTuning.countDownSeconds > longestFromPress));

        // Mask 0 has no bit set, so the launch and all four shifts are missed.
        bool noPerfectLoses = !m.Wins(0, 0, new ShiftPlan(0));
        results.Add(("boat 0 with no PERFECT loses to opponent 0", noPerfectLoses));
        // A null result, meaning no count wins in every placing, fails the pattern and so misses
        // the target.
        results.Add(("boat 0 with three or more PERFECTs, however placed, beats opponent 0", m.FewestAlways(0, 0) is { } k && k <= 3));

        results.Add(("at the same shifting, each championship needs a stronger boat than the one before", LadderClimbs(m)));

        // Boats are ordered from weakest to strongest, so the best ones are the last. With 10
        // boats and 2 champions this is index 8.
        int firstChampionBoat = m.Boats - ChampionBoats;
        bool onlyBest = true;
        for (int b = 0; b < m.Boats; b++)
        {
            var need = m.FewestAtBest(b, m.Opponents - 1);
            // Below the champion boats any win breaks the target. A champion boat may either never
            // win or need at least ChampionPerfects.
            onlyBest &= b < firstChampionBoat ? need is null : need is null || need >= ChampionPerfects;
        }
        // Without this line the target would also be met if no boat could ever beat the last
        // opponent.
        onlyBest &= m.FewestAtBest(m.Boats - 1, m.Opponents - 1) is not null;
        results.Add(($"only the best {ChampionBoats} boats beat the last opponent, and only with {ChampionPerfects} or more PERFECTs", onlyBest));

        bool faster = true;
        // Comparing neighbours is enough to prove the whole order. Tuned value and both measured
        // runs must improve strictly, so a tie counts as a miss.
        for (int b = 1; b < m.Boats; b++)
            faster &= RaceTuning.BoatSpeeedUpgradeVal[b] > RaceTuning.BoatSpeeedUpgradeVal[b - 1]
                && m.SlowestRun[b] < m.SlowestRun[b - 1] && m.FastestRun[b] < m.FastestRun[b - 1];
        results.Add(("every boat is faster than the one before it, with and without PERFECTs", faster));
        return results;
    }

    /// <summary>
    /// Compares each championship with the one before it, separately for every count of PERFECTs.
    /// </summary>
    static bool LadderClimbs(BalanceMatrix m)
    {
        for (int c = 1; c < RaceLadder.ChampionshipCount; c++)
        {
            // Each later championship must be winnable with all PERFECTs; otherwise the skipped
            // nulls below would let an impossible one through.
            if (m.WeakestBoatFor(c, ShiftWindows.Count) is null)
                return false;
            for (int k = 0; k <= ShiftWindows.Count; k++)
            {
                var before = m.WeakestBoatFor(c - 1, k);
                var now = m.WeakestBoatFor(c, k);
                // Counts at which either championship cannot be won are skipped. Otherwise the
                // weakest winning boat must rise: 3 then 4 passes, 3 then 3 fails.
                if (before is not null && now is not null && now <= before)
                    return false;
            }
        }
        return true;
    }
}
