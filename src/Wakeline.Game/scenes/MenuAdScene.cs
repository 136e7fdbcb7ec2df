using Wakeline.Game.Localization;
using Wakeline.Game.Promo;

namespace Wakeline.Game.Scenes;

/// <summary>
/// Build index 1: the menu-ad page, between start-up and the title. It stands on the start-up
/// splash, so a page that shows nothing passes unseen; the maker's own picture comes up over it
/// as a full-screen card with its badge, its close control and its way to the store.
/// </summary>
public static class MenuAdScene
{
    public const string Name = MenuAdHandler_Orvane.SceneName;

    public static readonly Vector2 PictureSize = new(880f, 546f);

    public static void Build()
    {
        ServiceObjectPrefab.Ensure();
        var canvas = UiBuilder.Canvas("MenuAdCanvas");
        SplashBackdrop.Build(canvas);

        var page = new GameObject("MenuAdPage").AddComponent<MenuAdHandler_Orvane>();
        page.PresentAdIndex = 0;
        page.PictureWaitSeconds = 4f;
        Picture(canvas, page);
    }

    static void Picture(GameObject canvas, MenuAdHandler_Orvane page)
    {
        var panel = UiBuilder.Fill(canvas, "MenuAd");
        UiBuilder.Dimmer(panel, "Shade", 0.85f);
        var caption = UiBuilder.Readout(panel, "TEXT_MENUAD_CAPTION", "", Theme.SmallSize, Theme.Mist, Anchor.Top, new Vector2(0f, -14f), new Vector2(900f, 34f));
        Texts.ObserveFilled(caption, "PROMO_MORE_FROM_MAKERS", Wordmark.GameName);

        // The card pops in over the splash.
        var card = UiBuilder.Panel(panel, "Card", Theme.Ink, Anchor.Center, new Vector2(0f, 26f), PictureSize + new Vector2(16f, 16f));
        card.gameObject.AddComponent<ScaleEffectHandler>().scaleTime = 0.35f;
        // The largest the picture may be; the card closes in round the picture's own shape.
        var picture = UiBuilder.Image(card.gameObject, "BTN_MENUAD", null, Theme.White, Anchor.Stretch, Vector2.Zero, Vector2.Zero, raycast: true);
        ((RectTransform)picture.transform).Stretch(8f);
        picture.preserveAspect = true;
        var open = picture.gameObject.AddComponent<Button>();
        open.targetGraphic = picture;
        open.colors = new ColorBlock(Color.white, new Color(1.04f, 1.04f, 1.04f, 1f), new Color(0.85f, 0.85f, 0.9f, 1f), Color.white, 1f, 0.08f);
        open.onClick.AddListener(page.OnAdClick);
        var rim = UiBuilder.Image(card.gameObject, "Rim", ShapeSprites.RoundedPanelBorder, Color.white.WithAlpha(0.85f), Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        rim.raycastTarget = false;

        var badge = UiBuilder.Image(card.gameObject, "AdBadge", ShapeSprites.Pill, Theme.Sun, Anchor.TopLeft, new Vector2(22f, -22f), new Vector2(64f, 34f));
        UiBuilder.Label(badge.gameObject, "TEXT_MENUAD_BADGE", "PROMO_AD_BADGE", Theme.SmallSize, Theme.Ink, Anchor.Stretch, Vector2.Zero, Vector2.Zero, shadow: false);

        var close = UiBuilder.IconButton(card.gameObject, "BTN_MENUAD_CLOSE", Icons.Close, Theme.Coral, Anchor.TopRight, new Vector2(24f, 24f), 64f);
        close.onClick.AddListener(page.Close);

        var play = UiBuilder.Button(panel, "BTN_MENUAD_PLAY", "PROMO_PLAY_FREE", Theme.Go, Anchor.Bottom, new Vector2(0f, 30f), new Vector2(300f, 70f), Icons.Play);
        play.onClick.AddListener(page.OnAdClick);

        page.MenuAd = panel;
        page.menuAd = picture;
        panel.SetActive(false);
    }
}
