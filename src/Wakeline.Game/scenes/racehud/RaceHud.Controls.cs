/*
 * Builds the player's race controls and wires them to ControlHandler. Controls runs before the
 * gauge and the hints are built, stores the throttle, the gear button and its two faces on the
 * handler, and has Nitrous make the boost ring with its button. RoundControl and Caption give all
 * three buttons their shape, tint and lettering. The finished buttons come back as ControlParts,
 * which Build hands to Hints so that each bubble can be placed from its button's corners.
 */
using Wakeline.Game.Race;

namespace Wakeline.Game.Scenes.RaceHud;

// The throttle and the nitrous button for the left thumb, the gear button for the right.
public static partial class RaceHud
{
    /// <summary>
    /// The two gear colours hold the same values as the gauge's PerfectColor and LateColor but are
    /// separate fields, so a change to one set has to be repeated in the other to keep them
    /// matched.
    /// </summary>
    public static readonly Color ThrottleColor = Color.Hex(0xFF9F1C);
    public static readonly Color GearGreen = Color.Hex(0x2FD27A);
    public static readonly Color GearRed = Color.Hex(0xFF4B55);
    public static readonly Color NitroColor = Color.Hex(0x8A5CFF);

    /// <summary>
    /// Widths in canvas units. The throttle starts at 34 and is 186 wide, so it ends at 220, 24
    /// short of the nitrous ring at 244; enlarging it eats into that gap.
    /// </summary>
    const float BigButton = 186f;
    const float NitroButton = 120f;

    /// <summary>
    /// Nitro is the button inside the ring, not the ring's holder, so its hint is measured from the
    /// button's own top edge.
    /// </summary>
    sealed record ControlParts(GameObject Throttle, GameObject Gear, GameObject Nitro);

    static ControlParts Controls(GameObject panel, ControlHandler control)
    {
        // Throttle: held, so it works by press and release rather than by click.
        var throttle = RoundControl(panel, "BTN_ACCELERATION", HudArt.RoundButton("throttle", ThrottleColor), Anchor.BottomLeft, new Vector2(34f, 54f), BigButton);
        Caption(throttle, "HUD_THROTTLE", "HUD_HOLD");
        var trigger = throttle.AddComponent<EventTrigger>();
        // A press has two handlers and a release has one. A Button's onClick would fire once per
        // click and could not report how long the throttle is held.
        trigger.Add(EventTriggerType.PointerDown, control.TestDown);
        trigger.Add(EventTriggerType.PointerDown, control.BtnAccelerationPressed);
        trigger.Add(EventTriggerType.PointerUp, control.TestUp);
        UiBuilder.BindKeys(throttle, Anchor.Bottom, new Vector2(0f, -6f), KeyCode.Space, KeyCode.GamepadSouth);
        control.BtnAcceleration = throttle;

        // The green face is kept in a local because it serves twice: as the picture the button
        // starts with and as the handler's BtnGearGreen. The button's proportions are taken from
        // this face, so the red one needs the same shape to fit.
        var green = HudArt.RoundButton("gear_green", GearGreen);
        var gear = RoundControl(panel, "BTN_GEAR", green, Anchor.BottomRight, new Vector2(-34f, 54f), BigButton);
        UiBuilder.Image(gear, "GearIcon", Icons.Gear, Color.white.WithAlpha(0.9f), Anchor.Center, new Vector2(0f, 26f), new Vector2(58f, 58f));
        // With no small line the caption sits at -30 + 4 = -26, under the icon, whose lower edge
        // is at 26 - 29 = -3.
        Caption(gear, "HUD_SHIFT", null, -30f);
        var gearButton = gear.GetComponent<Button>()!;
        gearButton.onClick.AddListener(control.BtnGearPress);
        UiBuilder.BindKeys(gear, Anchor.Bottom, new Vector2(0f, -6f), KeyCode.UpArrow, KeyCode.Return, KeyCode.GamepadEast);
        control.BtnGear = gearButton;
        control.BtnGearGreen = green;
        control.BtnGearRed = HudArt.RoundButton("gear_red", GearRed);

        var nitro = Nitrous(panel, control);
        return new ControlParts(throttle, gear, nitro);
    }

    /// <summary>
    /// Layers are added from back to front, since later siblings draw over earlier ones: dark
    /// track, boost fill, glow, then the button.
    /// </summary>
    static GameObject Nitrous(GameObject panel, ControlHandler control)
    {
        // 120 + 34 = 154, which leaves a band of 17 showing all round the button.
        const float ring = NitroButton + 34f;
        var holder = UiBuilder.Rect(panel, "Nitrous", Anchor.BottomLeft, new Vector2(244f, 62f), new Vector2(ring, ring));
        var track = UiBuilder.Image(holder, "BoostTrack", ShapeSprites.Ring, Theme.Ink.WithAlpha(0.7f), Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        track.raycastTarget = false;
        var fill = UiBuilder.Image(holder, "TEX_BOOST_FILL", ShapeSprites.Ring, Theme.Aqua, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        // The fill is a full circle revealed from the top by fillAmount, so 0.25 shows a quarter
        // of the ring. It starts empty, and the handler gets the image to drive it from there.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillOrigin = (int)Origin360.Top;
        fill.fillAmount = 0f;
        control.TEX_BOOST_FILL = fill;

        // At 154 * 1.5 = 231 across, the glow spills past the ring; being added before the button,
        // it stays behind the button's face.
        var glow = UiBuilder.Image(holder, "ReadyGlow", ShapeSprites.SoftGlow, Color.Hex(0xB79CFF), Anchor.Center, Vector2.Zero, new Vector2(ring * 1.5f, ring * 1.5f));
        var button = RoundControl(holder, "BTN_NITRO", HudArt.RoundButton("nitro", NitroColor), Anchor.Center, Vector2.Zero, NitroButton);
        UiBuilder.Image(button, "Bolt", HudArt.Bolt, Color.white, Anchor.Center, new Vector2(0f, 14f), new Vector2(50f, 50f));
        Caption(button, "HUD_NITRO", null, -30f, Theme.SmallSize);
        // Clicks go to this widget's Fire rather than straight to ControlHandler, unlike the other
        // two controls.
        var widget = button.AddComponent<NitrousButton>();
        widget.button = button.GetComponent<Button>();
        widget.readyGlow = glow;
        widget.button!.onClick.AddListener(widget.Fire);
        UiBuilder.BindKeys(button, Anchor.Bottom, new Vector2(0f, -22f), KeyCode.N, KeyCode.GamepadWest);
        return button;
    }

    /// <summary>A round race control: its face picture is the button's own image (the gear button swaps it).</summary>
    static GameObject RoundControl(GameObject parent, string name, Sprite face, Anchor anchor, Vector2 offset, float diameter)
    {
        // The diameter sets the width and the height follows the picture's proportions: a face 100
        // wide and 110 high at diameter 186 becomes 204.6 high. The face must have a width above
        // zero.
        var size = new Vector2(diameter, diameter * face.nativeSize.Y / face.nativeSize.X);
        // The image has to take raycasts, or neither the Button nor the throttle's EventTrigger
        // would receive the pointer.
        var image = UiBuilder.Image(parent, name, face, Color.white, anchor, offset, size, raycast: true);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        // These tints multiply the face, so white shows it as drawn, 1.05 brightens it slightly
        // and the lower values darken it.
        button.colors = new ColorBlock(Color.white, new Color(1.05f, 1.05f, 1.05f, 1f), new Color(0.78f, 0.78f, 0.84f, 1f),
            new Color(0.62f, 0.64f, 0.7f, 0.75f), 1f, 0.06f);
        return image.gameObject;
    }

    /// <summary>A control's caption, the table's <paramref name="titleKey"/>, with an optional smaller line under it.</summary>
    static void Caption(GameObject control, string titleKey, string? smallKey, float y = 0f, int size = Theme.BodySize)
    {
        // A lone title is centred near y, while a title with a second line moves up to make room:
        // for the throttle, y = 0 puts the title at 14 and the small line at -18.
        var t = UiBuilder.Label(control, "Label", titleKey, size, Color.white, Anchor.Center, new Vector2(0f, y + (smallKey is null ? 4f : 14f)), new Vector2(180f, 36f));
        t.gameObject.AddComponent<Outline>().effectColor = Theme.Ink.WithAlpha(0.5f);
        if (smallKey is not null)
            UiBuilder.Label(control, "Small", smallKey, Theme.SmallSize - 4, Color.white.WithAlpha(0.85f), Anchor.Center, new Vector2(0f, y - 18f), new Vector2(180f, 26f));
    }
}
