using Wakeline.Game.Localization;
using Wakeline.Game.Race;
using Wakeline.Game.Scenes.Race;

namespace Wakeline.Game.Scenes.RaceHud;

/// <summary>
/// The race HUD, panel 0 of the race canvas: the top bar (pause, boat, timer, coins, both
/// progress bars), the shift gauge with the speed and gear readouts, the throttle, gear and
/// nitrous controls with their keys, the countdown, the judgement badge and the first-race hints.
/// The middle band of the screen stays clear for the boats.
/// </summary>
public static partial class RaceHud
{
    public static GameObject Build(GameObject canvas, IngameHandler hud, ControlHandler control, RaceWorld world, string opponentName)
    {
        var panel = UiBuilder.Fill(canvas, "HUD");
        TopBar(panel, hud);
        ProgressBars(panel, world, opponentName);
        var controls = Controls(panel, control);
        Gauge(panel, hud, control);
        Countdown(panel, control);
        hud.InstructionImages = Hints(panel, controls);
        return panel;
    }

    static void TopBar(GameObject panel, IngameHandler hud)
    {
        var pause = UiBuilder.IconButton(panel, "BTN_PAUSE", Icons.Pause, Theme.Ocean, Anchor.TopLeft, new Vector2(26f, -20f), 74f);
        pause.onClick.AddListener(() => hud.OnClick("BTN_PAUSE"));
        UiBuilder.BindKeys(pause.gameObject, Anchor.Bottom, new Vector2(0f, -10f), KeyCode.P, KeyCode.GamepadStart);

        hud.TEXT_BOAT_NAME = UiBuilder.HudPill(panel, "BoatPill", HudArt.BoatGlyph, Theme.Aqua, Anchor.TopLeft, new Vector2(116f, -30f), new Vector2(250f, 54f), "TEXT_BOAT_NAME");
        hud.TextTime = UiBuilder.HudPill(panel, "TimePill", HudArt.Stopwatch, Theme.Mist, Anchor.TopRight, new Vector2(-238f, -30f), new Vector2(160f, 54f), "TextTime");
        hud.TOTAL_COINS = UiBuilder.HudPill(panel, "CoinPill", Icons.Coin, Theme.Sun, Anchor.TopRight, new Vector2(-26f, -30f), new Vector2(200f, 54f), "TOTAL_COINS", "0");
    }

    // The race's two progress bars, the player's above the opponent's, each with its boat marker.
    static void ProgressBars(GameObject panel, RaceWorld world, string opponentName)
    {
        var box = UiBuilder.Panel(panel, "ProgressPanel", Theme.NavyGlass, Anchor.Top, new Vector2(0f, -14f), new Vector2(484f, 104f), blocksClicks: false);
        var green = Track(box.gameObject, "TrackPlayer", Theme.Go, -31f, "TEX_GREENLINE", "PlayerMarker");
        Texts.Observe(green.Label, "HUD_YOU");
        var playerBar = panel.AddComponent<PointerHandler>();
        playerBar.TEX_GREENLINE = green.Fill;
        Follow(playerBar, green, world.PlayerBoat.transform, world.FinishPoint, PlayerMarkerY);

        var red = Track(box.gameObject, "TrackOpponent", Theme.Coral, -73f, "TEX_REDLINE", "OpponentMarker");
        red.Label.text = opponentName.ToUpperInvariant();
        var opponentBar = panel.AddComponent<PointerHandlerAI>();
        opponentBar.TEX_REDLINE = red.Fill;
        Follow(opponentBar, red, world.OpponentBoat.transform, world.FinishPoint, OpponentMarkerY);

        UiBuilder.Image(box.gameObject, "FinishFlag", HudArt.FinishFlag, Color.white, Anchor.Right, new Vector2(-12f, 0f), new Vector2(40f, 40f));
    }

    // The heights the progress bars put their markers at before adding the offset; the offset
    // brings each marker back onto its own track.
    const float PlayerMarkerY = 103.1f;
    const float OpponentMarkerY = 116.4f;
    const float TrackWidth = 250f;
    const float TrackHeight = 18f;

    sealed record TrackParts(Text Label, Image Fill, Image Marker);

    // The track's caption is left for the caller: the player's is a word of the table, the opponent's a name.
    static TrackParts Track(GameObject box, string name, Color color, float y, string fillName, string markerName)
    {
        var label = UiBuilder.Readout(box, name + "Label", "", Theme.SmallSize - 2, color, Anchor.TopLeft, new Vector2(14f, y + 14f), new Vector2(134f, 28f), TextAnchor.MiddleRight);
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 12;
        label.resizeTextMaxSize = Theme.SmallSize - 2;
        var fill = UiBuilder.FilledBar(box, name, fillName, color, Anchor.TopLeft, new Vector2(174f, y + 9f), new Vector2(TrackWidth, TrackHeight), FillMethod.Horizontal);
        var track = fill.transform.parent!.gameObject;
        // The marker hangs at the track's pivot (its top left), so its anchored and local positions agree.
        var marker = UiBuilder.Image(track, markerName, ShapeSprites.Circle, color, Anchor.TopLeft, new Vector2(0f, -TrackHeight / 2f), new Vector2(38f, 38f));
        ((RectTransform)marker.transform).pivot = new Vector2(0.5f, 0.5f);
        var rim = UiBuilder.Image(marker.gameObject, "Rim", ShapeSprites.Ring, Color.white, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        rim.raycastTarget = false;
        UiBuilder.Image(marker.gameObject, "Boat", HudArt.BoatGlyph, Color.white, Anchor.Center, Vector2.Zero, new Vector2(28f, 28f));
        return new TrackParts(label, fill, marker);
    }

    static void Follow(RaceProgressBar bar, TrackParts parts, Transform boat, Transform finish, float markerY)
    {
        bar._player = boat;
        bar.finalPosition = finish;
        bar._pointerPlayer = parts.Marker;
        bar.pointerToTravel = TrackWidth;
        bar._diffPointer = new Vector3(0f, -markerY - TrackHeight / 2f, 0f);
    }
}
