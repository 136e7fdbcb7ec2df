using System.Diagnostics;
using Wakeline.Engine.Web;
using Wakeline.Platform.Ads;

namespace Wakeline.Tests.Platform.Ads;

/// <summary>Between ticks of a game on the real ad server: wait until the server has answered and the SDK's events are delivered, so game time is the same from run to run.</summary>
public static class AdNetworkQuiet
{
    public static void Wait()
    {
        // The bound only ends a wait on a hung request; a busy machine may take seconds to answer.
        var clock = Stopwatch.StartNew();
        while ((WebAccess.RequestsInFlight > 0 || AdNetworkSdk.EventsInFlight > 0) && clock.Elapsed.TotalSeconds < 60)
            Thread.Sleep(1);
    }
}
