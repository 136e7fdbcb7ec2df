using System.Diagnostics;
using System.Globalization;

namespace Wakeline.Desktop;

/// <summary>How long the process took from its start to the first tick of the game.</summary>
public static class StartupClock
{
    public static void ReportFirstTick()
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Debug($"first tick {since.TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture)} ms after process start");
    }
}
