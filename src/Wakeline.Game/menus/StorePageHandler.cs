using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.UI;
using Wakeline.Game.Core;
using Wakeline.Game.Services;
using Wakeline.Game.UI;

namespace Wakeline.Game.Menus;

/// <summary>The store panel: the coin balance, coins for a rewarded video, and back to its scene's main page.</summary>
public sealed class StorePageHandler : ClickPage
{

    /// <summary>The registered store page; while none is, the first live one found is registered.</summary>
    public static StorePageHandler? Instance => LiveInstance<StorePageHandler>.Find();

    public Text? TOTAL_COINS;
    public Text? TEXT_BOAT_NAME;

    protected override void Awake() => LiveInstance<StorePageHandler>.Publish(this);

    protected override void OnDestroy() => LiveInstance<StorePageHandler>.Withdraw(this);

    // The panel stays loaded between showings, and the balance moves meanwhile (a boat bought,
    // a race won): it is read again every time the panel shows.
    protected override void OnEnable() => PlayerLabels.Show(TOTAL_COINS, TEXT_BOAT_NAME);

    // A scene that builds the game core shows its first page before the core has read the store.
    protected override void Start() => PlayerLabels.Show(TOTAL_COINS, TEXT_BOAT_NAME);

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
