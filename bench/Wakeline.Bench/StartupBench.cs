using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Wakeline.Bench;

/// <summary>Process start to the first tick of the Showcase scene, headless, as the game itself measures it.</summary>
public static partial class StartupBench
{
    const int Runs = 7;

    public static IEnumerable<(string, double, string)> Run()
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "Wakeline.dll");
        var samples = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var dataDir = Directory.CreateTempSubdirectory("wakeline-bench-").FullName;
            try
            {
                var psi = new ProcessStartInfo("dotnet", ["exec", exe, "--headless", "--scene", "Showcase", "--frames", "1", "--verbose", "--data-dir", dataDir])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                using var p = Process.Start(psi)!;
                string output = p.StandardOutput.ReadToEnd();
                p.WaitForExit();
                var m = FirstTick().Match(output);
                if (!m.Success)
                    throw new InvalidOperationException("the game did not report its first tick: " + output);
                samples.Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            }
            finally
            {
                Directory.Delete(dataDir, recursive: true);
            }
        }
        // The first run pays for a cold disk cache; the median of the rest is the figure.
        samples.RemoveAt(0);
        samples.Sort();
        yield return ("cold_start_headless_ms", samples[samples.Count / 2], "ms");
    }

    [GeneratedRegex(@"first tick (\d+(?:\.\d+)?) ms after process start")]
    private static partial Regex FirstTick();
}
