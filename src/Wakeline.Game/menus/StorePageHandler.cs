using Wakeline.Game.Services;

namespace Wakeline.Game.Menus;

/// <summary>The store panel: the coin balance, coins for a rewarded video, and back to its scene's main page.</summary>
[PublishedOnWake]
public sealed class StorePageHandler : BalancePage
{
    /// <summary>The registered store page; while none is, the first live one found is registered.</summary>
    public static StorePageHandler? Instance => LiveInstance<StorePageHandler>.Find();

    /// <summary>Show the stored balance; the reward bridge calls it once a coins video has paid.</summary>
    public void UpdateCoins() => PlayerLabels.ShowCoins(TOTAL_COINS);

    protected override void Dispatch(string click)
    {
        switch (click)
        {
            case "BTN_WATCHVIDEO":
                Log.Debug(click);
                ServiceRelays.Call_RewardVideo(0);
                break;
            case "BTN_BACK":
                Log.Debug(click);
                PanelReturn.ToMainPage(SceneManager.GetActiveScene().name);
                break;
            case "BTN_MOREGAMES":
                Log.Debug(click);
                ServiceRelays.Call_MoreGames();
                break;
        }
    }
}
