using Wakeline.Engine.Video;
using Wakeline.Game.Promo;

namespace Wakeline.Game.Scenes.Menus;

/// <summary>
/// The video billboard of a menu page: a framed screen that plays the promoted game's video under
/// a "Sponsored" tag, with the game's name beside a play badge. The whole board is one button to
/// the game's store page. It shows itself only once a video is cached and playing.
/// </summary>
public static class GifAdBoard
{
    public const string PanelName = "GifAdPanel";
    public const string FrameName = "GifAdFrame";
    public const string ButtonName = "BTN_GIFAD";
    public const string BoardName = "TEX_GIFAD";
    public const string GameNameName = "TEXT_GIFAD_NAME";

    static readonly Vector2 Size = new(264f, 156f);
    static readonly Vector2 ScreenSize = new(248f, 140f);
    const float StripHeight = 38f;

    public static GifAdShowingHandler Build(GameObject parent, Anchor anchor, Vector2 offset)
    {
        var panel = UiBuilder.Rect(parent, PanelName, anchor, offset, Size);
        var holder = UiBuilder.Fill(panel, "GifAd");
        var player = holder.AddComponent<VideoPlayer>();
        player.playOnAwake = false;
        player.isLooping = true;
        var frame = UiBuilder.Rect(holder, FrameName, Anchor.Center, Vector2.Zero, Size);
        // Folded away until the video plays.
        frame.transform.localScale = Vector3.Zero;

        var bezel = UiBuilder.Panel(frame, ButtonName, Theme.NavyGlass, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        var rim = UiBuilder.Image(bezel.gameObject, "Rim", ShapeSprites.RoundedPanelBorder, Theme.Aqua.WithAlpha(0.55f), Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        rim.raycastTarget = false;
        var button = bezel.gameObject.AddComponent<Button>();
        button.targetGraphic = bezel;
        UiBuilder.Image(frame, "Screen", ShapeSprites.RoundedPanel, Theme.Ink, Anchor.Center, Vector2.Zero, ScreenSize + new Vector2(4f, 4f));
        var screen = UiBuilder.Rect(frame, BoardName, Anchor.Center, Vector2.Zero, ScreenSize).AddComponent<RawImage>();
        screen.raycastTarget = false;

        var tag = UiBuilder.Image(frame, "SponsoredTag", ShapeSprites.Pill, Theme.Sun, Anchor.TopLeft, new Vector2(14f, -14f), new Vector2(100f, 26f));
        UiBuilder.Label(tag.gameObject, "TEXT_SPONSORED", "PROMO_SPONSORED", Theme.SmallSize - 5, Theme.Navy, Anchor.Stretch, Vector2.Zero, Vector2.Zero,
            shadow: false);

        // The game's name on a glass strip across the foot of the picture.
        UiBuilder.Image(frame, "NameStrip", null, Theme.Navy.WithAlpha(0.72f), Anchor.Bottom, new Vector2(0f, 8f), new Vector2(ScreenSize.X, StripHeight));
        var badge = UiBuilder.Image(frame, "PlayBadge", ShapeSprites.Circle, Theme.Go, Anchor.BottomLeft, new Vector2(16f, 12f), new Vector2(30f, 30f));
        UiBuilder.Image(badge.gameObject, "Icon", Icons.Play, Theme.White, Anchor.Center, new Vector2(1.5f, 0f), new Vector2(16f, 16f));
        var name = UiBuilder.Readout(frame, GameNameName, "", Theme.SmallSize, Theme.White, Anchor.BottomLeft, new Vector2(54f, 10f),
            new Vector2(ScreenSize.X - 50f, 34f), TextAnchor.MiddleLeft);

        var handler = holder.AddComponent<GifAdShowingHandler>();
        handler.board = screen;
        handler.videoPlayer = player;
        handler.GameName = name;
        button.onClick.AddListener(handler.onClick);
        return handler;
    }
}
