using System.Diagnostics;

namespace Wakeline.Tests;

/// <summary>
/// Stepping a stage until something another thread does shows (a message a bus service received,
/// an answer carried back through the tick queue). The wait is on that condition; the wall-clock
/// limit only keeps a hang from holding the suite, so it is far above any honest wait.
/// </summary>
public static class OffThreadWait
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>Step <paramref name="stage"/> until <paramref name="done"/> holds; fails the test with <paramref name="what"/> after the limit.</summary>
    public static void Until(TestStage stage, Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < Limit, $"{what}: still not so after {Limit.TotalSeconds} s");
            stage.Step();
            if (!done())
                Thread.Sleep(1);
        }
    }
}
