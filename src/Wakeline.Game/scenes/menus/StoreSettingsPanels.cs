using System.Globalization;
using Wakeline.Game.Localization;
using Wakeline.Game.Menus;
using Wakeline.Game.Services;

namespace Wakeline.Game.Scenes.Menus;

/// <summary>
/// The store and settings panels of the scenes between races, built the same way in each. Call
/// it after the scene's own page so the panels cover it; hand the panels to the scene's sub-page
/// switcher as page 1 (store) and page 2 (settings), which hides them at its start.
/// </summary>
public static class StoreSettingsPanels
{
    public const string StoreName = "StorePage";
    public const string SettingsName = "SettingsPage";

    /// <summary>The store panel and, when <paramref name="withSettings"/>, the settings panel, as children of <paramref name="canvas"/>.</summary>
    public static (GameObject Store, GameObject? Settings) Build(GameObject canvas, bool withSettings = true) =>
        (BuildStore(canvas), withSettings ? BuildSettings(canvas) : null);

    public static GameObject BuildStore(GameObject canvas)
    {
        var (root, page, card, coins, boat) = Panel<StorePageHandler>(canvas, StoreName, "StoreCard", new Vector2(760, 500), "STORE_HEADING", Theme.Orange);
        page.TOTAL_COINS = coins;
        page.TEXT_BOAT_NAME = boat;

        var offer = UiBuilder.Image(card, "VideoOffer", ShapeSprites.RoundedPanel, Theme.Deep, Anchor.Center, new Vector2(0, -30), new Vector2(660, 200)).gameObject;
        UiBuilder.Image(offer, "OfferGlow", ShapeSprites.SoftGlow, Theme.Sun.WithAlpha(0.45f), Anchor.Left, new Vector2(10, 0), new Vector2(190, 190));
        UiBuilder.Image(offer, "OfferCoinBack", Icons.Coin, Theme.Orange, Anchor.Left, new Vector2(62, 10), new Vector2(92, 92));
        var coin = UiBuilder.Image(offer, "OfferCoin", Icons.Coin, Theme.Sun, Anchor.Left, new Vector2(44, -6), new Vector2(104, 104));
        MenuWidgets.Spin(coin.gameObject);
        var reward = UiBuilder.Readout(offer, "TEXT_OFFER", "", Theme.HeadingSize, Theme.Sun, Anchor.TopLeft, new Vector2(200, -24), new Vector2(420, 50),
            TextAnchor.MiddleLeft);
        Texts.ObserveFilled(reward, "STORE_VIDEO_COINS", BridgeManager_Orvane.VideoCoins.ToString(CultureInfo.InvariantCulture));
        UiBuilder.Label(offer, "TEXT_OFFER_NOTE", "STORE_VIDEO_NOTE", Theme.SmallSize, Theme.Mist, Anchor.TopLeft, new Vector2(200, -74),
            new Vector2(420, 30), TextAnchor.MiddleLeft, bold: false, shadow: false);
        MenuWidgets.PageButton(page, offer, "BTN_WATCHVIDEO", "STORE_WATCH", Theme.Go, Anchor.BottomLeft, new Vector2(250, 22), new Vector2(230, 64),
            Icons.VideoCamera);
        MenuWidgets.PointAt(offer, Anchor.BottomLeft, new Vector2(200, 39), 30f);

        var more = MenuWidgets.PageButton(page, card, "BTN_MOREGAMES", "MENU_MORE_GAMES", Theme.Ocean, Anchor.Bottom, new Vector2(0, 34), new Vector2(300, 70),
            Icons.Star);
        MenuWidgets.Sparkle(more);
        return root;
    }

    public static GameObject BuildSettings(GameObject canvas)
    {
        var (root, page, card, coins, boat) = Panel<SettingPageHandler>(canvas, SettingsName, "SettingsCard", new Vector2(700, 500), "SETTINGS_HEADING", Theme.Ocean);
        page.TOTAL_COINS = coins;
        page.TEXT_BOAT_NAME = boat;

        var row = UiBuilder.Image(card, "SoundRow", ShapeSprites.RoundedPanel, Theme.Deep, Anchor.Center, new Vector2(0, 0), new Vector2(620, 110)).gameObject;
        UiBuilder.Label(row, "TEXT_SOUND", "SETTINGS_SOUND", Theme.BodySize + 2, Theme.White, Anchor.Left, new Vector2(32, 14), new Vector2(420, 44),
            TextAnchor.MiddleLeft);
        UiBuilder.Label(row, "TEXT_SOUND_NOTE", "SETTINGS_SOUND_NOTE", Theme.SmallSize - 2, Theme.Mist, Anchor.Left, new Vector2(32, -22),
            new Vector2(420, 28), TextAnchor.MiddleLeft, bold: false, shadow: false);
        var sound = MenuWidgets.PageIconButton(page, row, "BTN_SOUND", Icons.SoundOn, Theme.Go, Anchor.Right, new Vector2(-24, 0), 86);
        page.BTN_SOUND = IconOf(sound);
        page.BTN_SOUND_ON = Icons.SoundOn;
        page.BTN_SOUND_OFF = Icons.SoundOff;
        SoundButtonLook.Attach(sound, Theme.Go, Icons.SoundOn, Icons.SoundOff);
        LanguagePanelBuilder.AddTo(root, card, row);

        MenuWidgets.PageButton(page, card, "BTN_STORE", "MENU_STORE", Theme.Orange, Anchor.Bottom, new Vector2(-210, 40), new Vector2(190, 70), Icons.Cart);
        MenuWidgets.PageButton(page, card, "BTN_HOME", "SETTINGS_HOME", Theme.Aqua, Anchor.Bottom, new Vector2(0, 40), new Vector2(190, 70), Icons.Home);
        MenuWidgets.PageButton(page, card, "BTN_MOREGAMES", "SETTINGS_MORE", Theme.Ocean, Anchor.Bottom, new Vector2(210, 40), new Vector2(190, 70), Icons.Star);
        return root;
    }

    // The head both panels share: the page on a full-screen root, its card with a ribbon, the coin
    // and boat chips, and the close button.
    static (GameObject Root, T Page, GameObject Card, Text Coins, Text Boat) Panel<T>(GameObject canvas, string name, string cardName, Vector2 size,
        string ribbon, Color ribbonColor) where T : ClickPage, new()
    {
        var root = UiBuilder.Fill(canvas, name);
        var page = root.AddComponent<T>();
        var card = Card(root, cardName, size);
        MenuWidgets.Ribbon(card, ribbon, ribbonColor);
        var coins = MenuWidgets.CoinChip(card, Anchor.TopRight, new Vector2(-28, -64));
        var boat = MenuWidgets.BoatChip(card, Anchor.TopLeft, new Vector2(28, -64));
        var close = MenuWidgets.PageIconButton(page, card, "BTN_BACK", Icons.Close, Theme.Coral, Anchor.TopRight, new Vector2(26, 26), 72);
        root.AddComponent<BackKeyPage>().closeControl = close;
        return (root, page, card, coins, boat);
    }

    // A dimmed screen and the panel's card rising in over it, each time the panel shows. A slide,
    // not a pop: the attention animations take their places when they start, and a card still
    // scaled from nothing would give them none.
    static GameObject Card(GameObject root, string name, Vector2 size)
    {
        var dimmer = UiBuilder.Dimmer(root, "Dimmer", 0.55f);
        MenuWidgets.FadeIn(dimmer.gameObject, 0.55f, 0.25f);
        var card = UiBuilder.Panel(root, name, Theme.NavyGlass, Anchor.Center, new Vector2(0, -20), size).gameObject;
        MenuWidgets.SlideIn(card, eMOVE_MODE.Down, 720f, 0f, 0.45f);
        return card;
    }

    // The sound button's picture is its icon, not its round face.
    static Image IconOf(Button button) => UiBuilder.FaceOf(button).transform.Find("Icon")!.GetComponent<Image>()!;
}
