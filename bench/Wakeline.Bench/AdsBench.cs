using System.Diagnostics;
using Wakeline.Desktop;
using Wakeline.Desktop.Scenario;
using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Storage;
using Wakeline.Engine.Web;
using Wakeline.Game.Audio;
using Wakeline.Game.Core;
using Wakeline.Game.Scenes;
using Wakeline.Game.Services;
using Wakeline.Platform;
using Wakeline.Platform.Ads;
using Wakeline.Services;

namespace Wakeline.Bench;

/// <summary>
/// The game against its services server with an ad network that never fills, against the same
/// with every load filled: the mean tick of the main menu and of a race, so the rare ticks that
/// handle the network's answers and the scheduler's retries count, and how many log lines a minute of play without fill writes.
/// </summary>
public static class AdsBench
{
    const int Warmup = 600, Measured = 3600;

    public static IEnumerable<(string, double, string)> Run()
    {
        var filled = Measure("""{"fill": 1, "latencyMs": 0}""");
        var empty = Measure("""{"fill": 0, "latencyMs": 0}""");
        yield return ("ads_fill_tick_ms", filled.TickMs, "ms");
        yield return ("ads_no_fill_tick_ms", empty.TickMs, "ms");
        yield return ("ads_no_fill_tick_ratio", empty.TickMs / filled.TickMs, "x");
        yield return ("ads_log_lines_per_minute_no_fill", empty.LinesPerMinute, "lines");
        yield return ("ads_log_lines_per_minute_fill", filled.LinesPerMinute, "lines");
    }

    static (double TickMs, double LinesPerMinute) Measure(string adsJson)
    {
        string dir = Directory.CreateTempSubdirectory("wakeline-bench-ads-").FullName;
        Directory.CreateDirectory(Path.Combine(dir, "services"));
        File.WriteAllText(Path.Combine(dir, "services", "ads.json"), adsJson);
        var server = ServicesServer.StartAsync(new ServicesOptions { Port = 0, DataDir = Path.Combine(dir, "services") }).GetAwaiter().GetResult();
        int lines = 0;
        void Count(Log.Entry _) => Interlocked.Increment(ref lines);
        try
        {
            Log.KeepHistory = false;
            // A new engine is a new run: its own queue, in-memory preferences and game state.
            var rt = new Runtime();
            PlatformSettings.Current = new PlatformSettings { ServicesUrl = server.BaseUrl };
            DataFolder.persistentDataPath = dir;
            GameRandom.InitState(5);
            using var audio = EngineSetup.Install(rt, headless: true);
            GameScenes.Register(rt.Scenes.Registry);
            var session = new HeadlessSession(rt, StartupScene.Name, EngineSetup.PointerTarget, EngineSetup.TopmostAt);
            session.EnsureStarted();
            for (int i = 0; i < 3000 && SceneManager.GetActiveScene().name != "Menu"; i++)
                Step(session);

            Log.LineWritten += Count;
            var times = new List<double>(2 * Measured);
            foreach (string scene in (string[])["Menu", "Ingame"])
            {
                if (scene != "Menu")
                {
                    SceneManager.LoadScene(scene);
                    Step(session);
                }
                for (int i = 0; i < Warmup; i++)
                    Step(session);
                if (SceneManager.GetActiveScene().name != scene)
                    throw new InvalidOperationException("the bench meant to measure " + scene + " but " + SceneManager.GetActiveScene().name + " is on");
                for (int i = 0; i < Measured; i++)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    session.Step();
                    times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                    Settle();
                }
            }
            Log.LineWritten -= Count;
            double minutes = 2.0 * (Warmup + Measured) / 60.0 / 60.0;
            return (times.Average(), lines / minutes);
        }
        finally
        {
            Log.LineWritten -= Count;
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    static void Step(HeadlessSession session)
    {
        session.Step();
        Settle();
    }

    // The server answers in real time: let it, so game time and the network keep pace as in play.
    static void Settle()
    {
        var clock = Stopwatch.StartNew();
        while ((WebAccess.RequestsInFlight > 0 || AdNetworkSdk.EventsInFlight > 0) && clock.Elapsed.TotalSeconds < 5)
            Thread.Sleep(0);
    }
}
