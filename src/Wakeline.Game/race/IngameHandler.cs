using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Wakeline.Engine.Storage;
using Wakeline.Game.Audio;
using Wakeline.Game.Boats;
using Wakeline.Game.Menus;
using Wakeline.Game.Services;

namespace Wakeline.Game.Race;

/// <summary>
/// The race HUD (coins, speed, gear, timer, first-race hints), the owner of the race's panels
/// and pop-ups, and the dispatcher of the race pages' buttons. It belongs on the race canvas
/// itself rather than on one of its panels: the lose and win pages' clicks wait on this object,
/// so it must stay active whichever panel shows.
/// </summary>
[PublishedOnWake]
public sealed partial class IngameHandler : ClickPage
{
    public const int PanelHud = 0;
    public const int PanelLose = 1;
    public const int PanelWin = 2;
    public const int PanelPause = 5;
    public const int PanelRevive = 6;

    /// <summary>Sound code of the engine start.</summary>
    public const int EngineStartSound = 10;

    /// <summary>The four race scenes, one per championship.</summary>
    public static readonly string[] RaceScenes = ["Ingame", "Ingame 1", "Ingame 2", "Ingame 3"];

    // Float noise of the game clock must not flash the next second up at an exact boundary.
    const float TimerTolerance = 1e-3f;

    /// <summary>The race scene's HUD; while none is registered, the first live one found.</summary>
    public static IngameHandler? Instance => LiveInstance<IngameHandler>.Find();

    /// <summary>0 HUD, 1 lose page, 2 win page, 3 and 4 further race panels, 5 pause page, 6 revive page.</summary>
    public GameObject[] _UIPanels = [];

    /// <summary>The level-clear pop-up, shown over the HUD when the player wins.</summary>
    public GameObject? _lvlClear;

    /// <summary>The level-clear pop-up's video offer, whose ring starts emptying as the pop-up shows.</summary>
    public watchvideo? _videoOffer;

    public GameObject? _ratePopup;
    public GameObject? _sharePopup;

    public Text? TOTAL_COINS;
    public Text? TEXT_BOAT_NAME;
    public Text? TOTAL_COINS_FAIL;
    public Text? TEXT_BOAT_NAME_FAIL;
    public Text? TextSpeed;
    public Text? TEXT_GEAR;
    public Text? TextTime;
    public Text? VAL_PERFECT;
    public Text? VAL_REWARD;

    /// <summary>The three tutorial hints of the first race; the shift control hides and shows them.</summary>
    public GameObject[] InstructionImages = [];

    /// <summary>Perfect-shift coins of this race, 100 per PERFECT.</summary>
    public int CoinsCollected;

    /// <summary>The win reward drawn when the results show.</summary>
    public int RewardGained;

    /// <summary>Seconds the timer counts down from the last throttle press before the launch.</summary>
    public int countDownSeconds = RaceTuning.countDownSeconds;
    public float startTime;
    public float restSeconds;
    public int roundedRestSeconds;
    public int displayMinutes;
    public int displaySeconds;

    /// <summary>Set by the first throttle press; the timer runs from then on.</summary>
    public bool isStart;

    /// <summary>Set when the race is decided: the timer keeps the time it showed then.</summary>
    public bool isTimerStopped;

    /// <summary>The timer text.</summary>
    public string texta = "";

    // What the HUD texts show now, so a text is only rebuilt when its number changes.
    int _shownCoins = int.MinValue;
    int _shownSpeed = int.MinValue;
    int _shownGear = int.MinValue;
    int _shownRest = int.MinValue;

    /// <summary>Whether <paramref name="sceneName"/> is one of the four race scenes.</summary>
    public static bool IsRaceScene(string sceneName) => Array.IndexOf(RaceScenes, sceneName) >= 0;

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(ProgressKeys.LevelNumber) == 0)
            SetHint(0, true);
        var sound = SoundHandler.Instance;
        sound?.playSound(EngineStartSound);
        if (SoundManager.currentMusicClip != SOUND_CLIP.SD_PLAY_BG)
            sound?.RequesttoReplaceMusic(SOUND_CLIP.SD_PLAY_BG, 1f);

        string coins = PlayerPrefs.GetInt(ProgressKeys.TotalCoins).ToString(CultureInfo.InvariantCulture);
        string boatName = BoatInUse.Name();
        SetText(TOTAL_COINS, coins);
        SetText(TOTAL_COINS_FAIL, coins);
        SetText(TEXT_BOAT_NAME, boatName);
        SetText(TEXT_BOAT_NAME_FAIL, boatName);

        ShowHud();
        GameStates.SetCurrentStateTO(GAME_STATE.INGAME);
        ServiceRelays.RequestInterstitial();

        // Until the first press the timer reads the full countdown rather than nothing.
        ShowRest(countDownSeconds);
    }

    protected override void Update()
    {
        int coins = PlayerPrefs.GetInt(ProgressKeys.TotalCoins);
        if (coins != _shownCoins)
        {
            _shownCoins = coins;
            SetText(TOTAL_COINS, ReadoutText.Number(coins));
        }

        if (BoatHandler.Instance is { } boat)
        {
            int speed = SpeedShown(boat.Boatspeed);
            if (speed != _shownSpeed)
            {
                _shownSpeed = speed;
                SetText(TextSpeed, ReadoutText.Number(speed));
            }
        }

        if (ControlHandler.Instance is { isAcclOff: true } control)
        {
            int gear = control.gearNumber + 1;
            if (gear != _shownGear)
            {
                _shownGear = gear;
                SetText(TEXT_GEAR, ReadoutText.Number(gear));
            }
        }

        if (isStart && !isTimerStopped)
            TickTimer();
        if (TextTime is not null)
            TextTime.text = texta;
    }

    /// <summary>The readout as the HUD shows it: the nearest whole number, halves to the even one.</summary>
    public static int SpeedShown(float boatspeed) => (int)MathF.Round(boatspeed, MidpointRounding.ToEven);

    /// <summary>The timer text for whole seconds left; past zero it shows the overrun, with a minus.</summary>
    public static string TimerText(int roundedRest) => ReadoutText.Clock(roundedRest);

    void TickTimer()
    {
        restSeconds = startTime + countDownSeconds - Time.time;
        ShowRest((int)MathF.Ceiling(restSeconds - TimerTolerance));
    }

    /// <summary>
    /// The race is decided: the timer shows the time of that moment from now on, over the
    /// result's pop-up and pages, rather than running on towards nothing.
    /// </summary>
    public void StopTimer()
    {
        if (isTimerStopped)
            return;
        if (isStart)
            TickTimer();
        isTimerStopped = true;
        if (TextTime is not null)
            TextTime.text = texta;
    }

    void ShowRest(int rounded)
    {
        roundedRestSeconds = rounded;
        if (rounded == _shownRest)
            return;
        _shownRest = rounded;
        displaySeconds = Math.Abs(rounded % 60);
        displayMinutes = Math.Abs(rounded / 60);
        texta = TimerText(rounded);
    }

    /// <summary>Restart the timer from the full countdown; every throttle press calls it.</summary>
    public void ResetTimer() => startTime = Time.time;

    // Level-clear and share pop-ups.

    /// <summary>The player crossed the line first: the level-clear pop-up over the HUD, its video offer counting down.</summary>
    public void ShowLevelClear()
    {
        if (_lvlClear is null)
            return;
        _lvlClear.SetActive(true);
        _videoOffer?.ShowBar();
    }

    /// <summary>The level-clear pop-up's video button: a Coins video; the pop-up stays open.</summary>
    [SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
    public void LevelClear_VideoBtn()
    {
        ServiceRelays.ShowRewardedVideoAd(RewardType_Orvane.Coins);
        ServiceRelays.SetReachedPage("LevelClear_VideoBtn_Clicked");
    }

    /// <summary>The level-clear pop-up's close button: on to the rate or share pop-up, or the results.</summary>
    [SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
    public void LevelClear_closeBtn()
    {
        _lvlClear?.SetActive(false);
        CheckForDisplaypopups();
        ServiceRelays.SetReachedPage("LevelClear_NoThankYouBtn_Clicked");
    }

    /// <summary>With LevelNumber already advanced: the rate pop-up, the share pop-up, or the results.</summary>
    public void CheckForDisplaypopups()
    {
        int level = PlayerPrefs.GetInt(ProgressKeys.LevelNumber);
        if (!IsRated() && Contains(ServiceRelays.RatePopUpLevelNumbers, level))
        {
            // The results wait for the rate pop-up: each of its buttons leads on to them.
            if (ServiceRelays.RatePopUpIsEnabled)
                ShowPopupOrResults(_ratePopup, "rate");
            else
                CheckPointHandler.instance?.LevelWin();
        }
        else if (Contains(ServiceRelays.SharePopUpLevelNumbers, level))
        {
            ShowPopupOrResults(_sharePopup, "share");
        }
        else
        {
            CheckPointHandler.instance?.LevelWin();
        }
    }

    // A race scene without the pop-up the configuration asks for must not leave the winner
    // stranded on the HUD: the results follow as if the pop-up had been passed.
    static void ShowPopupOrResults(GameObject? popup, string which)
    {
        if (popup is not null)
        {
            popup.SetActive(true);
            return;
        }
        Log.Debug("no " + which + " pop-up in this race scene; on to the results");
        CheckPointHandler.instance?.LevelWin();
    }

    /// <summary>Whichever button closed the rate pop-up: on to the results.</summary>
    public void RatePopupPassed() => CheckPointHandler.instance?.LevelWin();

    /// <summary>The share pop-up's share button.</summary>
    public void ShareGame() => ServiceRelays.NativeShare(NativeShare.FACEBOOK);

    /// <summary>The share pop-up's close button: on to the results.</summary>
    public void SharePopupClose()
    {
        _sharePopup?.SetActive(false);
        CheckPointHandler.instance?.LevelWin();
    }

    // Panels and texts.

    /// <summary>The HUD alone: panel 0 shown, panels 1 to 5 hidden.</summary>
    public void ShowHud()
    {
        SetPanel(PanelHud, true);
        for (int i = 1; i <= PanelPause; i++)
            SetPanel(i, false);
    }

    /// <summary>
    /// The finish has decided the race: a pause page that is open closes and lets time run, so
    /// the result (the level-clear pop-up or the revive page) shows over the race as it would
    /// have without the pause.
    /// </summary>
    public void GiveWayToResult()
    {
        if (GameStates.currentState != GAME_STATE.PAUSE_PAGE)
            return;
        Log.Debug("the pause page gives way to the result");
        Time.timeScale = 1f;
        ShowHud();
    }

    /// <summary>Show or hide race panel <paramref name="index"/>; an index the scene has no panel for is ignored.</summary>
    public void SetPanel(int index, bool active)
    {
        if (index >= 0 && index < _UIPanels.Length && _UIPanels[index] is { } panel)
            panel.SetActive(active);
    }

    void SetHint(int index, bool active)
    {
        if (index < InstructionImages.Length && InstructionImages[index] is { } hint)
            hint.SetActive(active);
    }

    // Only a saved game that says so counts as rated; the rate pop-up needs one to record the rating.
    static bool IsRated() => GameDataHandler.Instance?.GameData is not { isRated: false };

    static bool Contains(IReadOnlyList<int> levels, int level)
    {
        for (int i = 0; i < levels.Count; i++)
            if (levels[i] == level)
                return true;
        return false;
    }

    static void SetText(Text? label, string value)
    {
        if (label is not null)
            label.text = value;
    }
}
