namespace Wakeline.Platform.Overlay;

/// <summary>What the device's pages of the network (the store, the web view) show with no connection, as a phone's do.</summary>
public static class OfflinePage
{
    public static DeviceText Message => DeviceTexts.OfflineMessage;

    /// <summary>The device is offline for this run: such pages fetch nothing.</summary>
    public static bool IsOffline => PlatformSettings.Current.Offline;
}
