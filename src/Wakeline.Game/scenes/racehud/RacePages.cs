/*
 * Builds the pause and revive pages and holds the helpers that the win and lose pages share. Pause
 * and Revive each start from Page, add their own handler component and a card, then route each
 * button's name to that handler's OnClickComplete, not to the race HUD as the results pages do.
 * Page is Screen with the common dim colour, and Screen returns a hidden root, so a page stays out
 * of sight until something else activates it.
 */
using Wakeline.Game.Localization;
using Wakeline.Game.Race;
using Wakeline.Game.Services;

namespace Wakeline.Game.Scenes.RaceHud;

/// <summary>
/// The race's pages over a dimmed course: pause (5), revive (6), lose (1) and win (2). Each page
/// button calls its page's handler with its own name.
/// </summary>
public static partial class RacePages
{
    /// <summary>
    /// Shared by the pages made through Page; a direct caller of Screen passes its own colour.
    /// </summary>
    static readonly Color Dim = new(0.01f, 0.05f, 0.12f, 0.62f);

    /// <summary>
    /// The boat and coin labels belong to the page's own PausePage handler and are separate from
    /// the HUD's labels of the same names.
    /// </summary>
    public static GameObject Pause(GameObject canvas, IngameHandler hud)
    {
        var page = Page(canvas, "PausePage");
        var handler = page.AddComponent<PausePage>();
        var card = UiBuilder.Card(page, "PauseCard", "PAUSE_TITLE", Theme.Ocean, new Vector2(0f, -10f), new Vector2(560f, 440f));
        var c = card.gameObject;
        handler.TEXT_BOAT_NAME = UiBuilder.StatRow(c, "BoatRow", "RACE_YOUR_BOAT", HudArt.BoatGlyph, Theme.Ocean, new Vector2(0f, -70f), new Vector2(470f, 58f), "TEXT_BOAT_NAME");
        handler.TOTAL_COINS = UiBuilder.StatRow(c, "CoinRow", "RACE_COINS", Icons.Coin, Theme.Orange, new Vector2(0f, -138f), new Vector2(470f, 58f), "TOTAL_COINS");

        // Bottom edge at 112, which clears the icon row: those buttons start at 22 and are 72
        // high, so they end at 94.
        var resume = UiBuilder.Button(c, "BTN_RESUME", "PAUSE_RESUME", Theme.Go, Anchor.Bottom, new Vector2(0f, 112f), new Vector2(280f, 76f), Icons.Play, Theme.BodySize + 4);
        resume.onClick.AddListener(() => handler.OnClickComplete("BTN_RESUME"));
        // These are the keys of the HUD's pause button too, so the same key pauses and resumes.
        // The back key also resumes, through closeControl.
        UiBuilder.BindKeys(resume.gameObject, Anchor.Right, new Vector2(14f, 0f), KeyCode.P, KeyCode.GamepadStart);
        page.AddComponent<BackKeyPage>().closeControl = resume;

        // The three icons are centred at -120, 0 and 120, which leaves 48 between neighbours of
        // width 72.
        var home = UiBuilder.IconButton(c, "BTN_HOME", Icons.Home, Theme.Ocean, Anchor.Bottom, new Vector2(-120f, 22f), 72f);
        home.onClick.AddListener(() => handler.OnClickComplete("BTN_HOME"));
        var restart = UiBuilder.IconButton(c, "BTN_RESTART", Icons.Retry, Theme.Orange, Anchor.Bottom, new Vector2(0f, 22f), 72f);
        restart.onClick.AddListener(() => handler.OnClickComplete("BTN_RESTART"));
        // The icon's Image is looked up below by the child path Face/Icon, so it depends on the
        // names IconButton gives its children. If they change, Find returns nothing and building
        // the page fails.
        var sound = UiBuilder.IconButton(c, "BTN_SOUND", Icons.SoundOn, Theme.Aqua, Anchor.Bottom, new Vector2(120f, 22f), 72f);
        sound.onClick.AddListener(() => handler.OnClickComplete("BTN_SOUND"));
        // The sound button's picture and colour follow the switch, as it stands when the page shows.
        handler.BTN_SOUND = sound.transform.Find("Face/Icon")!.gameObject.GetComponent<Image>();
        handler.BTN_SOUND_ON = Icons.SoundOn;
        handler.BTN_SOUND_OFF = Icons.SoundOff;
        // The button was created with the sound-on picture whatever the setting is, so the look
        // needs both pictures and the base colour to match the switch.
        SoundButtonLook.Attach(sound, Theme.Aqua, Icons.SoundOn, Icons.SoundOff);
        return page;
    }

    /// <summary>
    /// Offers the video as a way back into the race. The opponent's name is filled into the message
    /// through the text table, so the label itself starts empty.
    /// </summary>
    public static GameObject Revive(GameObject canvas, IngameHandler hud, string opponentName)
    {
        var page = Page(canvas, "RevivePage");
        var handler = page.AddComponent<RevivePageHandler>();
        var card = UiBuilder.Card(page, "ReviveCard", "REVIVE_TITLE", Theme.Orange, new Vector2(0f, -10f), new Vector2(540f, 460f));
        var c = card.gameObject;
        Glyph(c, Icons.VideoCamera, Theme.Orange, -54f);
        var message = UiBuilder.Readout(c, "Message", "", Theme.BodySize, UiBuilder.CardInk, Anchor.Top, new Vector2(0f, -162f), new Vector2(480f, 36f), shadow: false);
        Texts.ObserveFilled(message, "REVIVE_MESSAGE", opponentName);
        UiBuilder.Label(c, "Offer", "REVIVE_OFFER", Theme.SmallSize, UiBuilder.CardInk.WithAlpha(0.75f), Anchor.Top, new Vector2(0f, -200f), new Vector2(480f, 30f), bold: false, shadow: false);

        // No key is bound to this button, so the video has to be chosen by pressing it.
        var watch = UiBuilder.Button(c, "BTN_WATCH_VIDEO", "REVIVE_WATCH", Theme.Go, Anchor.Bottom, new Vector2(0f, 104f), new Vector2(320f, 76f), Icons.VideoCamera, Theme.BodySize + 2);
        watch.onClick.AddListener(() => handler.OnClickComplete("BTN_WATCH_VIDEO"));
        var close = UiBuilder.Button(c, "BTN_CLOSE", "REVIVE_CLOSE", Color.Hex(0x7C8DA6), Anchor.Bottom, new Vector2(0f, 28f), new Vector2(220f, 58f), null, Theme.SmallSize);
        close.onClick.AddListener(() => handler.OnClickComplete("BTN_CLOSE"));
        // The confirm keys press close here, and so does the back key, so a player still tapping
        // Return or the south button declines the offer instead of starting a video.
        UiBuilder.BindKeys(close.gameObject, Anchor.Right, new Vector2(14f, 0f), KeyCode.Return, KeyCode.GamepadSouth);
        page.AddComponent<BackKeyPage>().closeControl = close;
        return page;
    }

    /// <summary>
    /// The common start of the pause, revive, win and lose pages.
    /// </summary>
    static GameObject Page(GameObject canvas, string name) => Screen(canvas, name, Dim);

    /// <summary>A full-screen page or pop-up: a dimmer that keeps clicks off the course, hidden until its moment.</summary>
    internal static GameObject Screen(GameObject canvas, string name, Color dim)
    {
        var page = UiBuilder.Fill(canvas, name);
        // With no sprite the image is a plain rectangle of the dim colour. It is added first, so a
        // card added later draws above it and its buttons get the pointer before the dimmer does.
        UiBuilder.Image(page, "Dimmer", null, dim, Anchor.Stretch, Vector2.Zero, Vector2.Zero, raycast: true);
        // Callers go on adding children after this, so the whole page is assembled under an
        // inactive root.
        page.SetActive(false);
        return page;
    }

    /// <summary>A big icon on a soft coloured disc near a card's top.</summary>
    internal static void Glyph(GameObject card, Sprite icon, Color color, float top)
    {
        // The top offset is negative, measured down from the card's upper edge. At -50 the 96-high
        // disc ends at -146, just above the win card's first row at -158; a larger disc would run
        // into it.
        var disc = UiBuilder.Image(card, "GlyphDisc", ShapeSprites.Circle, color.WithAlpha(0.18f), Anchor.Top, new Vector2(0f, top), new Vector2(96f, 96f));
        UiBuilder.Image(disc.gameObject, "Glyph", icon, color, Anchor.Center, Vector2.Zero, new Vector2(64f, 64f));
    }
}
