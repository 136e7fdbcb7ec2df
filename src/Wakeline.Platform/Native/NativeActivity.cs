using Wakeline.Platform.Device;
using Wakeline.Platform.Store;

namespace Wakeline.Platform.Native;

/// <summary>
/// The device's side of the native bridge: the maker's activity class, called by method name with
/// a fixed argument list, as the game would call it on a phone. Answers come back as messages to
/// the scene object the game named with "Initilize". What it shows is drawn on the platform
/// overlay; what it keeps (installed apps, notifications, the launcher icon) is in the data folder.
/// A call from another thread is carried to the main thread, where the screens live.
/// </summary>
public sealed class NativeActivity
{
    readonly Dictionary<string, NativeMethod[]> _methods = new(StringComparer.Ordinal);

    // Made on the engine's thread by the game's bridge: calls from elsewhere go back to that engine.
    readonly TickQueue _home = TickQueue.Capture();

    public NativeActivity()
    {
        StoreLinks.EnsureListening();
        Add("Initilize", [typeof(string)], null, a => CallbackTarget = Text(a[0]));
        Add("showMessage", [typeof(string)], null, a => ToastLayer.Current.Show(Text(a[0])));
        Add("showLoading", [typeof(string), typeof(string)], null, a => LoadingLayer.Current.Show(Text(a[0]), Text(a[1])));
        Add("dismissLoading", [], null, _ => LoadingLayer.Current.Dismiss());
        Add("showAlertDialog", [typeof(string), typeof(string), typeof(string), typeof(string), typeof(bool)], null,
            a => AlertDialogLayer.Current.Show(CallbackTarget, Text(a[0]), Text(a[1]), Text(a[2]), Text(a[3]), (bool)a[4]!));
        Add("showWebView", [typeof(string), typeof(string)], null, a => WebViewLayer.Current.Load(Text(a[0]), Text(a[1])));
        Add("showWebView", [], null, _ => WebViewLayer.Current.Show());
        Add("hideWebView", [], null, _ => WebViewLayer.Current.Hide());
        Add("nativeShare", [typeof(string), typeof(string)], null, a => Share(Text(a[0]), Text(a[1])));
        Add("nativeIntentShare", [typeof(string)], null, a => ShareSheetLayer.Current.Show(DeviceTexts.ShareTitle, Text(a[0]), InstalledApps.All()));
        Add("isAppInstalled", [typeof(string)], typeof(bool), a => InstalledApps.IsInstalled(Text(a[0])));
        Add("createNotificationChannel", [typeof(string), typeof(string), typeof(string)], null,
            a => NotificationSchedule.CreateChannel(Text(a[0]), Text(a[1]), Text(a[2])));
        Add("SetNotification", [typeof(int), typeof(long), typeof(string), typeof(string), typeof(string), typeof(string), typeof(string), typeof(string)],
            null, a => NotificationSchedule.Schedule((int)a[0]!, (long)a[1]!, Text(a[2]), Text(a[3]), Text(a[4]), Text(a[5]), Text(a[6]), Text(a[7])));
        // The older bridge's form: no channel (the app's default one).
        Add("SetNotification", [typeof(int), typeof(long), typeof(string), typeof(string), typeof(string), typeof(string), typeof(string)],
            null, a => NotificationSchedule.Schedule((int)a[0]!, (long)a[1]!, Text(a[2]), Text(a[3]), Text(a[4]), Text(a[5]), Text(a[6]), ""));
        Add("CancelNotification", [typeof(int)], null, a => NotificationSchedule.Cancel((int)a[0]!));
        // The older bridge shares a game's name and a text through the system sheet.
        Add("shareText", [typeof(string), typeof(string)], null,
            a => ShareSheetLayer.Current.Show(DeviceTexts.ShareGame.With(Text(a[0])), Text(a[1]), InstalledApps.All()));
        // The older bridge's social sign-in button belongs to a network that no longer exists: nothing shows.
        Add("showGplus", [], null, _ => Log.Debug("native method showGplus: no such network on this device, nothing shown"));
        Add("hideGplus", [], null, _ => { });
        Add("hideIcon", [typeof(int), typeof(int)], null, a => LauncherIcon.Hide((int)a[0]!, (int)a[1]!));
        Add("unHideIcon", [], null, _ => LauncherIcon.Show());
    }

    /// <summary>The scene object answers go to, as named by "Initilize"; null before that.</summary>
    public string? CallbackTarget { get; private set; }

    /// <summary>Calls a native method that returns nothing.</summary>
    public void Call(string methodName, params object?[] args) => Invoke(methodName, args, null);

    /// <summary>Calls a native method that returns a value (e.g. "isAppInstalled").</summary>
    public T Call<T>(string methodName, params object?[] args) =>
        Invoke(methodName, args, typeof(T)) is T value ? value : default!;

    object? Invoke(string methodName, object?[]? args, Type? wanted)
    {
        args ??= [];
        if (!_methods.TryGetValue(methodName ?? "", out var overloads))
        {
            Log.Error($"native method {methodName} ({args.Length} arguments): no such method");
            return null;
        }
        var method = Array.Find(overloads, m => m.Fits(args));
        if (method is null)
        {
            Log.Error($"native method {methodName}: wrong arguments ({Describe(args)}); it takes "
                + string.Join(" or ", Array.ConvertAll(overloads, m => m.Signature)));
            return null;
        }
        if (wanted is not null && method.Returns != wanted)
        {
            Log.Error($"native method {method.Signature} returns {(method.Returns is null ? "nothing" : NativeMethod.TypeName(method.Returns))}, "
                + $"not {NativeMethod.TypeName(wanted)}");
            return null;
        }
        if (method.Returns is null && !_home.IsEngineThread)
        {
            _home.Post(() => Run(method, args));
            return null;
        }
        return Run(method, args);
    }

    static object? Run(NativeMethod method, object?[] args)
    {
        try
        {
            return method.Run(args);
        }
        catch (Exception e)
        {
            // The native side never throws into the game.
            Log.Exception($"native method {method.Signature}", e);
            return null;
        }
    }

    void Share(string packageId, string text)
    {
        var name = InstalledApps.NameOf(packageId);
        if (name is null)
        {
            Log.Debug($"share: {packageId} is not installed");
            PlatformCallbacks.SendMessage(CallbackTarget, "OnShareAppNotFound", packageId);
            return;
        }
        ShareSheetLayer.Current.Show(DeviceTexts.ShareWith.With(name), text, [new InstalledApp(packageId, name)]);
    }

    void Add(string name, Type[] parameters, Type? returns, Action<object?[]> run) =>
        Add(name, parameters, returns, a => { run(a); return null; });

    void Add(string name, Type[] parameters, Type? returns, Func<object?[], object?> run)
    {
        var m = new NativeMethod(name, parameters, returns, run);
        _methods[name] = _methods.TryGetValue(name, out var list) ? [.. list, m] : [m];
    }

    static string Text(object? arg) => arg as string ?? "";

    static string Describe(object?[] args) =>
        args.Length == 0 ? "none" : string.Join(", ", Array.ConvertAll(args, a => a is null ? "null" : NativeMethod.TypeName(a.GetType())));
}
