/*
 * Builds the row of four championship cards and hands the page handler the objects whose state
 * changes later. Cards makes one slot per championship, and the helpers fill it from back to
 * front, so what a later call adds is drawn over what came before. The card index c ties the parts
 * together: it picks the entry in each text and colour table, the place in the row, the position
 * in the handler's three arrays and the championship number given to the stars.
 */
using Wakeline.Game.Localization;
using Wakeline.Game.Menus;

namespace Wakeline.Game.Scenes.Menus;

// The four championship cards. Every race button starts hidden under its locked veil and every
// completion mark starts on: the page opens the current championship and sets the marks, and a
// player past the last championship sees all four won.
public static partial class ChampionshipScene
{
    /// <summary>
    /// Sizes the three handler arrays and bounds the build loop. The tables below hold one entry
    /// per card, and the row width and the 1.5 centring offset are written for four, so raising
    /// this alone would index past the ends of the tables.
    /// </summary>
    public const int CardCount = 4;

    /// <summary>
    /// Object names, not captions: the four buttons share the CHAMP_RACE caption, so the name is
    /// what sets one card's button apart from another's.
    /// </summary>
    static readonly string[] RaceButtons = ["BTN_CLASSIC", "BTN_GRAND", "BTN_MASTER", "BTN_WORLD"];
    static readonly string[] Titles = ["CHAMP_TITLE_CLASSIC", "CHAMP_TITLE_GRAND", "CHAMP_TITLE_MASTER", "CHAMP_TITLE_WORLD"];
    static readonly string[] Courses = ["CHAMP_COURSE_LAKE", "CHAMP_COURSE_BAY", "CHAMP_COURSE_HARBOUR", "CHAMP_COURSE_SWELL"];
    static readonly Color[] Accents = [Theme.Aqua, Theme.Orange, Color.Hex(0x8E6CFF), Theme.Coral];

    static readonly Vector2 CardSize = new(270, 380);
    /// <summary>
    /// Measured from centre to centre: cards are 270 wide, so 26 units stay free between
    /// neighbours.
    /// </summary>
    const float CardSpacing = 296f;

    static void Cards(GameObject main, ChampionshipPageHandler page)
    {
        var row = UiBuilder.Rect(main, "Championships", Anchor.Center, new Vector2(0, -14), new Vector2(4 * CardSpacing, CardSize.Y));
        // The three arrays are filled in step, so entry c of each belongs to the same card.
        page.BTN_CHAMPIONSHIP = new GameObject?[CardCount];
        page.BTN_LOCKED = new GameObject?[CardCount];
        page.TEX_CHAMP_COMPLETE = new GameObject?[CardCount];
        for (int c = 0; c < CardCount; c++)
        {
            // Subtracting 1.5, the middle of 0 to 3, centres the row: the cards land at x = -444,
            // -148, 148 and 444.
            var slot = UiBuilder.Rect(row, "Card" + c, Anchor.Center, new Vector2((c - 1.5f) * CardSpacing, 0), CardSize);
            var card = Card(slot, c);
            page.BTN_CHAMPIONSHIP[c] = RaceButton(page, card, c);
            // Has to follow the race button, which it must cover, and precede the stars and the
            // completion mark, which must stay visible on a shut card.
            page.BTN_LOCKED[c] = LockedVeil(card);
            Stars(card, c);
            page.TEX_CHAMP_COMPLETE[c] = CompleteMark(card);
            // The whole card hangs under the slot, so it moves as one. The number passed grows by
            // 0.08 a card (0.05, 0.13, 0.21, 0.29), which staggers the row from left to right.
            MenuWidgets.PopIn(slot, 0.08f * c + 0.05f);
        }
    }

    static GameObject Card(GameObject slot, int c)
    {
        var card = UiBuilder.Panel(slot, "CardBody", Theme.NavyGlass, Anchor.Center, Vector2.Zero, CardSize).gameObject;
        var head = UiBuilder.Image(card, "Header", ShapeSprites.RoundedPanel, Accents[c], Anchor.Top, new Vector2(0, -10), new Vector2(CardSize.X - 20, 150));
        UiBuilder.Image(head.gameObject, "Sheen", ShapeSprites.VerticalGradient, Color.white.WithAlpha(0.35f), Anchor.Top, new Vector2(0, -6),
            new Vector2(CardSize.X - 40, 60));
        UiBuilder.Image(head.gameObject, "Glow", ShapeSprites.SoftGlow, Theme.Sun.WithAlpha(0.6f), Anchor.Center, Vector2.Zero, new Vector2(150, 150));
        UiBuilder.Image(head.gameObject, "Trophy", Icons.Trophy, Theme.White, Anchor.Center, new Vector2(0, 2), new Vector2(96, 96));
        var round = UiBuilder.Readout(head.gameObject, "TEXT_ROUND", "", Theme.SmallSize - 6, Theme.Navy, Anchor.Top, new Vector2(0, -8),
            new Vector2(CardSize.X - 40, 20), shadow: false);
        // The readout is created blank and gets its text here, from the CHAMP_NUMBER line and a
        // one-based number: card 0 shows 1.
        Texts.ObserveFilled(round, "CHAMP_NUMBER", ReadoutText.Number(c + 1));

        // Heights are counted down from the card's top: the header ends at 160, the title starts
        // at 166 and the course at 202. The stars start at 240 and the race button's top edge is
        // at 280, so anything made taller here runs into them.
        UiBuilder.Label(card, "TEXT_TITLE", Titles[c], Theme.BodySize + 2, Theme.White, Anchor.Top, new Vector2(0, -166), new Vector2(CardSize.X - 20, 40));
        UiBuilder.Label(card, "TEXT_COURSE", Courses[c], Theme.SmallSize, Theme.Mist, Anchor.Top, new Vector2(0, -202), new Vector2(CardSize.X - 20, 28),
            bold: false, shadow: false);
        return card;
    }

    // One star per opponent of the championship, lit once that opponent is beaten. Over the
    // veil, so a won championship's four stars shine whether or not its card is shut.
    static void Stars(GameObject card, int c)
    {
        // Only the images are built here, each in the unlit colour. The component receives the
        // championship index, both colours and the image array, which is what it needs to recolour
        // them.
        var row = card.AddComponent<ChampionshipStars>();
        row.championship = c;
        row.lit = Theme.Sun;
        row.unlit = Theme.Mist.WithAlpha(0.22f);
        row.stars = new Image?[4];
        // The stars stand at x = -51, -17, 17 and 51; at 28 wide they leave 6 units between them.
        for (int i = 0; i < 4; i++)
            row.stars[i] = UiBuilder.Image(card, "Star" + i, Icons.Star, row.unlit, Anchor.Top, new Vector2((i - 1.5f) * 34f, -240), new Vector2(28, 28));
    }

    static GameObject RaceButton(ChampionshipPageHandler page, GameObject card, int c)
    {
        var button = MenuWidgets.PageButton(page, card, RaceButtons[c], "CHAMP_RACE", Theme.Go, Anchor.Bottom, new Vector2(0, 26), new Vector2(220, 74),
            Icons.Play, Theme.BodySize + 4).gameObject;
        // All four buttons bind the same Return key, so they can be told apart only by which one
        // is active.
        button.AddComponent<ButtonShortcut>().Bind("ENTER", KeyCode.Return);
        button.SetActive(false);
        return button;
    }

    // A veil over the whole card with a lock on it; it catches the clicks meant for what is under it.
    static GameObject LockedVeil(GameObject card)
    {
        // Stretch with zero offset and size fills the card exactly. The badge, lock and caption
        // are its descendants, so switching off the returned object clears them too.
        var veil = UiBuilder.Image(card, "LOCKED", ShapeSprites.RoundedPanel, Theme.Ink.WithAlpha(0.55f), Anchor.Stretch, Vector2.Zero, Vector2.Zero,
            raycast: true).gameObject;
        var badge = UiBuilder.Image(veil, "LockBadge", ShapeSprites.Pill, Theme.Deep, Anchor.Bottom, new Vector2(0, 30), new Vector2(200, 64));
        UiBuilder.Image(badge.gameObject, "Lock", Icons.Lock, Theme.Mist, Anchor.Left, new Vector2(18, 0), new Vector2(38, 38));
        UiBuilder.Label(badge.gameObject, "TEXT_LOCKED", "CHAMP_LOCKED", Theme.BodySize - 2, Theme.Mist, Anchor.Left, new Vector2(66, 1), new Vector2(120, 40),
            TextAnchor.MiddleLeft);
        return veil;
    }

    // Drawn over the veil: a won championship reads as done rather than shut.
    static GameObject CompleteMark(GameObject card)
    {
        // An empty holder for the stamp and the corner badge, so that one SetActive switches both.
        var mark = UiBuilder.Rect(card, "COMPLETE", Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        // Hides the veil's lock badge completely: the stamp spans 26 to 96 from the card's bottom
        // and is 224 wide, against 30 to 94 and 200 for the badge. A smaller stamp would let the
        // badge show round its edge.
        var stamp = UiBuilder.Image(mark, "Stamp", ShapeSprites.Pill, Theme.Go, Anchor.Bottom, new Vector2(0, 26), new Vector2(224, 70));
        UiBuilder.Image(stamp.gameObject, "Check", Icons.Check, Theme.White, Anchor.Left, new Vector2(16, 0), new Vector2(40, 40));
        UiBuilder.Label(stamp.gameObject, "TEXT_COMPLETE", "CHAMP_COMPLETED", Theme.SmallSize + 2, Theme.White, Anchor.Left, new Vector2(62, 1),
            new Vector2(150, 40), TextAnchor.MiddleLeft);
        // The offset of 18 on both axes pushes the badge out past the card's corner.
        var corner = UiBuilder.Image(mark, "Badge", ShapeSprites.Circle, Theme.Go, Anchor.TopRight, new Vector2(18, 18), new Vector2(64, 64));
        UiBuilder.Image(corner.gameObject, "Check", Icons.Check, Theme.White, Anchor.Center, Vector2.Zero, new Vector2(38, 38));
        return mark;
    }
}
