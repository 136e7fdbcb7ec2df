using Wakeline.Engine.Storage;
using Wakeline.Game.Audio;
using Wakeline.Game.Services;

namespace Wakeline.Game.Menus;

public sealed partial class BoatSelectionPageHandler
{
    public const string ChampionshipScene = "ChampionshipPage";
    public const string MenuScene = "Menu";

    const string SelectPrefix = "BTN_SELECT";
    const string BuyPrefix = "BTN_BUYBOAT";
    const string WatchPrefix = "BTN_WATCHNUNLOCK";

    // Set when the player leaves to race, so a grant carried over on the way out keeps that choice.
    bool _boatChosen;

    protected override void Dispatch(string click)
    {
        switch (click)
        {
            case "BTN_RARROW":
                Log.Debug(click);
                BrowseRight();
                return;
            case "BTN_LARROW":
                Log.Debug(click);
                BrowseLeft();
                return;
            case "BTN_WATCHVIDEO":
                Log.Debug(click);
                ServiceRelays.Call_RewardVideo(0);
                return;
            case "BTN_STORE":
                Log.Debug("In");
                BoatSelectionHandler.Instance?.RequestToEnableObject(1);
                return;
            case "BTN_SETTINGS":
                Log.Debug(click);
                BoatSelectionHandler.Instance?.RequestToEnableObject(2);
                return;
            case "BTN_BACK":
                Log.Debug(click);
                SceneManager.LoadScene(MenuScene);
                return;
            case "BTN_MOREGAMES":
                Log.Debug(click);
                ServiceRelays.Call_MoreGames();
                return;
            case "BTN_ACHIEVEMENT" or "BTN_RATE" or "BTN_LEADERBOARD" or "BTN_INSTAGRAM" or "BTN_FACEBOOK" or "BTN_YOUTUBE":
                Log.Debug(click);
                return;
        }
        // Boat 0 can be selected but not bought or unlocked, so only the select family starts at
        // 0.
        if (Numbered(click, SelectPrefix, 0, out int boat))
            RaceWith(boat);
        else if (Numbered(click, BuyPrefix, 1, out boat))
            Buy(boat);
        else if (Numbered(click, WatchPrefix, 1, out boat))
            AskForUnlockVideo(boat);
    }

    /// <summary>Whether <paramref name="click"/> is <paramref name="prefix"/> and one digit from <paramref name="first"/> to 9.</summary>
    static bool Numbered(string click, string prefix, int first, out int n)
    {
        n = -1;
        // Exactly one digit may follow the prefix: BTN_SELECT3 is 10 + 1 characters long and gives
        // 3, while BTN_SELECT10 is refused on length.
        if (click.Length != prefix.Length + 1 || !click.StartsWith(prefix, StringComparison.Ordinal))
            return false;
        int digit = click[^1] - '0';
        if (digit < first || digit > 9)
            return false;
        n = digit;
        return true;
    }

    void RaceWith(int boat)
    {
        if (GameManager.Instance is { } manager)
            manager.BoatNumber = boat;
        PlayerPrefs.SetString(ProgressKeys.BoatNames, NameOf(boat));
        // Set before the scene load because OnDestroy reads it, and then tells
        // ShowroomGrants.CompleteAll not to name the granted boat.
        _boatChosen = true;
        GameStates.SetCurrentStateTO(GAME_STATE.CHAMPIONSHIP_PAGE);
        SceneManager.LoadScene(ChampionshipScene);
    }

    void Buy(int boat)
    {
        if (boat == 1)
        {
            Log.Debug("1");
            ShareForBoat();
            return;
        }
        var manager = GameManager.Instance;
        bool ownedBefore = manager is not null && manager.IsOwned(boat);
        manager?.ItemPurchased(boat, ShowroomPrices.Of(boat));
        Log.Debug(boat.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (manager is not null && !ownedBefore && !manager.IsOwned(boat))
            RefuseForCoins(boat);
    }

    // The purchase did not go through, so the balance was short: no words, just the price
    // blinking and a short "nope", so the press is not met with silence.
    void RefuseForCoins(int boat)
    {
        SoundHandler.Instance?.playSound(SoundCodes.Fail);
        int k = boat - 1;
        if (k >= 0 && k < BTN_BUY.Length && BTN_BUY[k] is { } buy)
            buy.GetComponent<PriceFlash>()?.Flash();
    }

    // Boat 1 is granted for opening the share sheet, whether or not the share goes through.
    void ShareForBoat()
    {
        ServiceRelays.NativeShare(NativeShare.FACEBOOK);
        StartGrant(1);
    }

    void AskForUnlockVideo(int boat)
    {
        // Stored before the request because UnlockVideoWatched credits the boat held here when the
        // reward arrives; a later press on another boat replaces it.
        UpgradeNo = boat;
        ServiceRelays.Call_RewardVideo(1);
    }
}
