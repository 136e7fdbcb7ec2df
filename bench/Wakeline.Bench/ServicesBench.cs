using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Wakeline.Desktop;
using Wakeline.Engine.Storage;
using Wakeline.Engine.Web;
using Wakeline.Game.Scenes;
using Wakeline.Platform;
using Wakeline.Services;

namespace Wakeline.Bench;

/// <summary>
/// The start-up through the service layer: process start to the title with the game's own
/// server, and how long a frame can get while the server stalls, trickles and floods.
/// </summary>
public static partial class ServicesBench
{
    const int StartupRuns = 7;
    const double HostileSeconds = 14;
    const double TickMs = 1000.0 / 60.0;

    public static IEnumerable<(string, double, string)> Run()
    {
        yield return ("startup_to_title_ms", StartupToTitle(), "ms");

        // A first run against a healthy server compiles what the game runs; it is not counted.
        HostileRun([]);
        var healthy = HostileRun([]);
        // Each document misbehaves in a different way in each run, so every fault meets every request.
        var runs = new[]
        {
            new Dictionary<string, string> { ["/config/CommonData.json"] = "stall", ["/config/BaseData.json"] = "huge", ["/time.php"] = "trickle" },
            new Dictionary<string, string> { ["/config/CommonData.json"] = "huge", ["/config/BaseData.json"] = "trickle", ["/time.php"] = "stall" },
            new Dictionary<string, string> { ["/config/CommonData.json"] = "trickle", ["/config/BaseData.json"] = "stall", ["/time.php"] = "huge" },
        };
        var frames = new List<double>();
        double sceneLoads = 0;
        foreach (var faults in runs)
        {
            var run = HostileRun(faults);
            frames.AddRange(run.Frames);
            sceneLoads = Math.Max(sceneLoads, run.LongestSceneLoad);
        }
        frames.Sort();
        double median = frames[frames.Count / 2], max = frames[^1];
        yield return ("frame_ms_max_hostile", max, "ms");
        yield return ("frame_ms_median_hostile", median, "ms");
        yield return ("frame_ratio_max_vs_median_hostile", max / median, "x");
        // Loading a scene is the one long tick the game has with a healthy server too; shown apart.
        yield return ("scene_load_tick_ms_max_hostile", sceneLoads, "ms");
        yield return ("scene_load_tick_ms_max_healthy", healthy.LongestSceneLoad, "ms");
        healthy.Frames.Sort();
        yield return ("frame_ms_max_healthy", healthy.Frames[^1], "ms");
    }

    /// <summary>The executable headless with its own server, from process start until "Title" has loaded.</summary>
    static double StartupToTitle()
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "Wakeline.dll");
        var samples = new List<double>();
        for (int i = 0; i < StartupRuns; i++)
        {
            var dataDir = Directory.CreateTempSubdirectory("wakeline-bench-").FullName;
            try
            {
                var script = Path.Combine(dataDir, "title.txt");
                File.WriteAllText(script, "waitfor scene Title within 15\n");
                var psi = new ProcessStartInfo("dotnet", ["exec", exe, "--headless", "--verbose", "--script", script, "--data-dir", Path.Combine(dataDir, "game")])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                using var p = Process.Start(psi)!;
                string output = p.StandardOutput.ReadToEnd();
                p.WaitForExit();
                var m = TitleLoaded().Match(output);
                if (p.ExitCode != 0 || !m.Success)
                    throw new InvalidOperationException("the game did not reach the title: " + output);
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
        return samples[samples.Count / 2];
    }

    /// <summary>
    /// The game from its first scene at the window's pace (a tick every 1/60 s) against a server
    /// answering as <paramref name="faults"/> says. A frame lasts a tick, or longer when the tick's
    /// own work does: a request that blocked the main thread would show as one long frame. Ticks
    /// that load a scene are kept apart.
    /// </summary>
    static (List<double> Frames, double LongestSceneLoad) HostileRun(Dictionary<string, string> faults)
    {
        var dir = Directory.CreateTempSubdirectory("wakeline-bench-hostile-").FullName;
        var servicesDir = Path.Combine(dir, "services");
        Directory.CreateDirectory(servicesDir);
        File.WriteAllText(Path.Combine(servicesDir, "faults.json"), JsonSerializer.Serialize(faults));
        var server = ServicesServer.StartAsync(new ServicesOptions { Port = 0, DataDir = servicesDir, Faults = true }).GetAwaiter().GetResult();
        try
        {
            var rt = RaceBench.Fresh();
            // The folder, the file root and the settings belong to the run, so they are given once its engine exists.
            DataFolder.persistentDataPath = dir;
            WebAccess.FileRoot = dir;
            PlatformSettings.Current = new PlatformSettings { ServicesUrl = server.BaseUrl };
            using var audio = EngineSetup.Install(rt, headless: true);
            GameScenes.Register(rt.Scenes.Registry);
            int loads = 0;
            rt.Scenes.sceneLoaded += _ => loads++;
            rt.LoadFirstScene(rt.Scenes.Registry.NameAt(0));

            var frames = new List<double>();
            double longestSceneLoad = 0;
            bool first = true;
            var clock = Stopwatch.StartNew();
            double next = 0;
            while (clock.Elapsed.TotalSeconds < HostileSeconds)
            {
                double start = clock.Elapsed.TotalMilliseconds;
                int loadsBefore = loads;
                rt.Tick();
                double work = clock.Elapsed.TotalMilliseconds - start;
                // The first tick builds the first scene.
                if (loads != loadsBefore || first)
                    longestSceneLoad = Math.Max(longestSceneLoad, work);
                else
                    frames.Add(Math.Max(work, TickMs));
                first = false;
                next = Math.Max(next + TickMs, clock.Elapsed.TotalMilliseconds);
                while (clock.Elapsed.TotalMilliseconds < next)
                    Thread.Sleep(1);
            }
            return (frames, longestSceneLoad);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(dir, recursive: true);
        }
    }

    [GeneratedRegex(@"scene Title loaded (\d+(?:\.\d+)?) ms after process start")]
    private static partial Regex TitleLoaded();
}
