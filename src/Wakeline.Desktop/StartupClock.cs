using System.Diagnostics;
using System.Globalization;

namespace Wakeline.Desktop;

/// <summary>How long the process took from its start to the first tick of the game and to each scene.</summary>
public static class StartupClock
{
    public static void ReportFirstTick() =>
        Log.Debug($"first tick {SinceStart()} ms after process start");

    /// <summary>Scenes load seldom, so each load may cost a line: the start-up's pace is read from them.</summary>
    public static void ReportSceneLoaded(Scene scene) =>
        Log.Debug($"scene {scene.name} loaded {SinceStart()} ms after process start");

    static string SinceStart() =>
        (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture);
}
