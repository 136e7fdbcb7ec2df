namespace Wakeline.Platform.Device;

/// <summary>
/// Whether the game hid its launcher icon, and the delays it asked for, kept in
/// <see cref="FileName"/>. A desktop has no launcher to change; the state is what a phone's
/// launcher would show.
/// </summary>
public static class LauncherIcon
{
    public const string FileName = "launcher_icon.json";

    public sealed record State(bool Hidden, int HideDelay, int UnhideDelay);

    public static State Read() => DeviceFile.Read(FileName, static () => new State(false, 0, 0));

    public static void Hide(int hideDelay, int unhideDelay) => DeviceFile.Write(FileName, new State(true, hideDelay, unhideDelay));

    public static void Show() => DeviceFile.Write(FileName, Read() with { Hidden = false });
}
