/*
 * Exercises the rate pop-up inside a running race by invoking its buttons' click events and
 * reading back which objects are active. xUnit builds a new instance for each case, so the
 * constructor starts level 2 afresh and Dispose ends that race. The star and button tests show the
 * pop-up through Open before pressing anything, while the handler test leaves showing it to
 * RatePopHandler and only hides it between cases.
 */
using Wakeline.Game.Services;
using Wakeline.Tests.Game.Race;

namespace Wakeline.Tests.Game.Services;

/// <summary>The rate pop-up's stars and buttons, on the small test race with the game's own pop-up.</summary>
public sealed class RatePopUpTests : IDisposable
{
    readonly RaceFixture _game = new();

    public RatePopUpTests() => _game.StartRace(levelNumber: 2);

    GameObject Popup => _game.Hud._ratePopup!;

    static RatePopUp_Orvane Rate => RatePopUp_Orvane.Instance!;

    // Shown or hidden: the pop-up's own tree, not the scene's active objects.
    GameObject Control(string name) => Popup.transform.Find("RateCard/Body/" + name)?.gameObject ?? throw new InvalidOperationException("no " + name);

    void Open()
    {
        Popup.SetActive(true);
        _game.Frames(1);
    }

    /// <summary>
    /// Fires the click event directly, with no pointer input simulated; a name that is not in the
    /// pop-up's tree throws in Control.
    /// </summary>
    void Press(string name) => Control(name).GetComponent<Button>()!.onClick.Invoke();

    /// <summary>
    /// Counts lit stars only while they form an unbroken run from star 0. With stars 0 and 2 lit,
    /// the count is 1 when i reaches 2, so the result is -1, which no expected count equals.
    /// </summary>
    int LitFromTheLeft()
    {
        int lit = 0;
        for (int i = 0; i < 5; i++)
        {
            bool on = Control(i + "/Lit").activeSelf;
            if (on && lit == i)
                lit++;
            else if (on)
                return -1;
        }
        return lit;
    }

    /// <summary>
    /// Star names start at 0, so pressing "2" lights three. The last press decides: "4" then "0"
    /// falls from five to one. In these rows four or five stars lead to the store button and three
    /// or fewer to the thank-you button.
    /// </summary>
    [Theory]
    [InlineData(new[] { "2" }, 3, false)]
    [InlineData(new[] { "2", "3" }, 4, true)]
    [InlineData(new[] { "4", "0" }, 1, false)]
    [InlineData(new[] { "3", "4" }, 5, true)]
    [InlineData(new[] { "1", "2" }, 3, false)]
    public void A_star_lights_itself_and_those_before_it_and_picks_the_button_to_leave_by(string[] stars, int lit, bool store)
    {
        Open();
        foreach (string star in stars)
            Press(star);
        Assert.Equal(lit, Rate.selectedStars);
        Assert.Equal(lit, LitFromTheLeft());
        Assert.Equal(store, Control("BTN_RATEPOPUP_RATE").activeSelf);
        Assert.Equal(!store, Control("BTN_RATEPOPUP_THANKYOU").activeSelf);
    }

    [Fact]
    public void Each_opening_starts_with_no_star_lit_and_the_later_button_the_configuration_asks_for()
    {
        // Before any star the rate button offers the store.
        Open();
        Assert.Equal(0, LitFromTheLeft());
        Assert.True(Control("BTN_RATEPOPUP_RATE").activeSelf);
        Assert.False(Control("BTN_RATEPOPUP_THANKYOU").activeSelf);
        // No configuration holder: no later button.
        Assert.False(Control("BTN_RATEPOPUP_LATER").activeSelf);
        Rate.CloseButton(Popup);

        var config = new GameObject("Config").AddComponent<ServerDataHandler>();
        // Going back to true shows that the setting is read at each opening. The press on "4"
        // leaves five stars lit at closing, so the next pass proves that opening clears them.
        foreach (bool later in new[] { true, false, true })
        {
            config.BaseData.RatePopUp.isNotNowButton = later;
            Open();
            Assert.Equal(later, Control("BTN_RATEPOPUP_LATER").activeSelf);
            Assert.Equal(0, Rate.selectedStars);
            Assert.Equal(0, LitFromTheLeft());
            Press("4");
            Assert.Equal(5, LitFromTheLeft());
            Rate.CloseButton(Popup);
            Assert.False(Popup.activeSelf);
        }
    }

    [Fact]
    public void The_rate_pop_up_handler_opens_it_only_at_a_configured_level_while_a_saved_game_says_not_rated()
    {
        var handler = _game.Hud.GetComponent<RatePopHandler>() ?? _game.Hud.gameObject.AddComponent<RatePopHandler>();
        handler.RatePopObj = Popup;
        // No configuration holder exists yet, so the handler has to leave the pop-up hidden.
        handler.ShowRatePopUp(3);
        Assert.False(Popup.activeSelf);

        var rate = new GameObject("Config").AddComponent<ServerDataHandler>().BaseData.RatePopUp;
        rate.levelNumbers = [3, 7];
        // The first row meets all three conditions; each later row breaks exactly one: level 4 is
        // not listed, the pop-up is disabled, or the game is already rated.
        var cases = new (bool Enabled, int Level, bool Rated, bool Shown)[]
        {
            (true, 3, false, true), (true, 4, false, false), (false, 3, false, false), (true, 7, true, false),
        };
        foreach (var (enabled, level, rated, shown) in cases)
        {
            rate.isEnabled = enabled;
            GameDataHandler.Instance!.GameData!.isRated = rated;
            handler.ShowRatePopUp(level);
            Assert.Equal(shown, Popup.activeSelf);
            // Hidden again so that a pop-up shown by one case cannot pass for the result of the
            // next.
            Popup.SetActive(false);
        }
    }

    public void Dispose() => _game.Dispose();
}
