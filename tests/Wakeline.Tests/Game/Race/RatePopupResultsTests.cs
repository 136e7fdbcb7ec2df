/*
 * Plays a won race up to the rate pop-up, leaves it through one or two button presses, and then
 * checks the page shown, the coins, the rated flag and the relayed messages. The flags are
 * expected in both the game data and PluginManager, and the balance in both the stored value and
 * the manager.
 */
using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Race;

/// <summary>Whichever way the player leaves the rate pop-up, the results follow and the race pays once.</summary>
public class RatePopupResultsTests
{
    /// <summary>
    /// The double exits press two buttons within one frame; the others press one.
    /// </summary>
    public enum Exit { Rate, ThankYou, Later, RateTwice, ThankYouTwice, LaterThenThankYou }

    [Theory]
    [InlineData(Exit.Rate, true)]
    [InlineData(Exit.ThankYou, true)]
    [InlineData(Exit.Later, false)]
    [InlineData(Exit.RateTwice, true)]
    [InlineData(Exit.ThankYouTwice, true)]
    [InlineData(Exit.LaterThenThankYou, true)]
    public void Every_way_out_shows_the_results_and_pays_the_race_once(Exit exit, bool rated)
    {
        using var game = new RaceFixture();
        game.StartRace(levelNumber: 2, totalCoins: 50);
        ServiceRelays.RatePopUpIsEnabled = true;
        // The race starts at level 2 and the win raises it to 3, which is in this list, so the
        // pop-up is due.
        ServiceRelays.RatePopUpLevelNumbers = [3, 7, 10];
        GameDataHandler.Instance!.GameData!.isRated = false;
        game.Cross("PlayerBoat");
        game.Hud.LevelClear_closeBtn();
        var popup = game.Hud._ratePopup!;
        Assert.True(popup.activeSelf);
        Assert.False(game.PanelShown(IngameHandler.PanelWin));
        game.Frames(1);

        var rate = RatePopUp_Orvane.Instance!;
        // Collection expressions have no type of their own, so the typed array in the last arm
        // gives the whole switch its type. That arm handles LaterThenThankYou.
        var buttons = exit switch
        {
            Exit.Rate => [rate.RateButton!],
            Exit.ThankYou => [rate.ThankYouButton!],
            Exit.Later => [rate.LaterButton!],
            Exit.RateTwice => [rate.RateButton!, rate.RateButton!],
            Exit.ThankYouTwice => [rate.ThankYouButton!, rate.ThankYouButton!],
            _ => new[] { rate.LaterButton!, rate.ThankYouButton! },
        };
        // Presses in one frame, before the pop-up's hiding can keep the second one off.
        foreach (var button in buttons)
            button.GetComponent<Button>()!.onClick.Invoke();

        Assert.False(popup.activeSelf);
        Assert.True(game.PanelShown(IngameHandler.PanelWin));
        // No shift was judged in this race, so the payout is the reward alone: 50 plus 2000 to
        // 3000.
        int paid = 50 + game.Hud.RewardGained;
        Assert.InRange(game.Hud.RewardGained, 2000, 3000);
        Assert.Equal(paid, RaceFixture.TotalCoins);
        Assert.Equal(paid, game.Manager.TotalCoins);
        Assert.Equal(rated, GameDataHandler.Instance!.GameData!.isRated);
        Assert.Equal(rated, PluginManager.IsRated());
        Assert.Equal(exit is Exit.Rate or Exit.RateTwice, RaceFixture.Relayed("RateUS"));
        Assert.Equal(rated && exit is not (Exit.Rate or Exit.RateTwice), RaceFixture.Relayed("ShowToast Thank You for Your Feedback"));
        // After Later, a press on Thank You still counts: both messages go out and the game is
        // marked rated. Just the payout is held to one.
        Assert.Equal(exit is Exit.Later or Exit.LaterThenThankYou, RaceFixture.Relayed("SetReachedPage New_RatePop_later_Button_Clicked"));

        // Further frames would bring out a delayed second payout or a second level line in the
        // log.
        game.Frames(5);
        Assert.Equal(paid, RaceFixture.TotalCoins);
        Assert.Equal(1, TestStage.LogLines("LevelNumber3"));
    }
}
