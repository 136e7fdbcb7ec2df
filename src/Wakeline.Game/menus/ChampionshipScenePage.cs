using Wakeline.Game.Services;

namespace Wakeline.Game.Menus;

/// <summary>
/// What the two pages of the "ChampionshipPage" scene share: the buttons both carry (back to the
/// showroom, the store, more games and the ones that only log).
/// </summary>
public abstract class ChampionshipScenePage : BalancePage
{
    /// <summary>Act on a button both pages carry; a name this does not know does nothing.</summary>
    protected static void DispatchShared(string click)
    {
        switch (click)
        {
            case "BTN_BACK":
                SceneManager.LoadScene("BoatSelection");
                break;
            case "BTN_STORE":
                ChampionshipHandler.Instance?.RequestToEnableObject(PanelReturn.StorePage);
                break;
            case "BTN_MOREGAMES":
                Log.Debug(click);
                ServiceRelays.Call_MoreGames();
                break;
            case "BTN_ACHIEVEMENT" or "BTN_SETTINGS" or "BTN_RATE" or "BTN_LEADERBOARD" or "BTN_INSTAGRAM" or "BTN_FACEBOOK" or "BTN_YOUTUBE":
                Log.Debug(click);
                break;
        }
    }
}
