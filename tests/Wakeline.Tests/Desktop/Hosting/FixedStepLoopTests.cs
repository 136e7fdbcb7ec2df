using Wakeline.Desktop.Hosting;

namespace Wakeline.Tests.Desktop.Hosting;

public class FixedStepLoopTests
{
    const double Tick = 1.0 / 60.0;

    /// <summary>
    /// A window on a made-up clock: each draw costs what the test says, a sleep comes back as late
    /// as the test says (none by default), a spin takes ten microseconds.
    /// </summary>
    sealed class FakeWindow : IFrameHost, IWallClock
    {
        public const double SpinSeconds = 1e-5;

        public double Now;
        public double Slept, Spun;
        public int Draws, Polls, Reads;
        public Func<int, double> DrawCost = _ => 0.001;
        public Func<int, double> SleepLateness = _ => 0;
        public double StopAt = 1.0;
        int _sleeps;

        public double Seconds => Now;
        public void Sleep(double seconds)
        {
            Assert.True(seconds > 0 && seconds <= Tick + 1e-9, $"slept {seconds} s");
            double took = seconds + SleepLateness(_sleeps++);
            Slept += took;
            Now += took;
        }

        public void Spin()
        {
            Spun += SpinSeconds;
            Now += SpinSeconds;
        }

        public bool ShouldStop => Now >= StopAt;
        public void ReadInput() => Reads++;
        public void PollEvents() => Polls++;
        public void Draw() => Now += DrawCost(Draws++);
    }

    [Fact]
    public void A_quick_frame_is_drawn_once_a_tick_and_the_rest_of_the_time_is_slept()
    {
        var w = new FakeWindow();
        int ticks = 0;
        var loop = new FixedStepLoop(w, () => ticks++, w);

        loop.Run();

        Assert.InRange(ticks, 59, 61);
        Assert.Equal(ticks, w.Draws);
        // A millisecond of drawing a tick: the loop sleeps the other fifteen or so.
        Assert.True(w.Slept > 0.9, $"slept only {w.Slept:0.000} s of 1 s");
        Assert.False(loop.IsRunningSlowly);
        // Each poll is followed by a read, so no queued press is dropped between them.
        Assert.True(w.Reads >= w.Polls + w.Draws - 1);
    }

    [Theory]
    // cost of a frame (s), ticks expected per frame at most, running slowly at the end
    [InlineData(0.030, 2, true)]
    [InlineData(0.500, FixedStepLoop.MaxTicksPerFrame, true)]
    public void A_slow_machine_catches_up_within_bounds_and_says_so(double cost, int maxTicksPerFrame, bool slow)
    {
        var w = new FakeWindow { DrawCost = _ => cost, StopAt = 5.0 };
        var perFrame = new List<int>();
        int ticks = 0;
        var loop = new FixedStepLoop(w, () => ticks++, w);
        w.DrawCost = _ =>
        {
            perFrame.Add(ticks);
            ticks = 0;
            return cost;
        };

        loop.Run();

        Assert.True(perFrame.Max() <= maxTicksPerFrame, $"a frame ran {perFrame.Max()} ticks");
        Assert.Equal(slow, loop.IsRunningSlowly);
        Assert.Equal(0.0, w.Slept);
    }

    [Theory]
    // how late each sleep comes back (ms): always a scheduler slice; a slice every other time; none
    [InlineData(3.0, 3.0)]
    [InlineData(0.0, 3.0)]
    [InlineData(0.0, 0.0)]
    public void Ticks_start_on_time_when_sleeps_come_back_late_and_the_wait_is_mostly_slept(double evenLateMs, double oddLateMs)
    {
        var w = new FakeWindow { StopAt = 3.0, SleepLateness = n => (n % 2 == 0 ? evenLateMs : oddLateMs) / 1000.0 };
        var started = new List<double>();
        var loop = new FixedStepLoop(w, () => started.Add(w.Now), w);

        loop.Run();

        // The first frame is drawn at once, tick k is due k ticks later. A few frames learn how late sleeps are.
        const int learning = 4;
        for (int k = learning; k < started.Count; k++)
        {
            double late = started[k] - k * Tick;
            Assert.True(late < 2 * FakeWindow.SpinSeconds, $"tick {k} started {late * 1000:0.000} ms late");
        }
        Assert.InRange(started.Count, 179, 181);
        // Spinning covers no more than the lateness a sleep showed, once a frame.
        double spunPerFrame = w.Spun / w.Draws;
        Assert.True(spunPerFrame <= Math.Max(evenLateMs, oddLateMs) / 1000.0 + 0.002 / learning, $"spun {spunPerFrame * 1000:0.000} ms a frame");
    }

    [Fact]
    public void One_stall_counts_as_slow_until_frames_take_one_tick_again()
    {
        var w = new FakeWindow { StopAt = 2.0 };
        var seen = new List<bool>();
        FixedStepLoop? loop = null;
        w.DrawCost = n =>
        {
            seen.Add(loop!.IsRunningSlowly);
            return n == 10 ? 3.0 : 0.001;
        };
        loop = new FixedStepLoop(w, () => { }, w);
        w.StopAt = 5.5;

        loop.Run();

        Assert.False(seen[10]);
        Assert.True(seen[11], "the frame after a three-second stall is slow");
        Assert.False(seen[^1], "the game recovers once frames are quick again");
    }
}
