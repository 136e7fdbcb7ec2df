using Wakeline.Game.Race;

namespace Wakeline.Balance;

/// <summary>
/// Every boat against every opponent with every placement of PERFECTs, raced for real, plus the
/// races run to the end that give each boat's and each opponent's own time over the course.
/// </summary>
public sealed class BalanceMatrix
{
    public int Boats { get; } = RaceTuning.BoatSpeeedUpgradeVal.Count;
    public int Opponents { get; } = RaceLadder.OpponentCount;

    /// <summary>[boat, opponent, plan mask]: did the player win.</summary>
    readonly bool[,,] _wins;

    /// <summary>[boat, opponent, plan mask]: seconds after the launch until the race was decided.</summary>
    readonly double[,,] _decided;

    /// <summary>Each boat's time over the course with no PERFECT, and with all five.</summary>
    public double[] SlowestRun { get; }
    public double[] FastestRun { get; }

    /// <summary>Each opponent's time over the course.</summary>
    public double[] OpponentRun { get; }

    /// <summary>Seconds after the launch of the four on-time shifts (index 1 to 4).</summary>
    public double[] ShiftMoments { get; }

    public BalanceMatrix(Action<string>? progress = null)
    {
        _wins = new bool[Boats, Opponents, ShiftPlan.All + 1];
        _decided = new double[Boats, Opponents, ShiftPlan.All + 1];
        for (int b = 0; b < Boats; b++)
        {
            for (int o = 0; o < Opponents; o++)
                foreach (var plan in ShiftPlan.Every())
                {
                    var r = BalanceRace.Run(b, o, plan, toTheEnd: false);
                    _wins[b, o, plan.Mask] = r.PlayerWon;
                    _decided[b, o, plan.Mask] = r.Decided;
                }
            progress?.Invoke($"boat {b} raced against every opponent");
        }

        SlowestRun = new double[Boats];
        FastestRun = new double[Boats];
        ShiftMoments = [];
        for (int b = 0; b < Boats; b++)
        {
            SlowestRun[b] = BalanceRace.Run(b, 0, new ShiftPlan(0), toTheEnd: true).PlayerFinish;
            var best = BalanceRace.Run(b, 0, new ShiftPlan(ShiftPlan.All), toTheEnd: true);
            FastestRun[b] = best.PlayerFinish;
            ShiftMoments = best.ShiftSeconds;
        }
        OpponentRun = new double[Opponents];
        for (int o = 0; o < Opponents; o++)
            OpponentRun[o] = BalanceRace.Run(0, o, new ShiftPlan(0), toTheEnd: true).OpponentFinish;
    }

    public bool Wins(int boat, int opponent, ShiftPlan plan) => _wins[boat, opponent, plan.Mask];

    /// <summary>The fewest PERFECTs with which the boat can win when they fall where they help most; null if it never wins.</summary>
    public int? FewestAtBest(int boat, int opponent)
    {
        int? fewest = null;
        foreach (var plan in ShiftPlan.Every())
            if (_wins[boat, opponent, plan.Mask] && (fewest is null || plan.Perfects < fewest))
                fewest = plan.Perfects;
        return fewest;
    }

    /// <summary>The fewest PERFECTs from which the boat wins however they are placed; null if not even all five win.</summary>
    public int? FewestAlways(int boat, int opponent)
    {
        for (int k = 0; k <= ShiftWindows.Count; k++)
        {
            bool all = true;
            foreach (var plan in ShiftPlan.Every())
                if (plan.Perfects >= k && !_wins[boat, opponent, plan.Mask])
                {
                    all = false;
                    break;
                }
            if (all)
                return k;
        }
        return null;
    }

    /// <summary>The quickest and the slowest decided race over the whole matrix.</summary>
    public (double Min, double Max) DecidedRange()
    {
        double min = double.MaxValue, max = 0;
        foreach (var d in _decided)
        {
            min = Math.Min(min, d);
            max = Math.Max(max, d);
        }
        return (min, max);
    }

    /// <summary>The weakest boat that beats every opponent of championship <paramref name="c"/> with at most <paramref name="perfects"/> PERFECTs, well placed; null if none.</summary>
    public int? WeakestBoatFor(int c, int perfects)
    {
        int last = c * RaceLadder.OpponentsPerChampionship + RaceLadder.OpponentsPerChampionship - 1;
        for (int b = 0; b < Boats; b++)
        {
            bool beatsAll = true;
            for (int o = c * RaceLadder.OpponentsPerChampionship; o <= last && beatsAll; o++)
                beatsAll = FewestAtBest(b, o) is { } k && k <= perfects;
            if (beatsAll)
                return b;
        }
        return null;
    }
}
