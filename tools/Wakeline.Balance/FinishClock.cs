using Wakeline.Engine.Core;
using Wakeline.Engine.Physics;

namespace Wakeline.Balance;

/// <summary>Beside the finish trigger's own handler: when each boat first touched the line.</summary>
public sealed class FinishClock : Component
{
    public double PlayerAt { get; private set; } = -1;
    public double OpponentAt { get; private set; } = -1;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.tag.Contains("Player", StringComparison.Ordinal) && PlayerAt < 0)
            PlayerAt = Time.timeAsDouble;
        if (other.tag.Contains("AI", StringComparison.Ordinal) && OpponentAt < 0)
            OpponentAt = Time.timeAsDouble;
    }
}
