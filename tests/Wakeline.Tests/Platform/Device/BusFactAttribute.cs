namespace Wakeline.Tests.Platform.Device;

/// <summary>A test that needs a message bus of its own; reported as skipped, with the reason, where dbus-daemon is missing.</summary>
public sealed class BusFactAttribute : FactAttribute
{
    public BusFactAttribute()
    {
        if (PrivateSessionBus.Unavailable is { } reason)
            Skip = reason;
    }
}
