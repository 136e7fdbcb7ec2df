namespace Wakeline.Platform.Overlay;

/// <summary>
/// The words of the device's screens themselves (their buttons, captions and notes), by their
/// keys in the game's language table. The game installs the table's lookup; without it a key
/// reads as itself.
/// </summary>
public static class DeviceTexts
{
    // The system dialog and the spinner of pages that load.
    public static readonly DeviceText DialogYes = new("DEVICE_DIALOG_YES");
    public static readonly DeviceText DialogNo = new("DEVICE_DIALOG_NO");
    public static readonly DeviceText DialogFieldHint = new("DEVICE_DIALOG_FIELD_HINT");
    public static readonly DeviceText Loading = new("DEVICE_LOADING");

    // The share sheet; {0} is an app's or a game's name.
    public static readonly DeviceText ShareTitle = new("SHARE_TITLE");
    public static readonly DeviceText ShareGame = new("SHARE_TITLE_APP");
    public static readonly DeviceText ShareWith = new("SHARE_WITH");
    public static readonly DeviceText ShareCopy = new("SHARE_COPY");
    public static readonly DeviceText ShareCancel = new("SHARE_CANCEL");
    public static readonly DeviceText ShareCopied = new("SHARE_COPIED");
    public static readonly DeviceText ShareCopiedFor = new("SHARE_COPIED_FOR");

    // The store page; {0} is an app's or a developer's name, or a number.
    public static readonly DeviceText StoreBrand = new("STORE_PAGE_BRAND");
    public static readonly DeviceText StoreApp = new("STORE_PAGE_APP");
    public static readonly DeviceText StoreMoreBy = new("STORE_PAGE_MORE_BY");
    public static readonly DeviceText StoreUnreachable = new("STORE_PAGE_UNREACHABLE");
    public static readonly DeviceText StoreNotFound = new("STORE_PAGE_NOT_FOUND");
    public static readonly DeviceText StoreNoApps = new("STORE_PAGE_NO_APPS");
    public static readonly DeviceText StoreAbout = new("STORE_PAGE_ABOUT");
    public static readonly DeviceText StoreInstall = new("STORE_PAGE_INSTALL");
    public static readonly DeviceText StoreUpdate = new("STORE_PAGE_UPDATE");
    public static readonly DeviceText StoreOpen = new("STORE_PAGE_OPEN");
    public static readonly DeviceText StoreNoRatings = new("STORE_PAGE_NO_RATINGS");
    public static readonly DeviceText StoreRatings = new("STORE_PAGE_RATINGS");
    public static readonly DeviceText StoreOneRating = new("STORE_PAGE_RATING_ONE");
    public static readonly DeviceText StoreRateThis = new("STORE_PAGE_RATE_THIS");
    public static readonly DeviceText StoreYourRating = new("STORE_PAGE_YOUR_RATING");
    public static readonly DeviceText StoreSubmit = new("STORE_PAGE_SUBMIT");
    public static readonly DeviceText StoreTapStar = new("STORE_PAGE_TAP_STAR");
    public static readonly DeviceText StoreStarsChosen = new("STORE_PAGE_STARS_CHOSEN");
    public static readonly DeviceText StoreTapToChange = new("STORE_PAGE_TAP_TO_CHANGE");
    public static readonly DeviceText StoreSending = new("STORE_PAGE_SENDING");
    public static readonly DeviceText StoreThanks = new("STORE_PAGE_THANKS");
    public static readonly DeviceText StoreRateFailed = new("STORE_PAGE_RATE_FAILED");
    public static readonly DeviceText StoreIsInstalled = new("STORE_PAGE_IS_INSTALLED");
    public static readonly DeviceText StoreInstalled = new("STORE_PAGE_INSTALLED");
    public static readonly DeviceText StoreUpdated = new("STORE_PAGE_UPDATED");
    public static readonly DeviceText StoreInstallFailed = new("STORE_PAGE_INSTALL_FAILED");
    public static readonly DeviceText StoreUpdateFailed = new("STORE_PAGE_UPDATE_FAILED");

    // The ad network's screens; {0} is a number of seconds.
    public static readonly DeviceText AdBadge = new("AD_BADGE");
    public static readonly DeviceText AdRewardIn = new("AD_REWARD_IN");
    public static readonly DeviceText AdRewardEarned = new("AD_REWARD_EARNED");
    public static readonly DeviceText AdInstall = new("AD_INSTALL");
    public static readonly DeviceText AdOpen = new("AD_OPEN");

    // The pages of the network, offline, and the web view's notes.
    public static readonly DeviceText OfflineMessage = new("OFFLINE_MESSAGE");
    public static readonly DeviceText WebNotLoaded = new("WEB_NOT_LOADED");
    public static readonly DeviceText WebNotShown = new("WEB_NOT_SHOWN");
}
