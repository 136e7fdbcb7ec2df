namespace Wakeline.Tests.Game.Ads;

/// <summary>
/// A watch-video press with no video to show, against the real server: the player is told when
/// none comes, and a press after an outage asks again at once instead of waiting out the pauses.
/// </summary>
public class NoVideoPressTests
{
    const string NoFill = """{"fill": 0, "latencyMs": 0}""";
    const string Fill = """{"fill": 1, "latencyMs": 0, "rewardedSeconds": 1}""";

    // Long enough for the SDK's and the walk's pauses to have grown to half a minute.
    const string OutageThenStore = """
        pref int PlayerPref -1
        pref int TotalCoins 0
        waitfor scene Menu within 15
        wait 40
        expect field PluginManager.LoadedRewardedAd != IRONSOURCE
        click BTN_STORE
        wait 0.5
        """;

    [Fact]
    public void A_press_with_no_fill_says_to_wait_and_then_that_no_video_is_available()
    {
        using var game = new RewardedGame(NoFill);
        game.Pass(OutageThenStore + "\n" + """
            click BTN_WATCHVIDEO
            wait 0.5
            expect text TEXT_TOAST "Please Wait Ad Loading"
            wait 2.5
            expect text TEXT_TOAST "No Video Available Now"
            expect missing BTN_AD_CLOSE
            expect pref TotalCoins 0
            """);
    }

    [Fact]
    public void A_press_once_the_server_is_back_gets_a_video_at_once()
    {
        using var game = new RewardedGame(NoFill);
        game.Pass(OutageThenStore);
        game.Server.WriteFile("ads.json", Fill);
        game.Pass("""
            click BTN_WATCHVIDEO
            wait 0.5
            expect text TEXT_TOAST "Please Wait Ad Loading"
            waitfor field PluginManager.LoadedRewardedAd == IRONSOURCE within 2
            click BTN_WATCHVIDEO
            waitfor active BTN_AD_CLOSE within 2
            wait 1.5
            click BTN_AD_CLOSE
            waitfor field StorePageHandler.TOTAL_COINS.text == 500 within 3
            """);
    }
}
