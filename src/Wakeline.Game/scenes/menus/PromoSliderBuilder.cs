using Wakeline.Game.Audio;
using Wakeline.Game.Menus;
using Wakeline.Game.Promo;

namespace Wakeline.Game.Scenes.Menus;

/// <summary>
/// The maker's other games on a page: a side icon on the page, and the full-screen slider on its
/// own canvas above the scene's, with the heading, the close button, the arrows, the page dots and
/// the strip of games (one item per game: its picture and an install button).
/// </summary>
public static class PromoSliderBuilder
{
    public const string CanvasName = "PromoCanvas";
    public const string SliderName = "SliderMenuAd";
    public const string IconName = "BTN_PROMO_ICON";
    public const string CloseName = "BTN_PROMO_CLOSE";
    public const string LeftName = "BTN_PROMO_LEFT";
    public const string RightName = "BTN_PROMO_RIGHT";
    public const string DownloadName = "BTN_DOWNLOAD";

    /// <summary>Page dots the slider has; games past them show without a dot.</summary>
    public const int DotCount = 8;

    /// <summary>The side icon's tile, in canvas units.</summary>
    public const float IconSize = 116f;

    const float DotSize = 16f, DotSpacing = 30f;
    static readonly Vector2 PictureBox = new(800f, 460f);

    /// <summary>Build the slider and put its side icon on <paramref name="page"/>, where it hides with the page.</summary>
    public static SliderMenuAdHandler Build(GameObject page, Anchor iconAnchor, Vector2 iconOffset, eMOVE_MODE iconEntersFrom)
    {
        var canvas = UiBuilder.Canvas(CanvasName, sortingOrder: 40);
        var handler = canvas.AddComponent<SliderMenuAdHandler>();
        BuildIcon(handler, page, iconAnchor, iconOffset, iconEntersFrom);

        var slider = UiBuilder.Fill(canvas, SliderName);
        handler.SliderMenuAd = slider;
        UiBuilder.Image(slider, "Backdrop", null, Theme.Navy.WithAlpha(0.96f), Anchor.Stretch, Vector2.Zero, Vector2.Zero, raycast: true);
        var glow = UiBuilder.Image(slider, "Glow", ShapeSprites.VerticalGradient, Theme.Ocean.WithAlpha(0.35f), Anchor.Bottom, Vector2.Zero,
            new Vector2(Screen.ReferenceWidth, 420f));
        glow.transform.localEulerAngles = new Vector3(0f, 0f, 180f);

        var view = BuildStrip(slider);
        var heading = UiBuilder.Label(slider, "TEXT_PROMO_HEADING", "MENU_MORE_GAMES", Theme.HeadingSize, Theme.White, Anchor.Top, new Vector2(0f, -14f),
            new Vector2(600f, 60f));
        heading.gameObject.AddComponent<Outline>().effectColor = Theme.Navy.WithAlpha(0.7f);

        Wire(UiBuilder.IconButton(slider, CloseName, Icons.Close, Theme.Coral, Anchor.TopRight, new Vector2(-24f, -20f), 80f), handler.OnSliderAdClose);
        var left = UiBuilder.IconButton(slider, LeftName, Icons.ArrowLeft, Theme.Ocean, Anchor.Left, new Vector2(40f, 40f), 96f);
        Wire(left, () => view.Arrow("Left"));
        left.gameObject.AddComponent<ButtonShortcut>().Bind("LEFT", KeyCode.LeftArrow, KeyCode.A);
        var right = UiBuilder.IconButton(slider, RightName, Icons.ArrowRight, Theme.Ocean, Anchor.Right, new Vector2(-40f, 40f), 96f);
        Wire(right, () => view.Arrow("Right"));
        right.gameObject.AddComponent<ButtonShortcut>().Bind("RIGHT", KeyCode.RightArrow, KeyCode.D);
        BuildDots(handler, view, slider);

        slider.SetActive(false);
        return handler;
    }

    static void BuildIcon(SliderMenuAdHandler handler, GameObject page, Anchor anchor, Vector2 offset, eMOVE_MODE entersFrom)
    {
        var root = UiBuilder.Rect(page, IconName, anchor, offset, new Vector2(IconSize, IconSize));
        var tile = UiBuilder.Panel(root, "Tile", Theme.White, Anchor.Center, Vector2.Zero, new Vector2(IconSize, IconSize));
        var icon = UiBuilder.Image(tile.gameObject, "Icon", null, Color.white, Anchor.Center, Vector2.Zero, new Vector2(IconSize - 14f, IconSize - 14f));
        icon.preserveAspect = true;
        icon.enabled = false;
        // The badge sits on the tile's corner, inside the icon's own square, so nothing beside it is crowded.
        var badge = UiBuilder.Image(tile.gameObject, "Badge", ShapeSprites.Circle, Theme.Go, Anchor.BottomRight, Vector2.Zero, new Vector2(40f, 40f));
        UiParts.AddShadow(badge.gameObject, Theme.Shadow, new Vector2(2f, -4f));
        UiBuilder.Image(badge.gameObject, "BadgeIcon", Icons.Download, Theme.White, Anchor.Center, Vector2.Zero, new Vector2(24f, 24f));
        tile.gameObject.AddComponent<IconSway>();

        var button = root.AddComponent<Button>();
        button.targetGraphic = tile;
        root.AddComponent<ButtonClick>();
        Wire(button, handler.OnIconClick);
        MenuWidgets.SlideIn(root, entersFrom, 240f);

        handler.SliderMenuAdIcon = root;
        handler.iconImage = icon;
        root.SetActive(false);
    }

    static SliderView_Orvane BuildStrip(GameObject slider)
    {
        var scrollView = UiBuilder.Fill(slider, "ScrollView");
        var content = UiBuilder.Rect(scrollView, "Content", Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        // The strip hangs from the viewport's left edge, full height, as wide as its items.
        ((RectTransform)content.transform).Set(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        var view = slider.AddComponent<SliderView_Orvane>();
        view.ScrollView = scrollView;
        view.Content = content;
        view.itemTemplate = Item;
        view.CheckedImage = ShapeSprites.Circle;
        view.UnCheckedImage = ShapeSprites.Ring;
        return view;
    }

    /// <summary>The item template: a game's picture in a frame, with its install button under it.</summary>
    static SliderView_Item_orvane Item(GameObject strip)
    {
        var root = UiBuilder.Rect(strip, "Item", Anchor.Center, Vector2.Zero, new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight));
        var item = root.AddComponent<SliderView_Item_orvane>();
        var frame = UiBuilder.Panel(root, "Frame", Theme.Deep, Anchor.Center, new Vector2(0f, 40f), PictureBox, blocksClicks: false);
        var picture = UiBuilder.Image(frame.gameObject, "Picture", null, Color.white, Anchor.Center, Vector2.Zero, PictureBox - new Vector2(20f, 20f));
        picture.preserveAspect = true;
        picture.enabled = false;
        item.picture = picture;
        var install = UiBuilder.Button(root, DownloadName, "PROMO_INSTALL", Theme.Go, Anchor.Bottom, new Vector2(0f, 74f), new Vector2(320f, 84f), Icons.Download,
            Theme.HeadingSize - 6);
        Wire(install, item.DownloadNow);
        return item;
    }

    static void BuildDots(SliderMenuAdHandler handler, SliderView_Orvane view, GameObject slider)
    {
        var row = UiBuilder.Rect(slider, "Dots", Anchor.Bottom, new Vector2(0f, 28f), new Vector2(DotSize, DotSize));
        for (int i = 0; i < DotCount; i++)
        {
            var dot = UiBuilder.Image(row, "Dot" + i, view.UnCheckedImage, Theme.White, Anchor.Left, new Vector2(i * DotSpacing, 0f), new Vector2(DotSize, DotSize));
            dot.gameObject.SetActive(false);
            handler.Dots.Add(dot);
        }
    }

    // The slider's controls act at once, with the page buttons' click.
    static void Wire(Button button, Action action) =>
        button.onClick.AddListener(() =>
        {
            SoundHandler.Instance?.playSound(ClickPage.ClickSound);
            action();
        });
}
