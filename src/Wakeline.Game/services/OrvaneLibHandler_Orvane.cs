using System.Diagnostics.CodeAnalysis;
using Wakeline.Game.Localization;
using Wakeline.Platform.Native;

namespace Wakeline.Game.Services;

/// <summary>
/// The game's side of the native device class: each request becomes a call of a named native
/// method with a fixed argument list, the native answers come back here by name, and the device
/// back key is handled here.
/// </summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
[PublishedOnWake]
public sealed partial class OrvaneLibHandler_Orvane : Component
{
    public const string BACKBUTONCODE = StackManager.BackButtonName;
    public const string CallbackTarget = "PluginManager";
    public const string ChannelId = "channel_id";

    public static OrvaneLibHandler_Orvane? Instance => LiveInstance<OrvaneLibHandler_Orvane>.Find();

    public NativeActivity? nativeFunctionalities;
    public bool isWebViewShown;
    public StackManager? StackManager;
    public NativeDialogType nativeDialogType = NativeDialogType.NONE;

    /// <summary>Public web address of this app's store page, followed by the package id.</summary>
    public string storeWebLink = "https://play.google.com/store/apps/details?id=";

    protected override void Awake()
    {
        StackManager ??= GetComponent<StackManager>();
    }

    protected override void Start()
    {
        nativeFunctionalities = new NativeActivity();
        Native("Initilize", CallbackTarget);
        CreateNotificationChannel("channel name", "channel_description", ChannelId);
        // Whatever the last run left pending; the device has shown what fell due meanwhile.
        LocalNotificationHandler_Orvane.Instance?.CancelNotifications();
    }

    protected override void Update()
    {
        // Escape is the desktop's back key; the window reports both for one press. A device screen
        // on top (a dialog, the share sheet) takes the press before this sees it.
        if (Input.GetKeyDown(KeyCode.Back) || Input.GetKeyDown(KeyCode.Escape))
            OnBackKey();
    }

    void Native(string method, params object?[] args)
    {
        // What the game asked of the device, for the log: calls come from the player's actions, not every frame.
        if (nativeFunctionalities is not null)
            Log.Debug("native " + method + Describe(args));
        Quiet(method, args);
    }

    // Notifications come a batch at every switch of windows; their handler logs one line a batch.
    void Quiet(string method, params object?[] args)
    {
        if (nativeFunctionalities is null)
        {
            Log.Error($"native {method}: the native class is not connected yet");
            return;
        }
        nativeFunctionalities.Call(method, args);
    }

    static string Describe(object?[] args)
    {
        if (args.Length == 0)
            return "";
        var parts = new string[args.Length];
        for (int i = 0; i < args.Length; i++)
            parts[i] = args[i] switch
            {
                string text => "\"" + text + "\"",
                bool flag => flag ? "true" : "false",
                IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
                null => "null",
                var other => other.ToString() ?? "",
            };
        return " " + string.Join(", ", parts);
    }

    public void CreateNotificationChannel(string channelName, string channelDescription, string channelId) =>
        Native("createNotificationChannel", channelName, channelDescription, channelId);

    public bool IsGameAlreadyInstalled(string packageName) =>
        nativeFunctionalities?.Call<bool>("isAppInstalled", packageName) ?? false;

    public void ShowToast(string msg) => Native("showMessage", msg);

    public void ShowLoading() => Native("showLoading", Texts.Get("Loading"), Texts.Get("Wait"));

    public void DismissLoading() => Native("dismissLoading");

    public void HideIcon(int HideDelayTime, int UnHideDelaytime) => Native("hideIcon", HideDelayTime, UnHideDelaytime);

    public void UnHideIcon() => Native("unHideIcon");

    public void SetLocalNotification(int id, long timeInMilliSeconds, string message) =>
        Quiet("SetNotification", id, timeInMilliSeconds, Application.productName, message,
            "icon_large", "icon_small", Application.identifier, ChannelId);

    public void CancelNotification(int id) => Quiet("CancelNotification", id);

    /// <summary>A two-button dialog; its answer comes back through <see cref="AlertCallback"/>.</summary>
    public void ShowAlertDialog(string msg, string YesNameButton, string NoNameButton, NativeDialogType nativeDialogType)
    {
        this.nativeDialogType = nativeDialogType;
        Native("showAlertDialog", Application.productName, msg, YesNameButton, NoNameButton, false);
    }

    /// <summary>The promo-code dialog; the typed code comes back through <see cref="PromoCallback"/>.</summary>
    public void ShowAlertPromoCode(NativeDialogType nativeDialogType) =>
        ShowAlertPromoCode(Texts.Get("Enter PromoCode"), Texts.Get("Apply"), Texts.Get("Cancel"), nativeDialogType);

    public void ShowAlertPromoCode(string msg, string YesNameButton, string NoNameButton, NativeDialogType nativeDialogType)
    {
        this.nativeDialogType = nativeDialogType;
        Native("showAlertDialog", Application.productName, msg, YesNameButton, NoNameButton, true);
    }
}
