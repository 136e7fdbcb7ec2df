/*
 * Builds the loading screen and gives two components the parts they work on. Build lays down a
 * base colour and the backdrop, adds the LoadingHandler, then calls one helper per part: Lineup
 * fills the handler's opponent fields itself, while TipBox and Bar return what Build stores.
 * Spinner sets up the separate loadRotater, which also receives the backdrop, so the backdrop must
 * be built before it. The tip, the percentage and the opponents' names start blank and the bar
 * starts empty.
 */
namespace Wakeline.Game.Scenes.Menus;

/// <summary>
/// "Loading": the next race's line-up, a tip, the bar with its percentage and the spinner, on a
/// backdrop that fades in. The bar must sit at "Canvas/LoadingPage/TEX_LOADING".
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static void Build()
    {
        GameCorePrefab.Ensure();
        var canvas = UiBuilder.Canvas("Canvas");
        var root = UiBuilder.Fill(canvas, "LoadingPage");
        // A solid colour under the backdrop, which is translucent and fades in, so the page has
        // something to show through it from the start.
        UiBuilder.Image(root, "Base", null, Theme.Navy, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        var bg = Backdrop(root);
        var loading = root.AddComponent<LoadingHandler>();

        var heading = UiBuilder.Label(root, "TEXT_HEADING", "LOADING_HEADING", Theme.TitleSize, Theme.White, Anchor.Top, new Vector2(0, -34), new Vector2(700, 84));
        heading.gameObject.AddComponent<Outline>().effectColor = Theme.Navy.WithAlpha(0.8f);
        // Starts at 118, exactly where the heading's box ends (34 + 84), so a taller heading needs
        // this moved down.
        UiBuilder.Label(root, "TEXT_SUBHEADING", "LOADING_SUBHEADING", Theme.SmallSize, Theme.Sun, Anchor.Top, new Vector2(0, -118),
            new Vector2(600, 30));

        Lineup(root, loading);
        // Despite its name, TEXT_LOADING holds the tip; the percentage belongs to
        // TEXT_LOADING_VALUE.
        loading.TEXT_LOADING = TipBox(root);
        (loading.TEX_LOADING, loading.TEXT_LOADING_VALUE) = Bar(root);
        Spinner(root, bg);
    }

    // Sky over water in the game's colours, with the sun low on the horizon.
    static GameObject Backdrop(GameObject root)
    {
        // The scenery below is parented to this image, so the one object returned stands for the
        // whole backdrop.
        var bg = UiBuilder.Image(root, "BG", ShapeSprites.VerticalGradient, Theme.Ocean.WithAlpha(0.9f), Anchor.Stretch, Vector2.Zero, Vector2.Zero).gameObject;
        UiBuilder.Image(bg, "Sun", ShapeSprites.SoftGlow, Theme.Sun.WithAlpha(0.55f), Anchor.Center, new Vector2(0, 40), new Vector2(900, 520));
        // Drawn after the sun so that it hides the sun's lower part. Its top edge, at 262, falls
        // within the horizon line's 256 to 266, which covers the seam.
        UiBuilder.Image(bg, "Water", ShapeSprites.VerticalGradient, Theme.Deep, Anchor.Bottom, Vector2.Zero, new Vector2(1280, 262));
        // Wider than the 1280 of the water, so the pill's rounded ends lie 60 units beyond it on
        // either side.
        UiBuilder.Image(bg, "Horizon", ShapeSprites.Pill, Theme.Aqua.WithAlpha(0.5f), Anchor.Bottom, new Vector2(0, 256), new Vector2(1400, 10));
        return bg;
    }

    static void Lineup(GameObject root, LoadingHandler loading)
    {
        // The four tiles span 884 units, which leaves 18 free at each end.
        var line = UiBuilder.Rect(root, "Lineup", Anchor.Center, new Vector2(0, 62), new Vector2(920, 260));
        var labels = new Text[4];
        var marks = new GameObject[4];
        for (int slot = 0; slot < 4; slot++)
            (labels[slot], marks[slot]) = ChampionshipScene.OpponentTile(line, slot);
        (loading.TextOponent0, loading.TextOponent1, loading.TextOponent2, loading.TextOponent3) = (labels[0], labels[1], labels[2], labels[3]);
        (loading.TexOponent0, loading.TexOponent1, loading.TexOponent2, loading.TexOponent3) = (marks[0], marks[1], marks[2], marks[3]);
    }

    static Text TipBox(GameObject root)
    {
        var box = UiBuilder.Panel(root, "TipBox", Theme.NavyGlass, Anchor.Bottom, new Vector2(0, 142), new Vector2(900, 84)).gameObject;
        var tag = UiBuilder.Image(box, "TipTag", ShapeSprites.Pill, Theme.Sun, Anchor.Left, new Vector2(18, 0), new Vector2(92, 46));
        UiBuilder.Label(tag.gameObject, "TEXT_TIP", "LOADING_TIP", Theme.SmallSize + 2, Theme.Navy, Anchor.Stretch, Vector2.Zero, Vector2.Zero, shadow: false);
        // The tag ends at 18 + 92 = 110, so the tip starts 16 units after it and ends at 876,
        // inside the 900-wide box.
        return UiBuilder.Readout(box, "TEXT_LOADING", "", Theme.SmallSize + 2, Theme.White, Anchor.Left, new Vector2(126, 0), new Vector2(750, 70),
            TextAnchor.MiddleLeft, bold: false);
    }

    // The fill lies straight under the page, where the loading screen looks for it, over its track.
    static (Image Fill, Text Value) Bar(GameObject root)
    {
        // Track and fill both derive from these two values, but the percentage does not: the bar
        // ends at x = -60 + 410 = 350 and the readout's box starts at 441 - 80 = 361, so moving or
        // widening the bar means moving the readout by hand.
        var size = new Vector2(820, 40);
        var at = new Vector2(-60, 58);
        UiBuilder.Image(root, "LoadingBar", ShapeSprites.Pill, Theme.Ink.WithAlpha(0.75f), Anchor.Bottom, at, size);
        // Leaves an even border of 4 units: the track is 820 by 40 at height 58, the fill 812 by
        // 32 at height 62.
        var fill = UiBuilder.Image(root, "TEX_LOADING", ShapeSprites.Pill, Theme.Go, Anchor.Bottom, at + new Vector2(0, 4), size - new Vector2(8, 8));
        // With the Filled type, fillAmount decides how much of the picture shows, so progress
        // never resizes the pill or distorts its ends.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = 0;
        // Runs from 0 to 1; starting at 0 keeps a full bar from showing before any progress is
        // set.
        fill.fillAmount = 0f;
        // Left-aligned from just past the bar's end, wide enough for a language that writes more around the number.
        var value = UiBuilder.Readout(root, "TEXT_LOADING_VALUE", "", Theme.BodySize + 4, Theme.White, Anchor.Bottom, new Vector2(441, 52),
            new Vector2(160, 50), TextAnchor.MiddleLeft);
        return (fill, value);
    }

    // The wheel turns about its own centre, so it sits at the middle of its slot.
    static void Spinner(GameObject root, GameObject bg)
    {
        var slot = UiBuilder.Rect(root, "Spinner", Anchor.BottomRight, new Vector2(-40, 30), new Vector2(130, 120));
        var wheel = UiBuilder.Image(slot, "LoadRotater", ShapeSprites.Ring, Theme.White.WithAlpha(0.9f), Anchor.Center, new Vector2(0, 20),
            new Vector2(64, 64)).gameObject;
        // A plain ring looks the same at any angle, so this dot is what makes the turning visible.
        // As a child of the wheel it is carried round with it.
        UiBuilder.Image(wheel, "Dot", ShapeSprites.Circle, Theme.Sun, Anchor.Top, new Vector2(0, 4), new Vector2(20, 20));
        // Left-aligned, so the start of the text stays put when its length changes.
        var text = UiBuilder.Label(slot, "TEXT_LOADING_DOTS", loadRotater.TextKey, Theme.SmallSize, Theme.Mist, Anchor.Bottom, new Vector2(24, 0),
            new Vector2(130, 30), TextAnchor.MiddleLeft);
        // Sits on the wheel, the object that turns, and reaches the caption and the backdrop
        // through the two fields set here.
        var spinner = wheel.AddComponent<loadRotater>();
        spinner.loadingTxt = text;
        spinner.bg = bg;
    }
}
