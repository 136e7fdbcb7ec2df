namespace Wakeline.Platform;

/// <summary>
/// What the device and the maker's servers are for this run, set once by the host before the
/// first scene is built: where the services server answers (none when null), whether the
/// device is offline and which desktop bus shows its notifications. <see cref="Current"/> belongs to the running engine.
/// </summary>
public sealed record PlatformSettings
{
    /// <summary>Base address of the services server, without a trailing slash; null: no server.</summary>
    public string? ServicesUrl { get; init; }

    /// <summary>The connectivity probe answers offline, whatever the network does.</summary>
    public bool Offline { get; init; }

    /// <summary>
    /// Address of the desktop session's message bus, where due notifications are shown (the host
    /// passes its DBUS_SESSION_BUS_ADDRESS); null: no bus, notifications go to the log only.
    /// </summary>
    public string? SessionBus { get; init; }

    sealed class Holder
    {
        public PlatformSettings Value = new();
    }

    public static PlatformSettings Current
    {
        get => RunState.Current.Get<Holder>().Value;
        set => RunState.Current.Get<Holder>().Value = value ?? throw new ArgumentNullException(nameof(value));
    }
}
