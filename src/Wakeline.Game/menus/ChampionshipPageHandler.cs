using System.Globalization;
using Wakeline.Engine.Storage;
using Wakeline.Game.Services;

namespace Wakeline.Game.Menus;

/// <summary>
/// The championship page: opens the current championship's race button, marks the ones already
/// won, starts a race through the loading screen, and opens the opponent page over itself.
/// </summary>
[PublishedOnWake]
public sealed class ChampionshipPageHandler : ChampionshipScenePage
{
    /// <summary>The registered page; while none is, the first live one found is registered.</summary>
    public static ChampionshipPageHandler? Instance => LiveInstance<ChampionshipPageHandler>.Find();

    /// <summary>Entry c is championship c's race button.</summary>
    public GameObject?[] BTN_CHAMPIONSHIP = [];

    /// <summary>Entry c is the badge that shows championship c as locked.</summary>
    public GameObject?[] BTN_LOCKED = [];

    /// <summary>Entry c marks championship c as won.</summary>
    public GameObject?[] TEX_CHAMP_COMPLETE = [];

    /// <summary>The "LevelNumber" read when the page started.</summary>
    public int levelVal;

    /// <summary>The opponent page of this scene, shown over this page by "BTN_OPPONENTS".</summary>
    public GameObject? OpponentPage;

    protected override void Start()
    {
        // Again at the start: a page that builds the game core shows before the core has read the store.
        PlayerLabels.Show(TOTAL_COINS, TEXT_BOAT_NAME);
        levelVal = PlayerPrefs.GetInt(ProgressKeys.LevelNumber);
        Log.Debug("=---" + levelVal.ToString(CultureInfo.InvariantCulture));
        // Past the last championship nothing is opened: the page keeps what the scene set up.
        if (levelVal >= -3 && levelVal <= 3)
            SetToUnlockChampionship(0);
        else if (levelVal >= 4 && levelVal <= 7)
            SetToUnlockChampionship(1);
        else if (levelVal >= 8 && levelVal <= 11)
            SetToUnlockChampionship(2);
        else if (levelVal >= 12 && levelVal <= 15)
            SetToUnlockChampionship(3);
    }

    /// <summary>Open championship <paramref name="championshipVal"/> and mark the ones before it as won.</summary>
    public void SetToUnlockChampionship(int championshipVal)
    {
        Log.Debug("championshipVal" + championshipVal.ToString(CultureInfo.InvariantCulture));
        if (championshipVal < 0 || championshipVal > 3)
            return;
        Log.Debug("SetToBuyUpgrade");
        for (int c = 0; c < TEX_CHAMP_COMPLETE.Length; c++)
            TEX_CHAMP_COMPLETE[c]?.SetActive(c < championshipVal);
        Entry(BTN_CHAMPIONSHIP, championshipVal)?.SetActive(true);
        Entry(BTN_LOCKED, championshipVal)?.SetActive(false);
    }

    /// <summary>Show the stored coin balance.</summary>
    public void UpdateCoins() => PlayerLabels.ShowCoins(TOTAL_COINS);

    // A scene may give fewer objects than championships; the missing ones are simply not there.
    static GameObject? Entry(GameObject?[] objects, int index) => index < objects.Length ? objects[index] : null;

    protected override void Dispatch(string click)
    {
        switch (click)
        {
            case "BTN_CLASSIC" or "BTN_GRAND" or "BTN_MASTER" or "BTN_WORLD":
                RaceStart.Begin(RaceStart.RaceSceneOf(click)!);
                break;
            case "BTN_OPPONENTS":
                OpponentPage?.SetActive(true);
                break;
            case "BTN_WATCHVIDEO":
                Log.Debug(click);
                ServiceRelays.Call_RewardVideo(0);
                break;
            default:
                DispatchShared(click);
                break;
        }
    }
}
