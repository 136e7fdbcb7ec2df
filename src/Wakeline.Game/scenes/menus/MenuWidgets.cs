using Wakeline.Game.Menus;

namespace Wakeline.Game.Scenes.Menus;

/// <summary>The pieces the menu pages share: buttons that report to their page, the coin and boat chips, headings.</summary>
public static class MenuWidgets
{
    /// <summary>A pill button labelled by the table's <paramref name="key"/> that calls its page's <see cref="ClickPage.OnClick"/> with its own name.</summary>
    public static Button PageButton(ClickPage page, GameObject parent, string name, string key, Color color, Anchor anchor, Vector2 offset,
        Vector2 size, Sprite? icon = null, int fontSize = Theme.BodySize)
    {
        var button = UiBuilder.Button(parent, name, key, color, anchor, offset, size, icon, fontSize);
        Wire(page, button);
        return button;
    }

    /// <summary>A <see cref="PageButton"/> labelled by a value the code writes ("+500"), through no table.</summary>
    public static Button PageReadoutButton(ClickPage page, GameObject parent, string name, string text, Color color, Anchor anchor, Vector2 offset,
        Vector2 size, Sprite? icon = null, int fontSize = Theme.BodySize)
    {
        var button = UiBuilder.ReadoutButton(parent, name, text, color, anchor, offset, size, icon, fontSize);
        Wire(page, button);
        return button;
    }

    /// <summary>A round icon button that reports to its page.</summary>
    public static Button PageIconButton(ClickPage page, GameObject parent, string name, Sprite icon, Color color, Anchor anchor, Vector2 offset, float diameter)
    {
        var button = UiBuilder.IconButton(parent, name, icon, color, anchor, offset, diameter);
        Wire(page, button);
        return button;
    }

    static void Wire(ClickPage page, Button button)
    {
        string name = button.gameObject.name;
        button.onClick.AddListener(() => page.OnClick(name));
    }

    /// <summary>A dark pill with a coin and the balance text, which it returns.</summary>
    public static Text CoinChip(GameObject parent, Anchor anchor, Vector2 offset, float width = 230f)
    {
        var chip = UiBuilder.Image(parent, "CoinChip", ShapeSprites.Pill, Theme.NavyGlass, anchor, offset, new Vector2(width, 60));
        UiBuilder.Image(chip.gameObject, "CoinIcon", Icons.Coin, Theme.Sun, Anchor.Left, new Vector2(8, 0), new Vector2(52, 52));
        return UiBuilder.Readout(chip.gameObject, "TOTAL_COINS", "0", Theme.BodySize + 4, Theme.White, Anchor.Left, new Vector2(70, 1),
            new Vector2(width - 86, 50), TextAnchor.MiddleLeft);
    }

    /// <summary>A dark pill with a small caption over the current boat's name text, which it returns.</summary>
    public static Text BoatChip(GameObject parent, Anchor anchor, Vector2 offset, float width = 300f)
    {
        var chip = UiBuilder.Image(parent, "BoatChip", ShapeSprites.Pill, Theme.NavyGlass, anchor, offset, new Vector2(width, 60));
        UiBuilder.Image(chip.gameObject, "BoatIcon", ShapeSprites.Circle, Theme.Aqua, Anchor.Left, new Vector2(8, 0), new Vector2(44, 44));
        UiBuilder.Image(chip.gameObject, "BoatIconStar", Icons.Star, Theme.Navy, Anchor.Left, new Vector2(16, 0), new Vector2(28, 28));
        UiBuilder.Label(chip.gameObject, "TEXT_BOAT_CAPTION", "MENU_YOUR_BOAT", Theme.SmallSize - 6, Theme.Aqua, Anchor.TopLeft, new Vector2(64, -6),
            new Vector2(width - 80, 18), TextAnchor.MiddleLeft, shadow: false);
        return UiBuilder.Readout(chip.gameObject, "TEXT_BOAT_NAME", "", Theme.SmallSize + 2, Theme.White, Anchor.BottomLeft, new Vector2(64, 6),
            new Vector2(width - 80, 30), TextAnchor.MiddleLeft);
    }

    /// <summary>A panel's heading, the table's <paramref name="key"/>, on a coloured ribbon across its top edge.</summary>
    public static void Ribbon(GameObject card, string key, Color color)
    {
        var ribbon = UiBuilder.Image(card, "Ribbon", ShapeSprites.Pill, color, Anchor.Top, new Vector2(0, 30), new Vector2(340, 70));
        var label = UiBuilder.Label(ribbon.gameObject, "TEXT_HEADING", key, Theme.HeadingSize, Theme.White, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        label.gameObject.AddComponent<Outline>().effectColor = Theme.Navy.WithAlpha(0.35f);
    }

    // Motion: entrances replay whenever their page is shown again.

    /// <summary>Slide in from <paramref name="distance"/> canvas units away each time the object shows.</summary>
    public static void SlideIn(GameObject go, eMOVE_MODE from, float distance, float delay = 0f, float time = 0.5f)
    {
        var slide = go.AddComponent<MoveEffectHandler>();
        slide._moveMode = from;
        slide.defaultValue = distance;
        slide.moveDelay = delay;
        slide.moveTime = time;
    }

    /// <summary>Pop in from nothing each time the object shows.</summary>
    public static void PopIn(GameObject go, float delay = 0f, float time = 0.35f)
    {
        var pop = go.AddComponent<ScaleEffectHandler>();
        pop.scaleDelay = delay;
        pop.scaleTime = time;
    }

    /// <summary>Fade the object's graphic in to <paramref name="alpha"/> each time it shows.</summary>
    public static void FadeIn(GameObject go, float alpha, float time = 0.3f)
    {
        var fade = go.AddComponent<FadeEffectHandler>();
        fade.fadeAmount = alpha;
        fade.fadeTime = time;
    }

    /// <summary>
    /// Two sparks circling a button's rim while its icon pulses (the more-games call to look).
    /// They circle a frame the size of the button, centred on it, so their path follows the rim
    /// outside the label whatever the button's pivot; as the button's own children they sit
    /// under anything opened over it.
    /// </summary>
    public static void Sparkle(Button button)
    {
        var root = button.gameObject;
        var size = ((RectTransform)root.transform).rect.size;
        var frame = UiBuilder.Rect(root, "Sparkles", Anchor.Center, Vector2.Zero, size);
        // The motion runs from 1.18 units left to 1.13 right: so its turns fall on the button's ends.
        float unit = size.X * 0.5f / 1.155f;
        var anim = frame.AddComponent<type3Script>();
        anim.unit = unit;
        anim.MGIcon = UiBuilder.FaceOf(button).transform.Find("Icon")?.gameObject;
        // They set off from the ends of the top edge, where their first leg runs.
        anim.type3Spark1 = Spark(frame, "Spark1", new Vector2(1.13f * unit, 0.35f * unit));
        anim.type3Spark2 = Spark(frame, "Spark2", new Vector2(-1.18f * unit, 0.35f * unit));
    }

    static GameObject Spark(GameObject parent, string name, Vector2 at)
    {
        var glow = UiBuilder.Image(parent, name, ShapeSprites.SoftGlow, Theme.Sun, Anchor.Center, at, new Vector2(SparkGlow, SparkGlow)).gameObject;
        UiBuilder.Image(glow, "Core", Icons.Star, Theme.White, Anchor.Center, Vector2.Zero, new Vector2(SparkCore, SparkCore));
        return glow;
    }

    /// <summary>A spark's glow and its star, in canvas units.</summary>
    public const float SparkGlow = 40f, SparkCore = 18f;

    /// <summary>
    /// An arrow sliding again and again from left of <paramref name="at"/> to a little right of it
    /// (the watch-video call to look): place it just before the button it points at.
    /// </summary>
    public static void PointAt(GameObject parent, Anchor anchor, Vector2 at, float unit)
    {
        var rail = UiBuilder.Rect(parent, "WatchPointer", anchor, at, new Vector2(unit, unit));
        var arrow = UiBuilder.Image(rail, "Arrow", Icons.ArrowRight, Theme.Sun, Anchor.Center, new Vector2(-unit, 0), new Vector2(unit, unit));
        var anim = rail.AddComponent<type1Script>();
        anim.unit = unit;
        anim.arrowImg = arrow.gameObject;
    }

    /// <summary>The object folds flat and back over and over, like a coin turning.</summary>
    public static void Spin(GameObject go) => go.AddComponent<type2script>();
}
