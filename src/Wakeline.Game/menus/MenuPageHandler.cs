using Wakeline.Game.Localization;
using Wakeline.Game.Services;

namespace Wakeline.Game.Menus;

/// <summary>
/// The main menu: the coin balance, the current boat's name, the sign-in label, and the buttons to
/// the showroom, the store and settings panels, the play-services screens and more games.
/// </summary>
[PublishedOnWake]
public sealed class MenuPageHandler : BalancePage
{
    /// <summary>The sign-in button's table keys, "Sign In" and "Sign Out" in English.</summary>
    public const string SignInKey = "MENU_SIGN_IN";
    public const string SignOutKey = "MENU_SIGN_OUT";

    /// <summary>The registered menu page; while none is, the first live one found is registered.</summary>
    public static MenuPageHandler? Instance => LiveInstance<MenuPageHandler>.Find();

    /// <summary>The sign-in button's text, "Sign In" or "Sign Out" in the chosen language.</summary>
    public Text? msprite_Signin;

    /// <summary>Scene value: keep the sign-in label up to date from the page's start.</summary>
    public bool checkSignInOnStart;

    protected override void Start()
    {
        // Again at the start: a menu that builds the game core shows before the core has read the store.
        PlayerLabels.Show(TOTAL_COINS, TEXT_BOAT_NAME);
        ServiceRelays.RequestRewardedVideoAd();
        if (checkSignInOnStart)
            CheckSignInDelay();
    }

    public void UpdateCoins() => PlayerLabels.ShowCoins(TOTAL_COINS);

    /// <summary>Set the sign-in label now, then refresh it 3 s later and every 2 s while the page lives.</summary>
    public void CheckSignInDelay()
    {
        CheckSignInText();
        InvokeRepeating(nameof(CheckSignInText), 3f, 2f);
    }

    /// <summary>
    /// The label follows the play-services sign-in; without play services it stays as it is. Its
    /// observer takes the key, so a language change while the menu shows keeps the right one.
    /// </summary>
    public void CheckSignInText()
    {
        if (msprite_Signin is not null && ServiceRelays.IsSignIn is bool signedIn)
            Texts.Observe(msprite_Signin, signedIn ? SignOutKey : SignInKey);
    }

    protected override void Dispatch(string click)
    {
        switch (click)
        {
            case "BTN_PLAY":
                // The showroom must start in its own state.
                GameStates.SetCurrentStateTO(GAME_STATE.UPGRADE_PAGE);
                SceneManager.LoadScene("BoatSelection");
                break;
            case "BTN_STORE":
                MenuHandler.Instance?.RequestToEnableObject(1);
                break;
            case "BTN_SETTINGS":
                Log.Debug(click);
                MenuHandler.Instance?.RequestToEnableObject(2);
                break;
            case "BTN_SIGNIN":
                Log.Debug(click);
                ServiceRelays.Call_Authenticate();
                break;
            case "BTN_LEADERBOARD":
                Log.Debug(click);
                ServiceRelays.Call_LbShow();
                break;
            case "BTN_ACHIEVEMENT":
                Log.Debug(click);
                ServiceRelays.Call_AchShow();
                break;
            case "BTN_MOREGAMES":
                Log.Debug(click);
                ServiceRelays.Call_MoreGames();
                break;
            case "BTN_RATE" or "BTN_INSTAGRAM" or "BTN_FACEBOOK" or "BTN_YOUTUBE":
                Log.Debug(click);
                break;
        }
    }
}
