/*
 * Builds the showcase scene in one pass: a language table if none is loaded yet, then the boat's
 * world, then a canvas laid over it. The boat returned by the backdrop is passed on to a
 * ShowcasePage component, which sits on the left panel and also receives the title, the counter
 * and the gauges of the right panel. The three buttons call that page's methods, so the layout is
 * made here and the behaviour lives in the page. No game manager or service object is created by
 * this code.
 */
using Wakeline.Engine.Tweening;
using Wakeline.Game.Scenes.Menus;
using Wakeline.Game.Showcase;

namespace Wakeline.Game.Scenes;

/// <summary>The platform at work: buttons, fills, texts, a tween, a boat on animated water under a sky.</summary>
public static class ShowcaseScene
{
    public static void Build()
    {
        // For the language table, which every text below comes from.
        LanguagePrefab.Ensure();
        // The menus' world, a little cloudier and circled a little faster.
        var boat = MenuBackdrop.Build(MenuBackdrop.DefaultBoat, orbitDegreesPerSecond: 6f);
        // Set after the backdrop is built, so this value stands whatever cloud cover that build
        // may choose.
        RenderSettings.cloudCover = 0.35f;

        BuildUi(boat);
    }

    static void BuildUi(GameObject boat)
    {
        var canvas = UiBuilder.Canvas("Canvas");
        // A Readout is given its words directly, while a Label is given a language key, so the
        // title reads the same in every language.
        var title = UiBuilder.Readout(canvas, "TEXT_TITLE", "WAKELINE", Theme.TitleSize + 8, Theme.White, Anchor.Top, new Vector2(0, -28), new Vector2(700, 90));
        title.gameObject.AddComponent<Outline>().effectColor = Theme.Navy.WithAlpha(0.8f);
        UiBuilder.Label(canvas, "TEXT_SUBTITLE", "SHOWCASE_SUBTITLE", Theme.BodySize, Theme.Mist, Anchor.Top, new Vector2(0, -108), new Vector2(600, 40), bold: false);

        var panel = UiBuilder.Panel(canvas, "Panel", Theme.NavyGlass, Anchor.Left, new Vector2(40, -20), new Vector2(360, 470));
        // Added before the buttons because they take its methods as handlers. Its fields are
        // filled only afterwards, down to the last gauge, so code that runs during AddComponent
        // finds them unset.
        var page = panel.gameObject.AddComponent<ShowcasePage>();
        page.boat = boat;
        page.title = title.gameObject;
        // The panel glides in from the left when the scene opens.
        Tween.MoveFrom(panel.gameObject, new TweenArgs { x = -400f, time = 0.9f, delay = 0.2f, easeType = EaseType.easeOutBack, isLocal = true });

        UiBuilder.Label(panel.gameObject, "TEXT_HEADING", "SHOWCASE_CONTROLS", Theme.BodySize, Theme.Sun, Anchor.Top, new Vector2(0, -22), new Vector2(300, 40));
        // Rows step down by 90 and buttons are 70 tall, which leaves 20 between them; a fourth row
        // at -356 would run into the counter.
        AddButton(panel.gameObject, "BTN_CHIME", "SHOWCASE_CHIME", Theme.Go, Icons.SoundOn, -86, page.OnChime, "1", KeyCode.Alpha1);
        AddButton(panel.gameObject, "BTN_FILL", "SHOWCASE_FILL", Theme.Ocean, Icons.Star, -176, page.OnFill, "2", KeyCode.Alpha2);
        AddButton(panel.gameObject, "BTN_SPIN", "SHOWCASE_SPIN", Theme.Orange, Icons.Retry, -266, page.OnSpin, "3", KeyCode.Alpha3);
        page.counterText = UiBuilder.Readout(panel.gameObject, "TEXT_COUNTER", "", Theme.BodySize, Theme.White, Anchor.Bottom, new Vector2(0, 90), new Vector2(300, 40));
        UiBuilder.Label(panel.gameObject, "TEXT_KEYS", "SHOWCASE_KEYS", Theme.SmallSize, Theme.Mist, Anchor.Bottom, new Vector2(0, 44), new Vector2(300, 30), bold: false, shadow: false);

        var gauges = UiBuilder.Panel(canvas, "Gauges", Theme.NavyGlass, Anchor.Right, new Vector2(-40, -20), new Vector2(300, 470));
        UiBuilder.Label(gauges.gameObject, "TEXT_GAUGES", "SHOWCASE_FILLS", Theme.BodySize, Theme.Sun, Anchor.Top, new Vector2(0, -22), new Vector2(260, 40));
        UiBuilder.Image(gauges.gameObject, "RingBack", ShapeSprites.Ring, Theme.Deep, Anchor.Top, new Vector2(0, -80), new Vector2(180, 180));
        // Repeats the anchor, offset and size of RingBack and is created after it, so the fill
        // covers its dark track exactly. The bar and the column are paired the same way; move or
        // resize both halves together.
        page.radialFill = Filled(gauges.gameObject, "TEX_RADIAL", ShapeSprites.Ring, Theme.Aqua, Anchor.Top, new Vector2(0, -80), new Vector2(180, 180), FillMethod.Radial360);
        page.fillText = UiBuilder.Readout(gauges.gameObject, "TEXT_FILL", "", Theme.HeadingSize, Theme.White, Anchor.Top, new Vector2(0, -150), new Vector2(180, 50));
        UiBuilder.Image(gauges.gameObject, "BarBack", ShapeSprites.Pill, Theme.Deep, Anchor.Bottom, new Vector2(-30, 120), new Vector2(190, 30));
        page.barFill = Filled(gauges.gameObject, "TEX_BAR", ShapeSprites.Pill, Theme.Go, Anchor.Bottom, new Vector2(-30, 120), new Vector2(190, 30), FillMethod.Horizontal);
        UiBuilder.Image(gauges.gameObject, "ColumnBack", ShapeSprites.Pill, Theme.Deep, Anchor.BottomRight, new Vector2(-34, 40), new Vector2(34, 150));
        page.columnFill = Filled(gauges.gameObject, "TEX_COLUMN", ShapeSprites.Pill, Theme.Sun, Anchor.BottomRight, new Vector2(-34, 40), new Vector2(34, 150), FillMethod.Vertical);
        UiBuilder.Image(gauges.gameObject, "CoinIcon", Icons.Coin, Theme.Sun, Anchor.BottomLeft, new Vector2(34, 44), new Vector2(48, 48));
        // A fixed sample figure: unlike the counter and the fill text, this readout is not handed
        // to the page.
        UiBuilder.Readout(gauges.gameObject, "TEXT_COINS", "2500", Theme.BodySize, Theme.White, Anchor.BottomLeft, new Vector2(92, 48), new Vector2(120, 40), TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// The hint is only text and the key does the work, so the two must be kept in step, as "1"
    /// with Alpha1. A negative y lies below the parent's top edge.
    /// </summary>
    static void AddButton(GameObject parent, string name, string labelKey, Color color, Sprite icon, float y, Action onClick, string hint, KeyCode key)
    {
        var b = UiBuilder.Button(parent, name, labelKey, color, Anchor.Top, new Vector2(0, y), new Vector2(280, 70), icon);
        b.onClick.AddListener(onClick);
        b.gameObject.AddComponent<ButtonShortcut>().Bind(hint, key);
    }

    /// <summary>
    /// The Filled type is what makes the method and amount count. At amount 0 nothing shows until
    /// the page raises it; 0.5 would show 95 of the bar's 190 width, or half the ring's turn.
    /// </summary>
    static Image Filled(GameObject parent, string name, Sprite sprite, Color color, Anchor anchor, Vector2 offset, Vector2 size, FillMethod method)
    {
        var img = UiBuilder.Image(parent, name, sprite, color, anchor, offset, size);
        img.type = ImageType.Filled;
        img.fillMethod = method;
        img.fillAmount = 0f;
        return img;
    }
}
