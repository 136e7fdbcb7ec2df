/*
 * Builds the two pages that end a race, each a card on a hidden full-screen dimmer. RaceCanvas
 * calls Win and Lose once each and places them in the HUD's panel list, where Lose is 1 and Win is
 * 2. While building, both store their value labels on the IngameHandler. Their buttons come from
 * PageButton and PageIcon, which send the button's name to the handler's OnClick.
 */
using Wakeline.Game.Localization;
using Wakeline.Game.Race;
using Wakeline.Game.Services;

namespace Wakeline.Game.Scenes.RaceHud;

// The results: the win page with what the race paid, the lose page with the way back in.
public static partial class RacePages
{
    /// <summary>
    /// The perfect and reward labels go to hud, but the total goes to a CoinBalanceLabel on the
    /// page instead, so hud holds no reference to it from here.
    /// </summary>
    public static GameObject Win(GameObject canvas, IngameHandler hud)
    {
        // Page returns its root already inactive, so the card is filled while hidden and nothing
        // here shows it.
        var page = Page(canvas, "WinPage");
        var card = UiBuilder.Card(page, "WinCard", "RESULT_WIN_TITLE", Theme.Sun, new Vector2(0f, -22f), new Vector2(560f, 540f));
        var c = card.gameObject;
        Glyph(c, Icons.Trophy, Theme.Orange, -50f);
        // The coins the race's PERFECTs earned, not how many there were.
        hud.VAL_PERFECT = UiBuilder.StatRow(c, "PerfectRow", "RESULT_PERFECT_BONUS", Icons.Coin, Theme.Orange, new Vector2(0f, -158f), new Vector2(470f, 54f), "VAL_PERFECT");
        // The rows are 54 high: this one starts 6 below the first, at -218, and ends at -272. The
        // total starts at -286, a wider gap of 14 that sets it apart as the sum.
        hud.VAL_REWARD = UiBuilder.StatRow(c, "RewardRow", "RESULT_RACE_REWARD", Icons.Coin, Theme.Orange, new Vector2(0f, -218f), new Vector2(470f, 54f), "VAL_REWARD");
        var total = UiBuilder.StatRow(c, "TotalRow", "RESULT_TOTAL_COINS", Icons.Coin, Theme.Orange, new Vector2(0f, -286f), new Vector2(470f, 62f), "TOTAL_COINS");
        total.color = Color.Hex(0xD9801A);
        // This relies on StatRow placing the value text directly under the row object that carries
        // the background Image. With another level between them, the tint would hit the wrong
        // object or the lookup would fail.
        total.transform.parent!.gameObject.GetComponent<Image>()!.color = Color.Hex(0xFFF1C9);
        page.AddComponent<CoinBalanceLabel>().label = total;

        // Shifted right to make room for the two icons: it spans -50 to 210, and the retry icon
        // ends at -112 + 37 = -75.
        var next = PageButton(c, hud, "BTN_NEXT", "RESULT_NEXT", Theme.Go, Icons.ArrowRight, new Vector2(80f, 40f), new Vector2(260f, 76f));
        UiBuilder.BindKeys(next, Anchor.Top, new Vector2(0f, 10f), KeyCode.Return, KeyCode.GamepadSouth);
        // The results have no close: the back key goes home.
        page.AddComponent<BackKeyPage>().closeControl = PageIcon(c, hud, "BTN_HOME", Icons.Home, Theme.Ocean, new Vector2(-202f, 42f));
        PageIcon(c, hud, "BTN_RETRY", Icons.Retry, Theme.Orange, new Vector2(-112f, 42f));
        return page;
    }

    /// <summary>
    /// Uses the same button names as Win with the weight reversed: retry is the large button with
    /// the keys, and BTN_NEXT is a small cart icon.
    /// </summary>
    public static GameObject Lose(GameObject canvas, IngameHandler hud, string opponentName)
    {
        var page = Page(canvas, "LosePage");
        var handler = page.AddComponent<LoosePageHandler>();
        var card = UiBuilder.Card(page, "LoseCard", "RESULT_LOSE_TITLE", Theme.Coral, new Vector2(0f, -22f), new Vector2(560f, 520f));
        var c = card.gameObject;
        Glyph(c, HudArt.FinishFlag, Theme.Coral, -50f);
        var message = UiBuilder.Readout(c, "Message", "", Theme.BodySize - 2, UiBuilder.CardInk, Anchor.Top, new Vector2(0f, -156f), new Vector2(500f, 34f), shadow: false);
        Texts.ObserveFilled(message, "RESULT_LOSE_MESSAGE", opponentName);
        // One label is stored in two places, so the page's handler and hud write to the same text
        // and the later write is the one shown. The coin row below works the same way.
        handler.TEXT_BOAT_NAME = hud.TEXT_BOAT_NAME_FAIL = UiBuilder.StatRow(c, "BoatRow", "RACE_YOUR_BOAT", HudArt.BoatGlyph, Theme.Ocean, new Vector2(0f, -200f), new Vector2(470f, 54f), "TEXT_BOAT_NAME_FAIL");
        handler.TOTAL_COINS = hud.TOTAL_COINS_FAIL = UiBuilder.StatRow(c, "CoinRow", "RACE_COINS", Icons.Coin, Theme.Orange, new Vector2(0f, -262f), new Vector2(470f, 54f), "TOTAL_COINS_FAIL");

        var retry = PageButton(c, hud, "BTN_RETRY", "RESULT_TRY_AGAIN", Theme.Go, Icons.Retry, new Vector2(80f, 40f), new Vector2(280f, 76f));
        // Return and the gamepad's south button retry here, while on the win page they press
        // BTN_NEXT.
        UiBuilder.BindKeys(retry, Anchor.Top, new Vector2(0f, 10f), KeyCode.Return, KeyCode.GamepadSouth);
        page.AddComponent<BackKeyPage>().closeControl = PageIcon(c, hud, "BTN_HOME", Icons.Home, Theme.Ocean, new Vector2(-212f, 42f));
        // OnClick receives the same BTN_NEXT string as from the win page, so the name alone does
        // not tell which page was showing.
        PageIcon(c, hud, "BTN_NEXT", Icons.Cart, Theme.Orange, new Vector2(-122f, 42f));
        return page;
    }

    /// <summary>A race-page button labelled with the table's <paramref name="labelKey"/>; it calls the race HUD's click with its own name.</summary>
    static GameObject PageButton(GameObject card, IngameHandler hud, string name, string labelKey, Color color, Sprite icon, Vector2 offset, Vector2 size)
    {
        // The name is both the object's name and the string OnClick receives, so renaming a button
        // also changes which action is asked for.
        var b = UiBuilder.Button(card, name, labelKey, color, Anchor.Bottom, offset, size, icon, Theme.BodySize + 2);
        b.onClick.AddListener(() => hud.OnClick(name));
        return b.gameObject;
    }

    /// <summary>
    /// Returns the Button rather than its object, because BackKeyPage.closeControl takes a Button;
    /// callers that need no back key ignore the result.
    /// </summary>
    static Button PageIcon(GameObject card, IngameHandler hud, string name, Sprite icon, Color color, Vector2 offset)
    {
        var b = UiBuilder.IconButton(card, name, icon, color, Anchor.Bottom, offset, 74f);
        b.onClick.AddListener(() => hud.OnClick(name));
        return b;
    }
}
