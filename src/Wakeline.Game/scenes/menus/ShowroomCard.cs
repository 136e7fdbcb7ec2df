/*
 * Lays out the showroom card and connects it to its page handler as it goes. Build makes the name
 * and the stat bars, sizes the handler's arrays, then calls BoatPanel once per boat; that method
 * writes its buttons into those arrays, so they must be allocated first. Two numberings are in
 * use: panels are indexed by boat from 0, while the select, buy and watch arrays leave out boat 0
 * and use boat - 1. Texts and bars start empty, and the handler holds the references needed to
 * fill them.
 */
using System.Globalization;
using Wakeline.Game.Localization;
using Wakeline.Game.Menus;

namespace Wakeline.Game.Scenes.Menus;

/// <summary>
/// The showroom's card under the boats: the shown boat's name, its four stat bars, and one panel
/// per boat with the way to get it (price, share, videos) or its select button.
/// </summary>
public static class ShowroomCard
{
    static readonly Vector2 CardSize = new(880, 250);
    /// <summary>
    /// The bars end at 236 + 300 = 536 and an action button starts at 880 - 34 - 300 = 546, so only
    /// 10 units separate them.
    /// </summary>
    static readonly Vector2 ActionSize = new(300, 76);
    /// <summary>
    /// StatNames, StatKeys and the colours in Build are matched by index, and the fills go to the
    /// page's fields by position, so reorder them all together.
    /// </summary>
    static readonly string[] StatNames = ["SPEED", "ACCELERATION", "HANDLING", "BOOST"];
    static readonly string[] StatKeys = ["SHOWROOM_SPEED", "SHOWROOM_ACCELERATION", "SHOWROOM_HANDLING", "SHOWROOM_BOOST"];

    public static GameObject Build(GameObject parent, BoatSelectionPageHandler page)
    {
        var card = UiBuilder.Panel(parent, "BoatCard", Theme.NavyGlass, Anchor.Bottom, new Vector2(0, 24), CardSize).gameObject;
        page.TEXT_BOAT_NAME_CHANGE = UiBuilder.Readout(card, "TEXT_BOAT_NAME_CHANGE", "", Theme.HeadingSize, Theme.White, Anchor.TopLeft,
            new Vector2(34, -16), new Vector2(520, 56), TextAnchor.MiddleLeft);
        var fills = new Image[StatNames.Length];
        Color[] colors = [Theme.Aqua, Theme.Go, Theme.Sun, Theme.Coral];
        for (int i = 0; i < StatNames.Length; i++)
            fills[i] = StatBar(card, i, colors[i]);
        page.TEX_SPEEDFILL = fills[0];
        page.TEX_ACCELFILL = fills[1];
        page.TEX_HANDLINGFILL = fills[2];
        page.TEX_BOOSTFILL = fills[3];

        // Counts the boats after boat 0, whether the player owns them or not.
        int owned = ProgressKeys.BoatCount - 1;
        page.BTN_SELECT = new GameObject?[owned];
        page.BTN_BUY = new GameObject?[owned];
        // Only boat 2 gets a watch button, so in this array and the next just index 1 is filled
        // and the other slots stay null.
        page.TEXT_WATCHUNLOCK = new Text?[owned];
        page.Btn_WatchVideo = new GameObject?[owned];
        page._UpgradeTex = new UpgradeTex[ProgressKeys.BoatCount];
        for (int boat = 0; boat < ProgressKeys.BoatCount; boat++)
            page._UpgradeTex[boat] = new UpgradeTex(boat, BoatPanel(card, page, boat));
        return card;
    }

    /// <summary>
    /// Track and fill share one rectangle; the fill is cropped from the side by fillAmount, which
    /// works only with the Filled type.
    /// </summary>
    static Image StatBar(GameObject card, int row, Color color)
    {
        // Rows start at -90, -128, -166 and -204, the last bar ending 231 down a 250 high card. A
        // fifth row would run over the edge.
        float y = -90 - row * 38;
        // The caption's box stops short of its bar, so a right-to-left caption set at the box's right keeps clear of it.
        UiBuilder.Label(card, "TEXT_" + StatNames[row], StatKeys[row], Theme.SmallSize, Theme.Mist, Anchor.TopLeft, new Vector2(34, y),
            new Vector2(186, 30), TextAnchor.MiddleLeft, shadow: false);
        UiBuilder.Image(card, "Bar" + row, ShapeSprites.Pill, Theme.Deep, Anchor.TopLeft, new Vector2(236, y - 3), new Vector2(300, 24));
        var fill = UiBuilder.Image(card, "TEX_" + StatNames[row] + "FILL", ShapeSprites.Pill, color, Anchor.TopLeft, new Vector2(236, y - 3), new Vector2(300, 24));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        return fill;
    }

    static GameObject BoatPanel(GameObject card, BoatSelectionPageHandler page, int boat)
    {
        var panel = UiBuilder.Fill(card, "BoatPanel" + boat.ToString(CultureInfo.InvariantCulture));
        var number = UiBuilder.Readout(panel, "TEXT_BOAT_NUMBER", "", Theme.SmallSize, Theme.Aqua, Anchor.TopRight, new Vector2(-34, -28), new Vector2(300, 30),
            TextAnchor.MiddleRight, shadow: false);
        // Boats count from 0 in code and from 1 on the card: boat 2 reads as number 3, though its
        // buttons' names end in 2.
        Texts.ObserveFilled(number, "SHOWROOM_BOAT_NUMBER", Digit(boat + 1), Digit(ProgressKeys.BoatCount));
        InUse(panel, boat);
        var select = Action(page, panel, "BTN_SELECT" + Digit(boat), "SHOWROOM_SELECT", Theme.Go, Icons.Check, -30);
        select.gameObject.AddComponent<ButtonShortcut>().Bind("ENTER", KeyCode.Return);
        // Boat 0 has nothing to unlock, so its select button stays active and is not given to the
        // page. Going on would index the arrays at -1.
        if (boat == 0)
            return panel;

        int k = boat - 1;
        page.BTN_SELECT[k] = select.gameObject;
        // Select sits where the share or price button of most boats sits, at -30, so the two must
        // not show together; it starts hidden.
        select.gameObject.SetActive(false);
        // Boat 1 is shared for, boat 2 can be bought or unlocked by videos, and later boats are
        // only bought. Boat 2's price moves up to 26 to make room for the watch button at -62:
        // both are 76 high, which leaves 12 between them.
        var buy = boat switch
        {
            1 => Action(page, panel, "BTN_BUYBOAT1", "SHOWROOM_SHARE", Theme.Ocean, Icons.Share, -30),
            2 => PriceAction(page, panel, boat, 26),
            _ => PriceAction(page, panel, boat, -30),
        };
        page.BTN_BUY[k] = buy.gameObject;
        // Boat 1 has no coin price, so there is no price tag to flash.
        if (boat != 1)
            buy.gameObject.AddComponent<PriceFlash>().priceTag = UiBuilder.FaceOf(buy);
        // A caption over boat 2's raised button would lie across the boat number, so that panel
        // has none.
        if (boat != 2)
            Caption(buy.gameObject, boat == 1 ? "SHOWROOM_SHARE_TO_UNLOCK" : "SHOWROOM_UNLOCK_FOR");
        else
            WatchToUnlock(page, panel, k);
        return panel;
    }

    // A green tag beside the boat's number while it is the boat the player races.
    static void InUse(GameObject panel, int boat)
    {
        // The number is right-aligned from 34 and the tag begins at 180, leaving it 146 units
        // before the two overlap.
        var tag = UiBuilder.Image(panel, "TEX_IN_USE", ShapeSprites.Pill, Theme.Go, Anchor.TopRight, new Vector2(-180, -25), new Vector2(136, 36));
        UiBuilder.Image(tag.gameObject, "Check", Icons.Check, Theme.White, Anchor.Left, new Vector2(12, 0), new Vector2(22, 22));
        UiBuilder.Label(tag.gameObject, "TEXT_IN_USE", "SHOWROOM_IN_USE", Theme.SmallSize - 2, Theme.White, Anchor.Left, new Vector2(40, 1), new Vector2(88, 30),
            TextAnchor.MiddleLeft, shadow: false);
        // Kept on the panel because a component on the tag itself would stop running once the tag
        // is hidden.
        var mark = panel.AddComponent<InUseMark>();
        mark.boat = boat;
        mark.mark = tag.gameObject;
        tag.gameObject.SetActive(false);
    }

    /// <summary>
    /// Here k is the array slot, so k + 1 gives the boat back: slot 1 makes BTN_WATCHNUNLOCK2.
    /// </summary>
    static void WatchToUnlock(BoatSelectionPageHandler page, GameObject panel, int k)
    {
        var watch = Action(page, panel, "BTN_WATCHNUNLOCK" + Digit(k + 1), "SHOWROOM_WATCH_VIDEOS", Theme.Ocean, Icons.VideoCamera, -62, fontSize: Theme.SmallSize + 2);
        page.Btn_WatchVideo[k] = watch.gameObject;
        MenuWidgets.Sparkle(watch);
        var badge = UiBuilder.Image(watch.gameObject, "Badge", ShapeSprites.Circle, Theme.Coral, Anchor.TopRight, new Vector2(10, 14), new Vector2(40, 40));
        page.TEXT_WATCHUNLOCK[k] = UiBuilder.Readout(badge.gameObject, "TEXT_WATCHUNLOCK" + Digit(k + 1), "", Theme.SmallSize, Theme.White, Anchor.Stretch,
            Vector2.Zero, Vector2.Zero, shadow: false);
    }

    // Each boat's buttons pop in as its panel shows, and a select button as the boat becomes the player's.
    static Button Action(BoatSelectionPageHandler page, GameObject panel, string name, string key, Color color, Sprite icon, float y,
        int fontSize = Theme.BodySize) =>
        PopIn(MenuWidgets.PageButton(page, panel, name, key, color, Anchor.Right, new Vector2(-34, y), ActionSize, icon, fontSize));

    // A boat's coin price: a number, so no text of the table.
    static Button PriceAction(BoatSelectionPageHandler page, GameObject panel, int boat, float y) =>
        PopIn(MenuWidgets.PageReadoutButton(page, panel, "BTN_BUYBOAT" + Digit(boat), Price(boat), Theme.Orange, Anchor.Right, new Vector2(-34, y),
            ActionSize, Icons.Coin));

    /// <summary>
    /// Hands back the same button, so the helpers above can wrap their result in it.
    /// </summary>
    static Button PopIn(Button button)
    {
        MenuWidgets.PopIn(button.gameObject, 0f, 0.3f);
        return button;
    }

    // Above the button and part of it, so it goes when the boat is owned.
    static void Caption(GameObject button, string key) =>
        UiBuilder.Label(button, "TEXT_CAPTION", key, Theme.SmallSize - 2, Theme.Mist, Anchor.Top, new Vector2(0, 38), new Vector2(ActionSize.X, 28), shadow: false);

    /// <summary>
    /// Read once while the card is built, and only for boats 2 and up.
    /// </summary>
    static string Price(int boat) => ShowroomPrices.Of(boat).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Also forms the button names that reach OnClick, so a change of number format here would
    /// change those names too.
    /// </summary>
    static string Digit(int boat) => ReadoutText.Number(boat);
}
