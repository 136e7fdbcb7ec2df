using Wakeline.Engine.Core;

namespace Wakeline.Platform.Ads;

/// <summary>The SDK's hook into the engine's tick: its waits run on unscaled game time.</summary>
internal sealed class AdTicker(Action<double> tick) : ITickSystem
{
    public TickPhase Phase => TickPhase.EndOfTick;

    public void Tick(Runtime runtime) => tick(runtime.Clock.unscaledTime);
}
