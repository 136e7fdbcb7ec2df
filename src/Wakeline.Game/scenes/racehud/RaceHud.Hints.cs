namespace Wakeline.Game.Scenes.RaceHud;

// The first race's three hints: speech bubbles over the throttle, the gear button and the nitrous button.
public static partial class RaceHud
{
    static GameObject[] Hints(GameObject panel, ControlParts controls) =>
    [
        // Held down, the needle pins in the red long before GO: the hint teaches the feathering that wins.
        Bubble(panel, "Hint0", controls.Throttle, "HINT_THROTTLE_TITLE", "HINT_THROTTLE_BODY", left: true),
        Bubble(panel, "Hint1", controls.Gear, "HINT_SHIFT_TITLE", "HINT_SHIFT_BODY", left: false),
        // Opening to the left: the player's boat runs just right of the button, in the left third.
        Bubble(panel, "Hint2", controls.Nitro, "HINT_NITRO_TITLE", "HINT_NITRO_BODY", left: false, tailInset: 40f),
    ];

    const float BubbleWidth = 330f;
    const float BubbleHeight = 104f;

    /// <summary>
    /// A white bubble above <paramref name="target"/> with the table's title and body, its tail
    /// pointing down at the target's middle, <paramref name="tailInset"/> in from the bubble's near end.
    /// </summary>
    static GameObject Bubble(GameObject panel, string name, GameObject target, string titleKey, string bodyKey, bool left, float tailInset = 70f)
    {
        var t = (RectTransform)target.transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        t.GetWorldCorners(corners);
        float centreX = (corners[0].X + corners[2].X) / 2f;
        float top = corners[1].Y;
        // Keep the bubble on screen while its tail stays over the control.
        float bubbleLeft = Math.Clamp(left ? centreX - tailInset : centreX - BubbleWidth + tailInset, 16f, 1280f - 16f - BubbleWidth);
        float bottom = top + 34f;

        var root = UiBuilder.Rect(panel, name, Anchor.BottomLeft, new Vector2(bubbleLeft, bottom), new Vector2(BubbleWidth, BubbleHeight));
        var shadow = UiBuilder.Image(root, "Shadow", ShapeSprites.RoundedPanel, Theme.Shadow, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        ((RectTransform)shadow.transform).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, -6f), new Vector2(4f, 4f));
        UiBuilder.Image(root, "Tail", HudArt.BubbleTail, Color.white, Anchor.BottomLeft, new Vector2(centreX - bubbleLeft - 20f, -24f), new Vector2(40f, 28f));
        var face = UiBuilder.Image(root, "Face", ShapeSprites.RoundedPanel, Color.white, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        UiBuilder.Image(face.gameObject, "Accent", ShapeSprites.Pill, Theme.Sun, Anchor.Left, new Vector2(14f, 0f), new Vector2(10f, BubbleHeight - 30f));
        UiBuilder.Label(face.gameObject, "Title", titleKey, Theme.BodySize - 2, UiBuilder.CardInk, Anchor.TopLeft, new Vector2(36f, -12f), new Vector2(BubbleWidth - 50f, 32f), TextAnchor.MiddleLeft, shadow: false);
        var text = UiBuilder.Label(face.gameObject, "Body", bodyKey, Theme.SmallSize - 2, UiBuilder.CardInk.WithAlpha(0.8f), Anchor.TopLeft, new Vector2(36f, -44f), new Vector2(BubbleWidth - 50f, 50f), TextAnchor.UpperLeft, bold: false, shadow: false);
        text.lineSpacing = 0.95f;
        root.SetActive(false);
        return root;
    }
}
