namespace Wakeline.Platform.Ads;

/// <summary>
/// How long the SDK waits before loading a rewarded video again after failures in a row: 2 s,
/// doubling, never more than a minute. With no fill at all that is five tries in the first
/// minute and one a minute after, each a single line in the log.
/// </summary>
public static class AdBackoff
{
    public const double FirstSeconds = 2;
    public const double MaxSeconds = 60;

    public static double After(int failuresInARow)
    {
        if (failuresInARow <= 0)
            return 0;
        double d = FirstSeconds * Math.Pow(2, Math.Min(failuresInARow - 1, 16));
        return Math.Min(d, MaxSeconds);
    }
}
