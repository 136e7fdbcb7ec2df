/*
 * Assembles the championship scene and wires its parts to their handlers. Build sets up the core
 * objects, the backdrop and the sound desk, then a canvas with two sibling pages, the
 * championships and the store. One ChampionshipPageHandler is passed down through TopBar, Cards
 * and BottomBar, which give it to their buttons or fill its fields. Within the page the order of
 * the calls is the order of drawing, from the shades up to the opponent page.
 */
using Wakeline.Game.Boats;
using Wakeline.Game.Menus;

namespace Wakeline.Game.Scenes.Menus;

/// <summary>
/// "ChampionshipPage": the four championship cards over the water, the opponent page that opens
/// over them, and the store panel; the scene's switcher shows the championships as page 0 and
/// the store as page 1.
/// </summary>
public static partial class ChampionshipScene
{
    public const string Name = "ChampionshipPage";
    public const string PageName = "ChampionshipPage";

    public static void Build()
    {
        GameCorePrefab.Ensure();
        // Open water under the cards: the backdrop's boat would only peek out between them.
        MenuBackdrop.Build(BoatInUse.Plan(), orbitDegreesPerSecond: 3f).SetActive(false);
        MenuSoundDesk.Build();

        var canvas = UiBuilder.Canvas("Canvas");
        var main = UiBuilder.Fill(canvas, PageName);
        // Added before any part is built, since the helpers below take the handler as an argument.
        var page = main.AddComponent<ChampionshipPageHandler>();
        Shades(main);
        TopBar(main, page);
        Cards(main, page);
        BottomBar(main, page);
        // Built after the cards and both bars so that it covers them. The handler keeps the
        // returned root, which starts inactive, as its means of showing the page.
        page.OpponentPage = OpponentPage(main);

        // The store hangs on the canvas and not on main, so hiding main does not hide the store
        // with it. The second result is dropped because settings are not asked for.
        var (store, _) = StoreSettingsPanels.Build(canvas, withSettings: false);
        // An entry's place in this array is its page number, so reordering the entries would
        // change which panel a number opens.
        canvas.AddComponent<ChampionshipHandler>()._ChampionshipObject =
        [
            new ChampionshipObject("Championships", PanelReturn.MainPage, main),
            new ChampionshipObject("Store", PanelReturn.StorePage, store),
        ];
    }

    // Darker water under the bars, so their white type reads on any frame of the backdrop.
    static void Shades(GameObject main)
    {
        UiBuilder.Image(main, "TopShade", ShapeSprites.VerticalGradient, Theme.Navy.WithAlpha(0.6f), Anchor.Top, Vector2.Zero, new Vector2(1280, 220));
        var bottom = UiBuilder.Image(main, "BottomShade", ShapeSprites.VerticalGradient, Theme.Navy.WithAlpha(0.65f), Anchor.Bottom, Vector2.Zero,
            new Vector2(1280, 200));
        bottom.transform.localEulerAngles = new Vector3(0, 0, 180f);
    }

    static void TopBar(GameObject main, ChampionshipPageHandler page)
    {
        var top = UiBuilder.Fill(main, "TopBar");
        MenuWidgets.PageIconButton(page, top, "BTN_BACK", Icons.ArrowLeft, Theme.Coral, Anchor.TopLeft, new Vector2(24, -20), 80);
        // The back button covers 24 to 104 from the left edge, so the chip starts just past it at
        // 118.
        page.TEXT_BOAT_NAME = MenuWidgets.BoatChip(top, Anchor.TopLeft, new Vector2(118, -30));
        var heading = UiBuilder.Label(top, "TEXT_HEADING", "CHAMP_HEADING", Theme.HeadingSize + 4, Theme.White, Anchor.Top, new Vector2(0, -26),
            new Vector2(480, 64));
        heading.gameObject.AddComponent<Outline>().effectColor = Theme.Navy.WithAlpha(0.7f);
        UiBuilder.Label(top, "TEXT_SUBHEADING", "CHAMP_SUBHEADING", Theme.SmallSize - 2, Theme.Sun, Anchor.Top, new Vector2(0, -90),
            new Vector2(520, 28));

        MenuWidgets.PageIconButton(page, top, "BTN_STORE", Icons.Cart, Theme.Orange, Anchor.TopRight, new Vector2(-24, -20), 80);
        // Shares its right offset of 120 and its width of 220 with the video button below, which
        // keeps their edges in line.
        page.TOTAL_COINS = MenuWidgets.CoinChip(top, Anchor.TopRight, new Vector2(-120, -30), 220);
        // The caption is literal text rather than a localisation key, and changing it changes only
        // what the button says.
        MenuWidgets.PageReadoutButton(page, top, "BTN_WATCHVIDEO", "+500", Theme.Go, Anchor.TopRight, new Vector2(-120, -102), new Vector2(220, 58),
            Icons.VideoCamera);
        // Stands 12 units off the video button's left edge: 120 offset + 220 width + 12 = 352. It
        // has to move whenever that button does.
        MenuWidgets.PointAt(top, Anchor.TopRight, new Vector2(-352, -116), 30f);
        // Everything above hangs under this one object, so a single slide brings in the whole bar.
        MenuWidgets.SlideIn(top, eMOVE_MODE.Up, 240f);
    }

    static void BottomBar(GameObject main, ChampionshipPageHandler page)
    {
        // Has the button's own size and carries the pop-in, so the animation is applied to this
        // holder and not to the button itself.
        var slot = UiBuilder.Rect(main, "OpponentsSlot", Anchor.Bottom, new Vector2(0, 34), new Vector2(330, 84));
        MenuWidgets.PageButton(page, slot, "BTN_OPPONENTS", "CHAMP_OPPONENTS_BUTTON", Theme.Ocean, Anchor.Center, Vector2.Zero, new Vector2(330, 84),
            Icons.Trophy, Theme.BodySize + 2);
        MenuWidgets.PopIn(slot, 0.2f);

        var more = MenuWidgets.PageButton(page, main, "BTN_MOREGAMES", "CHAMP_MORE_GAMES", Theme.Coral, Anchor.BottomRight, new Vector2(-36, 40),
            new Vector2(290, 76), Icons.Star);
        MenuWidgets.SlideIn(more.gameObject, eMOVE_MODE.Down, 240f, 0.1f);
        MenuWidgets.Sparkle(more);
    }
}
