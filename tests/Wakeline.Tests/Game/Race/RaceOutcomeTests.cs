/*
 * Plays two full races from scenario scripts, one won and one lost, and checks what each leaves
 * behind. After the script ends, the tests compare the log, the stored preferences, the handlers'
 * fields and the text on the results page. These must agree with one another, so a payment made
 * twice or missed in one place shows up as a mismatch.
 */
using System.Globalization;

namespace Wakeline.Tests.Game.Race;

/// <summary>Whole races from the title, driven through the real controls by the docs' scripts.</summary>
public class RaceOutcomeTests
{
    [Fact]
    public void Four_perfect_shifts_win_the_race_and_the_results_pay_once_the_pop_up_is_closed()
    {
        using var run = new GameRun();
        run.Pass(Scenarios.Read("race_win.txt"));

        Assert.Equal(4, GameRun.LogLines("PERFECT"));
        Assert.Equal(1, GameRun.LogLines("Late"));
        Assert.Equal(1, GameRun.Pref(ProgressKeys.LevelNumber));
        var hud = IngameHandler.Instance!;
        Assert.Equal(400, hud.CoinsCollected);
        // The reward is read from the HUD and not written down here, so the sum follows what the
        // race gave: a reward of 150 would make 550. The stored total equals this sum exactly,
        // which leaves no room for a second payment.
        int paid = 400 + hud.RewardGained;
        Assert.Equal(paid, GameRun.Pref(ProgressKeys.TotalCoins));
        Assert.Equal(paid, GameManager.Instance!.TotalCoins);
        Assert.Equal(paid.ToString(CultureInfo.InvariantCulture), GameObject.Find("WinPage/WinCard/Body/TotalRow/TOTAL_COINS")!.GetComponent<Text>()!.text);
        Assert.Equal(GAME_STATE.LEVEL_WIN, GameStates.currentState);
    }

    /// <summary>
    /// No shift was made, so the opponent must be ahead on x. Level and coins are both still 0,
    /// which shows that closing the offer neither advances nor pays.
    /// </summary>
    [Fact]
    public void A_race_without_shifts_is_lost_and_closing_the_revive_offer_leaves_the_ladder_alone()
    {
        using var run = new GameRun();
        run.Pass(Scenarios.Read("race_loss.txt"));

        Assert.Equal(0, GameRun.LogLines("PERFECT"));
        Assert.Equal(0, GameRun.Pref(ProgressKeys.LevelNumber));
        Assert.Equal(0, GameRun.Pref(ProgressKeys.TotalCoins));
        Assert.True(AIHandler.Instance!.transform.position.X > BoatHandler.Instance!.transform.position.X);
        // The lose page's interstitial comes a second after the page.
        Assert.False(Log.Contains("ShowLevelFailedInterstitialAd"));
        run.Frames(60);
        Assert.True(Log.Contains("ShowLevelFailedInterstitialAd"));
    }

    static bool Relayed(string call) => Log.Contains("absent: " + call);
}
