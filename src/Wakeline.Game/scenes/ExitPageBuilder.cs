using Wakeline.Game.Promo;
using Wakeline.Game.Scenes.Menus;

namespace Wakeline.Game.Scenes;

/// <summary>
/// The exit page on its own kept canvas, above every scene's pages and below the toast: a card
/// over the dimmed game with the promoted game's picture, a button to that game, EXIT and a way
/// back into the game. Built hidden, with the service object; the game's exit hook shows it.
/// </summary>
public static class ExitPageBuilder
{
    public const string CanvasName = "ExitPageCanvas";
    public const string PageName = "ExitGamePage";
    public const string PromoButton = "BTN_EXIT_PROMO";
    public const string ExitButton = "BTN_EXIT";
    public const string CancelButton = "BTN_EXIT_CANCEL";

    /// <summary>Above the scenes' pages and pop-ups, under the toast (90) and the save notice (95).</summary>
    public const int SortingOrder = 85;

    static readonly Vector2 CardSize = new(760f, 560f);
    static readonly Vector2 PictureSize = new(448f, 252f);

    public static ExitGamePage Build()
    {
        var canvas = UiBuilder.Canvas(CanvasName, SortingOrder);
        canvas.AddComponent<DontDestroy>();
        var root = UiBuilder.Fill(canvas, PageName);
        var page = root.AddComponent<ExitGamePage>();

        var dimmer = UiBuilder.Dimmer(root, "ExitDimmer", 0.72f);
        MenuWidgets.FadeIn(dimmer.gameObject, dimmer.color.a, 0.25f);
        var card = UiBuilder.Card(root, "ExitCard", "EXIT_TITLE", Theme.Coral, new Vector2(0f, -22f), CardSize).gameObject;
        MenuWidgets.PopIn(card.transform.parent!.gameObject, 0.05f, 0.3f);

        (page.exitTexture, page.placeholder) = Picture(card);
        UiBuilder.Label(card, "TEXT_EXIT_NOTE", "EXIT_NOTE", Theme.SmallSize + 2, UiBuilder.CardInk,
            Anchor.Top, new Vector2(0f, -334f), new Vector2(680f, 32f), bold: false, shadow: false);

        var promo = UiBuilder.Button(card, PromoButton, "EXIT_GET_GAME", Theme.Go, Anchor.Top, new Vector2(0f, -380f), new Vector2(400f, 70f),
            Icons.Play, Theme.BodySize + 2);
        promo.onClick.AddListener(page.openExitgameURL);
        var exit = UiBuilder.Button(card, ExitButton, "EXIT_EXIT", Theme.Coral, Anchor.Bottom, new Vector2(-140f, 26f), new Vector2(260f, 64f),
            Icons.Close);
        exit.onClick.AddListener(page.onExitPage);
        var cancel = UiBuilder.Button(card, CancelButton, "EXIT_KEEP_PLAYING", Theme.Ocean, Anchor.Bottom, new Vector2(140f, 26f), new Vector2(260f, 64f));
        cancel.onClick.AddListener(page.cancleQuit);

        root.SetActive(false);
        return page;
    }

    // The promoted game's picture in a dark frame. Until (unless) the picture arrives, the frame
    // shows a calm placeholder: the picture's image sits over it, empty and clear.
    static (Image Picture, GameObject Placeholder) Picture(GameObject card)
    {
        var frame = UiBuilder.Image(card, "ExitPictureFrame", ShapeSprites.RoundedPanel, Theme.Deep, Anchor.Top, new Vector2(0f, -54f),
            PictureSize + new Vector2(16f, 16f)).gameObject;
        var holder = UiBuilder.Image(frame, "ExitPlaceholder", ShapeSprites.VerticalGradient, Theme.Ocean, Anchor.Center, Vector2.Zero, PictureSize).gameObject;
        UiBuilder.Image(holder, "Glow", ShapeSprites.SoftGlow, Theme.Aqua.WithAlpha(0.35f), Anchor.Center, new Vector2(0f, 20f), new Vector2(360f, 240f));
        var disc = UiBuilder.Image(holder, "Disc", ShapeSprites.Circle, Theme.Sun, Anchor.Center, new Vector2(0f, 24f), new Vector2(104f, 104f)).gameObject;
        UiBuilder.Image(disc, "Icon", Icons.Star, Theme.White, Anchor.Center, Vector2.Zero, new Vector2(60f, 60f));
        UiBuilder.Label(holder, "TEXT_EXIT_PLACEHOLDER", "EXIT_PLACEHOLDER", Theme.BodySize, Theme.White, Anchor.Bottom, new Vector2(0f, 34f),
            new Vector2(480f, 40f));
        var picture = UiBuilder.Image(frame, "TEX_EXIT_GAME", null, Color.clear, Anchor.Center, Vector2.Zero, PictureSize);
        picture.preserveAspect = true;
        return (picture, holder);
    }
}
