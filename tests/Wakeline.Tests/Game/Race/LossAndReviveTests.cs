/*
 * Follows a lost race through its two pages. When the opponent crosses first, the revive page
 * replaces the HUD; closing it opens the lose page and schedules the failed-level interstitial,
 * while the video button sends a reward request and keeps the page open. Clicks are sent straight
 * to the page's OnClickComplete, and the ad calls are read back from what the fixture saw relayed.
 */
namespace Wakeline.Tests.Game.Race;

public class LossAndReviveTests
{
    [Fact]
    public void Closing_the_revive_page_shows_the_lose_page_and_the_failed_interstitial_a_second_later()
    {
        using var game = new RaceFixture();
        game.StartRace(levelNumber: 5, totalCoins: 900);
        game.Cross("AIBoat");
        Assert.Equal(GAME_STATE.LEVEL_FAIL, GameStates.currentState);
        Assert.True(game.PanelShown(IngameHandler.PanelRevive));
        Assert.False(game.PanelShown(IngameHandler.PanelHud));
        Assert.False(game.PanelShown(IngameHandler.PanelLose));

        var revive = game.Hud._UIPanels[IngameHandler.PanelRevive].GetComponent<RevivePageHandler>()!;
        revive.OnClickComplete("BTN_CLOSE");
        Assert.False(game.PanelShown(IngameHandler.PanelRevive));
        Assert.True(game.PanelShown(IngameHandler.PanelLose));
        var losePage = game.Hud._UIPanels[IngameHandler.PanelLose].GetComponent<LoosePageHandler>()!;
        // The lose page fills in its texts on a frame, not at the moment it opens.
        game.Frames(1);
        Assert.Equal("900", losePage.TOTAL_COINS!.text);
        Assert.Equal("Chriss Craft", losePage.TEXT_BOAT_NAME!.text);

        game.Seconds(0.9);
        Assert.False(RaceFixture.Relayed("ShowLevelFailedInterstitialAd"));
        // The two waits bracket the one-second delay: nothing by about 0.9 s, the call by about
        // 1.05 s.
        game.Seconds(0.15);
        Assert.True(RaceFixture.Relayed("ShowLevelFailedInterstitialAd"));
        // A loss neither advances the level nor changes the coins.
        Assert.Equal(5, RaceFixture.LevelNumber);
        Assert.Equal(900, RaceFixture.TotalCoins);
    }

    [Fact]
    public void The_revive_video_asks_for_a_watch_to_resume_video_and_leaves_the_page_up()
    {
        using var game = new RaceFixture();
        game.StartRace();
        game.Cross("AIBoat");
        var revive = game.Hud._UIPanels[IngameHandler.PanelRevive].GetComponent<RevivePageHandler>()!;

        revive.OnClickComplete("BTN_WATCH_VIDEO");
        Assert.True(Log.Contains("BTN_WATCH_VIDEO"));
        Assert.True(RaceFixture.Relayed("Call_RewardVideo 2"));
        Assert.True(game.PanelShown(IngameHandler.PanelRevive));
        // Longer than the one-second delay after a close, so an interstitial scheduled by the
        // video button would have been seen.
        game.Seconds(1.5);
        Assert.False(RaceFixture.Relayed("ShowLevelFailedInterstitialAd"));
    }
}
