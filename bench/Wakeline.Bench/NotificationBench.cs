/*
 * Runs the game headless towards its title scene in a temporary data folder, then flips the window
 * focus back and forth and times the one tick after each flip. A last flip away leaves reminders
 * pending, and a long run of ticks in that state gives the mean time and allocation. Everything is
 * measured before the first figure is yielded; the finally block removes the folder once the
 * caller finishes or abandons the enumeration.
 */
using System.Diagnostics;
using Wakeline.Desktop;
using Wakeline.Desktop.Scenario;
using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Storage;
using Wakeline.Game.Scenes;
using Wakeline.Platform;
using Wakeline.Platform.Device;

namespace Wakeline.Bench;

/// <summary>
/// The reminders on a data folder on disk: the tick that handles leaving the window (a week of
/// reminders scheduled) and the one that handles coming back (all cancelled), and what a tick
/// costs while reminders are pending.
/// </summary>
public static class NotificationBench
{
    const int Trips = 30, SteadyTicks = 1200;

    public static IEnumerable<(string, double, string)> Run()
    {
        string dir = Directory.CreateTempSubdirectory("wakeline-bench-notifications-").FullName;
        try
        {
            Log.KeepHistory = false;
            // A new engine starts a new run, so the settings, data folder, preferences and random
            // seed are given only once it exists.
            var rt = new Runtime();
            PlatformSettings.Current = new PlatformSettings();
            DataFolder.persistentDataPath = dir;
            PlayerPrefs.Use(Preferences.Open(Path.Combine(dir, "prefs.json")));
            GameRandom.InitState(5);
            using var audio = EngineSetup.Install(rt, headless: true);
            GameScenes.Register(rt.Scenes.Registry);
            var session = new HeadlessSession(rt, StartupScene.Name, EngineSetup.PointerTarget, EngineSetup.TopmostAt);
            session.EnsureStarted();
            for (int i = 0; i < 3000 && SceneManager.GetActiveScene().name != TitleScene.Name; i++)
                session.Step();

            var foreground = Foreground.Of(rt);
            var away = new List<double>();
            var back = new List<double>();
            for (int trip = 0; trip < Trips; trip++)
            {
                away.Add(Timed(session, () => foreground.WindowFocus(false)));
                back.Add(Timed(session, () => foreground.WindowFocus(true)));
            }
            // The trips end in the foreground, so the window is left once more; the check below
            // keeps a pending cost from being reported with nothing pending.
            foreground.WindowFocus(false);
            session.Step();
            if (NotificationSchedule.Read().Pending.Count == 0)
                throw new InvalidOperationException("leaving the window scheduled nothing");

            // These ticks go uncounted, which keeps work trailing after the leave out of the
            // steady mean.
            for (int i = 0; i < 120; i++)
                session.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < SteadyTicks; i++)
                session.Step();
            double tickMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds / SteadyTicks;
            double allocPerTick = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)SteadyTicks;

            away.Sort();
            back.Sort();
            // With 30 sorted samples, index 15 is the upper of the two middle values.
            yield return ("notifications_leave_tick_ms_median", away[away.Count / 2], "ms");
            yield return ("notifications_leave_tick_ms_max", away[^1], "ms");
            yield return ("notifications_return_tick_ms_median", back[back.Count / 2], "ms");
            yield return ("notifications_return_tick_ms_max", back[^1], "ms");
            yield return ("notifications_pending_tick_ms", tickMs, "ms");
            yield return ("notifications_pending_alloc_bytes_per_tick", allocPerTick, "bytes");
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    static double Timed(HeadlessSession session, Action change)
    {
        // The focus change runs before the clock starts, so only the tick that follows it is
        // timed.
        change();
        long t0 = Stopwatch.GetTimestamp();
        session.Step();
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }
}
