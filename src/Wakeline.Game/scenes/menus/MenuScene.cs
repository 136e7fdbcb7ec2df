/*
 * Builds the whole main menu scene from code, with no scene asset to load. Build makes sure the
 * game core exists, then lays down the 3D backdrop, the sound desk and one canvas whose three
 * pages it hands to a MenuHandler. BuildMenuPage makes the first of those pages and stores the
 * texts that change in its MenuPageHandler. Buttons made by the Page... helpers report their
 * object name to that handler, so a name passed here is an identifier as well as a label in the
 * hierarchy.
 */
using Wakeline.Game.Audio;
using Wakeline.Game.Boats;
using Wakeline.Game.Menus;

namespace Wakeline.Game.Scenes.Menus;

/// <summary>The main menu over a boat on the water, with the store and settings panels as its pages 1 and 2.</summary>
public static class MenuScene
{
    public const string Name = "Menu";

    /// <summary>
    /// When a GameManager already exists it is kept, and no second music controller is added.
    /// </summary>
    public static void Build()
    {
        // Started right here, the game has no core yet: build it, with the menu music.
        if (GameManager.Instance is null)
            GameCorePrefab.Build().BGSoundTransform!.AddComponent<BGSoundController>();
        // This call resets RenderSettings first, so a render setting meant for the menu alone has
        // to be made after it.
        MenuBackdrop.Build(BoatInUse.Plan());
        MenuSoundDesk.Build();

        var canvas = UiBuilder.Canvas("Canvas");
        // Built before the promo slider, whose side icon becomes a child of this page.
        var menuPage = BuildMenuPage(canvas);
        var (store, settings) = StoreSettingsPanels.Build(canvas);
        // On the right edge, over the play services (the left edge holds the video board).
        PromoSliderBuilder.Build(menuPage, Anchor.Right, new Vector2(-46, 196), eMOVE_MODE.Right);
        ToastBanner.Build();
        var switcher = canvas.AddComponent<MenuHandler>();
        // Keep this order: the store must stay at index 1 and the settings at index 2.
        switcher._MenuObject =
        [
            new MenuObject("MainMenu", PanelReturn.MainPage, menuPage),
            new MenuObject("Store", PanelReturn.StorePage, store),
            new MenuObject("Settings", PanelReturn.SettingsPage, settings),
        ];
    }


    static GameObject BuildMenuPage(GameObject canvas)
    {
        var root = UiBuilder.Fill(canvas, "MenuPage");
        var page = root.AddComponent<MenuPageHandler>();
        page.checkSignInOnStart = true;

        UiBuilder.Image(root, "TopShade", ShapeSprites.VerticalGradient, Theme.Navy.WithAlpha(0.55f), Anchor.Top, Vector2.Zero, new Vector2(1280, 200));
        var bottom = UiBuilder.Image(root, "BottomShade", ShapeSprites.VerticalGradient, Theme.Navy.WithAlpha(0.6f), Anchor.Bottom, Vector2.Zero,
            new Vector2(1280, 220));
        // Both shades use one gradient sprite; half a turn about z makes it run the opposite way
        // here.
        bottom.transform.localEulerAngles = new Vector3(0, 0, 180f);

        var top = UiBuilder.Fill(root, "TopBar");
        page.TEXT_BOAT_NAME = MenuWidgets.BoatChip(top, Anchor.TopLeft, new Vector2(24, -22));
        page.TOTAL_COINS = MenuWidgets.CoinChip(top, Anchor.TopRight, new Vector2(-24, -22));
        // The title is a readout, not a label, because the game's name is written as it stands and
        // not looked up in the text table.
        var title = UiBuilder.Readout(top, "TEXT_TITLE", Wordmark.GameName, Theme.TitleSize + 24, Theme.White, Anchor.Top, new Vector2(0, -20), new Vector2(700, 110));
        title.gameObject.AddComponent<Outline>().effectColor = Theme.Navy.WithAlpha(0.8f);
        UiBuilder.Label(top, "TEXT_TAGLINE", "TITLE_TAGLINE", Theme.SmallSize + 2, Theme.Sun, Anchor.Top, new Vector2(0, -126), new Vector2(600, 34));
        // One slide on the bar moves chips, title and tagline together. The tagline reaches
        // lowest, 126 + 34 = 160 units down, so a 260 unit slide starts clear of the screen.
        MenuWidgets.SlideIn(top, eMOVE_MODE.Up, 260f);

        // The entrance scales this slot and not the button inside it, which leaves the button's
        // own scale alone.
        var playSlot = UiBuilder.Rect(root, "PlaySlot", Anchor.Bottom, new Vector2(0, 44), new Vector2(340, 104));
        var play = MenuWidgets.PageButton(page, playSlot, "BTN_PLAY", "MENU_PLAY", Theme.Go, Anchor.Center, Vector2.Zero, new Vector2(340, 104),
            Icons.Play, Theme.HeadingSize + 6);
        play.gameObject.AddComponent<ButtonShortcut>().Bind("ENTER", KeyCode.Return);
        MenuWidgets.PopIn(playSlot, 0.15f);

        var store = MenuWidgets.PageButton(page, root, "BTN_STORE", "MENU_STORE", Theme.Orange, Anchor.BottomLeft, new Vector2(36, 50), new Vector2(220, 80),
            Icons.Cart);
        MenuWidgets.SlideIn(store.gameObject, eMOVE_MODE.Down, 240f, 0.05f);
        // The store button spans 36 to 256 from the left, so 276 leaves a gap of 20; widen one and
        // the other must move.
        var settings = MenuWidgets.PageIconButton(page, root, "BTN_SETTINGS", Icons.Gear, Theme.Ocean, Anchor.BottomLeft, new Vector2(276, 50), 80);
        MenuWidgets.SlideIn(settings.gameObject, eMOVE_MODE.Down, 240f, 0.1f);
        var more = MenuWidgets.PageButton(page, root, "BTN_MOREGAMES", "MENU_MORE_GAMES", Theme.Coral, Anchor.BottomRight, new Vector2(-36, 50),
            new Vector2(290, 80), Icons.Star);
        MenuWidgets.SlideIn(more.gameObject, eMOVE_MODE.Down, 240f, 0.1f);
        // The sparks' path is measured from the button's size at this moment (290 wide gives a
        // unit of about 125.5), so resize the button before this call, not after.
        MenuWidgets.Sparkle(more);

        // Play services down the right edge.
        var services = UiBuilder.Rect(root, "PlayServices", Anchor.Right, new Vector2(-24, 40), new Vector2(200, 160));
        var signIn = MenuWidgets.PageButton(page, services, "BTN_SIGNIN", MenuPageHandler.SignInKey, Theme.Deep, Anchor.Top, Vector2.Zero,
            new Vector2(200, 64), Icons.Check, Theme.SmallSize + 2);
        // The text is found by the child name "Label" on the button's face; if that child is
        // renamed, this line throws while the menu is being built.
        page.msprite_Signin = UiBuilder.FaceOf(signIn).transform.Find("Label")!.GetComponent<Text>();
        MenuWidgets.PageIconButton(page, services, "BTN_LEADERBOARD", Icons.Trophy, Theme.Sun, Anchor.BottomLeft, new Vector2(14, 0), 76);
        MenuWidgets.PageIconButton(page, services, "BTN_ACHIEVEMENT", Icons.Star, Theme.Aqua, Anchor.BottomRight, new Vector2(-14, 0), 76);
        // The distance of 320 exceeds the group's 200 width plus its 24 margin, so it starts fully
        // off the right edge.
        MenuWidgets.SlideIn(services, eMOVE_MODE.Right, 320f, 0.1f);

        // On the left, across from the play services.
        GifAdBoard.Build(root, Anchor.Left, new Vector2(28, 20));
        return root;
    }
}
