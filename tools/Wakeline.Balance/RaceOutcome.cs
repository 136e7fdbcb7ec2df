namespace Wakeline.Balance;

/// <summary>One race as the finish line saw it. Times are seconds after the launch; −1 = never reached.</summary>
public readonly record struct RaceOutcome(bool PlayerWon, double PlayerFinish, double OpponentFinish, double[] ShiftSeconds)
{
    /// <summary>How long the race took to be decided.</summary>
    public double Decided => PlayerWon ? PlayerFinish : OpponentFinish;
}
