using System.Globalization;
using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Physics;
using Wakeline.Engine.Storage;
using Wakeline.Game.Audio;
using Wakeline.Game.Core;
using Wakeline.Game.Services;

namespace Wakeline.Game.Race;

/// <summary>
/// The finish trigger. The first boat to enter it decides the race, once: the player's win
/// advances LevelNumber at once and opens the level-clear pop-up, the opponent's win opens the
/// revive page. Every boat that enters starts its coast-down. The results are paid by
/// <see cref="LevelWin"/> once the player has passed the pop-ups.
/// </summary>
public sealed class CheckPointHandler : Component
{
    static SceneInstance<CheckPointHandler> _instance;

    /// <summary>The race's finish trigger, registered when it starts.</summary>
    public static CheckPointHandler? instance => _instance.Get();

    /// <summary>The race has been decided.</summary>
    public bool statusCheck;

    /// <summary>LevelNumber after the win's increment.</summary>
    public int levelVal;

    /// <summary>The coins leaderboard that the balance is reported to after a win.</summary>
    public string leaderboardID = "leaderboard_total_coins";

    public const int WinRewardMin = 2000;
    public const int WinRewardMax = 3000;

    // A boat built from several colliders enters several times; it coasts down once.
    bool _playerCoasting;
    bool _aiCoasting;
    bool _paid;

    protected override void Start() => _instance.Register(this);

    protected override void OnDestroy() => _instance.Forget(this);

    protected override void OnTriggerEnter(Collider other)
    {
        string boatTag = other.tag;
        bool player = boatTag.Contains("Player", StringComparison.Ordinal);
        bool ai = boatTag.Contains("AI", StringComparison.Ordinal);
        if (player && !statusCheck)
            PlayerFinishedFirst();
        if (ai && !statusCheck)
            OpponentFinishedFirst();

        if (player && !_playerCoasting)
        {
            _playerCoasting = true;
            BoatHandler.Instance?.ChangeValCompleteCallBoat();
        }
        if (ai && !_aiCoasting)
        {
            _aiCoasting = true;
            AIHandler.Instance?.ChangeValCompleteCall();
        }
    }

    void PlayerFinishedFirst()
    {
        Log.Debug("Win");
        StopAcceleration();
        if (SoundManager.currentMusicClip != SOUND_CLIP.SD_WIN)
            SoundHandler.Instance?.RequesttoReplaceMusic(SOUND_CLIP.SD_WIN, 1f);
        levelVal = PlayerPrefs.GetInt(ProgressKeys.LevelNumber) + 1;
        PlayerPrefs.SetInt(ProgressKeys.LevelNumber, levelVal);
        GameStates.SetCurrentStateTO(GAME_STATE.LEVEL_WIN);
        statusCheck = true;
        IngameHandler.Instance?._lvlClear?.SetActive(true);
    }

    void OpponentFinishedFirst()
    {
        Log.Debug("Loose");
        StopAcceleration();
        if (SoundManager.currentMusicClip != SOUND_CLIP.SD_LEVEL_FAIL)
            SoundHandler.Instance?.RequesttoReplaceMusic(SOUND_CLIP.SD_LEVEL_FAIL, 1f);
        if (IngameHandler.Instance is { } hud)
        {
            hud.SetPanel(IngameHandler.PanelHud, false);
            hud.SetPanel(IngameHandler.PanelRevive, true);
        }
        GameStates.SetCurrentStateTO(GAME_STATE.LEVEL_FAIL);
        statusCheck = true;
    }

    static void StopAcceleration()
    {
        if (SoundHandler.Instance is { } sound)
            sound.RequestToSoundStop(SOUND_CLIP.SD_ACCL, sound.JetSkiTransform);
    }

    /// <summary>
    /// The results: the win page with the perfect-shift coins and a reward of 2000 to 3000, both
    /// added to the balance, then the level-completed interstitial. A race pays once, however
    /// many of the pop-ups' buttons lead here.
    /// </summary>
    public void LevelWin()
    {
        if (_paid)
        {
            Log.Debug("LevelWin: this race is already paid");
            return;
        }
        _paid = true;
        var hud = IngameHandler.Instance;
        hud?.SetPanel(IngameHandler.PanelHud, false);
        hud?.SetPanel(IngameHandler.PanelWin, true);
        Log.Debug("LevelNumber" + levelVal.ToString(CultureInfo.InvariantCulture));

        int perfectCoins = hud?.CoinsCollected ?? 0;
        int reward = (int)GameRandom.Range((float)WinRewardMin, (float)WinRewardMax);
        if (hud is not null)
        {
            hud.RewardGained = reward;
            if (hud.VAL_PERFECT is { } perfectText)
                perfectText.text = perfectCoins.ToString(CultureInfo.InvariantCulture);
            if (hud.VAL_REWARD is { } rewardText)
                rewardText.text = reward.ToString(CultureInfo.InvariantCulture);
        }

        int total = PlayerPrefs.GetInt(ProgressKeys.TotalCoins) + perfectCoins + reward;
        PlayerPrefs.SetInt(ProgressKeys.TotalCoins, total);
        if (GameManager.Instance is { } gm)
            gm.TotalCoins = total;
        Invoke(nameof(ShowAd), 0f);
    }

    /// <summary>The level-completed interstitial, and the balance reported to the coins leaderboard.</summary>
    public void ShowAd()
    {
        ServiceRelays.ShowLevelCompletedInterstitialAd();
        ServiceRelays.ReportScore(leaderboardID, PlayerPrefs.GetInt(ProgressKeys.TotalCoins));
    }
}
