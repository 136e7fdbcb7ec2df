namespace Wakeline.Desktop.Hosting;

/// <summary>
/// A wait that knows how late the thread's sleep comes back. It sleeps only the time left beyond
/// the worst lateness seen lately and spins the rest, so a frame is not a scheduler slice late,
/// nor is a whole frame spent spinning.
/// </summary>
public sealed class SleepThenSpin
{
    // "Lately" is the last this many sleeps: one slow sleep ages out once the machine is quiet again.
    const int Remembered = 16;

    // Before a sleep has been measured: about one scheduler slice of a desktop system.
    const double FirstGuess = 0.002;

    readonly double[] _late = new double[Remembered];
    int _next;

    public SleepThenSpin() => Array.Fill(_late, FirstGuess);

    /// <summary>The most a sleep came back late of those remembered, in seconds.</summary>
    public double ExpectedLateness
    {
        get
        {
            double worst = 0;
            foreach (double late in _late)
                worst = Math.Max(worst, late);
            return worst;
        }
    }

    /// <summary>
    /// One step of waiting out <paramref name="seconds"/>: one sleep while there is room for its
    /// lateness, which the caller follows with a look at the clock and its window; once there is
    /// none, a spin to the end.
    /// </summary>
    public void Rest(IWallClock clock, double seconds)
    {
        double start = clock.Seconds;
        double room = seconds - ExpectedLateness;
        if (room <= 0)
        {
            while (clock.Seconds - start < seconds)
                clock.Spin();
            return;
        }
        clock.Sleep(room);
        _late[_next] = Math.Max(0, clock.Seconds - start - room);
        _next = (_next + 1) % Remembered;
    }
}
