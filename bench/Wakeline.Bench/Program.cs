using System.Globalization;

namespace Wakeline.Bench;

/// <summary>Prints the game's performance figures, one "name: value unit" a line.</summary>
public static class Program
{
    public static int Main(string[] args) => Run(Benches.All, args, Console.Out, Console.Error);

    /// <summary>
    /// Run the groups named in <paramref name="only"/> (every group when it is empty). A group that
    /// throws is reported and the rest still run, but the run exits 1, so a broken figure cannot
    /// pass for a measured one.
    /// </summary>
    public static int Run(IEnumerable<Bench> benches, IReadOnlyCollection<string> only, TextWriter output, TextWriter errors)
    {
        var wanted = new HashSet<string>(only, StringComparer.OrdinalIgnoreCase);
        int exitCode = 0;
        foreach (var bench in benches)
        {
            if (wanted.Count > 0 && !wanted.Contains(bench.Group))
                continue;
            try
            {
                foreach (var (name, value, unit) in bench.Run())
                    output.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)} {unit}");
            }
            catch (Exception e)
            {
                errors.WriteLine($"{bench.Group}: failed: {e.Message}");
                exitCode = 1;
            }
        }
        return exitCode;
    }
}
