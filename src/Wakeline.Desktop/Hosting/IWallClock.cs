using System.Diagnostics;

namespace Wakeline.Desktop.Hosting;

/// <summary>Real time for the window loop: how long it has run, and a way to give the processor back.</summary>
public interface IWallClock
{
    double Seconds { get; }

    void Sleep(double seconds);
}

/// <summary>The machine's monotonic clock and the thread's sleep.</summary>
public sealed class SystemWallClock : IWallClock
{
    readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Seconds => _watch.Elapsed.TotalSeconds;

    // Whole milliseconds, rounded up: a sleep of 0 returns at once and would leave the loop spinning.
    public void Sleep(double seconds) => Thread.Sleep(Math.Max(1, (int)Math.Ceiling(seconds * 1000.0)));
}
