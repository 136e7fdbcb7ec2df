using Wakeline.Game.Boats;
using Wakeline.Game.Menus;

namespace Wakeline.Game.Scenes.Menus;

/// <summary>
/// "BoatSelection": the showroom. Ten boats on stands with the gliding camera, the page with its
/// arrows, coins and card, and the store and settings panels of the scene's sub-page switcher.
/// </summary>
public static class BoatSelectionScene
{
    public const string Name = "BoatSelection";

    public static void Build()
    {
        // First, so that a core built here has loaded the progress before the page starts.
        GameCorePrefab.Ensure();
        ShowroomStage.Build(BoatCatalog.PlayerBoats);
        MenuSoundDesk.Build();

        var canvas = UiBuilder.Canvas("Canvas");
        var page = canvas.AddComponent<BoatSelectionPageHandler>();
        var switcher = canvas.AddComponent<BoatSelectionHandler>();
        var main = UiBuilder.Fill(canvas, "MainPage");
        TopBar(main, page);
        Arrows(main, page);
        // The card rises into place whenever the showroom shows, at the start and back from a panel.
        var card = ShowroomCard.Build(main, page);
        MenuWidgets.SlideIn(card, eMOVE_MODE.Down, 360f, 0.1f);

        var (store, settings) = StoreSettingsPanels.Build(canvas);
        // In the corner left of the card, under the left arrow.
        PromoSliderBuilder.Build(main, Anchor.BottomLeft, new Vector2(36, 52), eMOVE_MODE.Down);
        switcher._BoatObject =
        [
            new BoatObject("Showroom", PanelReturn.MainPage, main),
            new BoatObject("Store", PanelReturn.StorePage, store),
            new BoatObject("Settings", PanelReturn.SettingsPage, settings),
        ];
    }

    static void TopBar(GameObject main, BoatSelectionPageHandler page)
    {
        var bar = UiBuilder.Fill(main, "TopBar");
        MenuWidgets.SlideIn(bar, eMOVE_MODE.Up, 200f);
        main = bar;
        MenuWidgets.PageIconButton(page, main, "BTN_BACK", Icons.ArrowLeft, Theme.Coral, Anchor.TopLeft, new Vector2(24, -20), 80);
        page.TEXT_BOAT_NAME = NameChip(main);
        var heading = UiBuilder.Label(main, "TEXT_HEADING", "SHOWROOM_HEADING", Theme.HeadingSize, Theme.White, Anchor.Top, new Vector2(0, -30), new Vector2(360, 60));
        heading.gameObject.AddComponent<Outline>().effectColor = Theme.Navy.WithAlpha(0.7f);

        MenuWidgets.PageIconButton(page, main, "BTN_SETTINGS", Icons.Gear, Theme.Deep, Anchor.TopRight, new Vector2(-24, -20), 80);
        MenuWidgets.PageIconButton(page, main, "BTN_STORE", Icons.Cart, Theme.Orange, Anchor.TopRight, new Vector2(-116, -20), 80);
        page.TOTAL_COINS = MenuWidgets.CoinChip(main, Anchor.TopRight, new Vector2(-212, -30), 220);
        MenuWidgets.PointAt(main, Anchor.TopRight, new Vector2(-448, -116), 30f);
        MenuWidgets.PageReadoutButton(page, main, "BTN_WATCHVIDEO", "+500", Theme.Go, Anchor.TopRight, new Vector2(-212, -102), new Vector2(220, 58),
            Icons.VideoCamera);
    }

    // The current boat's name when the showroom opens; then the page writes the shown boat's.
    static Text NameChip(GameObject main)
    {
        var chip = UiBuilder.Image(main, "BoatChip", ShapeSprites.Pill, Theme.NavyGlass, Anchor.TopLeft, new Vector2(118, -30), new Vector2(300, 60));
        UiBuilder.Image(chip.gameObject, "BoatIcon", ShapeSprites.Circle, Theme.Aqua, Anchor.Left, new Vector2(8, 0), new Vector2(44, 44));
        UiBuilder.Image(chip.gameObject, "BoatIconStar", Icons.Star, Theme.Navy, Anchor.Left, new Vector2(16, 0), new Vector2(28, 28));
        return UiBuilder.Readout(chip.gameObject, "TEXT_BOAT_NAME", "", Theme.SmallSize + 4, Theme.White, Anchor.Left, new Vector2(64, 1),
            new Vector2(224, 44), TextAnchor.MiddleLeft);
    }

    static void Arrows(GameObject main, BoatSelectionPageHandler page)
    {
        var left = MenuWidgets.PageIconButton(page, main, "BTN_LARROW", Icons.ArrowLeft, Theme.Ocean, Anchor.Left, new Vector2(28, 70), 104).gameObject;
        left.AddComponent<ButtonShortcut>().Bind("LEFT", KeyCode.LeftArrow, KeyCode.A);
        var right = MenuWidgets.PageIconButton(page, main, "BTN_RARROW", Icons.ArrowRight, Theme.Ocean, Anchor.Right, new Vector2(-28, 70), 104).gameObject;
        right.AddComponent<ButtonShortcut>().Bind("RIGHT", KeyCode.RightArrow, KeyCode.D);
        page.BTN_LEFT = left;
        page.BTN_RIGHT = right;
    }
}
