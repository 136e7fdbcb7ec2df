/*
 * Runs the bench program over two small groups, one of which throws partway, and compares exit
 * code, figures and problems as exact text. Figures supplies both groups, and each theory row
 * narrows them through the name filter.
 */
namespace Wakeline.Tests.Bench;

/// <summary>A bench run reports every group it can and fails when one of them throws.</summary>
public class BenchRunTests
{
    static IEnumerable<(string, double, string)> Figures(bool throwAfterOne)
    {
        yield return ("first_ms", 1.5, "ms");
        // An iterator body runs only as it is read, so first_ms is handed out before this throw
        // and still belongs in the expected figures.
        if (throwAfterOne)
            throw new InvalidOperationException("no display");
        yield return ("second_ms", 2, "ms");
    }

    static readonly Wakeline.Bench.Bench[] Groups =
    [
        new("broken", () => Figures(throwAfterOne: true)),
        new("fine", () => Figures(throwAfterOne: false)),
    ];

    /// <summary>
    /// An empty filter runs both groups; "BROKEN" still picks "broken", so case is ignored.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 1, "first_ms: 1.5 ms\nfirst_ms: 1.5 ms\nsecond_ms: 2 ms\n", "broken: failed: no display\n")]
    [InlineData(new[] { "BROKEN" }, 1, "first_ms: 1.5 ms\n", "broken: failed: no display\n")]
    [InlineData(new[] { "fine" }, 0, "first_ms: 1.5 ms\nsecond_ms: 2 ms\n", "")]
    public void A_group_that_throws_is_reported_the_rest_run_and_the_exit_code_says_so(string[] only, int exitCode, string figures, string problems)
    {
        var output = new StringWriter { NewLine = "\n" };
        var errors = new StringWriter { NewLine = "\n" };

        Assert.Equal(exitCode, Wakeline.Bench.Program.Run(Groups, only, output, errors));
        Assert.Equal(figures, output.ToString());
        Assert.Equal(problems, errors.ToString());
    }
}
