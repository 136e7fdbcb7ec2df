namespace Wakeline.Tests;

/// <summary>
/// What every test scene is: an engine that moves only when the test says so, one fixed
/// 1/60 s step at a time. Steps, wait-until steps and asserts are all counted on that clock,
/// never on the wall clock, so a test reads as a script: do, step, expect.
/// </summary>
public abstract class TestStage
{
    public const int StepsPerSecond = 60;

    /// <summary>Steps a page click's action needs before it has run (its 0.35 s delay and a frame).</summary>
    public const double ClickSeconds = 0.4;

    public abstract Runtime Rt { get; }

    /// <summary>One step of this scene; a scene driven through a session steps through it, input included.</summary>
    public virtual void Step() => Rt.Tick();

    /// <summary>Whole steps covering <paramref name="seconds"/> at the fixed step.</summary>
    public static int StepsIn(double seconds) => (int)Math.Round(seconds * StepsPerSecond);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Step();
    }

    /// <summary>Whole steps covering <paramref name="seconds"/> (of game time, at time scale 1).</summary>
    public void Seconds(double seconds) => Frames(StepsIn(seconds));

    /// <summary>Let a page click's delayed action run.</summary>
    public void AfterClick() => Seconds(ClickSeconds);

    /// <summary>Step until <paramref name="done"/> holds; the steps it took, or -1 after <paramref name="limit"/>.</summary>
    public int FramesUntil(Func<bool> done, int limit = 1000)
    {
        for (int i = 1; i <= limit; i++)
        {
            Step();
            if (done())
                return i;
        }
        return -1;
    }

    /// <summary>Step until <paramref name="done"/> holds, failing the test with <paramref name="what"/> after <paramref name="seconds"/>.</summary>
    public int Until(Func<bool> done, string what, double seconds = 10)
    {
        int steps = FramesUntil(done, StepsIn(seconds));
        Assert.True(steps >= 0, $"{what}: not within {seconds} s of game time");
        return steps;
    }

    /// <summary>How many log lines read exactly <paramref name="text"/>.</summary>
    public static int LogLines(string text)
    {
        int n = 0;
        foreach (var e in Log.Snapshot())
            if (e.Text == text)
                n++;
        return n;
    }
}
