using System.Diagnostics;
using Wakeline.Engine.Web;
using Wakeline.Platform.Ads;

namespace Wakeline.Desktop.Scenario;

/// <summary>
/// Keeps a headless run from outrunning the network: while web requests or the ad network's
/// events (raised on its own thread) are in flight, a tick
/// takes at least its own length of real time (less when the answer arrives sooner), so game-time
/// limits such as the connectivity probe's mean what they mean in a window. Without requests in
/// flight the run goes as fast as it computes.
/// </summary>
public sealed class NetworkPacing
{
    const double TickSeconds = 1.0 / 60.0;

    readonly Stopwatch _clock = Stopwatch.StartNew();
    double _lastPacedTick = double.NegativeInfinity;

    static bool WorkInFlight => WebAccess.RequestsInFlight > 0 || AdNetworkSdk.EventsInFlight > 0;

    /// <summary>Call before each tick.</summary>
    public void BeforeTick()
    {
        if (!WorkInFlight)
        {
            _lastPacedTick = double.NegativeInfinity;
            return;
        }
        double due = _lastPacedTick + TickSeconds;
        while (_clock.Elapsed.TotalSeconds < due && WorkInFlight)
            Thread.Sleep(1);
        _lastPacedTick = _clock.Elapsed.TotalSeconds;
    }
}
