namespace Wakeline.Platform.Overlay;

/// <summary>What the device's pages of the network (the store, the web view) show with no connection, as a phone's do.</summary>
public static class OfflinePage
{
    public const string Message = "No connection. Check your connection and try again.";

    /// <summary>The device is offline for this run: such pages fetch nothing.</summary>
    public static bool IsOffline => PlatformSettings.Current.Offline;
}
