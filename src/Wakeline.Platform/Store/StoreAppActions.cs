using Wakeline.Platform.Device;

namespace Wakeline.Platform.Store;

/// <summary>The button a store shows for an app on this device.</summary>
public static class StoreAppActions
{
    public static StoreAppAction Of(StoreApp app)
    {
        if (!InstalledApps.IsInstalled(app.PackageId))
            return StoreAppAction.Install;
        // An installed version nobody recorded (a hand-added entry) is taken to be the store's.
        string? installed = InstalledApps.VersionOf(app.PackageId);
        return app.Version.Length > 0 && installed is not null && !string.Equals(installed, app.Version, StringComparison.Ordinal)
            ? StoreAppAction.Update
            : StoreAppAction.Open;
    }

    public static DeviceText Label(StoreAppAction action) => action switch
    {
        StoreAppAction.Install => DeviceTexts.StoreInstall,
        StoreAppAction.Update => DeviceTexts.StoreUpdate,
        _ => DeviceTexts.StoreOpen,
    };
}
