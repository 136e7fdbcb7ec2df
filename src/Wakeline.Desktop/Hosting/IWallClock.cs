using System.Diagnostics;

namespace Wakeline.Desktop.Hosting;

/// <summary>Real time for the window loop: how long it has run, a way to give the processor back, and a short busy wait.</summary>
public interface IWallClock
{
    double Seconds { get; }

    /// <summary>Give the processor back for about this long; the system may return later.</summary>
    void Sleep(double seconds);

    /// <summary>Wait a moment (microseconds) without giving the processor back.</summary>
    void Spin();
}

/// <summary>The machine's monotonic clock and the thread's sleep.</summary>
public sealed class SystemWallClock : IWallClock
{
    readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Seconds => _watch.Elapsed.TotalSeconds;

    // Whole milliseconds, rounded down (at least one): what is left is spun by the caller.
    public void Sleep(double seconds) => Thread.Sleep(Math.Max(1, (int)(seconds * 1000.0)));

    public void Spin() => Thread.SpinWait(64);
}
