/*
 * Checks buying boats with coins: the price, the refusal, the videos offered beside it, repeated
 * presses and the balance shown on other panels. AtBoat sets up the shared start, a booted game
 * with a given balance and the showroom open on the wanted boat. A press is answered after the
 * click delay, when the manager either takes the coins and sets the boat's flag or refuses and the
 * price flashes. Boat 0 is never for sale, so the page's button arrays start at boat 1 and are
 * indexed by boat - 1.
 */
using Wakeline.Engine.Audio;
using static Wakeline.Tests.Game.Menus.Showroom.ShowroomFixture;

namespace Wakeline.Tests.Game.Menus.Showroom;

public class PurchaseTests
{
    /// <summary>Boots with a balance, opens the showroom and browses to <paramref name="boat"/>.</summary>
    static ShowroomFixture AtBoat(int boat, int coins)
    {
        // The fixture is handed to the caller still running, so each test takes it with using and
        // disposes of it.
        var game = new ShowroomFixture();
        game.Pass($"""
            frames 1
            pref int TotalCoins {coins}
            {Open}
            {Click("BTN_RARROW", boat)}
            expect field BoatSelectionPageHandler.countBoat == {boat}
            """);
        return game;
    }

    /// <summary>
    /// Gives the position of the first line that matches in full, or -1 when there is none, so two
    /// results can be compared for order.
    /// </summary>
    static int IndexOfLine(string text) => Array.FindIndex(Log.Snapshot(), e => e.Text == text);

    /// <summary>
    /// Boats 4 and 9 are tried at the exact price and one coin below, so a check that used &gt;
    /// instead of &gt;= would fail. The 31000 row leaves change: 31000 - 20000 = 11000.
    /// </summary>
    [Theory]
    [InlineData(4, 12000, 12000, true)]
    [InlineData(4, 12000, 11999, false)]
    [InlineData(3, 10000, 9999, false)]
    [InlineData(7, 20000, 31000, true)]
    [InlineData(9, 25000, 25000, true)]
    [InlineData(9, 25000, 24999, false)]
    public void A_boat_sells_at_its_price_and_not_for_one_coin_less(int boat, int price, int coins, bool sold)
    {
        using var game = AtBoat(boat, coins);
        var buy = Page.BTN_BUY[boat - 1]!;
        var face = UiBuilder.FaceOf(buy.GetComponent<Button>()!);
        var flash = buy.GetComponent<PriceFlash>()!;
        // The colour is read before the press, since during a flash the face may hold the warning
        // colour.
        var tagColour = face.color;
        var effects = SoundHandler.Instance!.effectSoundTransform!.GetComponent<AudioSource>()!;
        game.Pass($"click BTN_BUYBOAT{boat}");
        // A refused purchase blinks the price red and says "nope" in the second after the press; a sale does neither.
        int redFrames = 0;
        bool nope = false;
        // The loop runs for one second and samples after each frame, because the blink and the
        // sound both come and go between two waits.
        for (int i = 0; i < TestStage.StepsPerSecond; i++)
        {
            game.Frames(1);
            if (face.color == flash.warning)
                redFrames++;
            nope |= effects.isPlaying && effects.clip?.name == nameof(SOUND_CLIP.SD_FAIL);
        }
        Assert.Equal(!sold, nope);
        // A refusal must show red for 12 to 24 of the sampled frames: enough to be seen, but not a
        // price that stays red for the whole second.
        if (sold)
            Assert.Equal(0, redFrames);
        else
            Assert.InRange(redFrames, 12, 24);
        Assert.False(flash.flashing);
        Assert.Equal(tagColour, face.color);
        game.Pass($"""
            frames 1
            expect text TOTAL_COINS {(sold ? coins - price : coins)}
            """);

        Assert.Equal(sold ? coins - price : coins, Coins);
        Assert.Equal(sold, Owned(boat));
        Assert.Equal(sold, Page.BTN_SELECT[boat - 1]!.activeSelf);
        Assert.Equal(!sold, Page.BTN_BUY[boat - 1]!.activeSelf);
        Assert.Equal(!sold, Log.Contains("Insufficent funds" + coins));
        // The page writes the boat's number once the purchase has been tried.
        int tried = IndexOfLine(boat.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // This check is needed for the next one: a missing line would give -1, and the order would
        // then mean nothing.
        Assert.True(tried >= 0);
        // The result's own line, the new flags or the refusal, must come before the boat's number.
        // If it were missing its -1 would pass here, but the checks on ownership and the refusal
        // line above still tell the two outcomes apart.
        Assert.True(IndexOfLine(sold ? "Upgrades : " + PlayerPrefs.GetString("UPGRADES") : "Insufficent funds" + coins) < tried);
        // The chosen boat is untouched by a purchase.
        Assert.Equal("Boat Qween", BoatNames);
    }

    [Fact]
    public void A_price_left_while_it_blinks_shows_plain_when_its_boat_comes_back()
    {
        // 100 coins cannot pay for boat 4, so the press is refused. At 0.37 s the 0.35 s answer
        // has just come and the blink has only begun, so browsing away hides the button in
        // mid-flash; the flash must not resume or leave its colour behind.
        using var game = AtBoat(4, 100);
        var buy = Page.BTN_BUY[3]!;
        var face = UiBuilder.FaceOf(buy.GetComponent<Button>()!);
        var tagColour = face.color;
        game.Pass("""
            click BTN_BUYBOAT4
            wait 0.37
            """);
        Assert.True(buy.GetComponent<PriceFlash>()!.flashing);
        game.Pass($"""
            {Click("BTN_RARROW")}
            {Click("BTN_LARROW")}
            expect active BTN_BUYBOAT4
            """);
        Assert.False(buy.GetComponent<PriceFlash>()!.flashing);
        Assert.Equal(tagColour, face.color);
    }

    [Fact]
    public void On_a_fresh_install_only_boat_two_offers_videos_and_buying_it_ends_the_offer()
    {
        // 7000 is boat 2's exact price, which is why the balance ends at 0.
        using var game = AtBoat(2, 7000);
        for (int k = 0; k < 9; k++)
        {
            Assert.False(Page.BTN_SELECT[k]!.activeSelf);
            Assert.True(Page.BTN_BUY[k]!.activeSelf);
        }
        // Index 1 is boat 2. Boats without a video offer may have a null entry, which counts as
        // not shown.
        Assert.All(Page.Btn_WatchVideo, (b, k) => Assert.Equal(k == 1, b?.activeSelf ?? false));
        game.Pass($"""
            expect active BTN_WATCHNUNLOCK2
            expect text TEXT_WATCHUNLOCK2 2
            {Click("BTN_BUYBOAT2")}
            expect pref watchUnlock2 0
            expect inactive BTN_WATCHNUNLOCK2
            expect inactive BTN_BUYBOAT2
            expect active BTN_SELECT2
            expect text TEXT_WATCHUNLOCK2 0
            """);
        // Buying the boat also sets its video counter to 0, so the offer cannot go on to grant a
        // boat already paid for.
        Assert.Equal(0, Coins);
        Assert.True(Owned(2));
    }

    [Fact]
    public void A_boat_bought_earlier_shows_its_select_button_when_the_showroom_opens_again()
    {
        using var game = AtBoat(5, 15000);
        game.Pass($"""
            {Click("BTN_BUYBOAT5")}
            {Click("BTN_BACK")}
            expect scene Menu
            {Open}
            expect field BoatSelectionPageHandler.countBoat == 0
            {Click("BTN_RARROW", 5)}
            expect active BTN_SELECT5
            expect inactive BTN_BUYBOAT5
            """);
        // Index 4 is boat 5, the one bought; the other SELECT buttons must stay hidden after the
        // page is built again.
        Assert.All(Page.BTN_SELECT, (b, k) => Assert.Equal(k == 4, b!.activeSelf));
    }

    [Theory]
    [InlineData(2, 7000, 14000)]
    [InlineData(6, 18000, 40000)]
    public void Two_presses_inside_the_click_delay_buy_the_boat_once(int boat, int price, int coins)
    {
        // Both balances would cover the price twice, for instance 14000 = 2 x 7000, so the second
        // press can only be stopped by the ownership check and not by a lack of coins.
        using var game = AtBoat(boat, coins);
        // The second press lands before the first one's 0.35 s answer.
        game.Pass($"""
            click BTN_BUYBOAT{boat}
            frames 6
            click BTN_BUYBOAT{boat}
            wait 0.6
            expect log "Already owned: boat {boat}"
            """);

        Assert.Equal(coins - price, Coins);
        Assert.True(Owned(boat));
        // Asked again straight away, the manager still refuses a boat the player has.
        Manager.ItemPurchased(boat, price);
        Assert.Equal(coins - price, Coins);
        // The manager's own total must match the coins read through the fixture, so a refused
        // purchase may not change either.
        Assert.Equal(coins - price, Manager.TotalCoins);
    }

    [Theory]
    [InlineData("BTN_STORE", "StorePageHandler")]
    [InlineData("BTN_SETTINGS", "SettingPageHandler")]
    public void A_panel_opened_again_after_a_purchase_shows_the_new_balance(string opener, string handler)
    {
        // Boat 3 costs 10000, so 10500 leaves 500. The panel is opened once before the sale on
        // purpose: a label filled only the first time would still read 10500 at the second
        // opening.
        using var game = AtBoat(3, 10500);
        game.Pass($"""
            {Click(opener)}
            expect field {handler}.TOTAL_COINS.text == 10500
            {Click("BTN_BACK")}
            {Click("BTN_BUYBOAT3")}
            expect pref TotalCoins 500
            {Click(opener)}
            expect field {handler}.TOTAL_COINS.text == 500
            """);
    }
}
