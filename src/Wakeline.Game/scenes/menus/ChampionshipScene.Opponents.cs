/*
 * Builds the opponent page and the tile that stands for one opponent, which LoadingScene uses for
 * its own line-up too. OpponentPage lays a dimmer and a card over the championship page, adds the
 * buttons and chips, then has OpponentTile make four tiles and stores their parts in the page
 * handler. OpponentTile keeps no state: it returns the two parts that change, the name label and
 * the beaten mark, and leaves it to the caller to keep them.
 */
using Wakeline.Game.Localization;
using Wakeline.Game.Menus;
using Wakeline.Game.Services;

namespace Wakeline.Game.Scenes.Menus;

// The opponent page: hidden until the championship page's "BTN_OPPONENTS" shows it over the
// cards. Its page handler and its own switcher start when it first shows.
public static partial class ChampionshipScene
{
    public const string OpponentPageName = "OpponentPage";

    /// <summary>
    /// Indexed by slot for both the number's text and the avatar's disc, so it needs an entry for
    /// each of the four slots.
    /// </summary>
    static readonly Color[] SlotColors = [Theme.Aqua, Theme.Sun, Theme.Orange, Theme.Coral];
    /// <summary>
    /// Measured from centre to centre: tiles are 206 wide, so 20 units stay free between them. Four
    /// tiles take 3 * 226 + 206 = 884 units, which fits the 1000-wide card here and the 920-wide
    /// line in LoadingScene; a wider spacing has to suit both.
    /// </summary>
    const float TileSpacing = 226f;

    static GameObject OpponentPage(GameObject main)
    {
        var root = UiBuilder.Fill(main, OpponentPageName);
        var page = root.AddComponent<OpponentPageHandler>();
        var dimmer = UiBuilder.Dimmer(root, "Dimmer", 0.6f);
        // Repeats the 0.6 the dimmer was built with, so change the two together.
        MenuWidgets.FadeIn(dimmer.gameObject, 0.6f, 0.25f);

        var card = UiBuilder.Panel(root, "OpponentCard", Theme.Navy.WithAlpha(0.95f), Anchor.Center, new Vector2(0, -24), new Vector2(1000, 540)).gameObject;
        MenuWidgets.Ribbon(card, "CHAMP_OPPONENTS_HEADING", Theme.Ocean);
        // BTN_BACK and BTN_STORE are also button names in the championship page's top bar. What
        // differs is the handler passed first, here the OpponentPageHandler.
        var back = MenuWidgets.PageIconButton(page, card, "BTN_BACK", Icons.ArrowLeft, Theme.Coral, Anchor.TopLeft, new Vector2(-26, 26), 72);
        root.AddComponent<BackKeyPage>().closeControl = back;
        MenuWidgets.PageIconButton(page, card, "BTN_STORE", Icons.Cart, Theme.Orange, Anchor.TopRight, new Vector2(26, 26), 72);
        page.TEXT_BOAT_NAME = MenuWidgets.BoatChip(card, Anchor.TopLeft, new Vector2(28, -64));
        page.TOTAL_COINS = MenuWidgets.CoinChip(card, Anchor.TopRight, new Vector2(-28, -64));

        var line = UiBuilder.Fill(card, "Lineup");
        // Gathered by slot first, because the handler keeps the parts in separate numbered fields
        // rather than in an array; the tuple assignments after the loop copy slot 0 to field 0,
        // and so on.
        var labels = new Text[4];
        var marks = new GameObject[4];
        for (int slot = 0; slot < 4; slot++)
            (labels[slot], marks[slot]) = OpponentTile(line, slot);
        (page.TextOponent0, page.TextOponent1, page.TextOponent2, page.TextOponent3) = (labels[0], labels[1], labels[2], labels[3]);
        (page.TexOponent0, page.TexOponent1, page.TexOponent2, page.TexOponent3) = (marks[0], marks[1], marks[2], marks[3]);

        var go = MenuWidgets.PageButton(page, card, "BTN_GO", "CHAMP_GO", Theme.Go, Anchor.Bottom, new Vector2(0, 30), new Vector2(300, 88), Icons.Play,
            Theme.HeadingSize);
        go.gameObject.AddComponent<ButtonShortcut>().Bind("ENTER", KeyCode.Return);

        // Only ever asked for its page 0, the line-up card.
        root.AddComponent<OpponentHandler>()._OpponentObject = [new OpponentObject("Opponents", PanelReturn.MainPage, card)];
        MenuWidgets.PopIn(card, 0.05f, 0.3f);
        // Comes last, once the fields and components are in place. Build keeps the returned root
        // in the championship page's handler, so the page can be shown from there.
        root.SetActive(false);
        return root;
    }

    /// <summary>One opponent's tile: its slot, an emblem, the name label and, over them, the beaten mark (hidden).</summary>
    internal static (Text Label, GameObject Mark) OpponentTile(GameObject line, int slot)
    {
        // Slots 0 to 3 land at x = -339, -113, 113 and 339, centred on the parent line whatever
        // its width.
        var tile = UiBuilder.Image(line, "Opponent" + slot, ShapeSprites.RoundedPanel, Theme.Deep, Anchor.Center,
            new Vector2((slot - 1.5f) * TileSpacing, 6), new Vector2(206, 250)).gameObject;
        var number = UiBuilder.Readout(tile, "TEXT_SLOT", "", Theme.SmallSize - 4, SlotColors[slot], Anchor.Top, new Vector2(0, -10),
            new Vector2(180, 24), shadow: false);
        // Slots count from 0 but are shown from 1, so slot 0 reads as race slot 1.
        Texts.ObserveFilled(number, "CHAMP_RACE_SLOT", ReadoutText.Number(slot + 1));
        var avatar = UiBuilder.Image(tile, "Avatar", ShapeSprites.Circle, SlotColors[slot], Anchor.Top, new Vector2(0, -40), new Vector2(120, 120));
        UiBuilder.Image(avatar.gameObject, "Rim", ShapeSprites.Ring, Theme.White.WithAlpha(0.85f), Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        // The last slot is set apart by a trophy; slots 0 to 2 share the star.
        var icon = slot == 3 ? Icons.Trophy : Icons.Star;
        UiBuilder.Image(avatar.gameObject, "Icon", icon, Theme.Navy, Anchor.Center, Vector2.Zero, new Vector2(64, 64));
        var label = UiBuilder.Readout(tile, "TextOponent" + slot, "", Theme.SmallSize + 2, Theme.White, Anchor.Bottom, new Vector2(0, 44),
            new Vector2(196, 36));

        // Made after the label, so its veil tints the name as well, lightly enough to leave it
        // readable. The stamp, 82 to 134 down from the tile's top, crosses the avatar (40 to 160)
        // and stays clear of the name (170 to 206).
        var mark = UiBuilder.Rect(tile, "TexOponent" + slot, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        UiBuilder.Image(mark, "Veil", ShapeSprites.RoundedPanel, Theme.Ink.WithAlpha(0.45f), Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        var stamp = UiBuilder.Image(mark, "Stamp", ShapeSprites.Pill, Theme.Go, Anchor.Top, new Vector2(0, -82), new Vector2(170, 52));
        // The check and the caption are children of the stamp, so they tilt with it.
        stamp.transform.localEulerAngles = new Vector3(0, 0, 8f);
        UiBuilder.Image(stamp.gameObject, "Check", Icons.Check, Theme.White, Anchor.Left, new Vector2(12, 0), new Vector2(30, 30));
        UiBuilder.Label(stamp.gameObject, "TEXT_BEATEN", "CHAMP_BEATEN", Theme.SmallSize, Theme.White, Anchor.Left, new Vector2(48, 1), new Vector2(110, 34),
            TextAnchor.MiddleLeft);
        mark.SetActive(false);
        return (label, mark);
    }
}
