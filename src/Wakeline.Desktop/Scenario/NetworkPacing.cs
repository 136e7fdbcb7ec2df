using System.Diagnostics;
using Wakeline.Engine.Web;

namespace Wakeline.Desktop.Scenario;

/// <summary>
/// Keeps a headless run from outrunning the network: while web requests are in flight, a tick
/// takes at least its own length of real time (less when the answer arrives sooner), so game-time
/// limits such as the connectivity probe's mean what they mean in a window. Without requests in
/// flight the run goes as fast as it computes.
/// </summary>
public sealed class NetworkPacing
{
    const double TickSeconds = 1.0 / 60.0;

    readonly Stopwatch _clock = Stopwatch.StartNew();
    double _lastPacedTick = double.NegativeInfinity;

    /// <summary>Call before each tick.</summary>
    public void BeforeTick()
    {
        if (WebAccess.RequestsInFlight == 0)
        {
            _lastPacedTick = double.NegativeInfinity;
            return;
        }
        double due = _lastPacedTick + TickSeconds;
        while (_clock.Elapsed.TotalSeconds < due && WebAccess.RequestsInFlight > 0)
            Thread.Sleep(1);
        _lastPacedTick = _clock.Elapsed.TotalSeconds;
    }
}
