/*
 * Plays the end of a won race, from crossing the line through the pop-ups to the results panel,
 * and checks when coins are paid. Crossing raises the level at once, but the balance waits until
 * the results panel opens. RaceFixture supplies the scene and the record of relayed platform
 * calls, while progress sits in PlayerPrefs and the pop-up settings in static ServiceRelays
 * members. Those settings must therefore be in place before the level-clear pop-up is closed.
 */
using Wakeline.Engine.Storage;
using Wakeline.Game.Core;
using Wakeline.Game.Race;
using Wakeline.Game.Services;

namespace Wakeline.Tests.RacePages;

public class WinResultsTests
{
    [Fact]
    public void A_win_with_three_perfects_pays_300_and_a_reward_on_top_of_the_balance()
    {
        using var game = new RaceFixture();
        game.StartRace(levelNumber: 3, totalCoins: 120);
        var control = ControlHandler.Instance!;
        // Three shifts judged perfect, at 100 coins each, make the 300 expected below.
        control.CheckStatus(0.50f, 0);
        control.CheckStatus(0.50f, 1);
        control.CheckStatus(0.55f, 2);

        game.Cross("PlayerBoat");
        Assert.Equal(4, RaceFixture.LevelNumber);
        Assert.Equal(120, RaceFixture.TotalCoins);
        Assert.False(game.PanelShown(IngameHandler.PanelWin));

        // The pop-up's video pays through the reward bridge before the pop-up is closed.
        game.Hud.LevelClear_VideoBtn();
        Assert.True(RaceFixture.Relayed("ShowRewardedVideoAd Coins"));
        Assert.True(RaceFixture.Relayed("SetReachedPage LevelClear_VideoBtn_Clicked"));
        Assert.True(game.Hud._lvlClear!.activeSelf);
        // Stands for the video's payout: the 120 at the start plus 500.
        PlayerPrefs.SetInt(ProgressKeys.TotalCoins, 620);

        game.Hud.LevelClear_closeBtn();
        Assert.False(game.Hud._lvlClear.activeSelf);
        Assert.True(RaceFixture.Relayed("SetReachedPage LevelClear_NoThankYouBtn_Clicked"));
        Assert.True(game.PanelShown(IngameHandler.PanelWin));
        Assert.False(game.PanelShown(IngameHandler.PanelHud));
        int reward = game.Hud.RewardGained;
        Assert.InRange(reward, 2000, 3000);
        Assert.Equal("300", game.Hud.VAL_PERFECT!.text);
        Assert.Equal(reward.ToString(), game.Hud.VAL_REWARD!.text);
        // The payout is added to the stored balance as it is on closing, so the 500 paid meanwhile
        // is kept.
        int total = 620 + 300 + reward;
        Assert.Equal(total, RaceFixture.TotalCoins);
        Assert.Equal(total, game.Manager.TotalCoins);
        Assert.Equal(4, RaceFixture.LevelNumber);

        // The interstitial and the leaderboard follow as a delayed call with no wait.
        Assert.False(RaceFixture.Relayed("ShowLevelCompletedInterstitialAd"));
        game.Frames(1);
        Assert.True(RaceFixture.Relayed("ShowLevelCompletedInterstitialAd"));
        Assert.True(RaceFixture.Relayed($"ReportScore {game.Finish.leaderboardID} {total}"));

        // A second call for the same win must not pay again.
        game.Finish.LevelWin();
        Assert.Equal(total, RaceFixture.TotalCoins);
    }

    public enum After { RatePopup, SharePopup, Results }

    /// <summary>
    /// The lists are matched against the level after the win, 4, which is why { 3, 7 } matches
    /// nothing. A level listed for rating with the pop-up switched off goes straight to the
    /// results, even when it is also listed for sharing. A player who has already rated moves on to
    /// the share pop-up instead.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 }, true, false, new int[0], After.RatePopup)]
    [InlineData(new[] { 4 }, false, false, new[] { 4 }, After.Results)]
    [InlineData(new[] { 4 }, true, true, new[] { 4 }, After.SharePopup)]
    [InlineData(new[] { 3, 7 }, true, false, new int[0], After.Results)]
    [InlineData(new int[0], false, false, new[] { 4 }, After.SharePopup)]
    public void Closing_the_level_clear_pop_up_leads_on_by_the_configuration(
        int[] rateLevels, bool rateEnabled, bool rated, int[] shareLevels, After expected)
    {
        using var game = new RaceFixture();
        game.StartRace(levelNumber: 3, totalCoins: 50);
        ServiceRelays.RatePopUpIsEnabled = rateEnabled;
        ServiceRelays.RatePopUpLevelNumbers = rateLevels;
        ServiceRelays.SharePopUpLevelNumbers = shareLevels;
        GameDataHandler.Instance!.GameData!.isRated = rated;
        game.Cross("PlayerBoat");

        game.Hud.LevelClear_closeBtn();
        Assert.Equal(expected == After.RatePopup, game.Hud._ratePopup!.activeSelf);
        Assert.Equal(expected == After.SharePopup, game.Hud._sharePopup!.activeSelf);
        Assert.Equal(expected == After.Results, game.PanelShown(IngameHandler.PanelWin));
        // Coins are paid only with the results, so behind either pop-up the balance is still 50.
        Assert.Equal(expected == After.Results, RaceFixture.TotalCoins > 50);

        if (expected != After.SharePopup)
            return;
        game.Hud.ShareGame();
        Assert.True(RaceFixture.Relayed("NativeShare FACEBOOK"));
        game.Hud.SharePopupClose();
        Assert.False(game.Hud._sharePopup.activeSelf);
        Assert.True(game.PanelShown(IngameHandler.PanelWin));
        // No perfects were made, so the total is 50 plus a reward of 2000 to 3000.
        Assert.InRange(RaceFixture.TotalCoins, 2050, 3050);
    }
}
