using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Game.Core;
using Wakeline.Game.Localization;

namespace Wakeline.Game.Services;

// Sharing, the exit web page, the back key and the native side's answers.
public sealed partial class OrvaneLibHandler_Orvane
{
    /// <summary>
    /// These ids are used twice: NativeSharing sends them out and OnShareAppNotFound matches them
    /// on the way back. They must stay constants to serve as switch patterns.
    /// </summary>
    public const string FacebookPackage = "com.facebook.katana";
    public const string TwitterPackage = "com.twitter.android";
    public const string WhatsAppPackage = "com.whatsapp";
    public const string InstagramPackage = "com.instagram.android";

    /// <summary>
    /// False as well when there is no PluginManager. This reads a stored flag and does not probe
    /// the network.
    /// </summary>
    static bool Online => PluginManager.Instance is { isInternetAvailable: true };

    /// <summary>
    /// Without a ServerDataHandler, a new Share with its starting texts stands in, so callers need
    /// no null check.
    /// </summary>
    static Share Shares => ServerDataHandler.Instance?.BaseData.Share ?? new Share();

    public void NativeSharing(NativeShare target)
    {
        if (!Online)
        {
            ShowToast(Texts.Get("Internet Not Available"));
            return;
        }
        switch (target)
        {
            case NativeShare.FACEBOOK:
                Native("nativeShare", FacebookPackage, Shares.FacebookShare);
                break;
            case NativeShare.TWITTER:
                Native("nativeShare", TwitterPackage, Shares.TwitterShare);
                break;
            case NativeShare.WHATSAPP:
                Native("nativeShare", WhatsAppPackage, Shares.WhatsAppShare);
                break;
            case NativeShare.INSTAGRAM:
                Native("nativeShare", InstagramPackage, Shares.FacebookShare);
                break;
            case NativeShare.COMMON:
                Native("nativeIntentShare", storeWebLink + Application.identifier);
                break;
        }
    }

    /// <summary>Hand the exit page's link to the web view; it is shown later by the back key.</summary>
    public void LoadWebView()
    {
        var page = ServerDataHandler.Instance?.CommonData.ExitPage;
        // Without a PluginManager the game counts as landscape. A missing configuration still
        // makes the native call, with an empty link.
        bool portrait = PluginManager.Instance?.isPotraitGame ?? false;
        string link = (portrait ? page?.Portrait_Link : page?.Landscape_Link) ?? "";
        // The native name is the same one ShowWebView uses: with a link and callback target it
        // loads the page, without arguments it shows it.
        Native("showWebView", link, CallbackTarget);
    }

    public void ShowWebView()
    {
        string scene = SceneManager.GetActiveScene().name;
        if (scene is "SampleScene" or Game.Promo.MenuAdHandler_Orvane.SceneName || !Online)
            return;
        isWebViewShown = true;
        Native("showWebView");
    }

    public void HideWebView()
    {
        if (!Online)
            return;
        // Cleared so that the next back key in exit mode 1 shows the page again.
        isWebViewShown = false;
        Native("hideWebView");
    }

    /// <summary>The device back key: the top stacked page closes, else the exit page or dialog opens.</summary>
    public void OnBackKey()
    {
        if (StackManager is { } stack && stack.RunTop())
            return;
        if (Online && ServerDataHandler.Instance is { } config)
        {
            switch (config.BaseData.exitPageAdType)
            {
                case 0:
                    break;
                case 1:
                    if (isWebViewShown)
                        HideWebView();
                    else
                        ShowWebView();
                    return;
                case 2:
                    PluginManager.Instance?.ExitPage();
                    return;
                default:
                    return;
            }
        }
        ShowAlertDialog(Texts.Get("Do you want to exit"), Texts.Get("Yes"), Texts.Get("No"), NativeDialogType.EXITPAGE);
    }

    /// <summary>A dialog's answer, "yes" or "no", read by the kind of the dialog opened last.</summary>
    public void AlertCallback(string eventName)
    {
        Log.Debug("AlertCallback " + eventName + " " + nativeDialogType.ToString());
        bool yes = eventName == "yes";
        switch (nativeDialogType)
        {
            case NativeDialogType.EXITPAGE when yes:
                Application.Quit();
                break;
            case NativeDialogType.SHAREPOPUP when yes:
                PluginManager.Instance?.NativeShare(NativeShare.COMMON);
                break;
            case NativeDialogType.RATEPOPUP when yes:
                PluginManager.Instance?.RateUS();
                GameDataHandler.MarkRated();
                break;
            case NativeDialogType.UPDATEPOPUP when yes:
                PluginManager.Instance?.RateUS();
                break;
            case NativeDialogType.UPDATEPOPUP when eventName == "no":
                nativeDialogType = NativeDialogType.NONE;
                PluginManager.Instance?.OnUpdateVersionCancel();
                break;
        }
    }

    /// <summary>The code typed into the promo dialog.</summary>
    public void PromoCallback(string promocode)
    {
        string message;
        var promo = ServerDataHandler.Instance?.BaseData.Promo;
        var data = GameDataHandler.Instance?.GameData;
        if (!Online)
            message = "Internet Not Available";
        else if (promo is null || !string.Equals(promocode.ToLowerInvariant(), promo.PromoCode.ToLowerInvariant(), StringComparison.Ordinal))
            message = "Invalid PromoCode";
        else if (data is { isPromoCodeApplied: true })
            message = "Promo Code is valid for one time";
        else
        {
            PluginManager.Instance?.OnPromoCodeSuccess(promo.PromoCoins);
            if (data is not null)
                data.isPromoCodeApplied = true;
            message = "Promo Code Applied Successfully";
        }
        ShowToast(Texts.Get(message));
    }

    /// <summary>A button of the exit web page: "close", "no", "rateit" or a promoted app's package id.</summary>
    public void WebViewCallback(string action)
    {
        switch (action)
        {
            case "close":
                // Saving comes before quitting, so progress held in memory reaches the file.
                // Without a handler or data the save is skipped and the game still quits.
                if (GameDataHandler.Instance is { GameData: { } data } handler)
                    handler.SetLocalData(GameConstants_Orvane.LocalGameDataPath, data);
                Application.Quit();
                break;
            case "no":
                HideWebView();
                break;
            case "rateit":
                PluginManager.Instance?.RateUS();
                break;
            default:
                // Any unknown word is taken as a package id, so a new page button needs its own
                // case above.
                Application.OpenURL("market://details?id=" + action);
                break;
        }
    }

    /// <summary>The share target app is not installed.</summary>
    public void OnShareAppNotFound(string pkg)
    {
        string? message = pkg switch
        {
            FacebookPackage => "Facebook App Not Installed",
            WhatsAppPackage => "WhatsApp Not Installed",
            TwitterPackage => "Twitter App Not Installed",
            InstagramPackage => "Instagram App Not Installed",
            _ => null,
        };
        if (message is not null)
            ShowToast(Texts.Get(message));
    }

    // A player back from the store while the update dialog was up goes on into the game.
    protected override void OnApplicationPause(bool paused)
    {
        // Runs on any resume while the update dialog is the last kind recorded, not only on a
        // return from the store.
        if (!paused && nativeDialogType == NativeDialogType.UPDATEPOPUP)
        {
            // With NONE set, a late "no" from the same dialog matches no case in AlertCallback, so
            // the cancel step runs once.
            nativeDialogType = NativeDialogType.NONE;
            PluginManager.Instance?.OnUpdateVersionCancel();
        }
    }
}
