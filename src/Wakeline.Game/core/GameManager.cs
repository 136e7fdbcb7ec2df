using System.Collections;
using System.Text;
using Wakeline.Engine.Storage;

namespace Wakeline.Game.Core;

/// <summary>
/// The one controller that lives for the whole run: it loads the player's progress, keeps the
/// coins, boat flags and chosen boat in memory, registers the page-state handlers, and buys and
/// grants boats.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The registered game manager; while none is, the first live one found is registered.</summary>
    public static GameManager? Instance => LiveInstance<GameManager>.Find();

    /// <summary>The race scene the loading screen loads next.</summary>
    public string GoToScene = "";

    /// <summary>The chosen boat, 0 to 9.</summary>
    public int BoatNumber;

    public int TotalCoins;

    /// <summary>The launch speed value of each boat, indexed by boat.</summary>
    public int[] BoatSpeeedUpgradeVal = [];

    /// <summary>The object that carries the music source.</summary>
    public GameObject? BGSoundTransform;

    /// <summary>The pause and settings pages' sound switch; lasts until the game is closed.</summary>
    public bool isSoundPause;
    public bool isMusicPause;

    public List<string> UPGRADES = new();
    public List<string> CHAMPIONSHIP = new();
    public string allUpgradeIDs = "";
    public string allChampionshipIDs = "";
    public string[] currentUpgradeIDs = [];
    public string[] currentChampionshipIDs = [];

    protected override void Start()
    {
        if (LiveInstance<GameManager>.Published is { } first && first.gameObject != gameObject)
        {
            Destroy(gameObject);
        }
        else
        {
            DontDestroyOnLoad(gameObject);
            LiveInstance<GameManager>.Publish(this);
        }
        if (gameObject.GetComponent<GUIManager>() is null)
            gameObject.AddComponent<GUIManager>();
        RegisterGameStates();
        GetFromPrefs();
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
    }

    void RegisterGameStates()
    {
        GameStates.RegisterStates(GAME_STATE.TITLE_PAGE, TitlePage);
        GameStates.RegisterStates(GAME_STATE.STORE_PAGE, StorePage);
        GameStates.RegisterStates(GAME_STATE.SETTINGS_PAGE, SettingPage);
        GameStates.RegisterStates(GAME_STATE.UPGRADE_PAGE, UpgradePage);
        GameStates.RegisterStates(GAME_STATE.CHAMPIONSHIP_PAGE, ChampionshipPage);
    }

    public void TitlePage() => PageRelays.Title?.UpdateUIScene();
    public void StorePage() { }
    public void SettingPage() { }
    public void UpgradePage() { }
    public void ChampionshipPage() { }

    // Progress loading and first-run seeding.

    public void GetFromPrefs()
    {
        SetToPrefs();
        if (PlayerPrefs.HasKey(ProgressKeys.UPGRADES))
            GetCurrentValueFromDB();
        else
            SetInitialValueToPref();
        WinPayment.PayLeftOver();
        Services.VideoPayment.PayLeftOver();
        TotalCoins = PlayerPrefs.GetInt(ProgressKeys.TotalCoins);
        GameStates.SetCurrentStateTO(GAME_STATE.TITLE_PAGE);
    }

    public void SetToPrefs()
    {
        if (PlayerPrefs.GetInt(ProgressKeys.PlayerPref) != 0)
            return;
        PlayerPrefs.SetInt(ProgressKeys.TotalCoins, 0);
        PlayerPrefs.SetInt(ProgressKeys.LevelNumber, 0);
        PlayerPrefs.SetString(ProgressKeys.BoatNames, ProgressKeys.FirstBoatName);
        PlayerPrefs.SetInt(ProgressKeys.PlayerPref, -1);
        for (int boat = 1; boat < ProgressKeys.BoatCount; boat++)
            PlayerPrefs.SetInt(ProgressKeys.WatchUnlock(boat), boat);
    }

    public void SetInitialValueToPref()
    {
        Log.Debug("IN");
        UPGRADES.Add("1");
        for (int i = 1; i < ProgressKeys.BoatCount; i++)
            UPGRADES.Add("0");
        CHAMPIONSHIP.Add("1");
        for (int i = 1; i < ProgressKeys.ChampionshipCount; i++)
            CHAMPIONSHIP.Add("0");
        allUpgradeIDs = JoinFlags(UPGRADES);
        PlayerPrefs.SetString(ProgressKeys.UPGRADES, allUpgradeIDs);
        allChampionshipIDs = JoinFlags(CHAMPIONSHIP);
        PlayerPrefs.SetString(ProgressKeys.CHAMPIONSHIPS, allChampionshipIDs);
    }

    public void GetCurrentValueFromDB()
    {
        UPGRADES.Clear();
        if (PlayerPrefs.HasKey(ProgressKeys.UPGRADES))
        {
            allUpgradeIDs = PlayerPrefs.GetString(ProgressKeys.UPGRADES);
            currentUpgradeIDs = allUpgradeIDs.Split('#');
            UPGRADES.AddRange(currentUpgradeIDs);
        }
        CHAMPIONSHIP.Clear();
        if (PlayerPrefs.HasKey(ProgressKeys.CHAMPIONSHIPS))
        {
            allChampionshipIDs = PlayerPrefs.GetString(ProgressKeys.CHAMPIONSHIPS);
            currentChampionshipIDs = allChampionshipIDs.Split('#');
            CHAMPIONSHIP.AddRange(currentChampionshipIDs);
        }
    }

    /// <summary>Every flag followed by "#", then the trailing "#" removed.</summary>
    public static string JoinFlags(List<string> flags)
    {
        var sb = new StringBuilder();
        foreach (var f in flags)
            sb.Append(f).Append('#');
        return sb.ToString().TrimEnd('#');
    }

    // Boats bought and granted.

    public void ItemPurchased(int sIndex, int amount)
    {
        // Two presses inside the click delay both arrive here; the second must not charge again.
        if (IsOwned(sIndex))
        {
            Log.Debug("Already owned: boat " + sIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        TotalCoins = PlayerPrefs.GetInt(ProgressKeys.TotalCoins);
        if (TotalCoins >= amount)
        {
            TotalCoins -= amount;
            PlayerPrefs.SetInt(ProgressKeys.TotalCoins, TotalCoins);
            CHampionShipUnlocked(sIndex);
            if (sIndex == 2)
                PlayerPrefs.SetInt(ProgressKeys.WatchUnlock(2), 0);
            PageRelays.Showroom?.setWatchUnlock();
        }
        else
        {
            Log.Debug("Insufficent funds" + TotalCoins);
        }
    }

    /// <summary>Whether boat <paramref name="boat"/> is marked owned in the flags.</summary>
    public bool IsOwned(int boat) => boat >= 0 && boat < UPGRADES.Count && UPGRADES[boat] == "1";

    public void CHampionShipUnlocked(int sIndex) => SetCurrentValueToDB(sIndex, GameStates.currentState);

    public void SetCurrentValueToDB(int pIndex, GAME_STATE gState)
    {
        switch (gState)
        {
            case GAME_STATE.UPGRADE_PAGE:
                if (pIndex < 0 || pIndex >= ProgressKeys.BoatCount)
                {
                    Log.Error($"no boat {pIndex} to record as owned");
                    return;
                }
                // A store edited by hand may hold fewer flags; the missing boats are not owned.
                while (UPGRADES.Count <= pIndex)
                    UPGRADES.Add("0");
                UPGRADES[pIndex] = "1";
                allUpgradeIDs = JoinFlags(UPGRADES);
                PlayerPrefs.SetString(ProgressKeys.UPGRADES, allUpgradeIDs);
                PageRelays.Showroom?.SetToBuyUpgrade(pIndex - 1);
                Log.Debug("Upgrades : " + allUpgradeIDs);
                break;
            case GAME_STATE.CHAMPIONSHIP_PAGE:
                Log.Debug(pIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>Grant boat <paramref name="sIndex"/> 1.25 s after a share or the last rewarded video.</summary>
    public IEnumerator ShareSuccess(int sIndex)
    {
        yield return new WaitForSeconds(1.25f);
        var page = PageRelays.Showroom;
        if (page is not null && sIndex >= 0 && sIndex < page.boatName.Length)
            PlayerPrefs.SetString(ProgressKeys.BoatNames, page.boatName[sIndex]);
        SetCurrentValueToDB(sIndex, GameStates.currentState);
    }
}
