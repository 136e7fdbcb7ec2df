using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Wakeline.Game.Localization;

namespace Wakeline.Game.Services;

/// <summary>
/// The one place where game code calls into the service layer: the facade and its ad scheduling,
/// the button actions, play services and the server configuration. Game code calls only these
/// relays, never the components themselves, so a component that is missing costs the game nothing.
/// A relay whose component is not in the game writes "&lt;component&gt; absent: &lt;call&gt;" to the
/// debug log and does nothing more; wiring a component means calling it from its relays' bodies
/// (and keeping the absent line for when its object is not loaded).
/// </summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
public static class ServiceRelays
{
    static readonly IReadOnlyList<int> NoLevels = Array.Empty<int>();

    // What the service components published during this run; a new run starts with none.
    sealed class Published
    {
        public GameObject? ToastPopUp;
        public bool? IsSignIn;
        public bool RatePopUpIsEnabled;
        public IReadOnlyList<int> RatePopUpLevelNumbers = NoLevels;
        public IReadOnlyList<int> SharePopUpLevelNumbers = NoLevels;
    }

    static Published Run => RunState.Current.Get<Published>();

    // Facade, PluginManager: ad scheduling.

    /// <summary>Load an interstitial ahead (race start).</summary>
    public static void RequestInterstitial() => Facade("RequestInterstitial")?.RequestInterstitial();

    /// <summary>The interstitial after a won race.</summary>
    public static void ShowLevelCompletedInterstitialAd() => Facade("ShowLevelCompletedInterstitialAd")?.ShowLevelCompletedInterstitialAd();

    /// <summary>The interstitial after a lost race.</summary>
    public static void ShowLevelFailedInterstitialAd() => Facade("ShowLevelFailedInterstitialAd")?.ShowLevelFailedInterstitialAd();

    /// <summary>The interstitial on the way home from the pause page.</summary>
    public static void ShowPauseToHomeInterstitalAd() => Facade("ShowPauseToHomeInterstitalAd")?.ShowPauseToHomeInterstitalAd();

    /// <summary>Preload a rewarded video (the main menu opens).</summary>
    public static void RequestRewardedVideoAd() => Facade("RequestRewardedVideoAd")?.RequestRewardedVideoAd();

    /// <summary>A rewarded video for <paramref name="placement"/>; the reward bridge pays it when watched.</summary>
    public static void ShowRewardedVideoAd(RewardType_Orvane placement) => Facade("ShowRewardedVideoAd", placement)?.ShowRewardedVideoAd(placement);

    // Facade, PluginManager: native sharing and analytics page events.

    public static void NativeShare(NativeShare target) => Facade("NativeShare", target)?.NativeShare(target);

    public static void SetReachedPage(string page) => Facade("SetReachedPage", page)?.SetReachedPage(page);

    // Facade, PluginManager: toasts.

    /// <summary>A short message: the in-game toast when the facade has one, else the native toast.</summary>
    public static void ShowToast(string msg) => Facade("ShowToast", msg)?.ShowToast(msg);

    /// <summary>A toast of <paramref name="key"/>'s text in the current language; without the facade its line names the key.</summary>
    public static void ShowTextToast(string key) => Facade("ShowToast", key)?.ShowToast(Texts.Get(key));

    /// <summary>The store on the configured more-games target.</summary>
    public static void MoreGames() => Facade("MoreGames")?.MoreGames();

    /// <summary>This game's page in the store.</summary>
    public static void RateUS() => Facade("RateUS")?.RateUS();

    /// <summary>The native rate dialog, offered when the configuration names <paramref name="levelNumber"/>.</summary>
    public static void ShowRatePopUp(int levelNumber) => Facade("ShowRatePopUp", levelNumber)?.ShowRatePopUp(levelNumber);

    /// <summary>The native share dialog, offered when the configuration names <paramref name="levelNumber"/>.</summary>
    public static void ShowSharePopUp(int levelNumber) => Facade("ShowSharePopUp", levelNumber)?.ShowSharePopUp(levelNumber);

    /// <summary>
    /// PluginManager.toastPopUp, published by the facade while it lives: the in-game toast banner
    /// it writes messages into. The banner only plays while this is set.
    /// </summary>
    public static GameObject? ToastPopUp
    {
        get => Run.ToastPopUp;
        set => Run.ToastPopUp = value;
    }

    // Button actions, BtnAct_AdsRelated.

    /// <summary>0 a Coins video, 1 an Unlock video, 2 a WatchToResume video; other counts do nothing.</summary>
    public static void Call_RewardVideo(int Count)
    {
        if (BtnAct_AdsRelated.myScript is { } buttons)
            buttons.Call_RewardVideo(Count);
        else
            Absent("BtnAct_AdsRelated", "Call_RewardVideo " + Count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The race's share button: a share to the social network.</summary>
    public static void Call_FbShare() => Buttons("Call_FbShare")?.Call_FbShare();

    /// <summary>Every more-games button: the facade's store link.</summary>
    public static void Call_MoreGames() => Buttons("Call_MoreGames")?.Call_MoreGames();

    public static void Call_Share() => Buttons("Call_Share")?.Call_Share();

    /// <summary>The maker's page on the social network.</summary>
    public static void Call_Like() => Buttons("Call_Like")?.Call_Like();

    public static void Call_Feedback() => Buttons("Call_Feedback")?.Call_Feedback();

    /// <summary>Play-services sign-out when signed in, else a sign-in.</summary>
    public static void Call_Authenticate() => Buttons("Call_Authenticate")?.Call_Authenticate();

    public static void Call_LbShow() => Buttons("Call_LbShow")?.Call_LbShow();

    public static void Call_AchShow() => Buttons("Call_AchShow")?.Call_AchShow();

    /// <summary>The settings' promo button; the button action itself does nothing in this game.</summary>
    public static void Call_Promo() => Buttons("Call_Promo")?.Call_Promo();

    public static void Call_FBWithOutId() => Buttons("Call_FBWithOutId")?.Call_FBWithOutId();

    // Play services, GooglePlayGamesHandler.

    public static void ReportScore(string leaderboardID, long score) =>
        Absent("GooglePlayGamesHandler", "ReportScore " + leaderboardID + " " + score.ToString(CultureInfo.InvariantCulture));

    /// <summary>The sign-in button: a sign-out when signed in, else a sign-in with no follow-up.</summary>
    public static void ToggleSignIn() => Absent("GooglePlayGamesHandler", IsSignIn == true ? "Logout" : "SignIn NONE");

    /// <summary>The achievements screen, with no sign-in step.</summary>
    public static void ShowAchievementsScreen() => Absent("GooglePlayGamesHandler", "ShowAchievementsUI");

    /// <summary>The leaderboard screen, with no sign-in step.</summary>
    public static void ShowLeaderboardScreen() => Absent("GooglePlayGamesHandler", "ShowLeaderboardUI");

    /// <summary>
    /// GooglePlayGamesHandler.isSignIn, published by the handler while it lives; null while it is
    /// absent. A query polled by the menu's sign-in label, so it writes nothing to the log.
    /// </summary>
    public static bool? IsSignIn
    {
        get => Run.IsSignIn;
        set => Run.IsSignIn = value;
    }

    // Server configuration, ServerDataHandler: the pop-up values it publishes here once a
    // configuration is loaded. Until then the pop-ups are off and offered at no level.

    /// <summary>RatePopUp.isEnabled.</summary>
    public static bool RatePopUpIsEnabled
    {
        get => Run.RatePopUpIsEnabled;
        set => Run.RatePopUpIsEnabled = value;
    }

    /// <summary>RatePopUp.levelNumbers: the LevelNumber values at which the rate pop-up is offered.</summary>
    public static IReadOnlyList<int> RatePopUpLevelNumbers
    {
        get => Run.RatePopUpLevelNumbers;
        set => Run.RatePopUpLevelNumbers = value;
    }

    /// <summary>SharePopUp.levelNumbers: the LevelNumber values at which the share pop-up is offered.</summary>
    public static IReadOnlyList<int> SharePopUpLevelNumbers
    {
        get => Run.SharePopUpLevelNumbers;
        set => Run.SharePopUpLevelNumbers = value;
    }

    /// <summary>The live button actions; with none, the absent line for <paramref name="call"/> and null.</summary>
    static BtnAct_AdsRelated? Buttons(string call)
    {
        if (BtnAct_AdsRelated.myScript is { } buttons)
            return buttons;
        Absent("BtnAct_AdsRelated", call);
        return null;
    }

    /// <summary>The live facade; with none, the absent line for <paramref name="call"/> and null.</summary>
    static PluginManager? Facade(string call)
    {
        if (PluginManager.Instance is { } facade)
            return facade;
        Absent("PluginManager", call);
        return null;
    }

    /// <summary>
    /// The same for a call with an argument; the argument is written into the line (in invariant
    /// form) only when the facade is absent, so a relay that reaches it builds no text.
    /// </summary>
    static PluginManager? Facade<TArg>(string call, TArg argument) where TArg : notnull
    {
        if (PluginManager.Instance is { } facade)
            return facade;
        var shown = argument is IFormattable formattable ? formattable.ToString(null, CultureInfo.InvariantCulture) : argument.ToString();
        Absent("PluginManager", call + " " + shown);
        return null;
    }

    static void Absent(string component, string call) => Log.Debug(component + " absent: " + call);
}
