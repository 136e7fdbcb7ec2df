/*
 * Checks the order of the steps after a win: the level-clear pop-up, then at some levels a rate or
 * share pop-up, then the results, where the coins are paid. WinAt brings a game to the first step
 * and returns the balance expected at the end; the tests click their way on from there. The level
 * rises as soon as the race is won, while the payment stays owed until the results open. Rating is
 * looked up in the saved game data and also through PluginManager.
 */
using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Race;

/// <summary>
/// The pop-ups after a win in the game's own race scenes, with the packed configuration (rate
/// at 3, 7 and 10 with its later button, share at 5, 8 and 9): a race is won by putting the
/// boat on the line, then the pop-ups are played through the real input path.
/// </summary>
public class RaceScenePopupTests
{
    /// <summary>
    /// A balance other than zero shows that the reward is added to the coins and does not replace
    /// them.
    /// </summary>
    const int StartCoins = 1000;

    // Opens the race scene at levelBefore (after booting the game, the first time) and crosses
    // the line; the level-clear pop-up shows. Gives the balance the results are to leave.
    static int WinAt(GameRun run, string scene, int levelBefore, bool boot = true)
    {
        // The race needs the server data to be ready, as the pop-up levels are part of the
        // configuration. A second win in the same run passes false, because that game has already
        // booted.
        if (boot)
            run.Pass("waitfor scene Menu within 5\nwaitfor field ServerDataHandler.isInitilized == true within 5");
        run.Pass($"""
            pref int LevelNumber {levelBefore}
            pref int TotalCoins {StartCoins}
            scene "{scene}"
            frames 2
            """);
        var boat = BoatHandler.Instance!.transform;
        // Only x changes, so the boat keeps its lane and height.
        boat.position = boat.position with { X = CheckPointHandler.instance!.transform.position.X };
        run.Until(() => IngameHandler.Instance!._lvlClear!.activeSelf, "the level-clear pop-up", 1);
        // The level has already gone up when the pop-up shows, but the reward is merely owed. An
        // owed 150 would make the returned balance 1150.
        Assert.Equal(levelBefore + 1, GameRun.Pref(ProgressKeys.LevelNumber));
        Assert.InRange(WinPayment.Owed, CheckPointHandler.WinRewardMin, CheckPointHandler.WinRewardMax);
        return StartCoins + WinPayment.Owed;
    }

    /// <summary>
    /// The win raises the level by one before the pop-up is chosen: 2 becomes 3, a rate level, and
    /// 4 becomes 5, a share level. Each scene therefore gives two rows.
    /// </summary>
    public static TheoryData<string, int, string, string> EveryScene()
    {
        var data = new TheoryData<string, int, string, string>();
        foreach (string scene in IngameHandler.RaceScenes)
        {
            data.Add(scene, 2, "RatePopup", "BTN_RATEPOPUP_LATER");
            data.Add(scene, 4, "SharePopup", "BTN_SHAREPOPUP_CLOSE");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void At_a_configured_level_every_race_scene_shows_its_pop_up_between_the_level_clear_and_the_results(string scene, int levelBefore, string popup, string close)
    {
        using var run = new GameRun();
        int paid = WinAt(run, scene, levelBefore);
        string other = popup == "RatePopup" ? "SharePopup" : "RatePopup";
        // The balance is still the starting one while the second pop-up is open, so closing the
        // level-clear pop-up must not pay. Payment comes with the results page.
        run.Pass($"""
            click BTN_LEVELCLEAR_CLOSE
            expect active {popup}
            expect inactive {other}
            expect inactive WinPage
            expect pref TotalCoins {StartCoins}
            click {close}
            expect inactive {popup}
            expect active WinPage
            """);
        Assert.Equal(paid, GameRun.Pref(ProgressKeys.TotalCoins));
        // Putting the rating off or closing the share pop-up must not count as having rated.
        Assert.False(GameDataHandler.Instance!.GameData!.isRated);
    }

    /// <summary>
    /// The ways out of the rate pop-up that the next test tries. The stars are named from 0, so a
    /// click on 3 gives four stars.
    /// </summary>
    public enum Leave { Back, ThankYouThenBack, RateAtFourStars }

    [Theory]
    [InlineData(Leave.Back, false)]
    [InlineData(Leave.ThankYouThenBack, true)]
    [InlineData(Leave.RateAtFourStars, true)]
    public void The_rate_pop_up_left_by_any_way_leads_to_the_results_paid_once(Leave leave, bool rated)
    {
        using var run = new GameRun();
        int paid = WinAt(run, "Ingame", 2);
        run.Pass("click BTN_LEVELCLEAR_CLOSE\nexpect active RatePopup");
        switch (leave)
        {
            case Leave.Back:
                // The back key is the later button.
                run.Pass("key back\nexpect inactive RatePopup\nexpect active WinPage");
                break;
            case Leave.ThankYouThenBack:
                // The back key after the pop-up has gone is the results' own: home.
                run.Pass("click 1\nclick BTN_RATEPOPUP_THANKYOU\nexpect active WinPage\nkey back\nwait 0.4\nexpect scene Menu");
                break;
            case Leave.RateAtFourStars:
                // The store page opens over the results, which are already paid beneath it.
                run.Pass("""
                    click 3
                    click BTN_RATEPOPUP_RATE
                    expect inactive RatePopup
                    frames 2
                    expect active StorePage
                    expect active WinPage
                    """);
                // Checked here and again after the store closes, so a payment made on returning to
                // the results would be caught.
                Assert.Equal(paid, GameRun.Pref(ProgressKeys.TotalCoins));
                run.Pass("""
                    click BTN_STORE_CLOSE
                    frames 2
                    expect inactive StorePage
                    expect active WinPage
                    """);
                break;
        }
        Assert.Equal(paid, GameRun.Pref(ProgressKeys.TotalCoins));
        // One log line for level 3 shows that the win was handled once, whichever way the pop-up
        // was left.
        Assert.Equal(1, GameRun.LogLines("LevelNumber3"));
        Assert.Equal(rated, GameDataHandler.Instance!.GameData!.isRated);
        Assert.Equal(rated, PluginManager.IsRated());
    }

    /// <summary>
    /// The first win reaches level 3 and the second level 7, both rate levels. A thank-you must
    /// suppress the second pop-up, while the later button must leave it to appear again.
    /// </summary>
    [Theory]
    [InlineData("BTN_RATEPOPUP_THANKYOU", false)]
    [InlineData("BTN_RATEPOPUP_LATER", true)]
    public void Once_rated_the_next_configured_level_goes_straight_to_the_results_and_after_later_it_asks_again(string button, bool asksAgain)
    {
        using var run = new GameRun();
        WinAt(run, "Ingame", 2);
        run.Pass($"click BTN_LEVELCLEAR_CLOSE\nclick 0\nclick {button}\nexpect active WinPage");

        WinAt(run, "Ingame 1", 6, boot: false);
        run.Pass("click BTN_LEVELCLEAR_CLOSE");
        Assert.Equal(asksAgain, IngameHandler.Instance!._ratePopup!.activeSelf);
        Assert.Equal(!asksAgain, IngameHandler.Instance!._UIPanels[IngameHandler.PanelWin].activeSelf);
    }

    [Fact]
    public void A_thank_you_is_still_remembered_by_a_game_that_ended_before_the_saved_game_was_written()
    {
        using var dir = new TempFolder("racescene");
        // The block ends the first game before the second opens the same data folder, as a restart
        // would.
        using (var first = new GameRun(dataDir: dir.Path))
        {
            WinAt(first, "Ingame", 2);
            first.Pass("click BTN_LEVELCLEAR_CLOSE\nclick 1\nclick BTN_RATEPOPUP_THANKYOU\nframes 2");
            // The saved game on disk was last written at start-up: it does not know yet.
            using var stream = File.OpenRead(dir.File("GameData.dat"));
            // The file still says not rated, so the second game has to learn of the thank-you from
            // somewhere other than this record.
            Assert.False(BinaryRecord.Read<GameData>(stream).isRated);
        }

        using var second = new GameRun(dataDir: dir.Path);
        // Level 9 becomes 10, a rate level, so a missing pop-up is due to the rating and not to
        // the level.
        WinAt(second, "Ingame 2", 9);
        second.Pass("click BTN_LEVELCLEAR_CLOSE\nexpect inactive RatePopup\nexpect active WinPage");
        Assert.True(GameDataHandler.Instance!.GameData!.isRated);
        // By now the second game has also written the rating to the file, so the two records agree
        // again.
        using (var stream = File.OpenRead(dir.File("GameData.dat")))
            Assert.True(BinaryRecord.Read<GameData>(stream).isRated);
    }

    /// <summary>
    /// The win leads to level 1, which has no rate or share pop-up, so closing the level-clear
    /// pop-up goes straight to the results. The offer running out must neither close that pop-up
    /// nor change the payment.
    /// </summary>
    [Fact]
    public void The_video_offer_goes_when_its_ring_empties_and_the_level_clear_pop_up_stays_to_be_closed()
    {
        using var run = new GameRun();
        int paid = WinAt(run, "Ingame 3", 0);
        run.Pass("expect active VideoOffer\nwait 3.5\nexpect inactive VideoOffer\nexpect active LevelClearPopup\nclick BTN_LEVELCLEAR_CLOSE\nexpect active WinPage");
        Assert.Equal(paid, GameRun.Pref(ProgressKeys.TotalCoins));
    }

    [Fact]
    public void Asking_for_the_video_stops_the_ring_and_the_offer_stays()
    {
        using var run = new GameRun();
        WinAt(run, "Ingame", 0);
        run.Pass("wait 1\nclick BTN_LEVELCLEAR_VIDEO\nwait 4\nexpect active VideoOffer\nexpect field watchvideo.ispopupOpen == false");
        Assert.True(Log.Contains("ShowRewardedVideoAd Coins"));
        // Five seconds have passed since the win, longer than the 3.5 within which an untouched
        // ring empties. A fill still between 0.3 and 0.8 shows that it stopped at the click, after
        // about one second.
        Assert.InRange(watchvideo.Instance!.RoundBar!.fillAmount, 0.3f, 0.8f);
    }
}
