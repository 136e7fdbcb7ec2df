/*
 * Checks how RepeatedLines thins out a log: the first line of a kind goes through at once, later
 * ones are held and told as a count with the last text, either when the interval ends or on
 * Dispose. ManualTicks replaces the clock, so one Tick is one interval, and told collects the
 * output in order.
 */
using Wakeline.Services;

namespace Wakeline.Tests.Services;

public class RepeatedLinesTests
{
    [Fact]
    public void A_kind_repeated_is_its_first_line_then_a_count_each_interval_and_afresh_after_a_quiet_one()
    {
        var ticks = new ManualTicks();
        var told = new List<ServicesLogLine>();
        using var lines = new RepeatedLines(told.Add, ticks);

        lines.Write("refused", new ServicesLogLine(true, "refused 1"));
        lines.Write("refused", new ServicesLogLine(true, "refused 2"));
        lines.Write("wrote", new ServicesLogLine(false, "wrote apps.json"));
        lines.Write("refused", new ServicesLogLine(true, "refused 3"));
        // Two lines are held, "refused 2" and "refused 3". The other kind had no repeat, so
        // nothing is told for it.
        ticks.Tick();
        // The kind is still known from the interval before, so this line is held too and not
        // passed on.
        lines.Write("refused", new ServicesLogLine(true, "refused 4"));
        ticks.Tick();
        ticks.Tick(); // a quiet interval: the kind is forgotten
        lines.Write("refused", new ServicesLogLine(true, "refused 5"));

        Assert.Equal(
        [
            new(true, "refused 1"),
            new(false, "wrote apps.json"),
            new(true, "2 more like this in the last 10 s, the last: refused 3"),
            new(true, "1 more like this in the last 10 s, the last: refused 4"),
            new(true, "refused 5"),
        ], told);
    }

    [Fact]
    public void What_is_still_counted_is_told_when_it_stops()
    {
        var told = new List<ServicesLogLine>();
        var lines = new RepeatedLines(told.Add, new ManualTicks());
        lines.Write("k", new ServicesLogLine(false, "a"));
        lines.Write("k", new ServicesLogLine(false, "b"));

        // Tells the held "b" without a tick; the line written afterwards is dropped.
        lines.Dispose();
        lines.Write("k", new ServicesLogLine(false, "after"));

        Assert.Equal([new(false, "a"), new(false, "1 more like this in the last 10 s, the last: b")], told);
    }
}
