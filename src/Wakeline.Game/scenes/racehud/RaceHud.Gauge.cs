using Wakeline.Game.Localization;
using Wakeline.Game.Race;

namespace Wakeline.Game.Scenes.RaceHud;

// The shift gauge with its needle and gear windows, the speed and gear readouts, the judgement
// badge above them and the countdown.
public static partial class RaceHud
{
    /// <summary>Where the gauge cluster's centre stands right of the screen's middle (clear of the left thumb's buttons).</summary>
    public const float ClusterX = 84f;

    public static readonly Color EarlyColor = Color.Hex(0xFFA62B);
    /// <summary>
    /// PERFECT and LATE have the same colour values as GearGreen and GearRed but are separate
    /// fields, so a change to one pair does not carry over to the other.
    /// </summary>
    public static readonly Color PerfectColor = Color.Hex(0x2FD27A);
    public static readonly Color LateColor = Color.Hex(0xFF4B55);

    static void Gauge(GameObject panel, IngameHandler hud, ControlHandler control)
    {
        var frame = UiBuilder.Panel(panel, "GaugePanel", Theme.NavyGlass, Anchor.Bottom, new Vector2(ClusterX, 22f), new Vector2(HudArt.GaugeWidth + 44f, 64f), blocksClicks: false);
        // The needle's parent: exactly the gauge art's width, pivot in the middle, so the needle's
        // local x of −233.5 to 233.5 runs from end to end.
        var gauge = UiBuilder.Image(frame.gameObject, "Gauge", HudArt.GaugeZones, Color.white, Anchor.Center, Vector2.Zero, new Vector2(HudArt.GaugeWidth, HudArt.GaugeHeight));
        control.LaunchMark = Mark(gauge.gameObject, "MarkLaunch", ShiftWindows.Launch);
        var marks = new GameObject?[4];
        for (int i = 0; i < marks.Length; i++)
        {
            // Marker i shows the window of the press made while it is up: shift i + 1.
            ShiftWindows.TryGet(i + 1, out var window);
            marks[i] = Mark(gauge.gameObject, "Mark" + (i + 1), window);
        }
        control.Marks = marks;

        var needle = UiBuilder.Image(gauge.gameObject, "Needle", HudArt.Needle, Color.white, Anchor.Center, new Vector2(-ControlHandler.GaugeHalfWidth, 8f), new Vector2(28f, 80f));
        control.strikeObject = needle.gameObject;

        Readouts(panel, hud);

        StatusBadge(panel, control);
    }

    static readonly (GEAR_SHIFT_STATES State, string Key, Color Color)[] Badges =
    [
        (GEAR_SHIFT_STATES.EARLY, "HUD_BADGE_EARLY", EarlyColor),
        (GEAR_SHIFT_STATES.PERFECT, "HUD_BADGE_PERFECT", PerfectColor),
        (GEAR_SHIFT_STATES.LATE, "HUD_BADGE_LATE", LateColor),
    ];

    // The judgement badge over the cluster: one picture per judgement with its word lettered in,
    // painted again when the language changes, and a label for words the lettering cannot spell.
    static void StatusBadge(GameObject panel, ControlHandler control)
    {
        var status = UiBuilder.Image(panel, "TEX_SHIFT_STATUS", null, Color.white, Anchor.Bottom, new Vector2(ClusterX, 196f), new Vector2(256f, 80f));
        control.TEX_SHIFT_STATUS = status;
        var word = UiBuilder.Readout(status.gameObject, "Word", "", 38, Color.white, Anchor.Center, new Vector2(0f, 4f), new Vector2(236f, 58f), shadow: false);
        word.resizeTextForBestFit = true;
        word.resizeTextMinSize = 16;
        word.resizeTextMaxSize = 38;
        word.gameObject.AddComponent<Outline>().effectColor = Theme.Ink.WithAlpha(0.8f);
        control.TEX_SHIFT_WORD = word;

        control.TexShiftStatus = new Sprite?[Badges.Length];
        control.TexShiftWords = new string[Badges.Length];
        foreach (var (state, key, color) in Badges)
        {
            var badge = status.gameObject.AddComponent<ShiftBadgeObserver>();
            badge.control = control;
            badge.state = state;
            badge.color = color;
            badge.key = key;
            badge.OnLanguageChanged(Texts.Get(key));
        }
        status.sprite = control.TexShiftStatus[(int)GEAR_SHIFT_STATES.PERFECT];
        word.text = control.TexShiftWords[(int)GEAR_SHIFT_STATES.PERFECT];
    }

    // A box over the gauge that covers exactly the PERFECT range of one judged moment.
    static GameObject Mark(GameObject gauge, string name, ShiftWindow window)
    {
        // Window limits are fractions of the gauge, 0 at the left end and 1 at the right, while
        // the box is placed from the middle, hence the 0.5. On a gauge 467 wide, a window from 0.6
        // to 0.8 gives a centre of (0.7 - 0.5) × 467 = 93.4 and a width of 93.4.
        float centre = ((window.Bottom + window.Top) / 2f - 0.5f) * HudArt.GaugeWidth;
        float width = (window.Top - window.Bottom) * HudArt.GaugeWidth;
        var mark = UiBuilder.Rect(gauge, name, Anchor.Center, new Vector2(centre, 0f), new Vector2(width, HudArt.GaugeHeight + 12f));
        var glow = UiBuilder.Image(mark, "Glow", ShapeSprites.RoundedPanel, Color.white.WithAlpha(0.38f), Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        glow.pixelsPerUnitMultiplier = 4f;
        var rim = UiBuilder.Image(mark, "Rim", ShapeSprites.RoundedPanelBorder, Color.white, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        rim.pixelsPerUnitMultiplier = 4f;
        return mark;
    }

    static void Readouts(GameObject panel, IngameHandler hud)
    {
        var box = UiBuilder.Panel(panel, "SpeedPanel", Theme.NavyGlass, Anchor.Bottom, new Vector2(ClusterX, 96f), new Vector2(330f, 88f), blocksClicks: false);
        var disc = UiBuilder.Image(box.gameObject, "GearDisc", ShapeSprites.Circle, Theme.Sun, Anchor.Left, new Vector2(12f, 0f), new Vector2(70f, 70f));
        UiBuilder.Image(disc.gameObject, "GearDiscInner", ShapeSprites.Circle, Theme.Navy, Anchor.Center, Vector2.Zero, new Vector2(60f, 60f));
        UiBuilder.Label(disc.gameObject, "GearCaption", "HUD_GEAR", 13, Theme.Sun, Anchor.Center, new Vector2(0f, 17f), new Vector2(60f, 16f), shadow: false);
        // Neutral until the launch, then the gear's number: a symbol like the digits, not a word.
        hud.TEXT_GEAR = UiBuilder.Readout(disc.gameObject, "TEXT_GEAR", "N", 34, Theme.White, Anchor.Center, new Vector2(0f, -6f), new Vector2(60f, 40f));

        hud.TextSpeed = UiBuilder.Readout(box.gameObject, "TextSpeed", "0", 58, Theme.White, Anchor.Right, new Vector2(-92f, 2f), new Vector2(150f, 70f), TextAnchor.MiddleRight);
        UiBuilder.Label(box.gameObject, "SpeedUnit", "HUD_SPEED_UNIT", Theme.SmallSize, Theme.Aqua, Anchor.Right, new Vector2(-18f, -10f), new Vector2(70f, 30f), TextAnchor.MiddleLeft);
    }

    // The numbers are shown as they are; the last step is a word of the table.
    static readonly (string Text, string? Key, Color Color, int Size)[] CountSteps =
    [
        ("3", null, Color.Hex(0xFF4B55), 118),
        ("2", null, Color.Hex(0xFF9F1C), 118),
        ("1", null, Color.Hex(0xFFC53D), 118),
        ("GO", "RACE_GO", Color.Hex(0x2FD27A), 78),
    ];

    static void Countdown(GameObject panel, ControlHandler control)
    {
        var counts = new GameObject?[CountSteps.Length];
        for (int i = 0; i < counts.Length; i++)
        {
            var (text, key, color, size) = CountSteps[i];
            var disc = UiBuilder.Image(panel, "TexCount" + i, HudArt.CountDisc(text, color), Color.white, Anchor.Center, new Vector2(0f, 70f), new Vector2(200f, 200f));
            var label = UiBuilder.Readout(disc.gameObject, "Label", text, size, Color.white, Anchor.Center, new Vector2(0f, 4f), new Vector2(200f, 140f));
            if (key is not null)
                Texts.Observe(label, key);
            label.gameObject.AddComponent<Outline>().effectColor = UiBuilder.Scaled(color, 0.45f);
            disc.gameObject.SetActive(false);
            counts[i] = disc.gameObject;
        }
        control.TexCount = counts;
    }
}
