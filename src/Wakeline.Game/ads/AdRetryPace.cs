using Wakeline.Engine.Core;

namespace Wakeline.Game.Ads;

/// <summary>
/// Paces the retries of one kind of ad. The walk retries each entry at once, as the network
/// expects; but once every entry of the list has failed in a row, the next try waits, 1 s after
/// the first such walk and twice as long after each further one, up to <see cref="MaxDelay"/>,
/// so a network with no fill at all costs a few requests and log lines a minute, not one a frame.
/// A success ends the wait and the count; <see cref="Wake"/> ends the wait early (a video arrived).
/// The wait runs on unscaled time. One instance is reused for every wait: nothing is allocated.
/// </summary>
public sealed class AdRetryPace : CustomYieldInstruction
{
    public const float FirstDelay = 1f;
    public const float MaxDelay = 32f;

    // Counted in whole walks: a walk that still has untried entries does not wait.
    readonly Backoff _walks = new(FirstDelay, MaxDelay);
    int _failuresInRow;
    int _listLength = 1;
    float _until;
    bool _woken;

    /// <summary>Failures since the last success.</summary>
    public int FailuresInRow => _failuresInRow;

    /// <summary>The wait before the next try: 0 while the current walk still has untried entries.</summary>
    public float NextDelay => (float)_walks.After(_failuresInRow / _listLength);

    public void Failed(int listLength)
    {
        _listLength = Math.Max(1, listLength);
        _failuresInRow++;
    }

    public void Succeeded()
    {
        _failuresInRow = 0;
        _woken = true;
    }

    public void Wake() => _woken = true;

    /// <summary>What the request routine yields before it looks: one frame, or this wait.</summary>
    public YieldInstruction? Before()
    {
        float delay = NextDelay;
        if (delay <= 0f)
            return null;
        _woken = false;
        _until = Time.unscaledTime + delay;
        return this;
    }

    public override bool keepWaiting => !_woken && Time.unscaledTime < _until;
}
