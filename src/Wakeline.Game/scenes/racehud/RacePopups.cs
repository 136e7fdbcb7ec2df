/*
 * Builds pop-ups as object trees in code: a dimmed screen on the given canvas, a card on it, then
 * labels and buttons on the card. The builders keep no state of their own; clicks go to the
 * IngameHandler passed in, and the root object is returned to the caller. LevelClear also leaves
 * its video offer's component in the handler's _videoOffer field, so the handler can reach it
 * later. Each pop-up names one button as its BackKeyPage control, which makes the back key run the
 * same click handlers as a tap.
 */
using Wakeline.Game.Localization;
using Wakeline.Game.Race;
using Wakeline.Game.Services;

namespace Wakeline.Game.Scenes.RaceHud;

/// <summary>The pop-ups over the HUD after a win: the level-clear offer, the rate request and the share request.</summary>
public static partial class RacePopups
{
    /// <summary>
    /// Alpha 0.55 lets about 45% of the picture behind show through.
    /// </summary>
    static readonly Color Dim = new(0.01f, 0.05f, 0.12f, 0.55f);

    public static GameObject LevelClear(GameObject canvas, IngameHandler hud)
    {
        var popup = Popup(canvas, "LevelClearPopup");
        var card = UiBuilder.Card(popup, "LevelClearCard", "POPUP_LEVEL_CLEAR_TITLE", Theme.Go, new Vector2(0f, -26f), new Vector2(540f, 450f));
        var c = card.gameObject;
        RacePages.Glyph(c, Icons.Trophy, Theme.Orange, -50f);
        UiBuilder.Label(c, "Message", "POPUP_LEVEL_CLEAR_MESSAGE", Theme.BodySize, UiBuilder.CardInk, Anchor.Top, new Vector2(0f, -158f), new Vector2(480f, 36f), shadow: false);
        var balance = UiBuilder.StatRow(c, "CoinRow", "POPUP_YOUR_COINS", Icons.Coin, Theme.Orange, new Vector2(0f, -202f), new Vector2(440f, 54f), "TEXT_COINS");
        popup.AddComponent<CoinBalanceLabel>().label = balance;

        hud._videoOffer = VideoOffer(c, hud);
        var close = UiBuilder.Button(c, "BTN_LEVELCLEAR_CLOSE", "POPUP_CONTINUE", Theme.Ocean, Anchor.Bottom, new Vector2(0f, 28f), new Vector2(230f, 60f), null, Theme.SmallSize + 2);
        close.onClick.AddListener(hud.LevelClear_closeBtn);
        // The confirm keys stand for Continue, not for the video, so a player pressing Return
        // through the pop-up does not start an ad.
        UiBuilder.BindKeys(close.gameObject, Anchor.Right, new Vector2(14f, 0f), KeyCode.Return, KeyCode.GamepadSouth);
        // BackKeyPage joins the back stack in OnEnable, and only if closeControl is already set,
        // so the control must be assigned before the enable that shows the pop-up.
        popup.AddComponent<BackKeyPage>().closeControl = close;
        return popup;
    }

    // The video offer of the level-clear pop-up: the +500 button with a ring beside it that
    // empties while the pop-up waits. When it is empty the offer goes; the pop-up stays.
    static watchvideo VideoOffer(GameObject card, IngameHandler hud)
    {
        var offer = UiBuilder.Rect(card, "VideoOffer", Anchor.Bottom, new Vector2(0f, 104f), new Vector2(460f, 80f));
        var watch = offer.AddComponent<watchvideo>();
        // A label to fill: the table's text with the coins a video pays in its place.
        var video = UiBuilder.ReadoutButton(offer, "BTN_LEVELCLEAR_VIDEO", " ", Theme.Orange, Anchor.Center, new Vector2(-36f, 0f), new Vector2(320f, 76f), Icons.VideoCamera, Theme.BodySize + 2);
        // The amount is the same constant that a Coins reward credits, so changing VideoCoins
        // changes the text and the payment together. The lookup relies on ReadoutButton naming its
        // text "Face/Label"; a renamed child would fail here, while the pop-up is being built.
        Texts.ObserveFilled(video.transform.Find("Face/Label")!.GetComponent<Text>()!, "POPUP_VIDEO_COINS",
            BridgeManager_Orvane.VideoCoins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        video.onClick.AddListener(watch.ShowVideo);
        video.onClick.AddListener(hud.LevelClear_VideoBtn);

        // The button spans x from -196 to 124 and the ring from 137 to 203, which leaves a gap of
        // 13 inside the 460-wide offer.
        var ring = UiBuilder.Rect(offer, "Countdown", Anchor.Center, new Vector2(170f, 2f), new Vector2(66f, 66f));
        UiBuilder.Image(ring, "Track", ShapeSprites.Ring, UiBuilder.CardRow, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        var fill = UiBuilder.Image(ring, "RoundBar", ShapeSprites.Ring, Theme.Orange, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        // fillAmount only shows on a Filled image: from a full ring at 1, a value of 0.25 would
        // leave a quarter of it, with the track visible beneath the rest.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillOrigin = (int)Origin360.Top;
        fill.fillAmount = 1f;
        UiBuilder.Image(ring, "Icon", HudArt.Stopwatch, UiBuilder.CardInk.WithAlpha(0.7f), Anchor.Center, Vector2.Zero, new Vector2(30f, 30f));

        // The list holds the button and the ring but not their parent, which carries the
        // watchvideo component itself.
        watch.AllButtons = [video.gameObject, ring];
        watch.RoundBar = fill;
        return watch;
    }

    public static GameObject Share(GameObject canvas, IngameHandler hud)
    {
        var popup = Popup(canvas, "SharePopup");
        var card = UiBuilder.Card(popup, "ShareCard", "POPUP_SHARE_TITLE", Theme.Ocean, new Vector2(0f, -10f), new Vector2(520f, 400f));
        var c = card.gameObject;
        RacePages.Glyph(c, Icons.Share, Theme.Ocean, -50f);
        UiBuilder.Label(c, "Message", "POPUP_SHARE_MESSAGE", Theme.BodySize - 2, UiBuilder.CardInk, Anchor.Top, new Vector2(0f, -160f), new Vector2(470f, 36f), shadow: false);

        var share = UiBuilder.Button(c, "BTN_SHAREPOPUP_SHARE", "POPUP_SHARE", Theme.Go, Anchor.Bottom, new Vector2(0f, 104f), new Vector2(300f, 76f), Icons.Share, Theme.BodySize + 2);
        // The click only calls the handler; nothing here hides the pop-up after a share.
        share.onClick.AddListener(hud.ShareGame);
        var close = UiBuilder.Button(c, "BTN_SHAREPOPUP_CLOSE", "POPUP_NOT_NOW", Color.Hex(0x7C8DA6), Anchor.Bottom, new Vector2(0f, 28f), new Vector2(220f, 58f), null, Theme.SmallSize);
        close.onClick.AddListener(hud.SharePopupClose);
        // As on the level-clear pop-up, the confirm keys take the way out rather than the offer.
        UiBuilder.BindKeys(close.gameObject, Anchor.Right, new Vector2(14f, 0f), KeyCode.Return, KeyCode.GamepadSouth);
        popup.AddComponent<BackKeyPage>().closeControl = close;
        return popup;
    }

    // A lighter shade than the pages': the course stays in view behind a pop-up.
    static GameObject Popup(GameObject canvas, string name) => RacePages.Screen(canvas, name, Dim);
}
