/*
 * Follows a won race from the finish line to the results page and checks what is paid, when, and
 * which pop-ups come between. Crossing the line raises the level and opens the level-clear pop-up;
 * closing that leads to the rate pop-up, the share pop-up or straight to the results, and the
 * coins are paid when the results appear. RaceFixture supplies the race, the stored values and the
 * relayed messages. The last two tests cover the integer limits and the range of the random
 * reward.
 */
using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Race;

public class WinResultsTests
{
    [Fact]
    public void A_win_with_three_perfects_pays_300_and_a_reward_on_top_of_the_balance()
    {
        using var game = new RaceFixture();
        game.StartRace(levelNumber: 3, totalCoins: 120);
        var control = ControlHandler.Instance!;
        // Each value lies inside its own window. The third has to be higher because the window of
        // moment 2 starts at 0.53. Three perfects at 100 coins make the 300 expected below.
        control.CheckStatus(0.50f, 0);
        control.CheckStatus(0.50f, 1);
        control.CheckStatus(0.55f, 2);

        game.Cross("PlayerBoat");
        // The level is stored on crossing the line, while the balance stays at 120 until the
        // results page opens.
        Assert.Equal(4, RaceFixture.LevelNumber);
        Assert.Equal(120, RaceFixture.TotalCoins);
        Assert.False(game.PanelShown(IngameHandler.PanelWin));

        // The pop-up's video pays through the reward bridge before the pop-up is closed.
        game.Hud.LevelClear_VideoBtn();
        Assert.True(RaceFixture.Relayed("ShowRewardedVideoAd Coins"));
        Assert.True(RaceFixture.Relayed("SetReachedPage LevelClear_VideoBtn_Clicked"));
        Assert.True(game.Hud._lvlClear!.activeSelf);
        // Raises the stored balance by 500 behind the race's back. The payout has to build on this
        // 620, not on the 120 from the start of the race.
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
        // With a reward of 2000 to 3000 the total falls between 2920 and 3920.
        int total = 620 + 300 + reward;
        Assert.Equal(total, RaceFixture.TotalCoins);
        Assert.Equal(total, game.Manager.TotalCoins);
        Assert.Equal(4, RaceFixture.LevelNumber);

        // The interstitial and the leaderboard follow as a delayed call with no wait.
        Assert.False(RaceFixture.Relayed("ShowLevelCompletedInterstitialAd"));
        game.Frames(1);
        Assert.True(RaceFixture.Relayed("ShowLevelCompletedInterstitialAd"));
        Assert.True(RaceFixture.Relayed($"ReportScore {game.Finish.leaderboardID} {total}"));

        // A repeated win call must leave the balance alone.
        game.Finish.LevelWin();
        Assert.Equal(total, RaceFixture.TotalCoins);
    }

    public enum After { RatePopup, SharePopup, Results }

    /// <summary>
    /// The win raises level 3 to 4, so a list containing 4 applies. A listed rate level with the
    /// pop-up switched off goes straight to the results, even though 4 is a share level too. With
    /// the pop-up switched on but the game already rated, the share pop-up gets its turn.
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
        // More than 50 coins means the race has been paid, which must not happen while a pop-up is
        // still in the way.
        Assert.Equal(expected == After.Results, RaceFixture.TotalCoins > 50);

        if (expected != After.SharePopup)
            return;
        game.Hud.ShareGame();
        Assert.True(RaceFixture.Relayed("NativeShare FACEBOOK"));
        // Sharing leaves the results waiting; closing the pop-up is what opens them and pays. With
        // no perfects, that is 50 plus the reward.
        game.Hud.SharePopupClose();
        Assert.False(game.Hud._sharePopup.activeSelf);
        Assert.True(game.PanelShown(IngameHandler.PanelWin));
        Assert.InRange(RaceFixture.TotalCoins, 2050, 3050);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_race_scene_without_the_pop_up_the_configuration_asks_for_goes_on_to_the_results(bool rate, bool share)
    {
        using var game = new RaceFixture();
        game.StartRace(levelNumber: 3, totalCoins: 50);
        ServiceRelays.RatePopUpIsEnabled = true;
        ServiceRelays.RatePopUpLevelNumbers = rate ? [4] : [];
        ServiceRelays.SharePopUpLevelNumbers = share ? [4] : [];
        GameDataHandler.Instance!.GameData!.isRated = false;
        // Cleared before the line is crossed, so the configuration asks for a pop-up the scene
        // cannot show. The player must still reach the results and be paid, not be left on a
        // closed page.
        game.Hud._ratePopup = null;
        game.Hud._sharePopup = null;
        game.Cross("PlayerBoat");

        game.Hud.LevelClear_closeBtn();
        Assert.True(game.PanelShown(IngameHandler.PanelWin));
        Assert.Equal(50 + game.Hud.RewardGained, RaceFixture.TotalCoins);
        Assert.InRange(game.Hud.RewardGained, 2000, 3000);
    }

    /// <summary>
    /// One more level, or a reward of at least 2000 on a balance 1000 short of the limit, would
    /// overflow an int. Both values are expected to stop at int.MaxValue instead of wrapping to a
    /// negative number.
    /// </summary>
    [Fact]
    public void A_win_at_the_integer_limits_holds_the_level_and_the_balance_there()
    {
        using var game = new RaceFixture();
        game.StartRace(levelNumber: int.MaxValue, totalCoins: int.MaxValue - 1000);
        // The readout's top is built from the level, so it could wrap as well: once at the start
        // of the race, and again when the perfect launch below adds to it.
        Assert.True(BoatHandler.Instance!.speedValueMax > 0);
        ControlHandler.Instance!.CheckStatus(0.50f, 0);
        Assert.True(BoatHandler.Instance!.speedValueMax > 0);
        game.Cross("PlayerBoat");
        Assert.Equal(int.MaxValue, RaceFixture.LevelNumber);

        game.Hud.LevelClear_closeBtn();
        Assert.True(game.PanelShown(IngameHandler.PanelWin));
        Assert.Equal(int.MaxValue, RaceFixture.TotalCoins);
        Assert.Equal(int.MaxValue, game.Manager.TotalCoins);
    }

    [Fact]
    public void The_reward_reaches_both_ends_of_its_range()
    {
        int low = int.MaxValue, high = int.MinValue;
        // Fixed seeds make the outcome the same on each run. The range holds 1001 values, so 20000
        // draws come to about 20 per value, enough to meet both 2000 and 3000.
        for (int seed = 0; seed < 20000; seed++)
        {
            Wakeline.Engine.Core.GameRandom.InitState(seed);
            int reward = CheckPointHandler.DrawReward();
            low = Math.Min(low, reward);
            high = Math.Max(high, reward);
        }
        Assert.Equal((2000, 3000), (low, high));
    }
}
