using Wakeline.Platform.Native;

namespace Wakeline.Game.Services;

/// <summary>
/// The older form of the native bridge, kept for the older notification scheduler: static calls
/// of the same native class, with the notification's seven-argument form (no channel, one icon
/// for both). It binds the native class when it is made; a call before that binds it first.
/// </summary>
public sealed class OrvaneLibHandler : Component
{
    public const string NotificationIcon = "icon_localnotification";

    // Class-wide, as the native class it stands for: one binding per run.
    sealed class Binding
    {
        public NativeActivity? Native;
    }

    static Binding Run => RunState.Current.Get<Binding>();

    /// <summary>The live bridge, looked up by type the first time it is asked for.</summary>
    public static OrvaneLibHandler? Instance => LiveInstance<OrvaneLibHandler>.Find();

    protected override void Awake() => Run.Native ??= new NativeActivity();

    public static void SetLocalNotification(int id, long timeInMilliSeconds, string message) =>
        Bound().Call("SetNotification", id, timeInMilliSeconds, Application.productName, message,
            NotificationIcon, NotificationIcon, Application.identifier);

    public static void CancelNotification(int id)
    {
        if (Run.Native is null)
            Log.Debug("native functionalities setting up");
        Bound().Call("CancelNotification", id);
    }

    static NativeActivity Bound()
    {
        // Asking for the bridge wakes the one in the scene, which binds the class.
        _ = Instance;
        return Run.Native ??= new NativeActivity();
    }
}
