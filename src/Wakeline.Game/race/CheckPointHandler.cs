using System.Globalization;
using Wakeline.Engine.Physics;
using Wakeline.Engine.Storage;
using Wakeline.Game.Audio;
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

    /// <summary>The race's finish trigger, registered when it starts.</summary>
    public static CheckPointHandler? instance => LiveInstance<CheckPointHandler>.Find();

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
    bool _won;
    // What the win owes, fixed when the boat crossed the line: the perfect-shift coins and the reward.
    int _perfectCoins;
    int _reward;

    protected override void Start() => LiveInstance<CheckPointHandler>.Publish(this);

    protected override void OnDestroy() => LiveInstance<CheckPointHandler>.Withdraw(this);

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

    // Either way the race is over: the HUD gives way to the result, its timer stops, the boats
    // stop pushing and the result's music takes over. Gives the HUD for what the result shows next.
    static IngameHandler? EndRace(SOUND_CLIP music)
    {
        var hud = IngameHandler.Instance;
        hud?.GiveWayToResult();
        hud?.StopTimer();
        StopAcceleration();
        if (SoundManager.currentMusicClip != music)
            SoundHandler.Instance?.RequesttoReplaceMusic(music, 1f);
        return hud;
    }

    void PlayerFinishedFirst()
    {
        Log.Debug("Win");
        var hud = EndRace(SOUND_CLIP.SD_WIN);
        // The race's coins are settled now, so they can be owed with the level in the same save;
        // judgements after the win add no coins, so nothing changes them before the results.
        _perfectCoins = hud?.CoinsCollected ?? 0;
        _reward = DrawReward();
        levelVal = WinPayment.RecordWin(StoredNumbers.Add(_perfectCoins, _reward));
        GameStates.SetCurrentStateTO(GAME_STATE.LEVEL_WIN);
        statusCheck = true;
        _won = true;
        hud?.ShowLevelClear();
    }

    void OpponentFinishedFirst()
    {
        Log.Debug("Loose");
        var hud = EndRace(SOUND_CLIP.SD_LEVEL_FAIL);
        if (hud is not null)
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
    /// The results: the win page with the perfect-shift coins and a reward of 2000 to 3000 (both
    /// ends possible), paid into the balance, then the level-completed interstitial. A race pays
    /// once, however many of the pop-ups' buttons lead here.
    /// </summary>
    public void LevelWin()
    {
        if (_paid)
        {
            Log.Debug("LevelWin: this race is already paid");
            return;
        }
        if (!_won)
        {
            Log.Debug("LevelWin: this race has not been won");
            return;
        }
        _paid = true;
        var hud = IngameHandler.Instance;
        hud?.SetPanel(IngameHandler.PanelHud, false);
        hud?.SetPanel(IngameHandler.PanelWin, true);
        Log.Debug("LevelNumber" + levelVal.ToString(CultureInfo.InvariantCulture));

        if (hud is not null)
        {
            hud.RewardGained = _reward;
            if (hud.VAL_PERFECT is { } perfectText)
                perfectText.text = _perfectCoins.ToString(CultureInfo.InvariantCulture);
            if (hud.VAL_REWARD is { } rewardText)
                rewardText.text = _reward.ToString(CultureInfo.InvariantCulture);
        }

        int total = WinPayment.Pay();
        if (GameManager.Instance is { } gm)
            gm.TotalCoins = total;
        Invoke(nameof(ShowAd), 0f);
    }

    /// <summary>A win's reward: a whole number of coins from 2000 to 3000, either end included.</summary>
    public static int DrawReward() => GameRandom.Range(WinRewardMin, WinRewardMax + 1);

    /// <summary>The level-completed interstitial, and the balance reported to the coins leaderboard.</summary>
    public void ShowAd()
    {
        ServiceRelays.ShowLevelCompletedInterstitialAd();
        ServiceRelays.ReportScore(leaderboardID, PlayerPrefs.GetInt(ProgressKeys.TotalCoins));
    }
}
