using System.Globalization;
using Wakeline.Engine.Storage;
using Wakeline.Game.Boats;
using Wakeline.Game.Race;

namespace Wakeline.Game.Menus;

/// <summary>
/// The boat showroom: the player browses the ten boats with two arrows while the camera glides
/// from boat to boat, reads each one's name and four stat bars, races an owned boat or obtains a
/// locked one (coins, a share for boat 1, rewarded videos for boat 2). It belongs on an object
/// that stays active while the page shows: its clicks and grants wait on it.
/// </summary>
[PublishedOnWake]
public sealed partial class BoatSelectionPageHandler : ClickPage, IBoatShowroomPage
{
    /// <summary>The last boat; the right arrow stops here.</summary>
    public const int LastBoat = ProgressKeys.BoatCount - 1;

    /// <summary>The showroom page of the loaded scene, or nothing.</summary>
    public static BoatSelectionPageHandler? Instance => LiveInstance<BoatSelectionPageHandler>.Find();

    /// <summary>The boat being shown, 0 to 9.</summary>
    public int countBoat;

    /// <summary>The boat (1 to 9) a watch-to-unlock video was last asked for; the reward credits it.</summary>
    public int UpgradeNo;

    /// <summary>The boats' names, index = boat.</summary>
    public string[] boatName { get; set; } =
    [
        "Chriss Craft", "Stag Sea", "Crueless", "Gobbler", "Gas Hogg",
        "Fraid Knot", "Wave Runner", "Thunder Wolf", "Steigercraf", "Heavy Guzzler",
    ];

    // The four stat bars of each boat, as shares of a full bar.
    public float[] speedFill = [0.2f, 0.25f, 0.35f, 0.4f, 0.65f, 0.8f, 0.86f, 0.7f, 0.9f, 0.8f];
    public float[] accelFill = [0.35f, 0.4f, 0.6f, 0.6f, 0.7f, 0.85f, 0.8f, 0.8f, 0.95f, 0.9f];
    public float[] handlingFill = [0.25f, 0.3f, 0.6f, 0.65f, 0.75f, 0.75f, 0.85f, 0.9f, 0.8f, 0.95f];
    public float[] boostFill = [0.3f, 0.35f, 0.4f, 0.45f, 0.8f, 0.75f, 0.7f, 0.7f, 0.8f, 0.9f];

    public GameObject? BTN_RIGHT;
    public GameObject? BTN_LEFT;

    public Image? TEX_SPEEDFILL;
    public Image? TEX_ACCELFILL;
    public Image? TEX_HANDLINGFILL;
    public Image? TEX_BOOSTFILL;

    /// <summary>Select buttons of boats 1 to 9 (entry k is boat k + 1); boat 0's is always shown.</summary>
    public GameObject?[] BTN_SELECT = [];

    /// <summary>Buy buttons of boats 1 to 9 (entry k is boat k + 1).</summary>
    public GameObject?[] BTN_BUY = [];

    /// <summary>The boats' panels; only the shown boat's is active.</summary>
    public UpgradeTex[] _UpgradeTex = [];

    public Text? TEXT_BOAT_NAME;
    public Text? TEXT_BOAT_NAME_CHANGE;
    public Text? TOTAL_COINS;

    /// <summary>Videos still to watch for boats 1 to 9 (entry k is boat k + 1).</summary>
    public Text?[] TEXT_WATCHUNLOCK = [];

    /// <summary>Watch-to-unlock buttons of boats 1 to 9 (entry k is boat k + 1).</summary>
    public GameObject?[] Btn_WatchVideo = [];

    int _shownCoins = int.MinValue;

    protected override void Awake()
    {
        PageRelays.Register(this);
    }

    protected override void OnDestroy()
    {
        PageRelays.Unregister(this);
        // A grant still waiting out its 1.25 s would die with the page: the player keeps the boat.
        ShowroomGrants.CompleteAll(boatName, nameTheBoat: !_boatChosen);
    }

    protected override void Start()
    {
        GameStates.SetCurrentStateTO(GAME_STATE.UPGRADE_PAGE);
        // Grants the last visit could not finish (the game was closed within their 1.25 s).
        ShowroomGrants.CompleteAll(boatName, nameTheBoat: true);
        ShowCoins();
        // The page opens on the boat in use, so its SELECT keeps the player's boat rather than
        // quietly switching them to the first one.
        countBoat = Math.Clamp(BoatInUse.Number(), 0, LastBoat);
        if (TEXT_BOAT_NAME is not null)
            TEXT_BOAT_NAME.text = BoatInUse.Name();
        setFillValue(Fill(speedFill, countBoat), Fill(accelFill, countBoat), Fill(handlingFill, countBoat), Fill(boostFill, countBoat));
        if (TEXT_BOAT_NAME_CHANGE is not null)
            TEXT_BOAT_NAME_CHANGE.text = NameOf(countBoat);
        RequestToEnableObject(countBoat);
        CameraLerp.Instance?.JumpTo(countBoat);
        if (GameManager.Instance is { } manager)
        {
            var flags = manager.UPGRADES;
            for (int i = 1; i < flags.Count; i++)
                if (flags[i] == "1")
                    SetToBuyUpgrade(i - 1);
        }
        setWatchUnlock();
    }

    protected override void Update()
    {
        ShowCoins();
        if (countBoat > LastBoat - 1)
        {
            BTN_RIGHT?.SetActive(false);
            BTN_LEFT?.SetActive(true);
        }
        if (countBoat <= 0)
        {
            BTN_LEFT?.SetActive(false);
            BTN_RIGHT?.SetActive(true);
        }
    }

    // The balance changes with purchases and rewards; the text is rebuilt only when it does.
    void ShowCoins()
    {
        int coins = PlayerPrefs.GetInt(ProgressKeys.TotalCoins);
        if (coins == _shownCoins || TOTAL_COINS is null)
            return;
        _shownCoins = coins;
        TOTAL_COINS.text = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Fill the four bars: speed, acceleration, handling, boost.</summary>
    public void setFillValue(float speed, float accel, float handling, float boost)
    {
        if (TEX_SPEEDFILL is not null) TEX_SPEEDFILL.fillAmount = speed;
        if (TEX_ACCELFILL is not null) TEX_ACCELFILL.fillAmount = accel;
        if (TEX_HANDLINGFILL is not null) TEX_HANDLINGFILL.fillAmount = handling;
        if (TEX_BOOSTFILL is not null) TEX_BOOSTFILL.fillAmount = boost;
    }

    /// <summary>Show the panel of boat <paramref name="currentID"/> and hide every other.</summary>
    public void RequestToEnableObject(int currentID)
    {
        foreach (var entry in _UpgradeTex)
            entry._object?.SetActive(entry.ID == currentID);
    }

    /// <summary>Boat <paramref name="index"/> + 1 is owned: its select button shows instead of its buy button.</summary>
    public void SetToBuyUpgrade(int index)
    {
        if (index < 0)
            return;
        if (index < BTN_SELECT.Length)
            BTN_SELECT[index]?.SetActive(true);
        if (index < BTN_BUY.Length)
            BTN_BUY[index]?.SetActive(false);
    }

    public void CallDebug() => Log.Debug("CallDebug" + countBoat.ToString(CultureInfo.InvariantCulture));

    void BrowseRight()
    {
        if (countBoat > LastBoat - 1)
            return;
        countBoat++;
        BTN_RIGHT?.SetActive(true);
        BTN_LEFT?.SetActive(true);
        Log.Error("BoatName:" + NameOf(countBoat));
        ShowBoat();
    }

    void BrowseLeft()
    {
        if (countBoat <= 0)
            return;
        countBoat--;
        BTN_RIGHT?.SetActive(true);
        BTN_LEFT?.SetActive(true);
        ShowBoat();
    }

    void ShowBoat()
    {
        string shown = NameOf(countBoat);
        if (TEXT_BOAT_NAME is not null) TEXT_BOAT_NAME.text = shown;
        if (TEXT_BOAT_NAME_CHANGE is not null) TEXT_BOAT_NAME_CHANGE.text = shown;
        setFillValue(Fill(speedFill, countBoat), Fill(accelFill, countBoat), Fill(handlingFill, countBoat), Fill(boostFill, countBoat));
        RequestToEnableObject(countBoat);
        CameraLerp.Instance?.At_FirstTruck(countBoat);
        CallDebug();
    }

    // A designer may shorten the tables; a boat past their end shows empty rather than failing.
    string NameOf(int boat) => boat >= 0 && boat < boatName.Length ? boatName[boat] : "";

    static float Fill(float[] table, int boat) => boat >= 0 && boat < table.Length ? table[boat] : 0f;
}
