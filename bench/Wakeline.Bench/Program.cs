/*
 * Runs the groups named on the command line, ignoring case, or the whole table without arguments,
 * and prints each figure as its group yields it.
 */
using System.Globalization;

namespace Wakeline.Bench;

/// <summary>Prints the game's performance figures, one "name: value unit" a line.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var only = args.Length > 0 ? new HashSet<string>(args, StringComparer.OrdinalIgnoreCase) : null;
        foreach (var bench in Benches.All)
        {
            if (only is not null && !only.Contains(bench.Group))
                continue;
            // A group that throws loses only its remaining figures: those already yielded stay
            // printed, and the next group still runs.
            try
            {
                foreach (var (name, value, unit) in bench.Run())
                    Console.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)} {unit}");
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"{bench.Group}: failed: {e.Message}");
            }
        }
        return 0;
    }
}
