/*
 * Drives a watchvideo component frame by frame on a small canvas with two buttons and a filled
 * ring. The constructor builds the objects and hands them to the component, and xUnit makes a new
 * instance per test, so no ring or button state carries over. Each test first spends one frame,
 * then either calls ShowBar or watches the buttons grow.
 */
using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Services;

/// <summary>The watch-video offer: its buttons pop in one after another and its ring empties frame by frame.</summary>
public sealed class WatchVideoTests : TestStage
{
    readonly Runtime _rt = new();
    readonly watchvideo _offer;
    readonly Image _ring;
    readonly GameObject[] _buttons;

    public override Runtime Rt => _rt;

    public WatchVideoTests()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var holder = UiBuilder.Rect(canvas, "Offer", Anchor.Center, Vector2.Zero, new Vector2(400f, 100f));
        _buttons = [UiBuilder.Rect(holder, "First", Anchor.Left, Vector2.Zero, new Vector2(100f, 80f)), UiBuilder.Rect(holder, "Second", Anchor.Right, Vector2.Zero, new Vector2(100f, 80f))];
        _ring = UiBuilder.Image(holder, "Ring", ShapeSprites.Ring, Color.white, Anchor.Center, Vector2.Zero, new Vector2(60f, 60f));
        _ring.type = ImageType.Filled;
        _offer = holder.AddComponent<watchvideo>();
        _offer.AllButtons = _buttons;
        _offer.RoundBar = _ring;
    }

    [Fact]
    public void From_full_the_ring_leaves_a_sliver_after_199_and_200_frames_and_the_offer_goes_on_the_201st()
    {
        Frames(1);
        _offer.ShowBar();
        Frames(199);
        // Each frame takes 1/200 of the ring: after 199 frames 1 - 199/200 = 0.005 is left.
        Assert.InRange(_ring.fillAmount, 0.0049f, 0.0051f);
        Assert.True(_offer.gameObject.activeSelf);
        Frames(1);
        // The lower bound excludes zero: repeated float steps leave a tiny remainder after 200
        // frames, so the offer closes one frame later.
        Assert.InRange(_ring.fillAmount, float.Epsilon, 1e-4f);
        Assert.True(_offer.gameObject.activeSelf);
        Frames(1);
        Assert.False(_offer.gameObject.activeSelf);
        Assert.False(_offer.ispopupOpen);
    }

    [Fact]
    public void Asking_for_the_video_stops_the_ring_where_it_stands_and_showing_again_fills_it()
    {
        Frames(1);
        _offer.ShowBar();
        Frames(100);
        _offer.ShowVideo();
        float left = _ring.fillAmount;
        // 300 frames are more than the 201 that empty a full ring, so a ring still running would
        // have closed the offer by now.
        Frames(300);
        Assert.Equal(left, _ring.fillAmount);
        Assert.True(_offer.gameObject.activeSelf);

        _offer.ShowBar();
        Assert.Equal(1f, _ring.fillAmount);
        Frames(201);
        Assert.False(_offer.gameObject.activeSelf);
    }

    [Fact]
    public void The_buttons_grow_from_nothing_one_after_another()
    {
        Frames(1);
        Assert.InRange(_buttons[0].transform.localScale.X, 0.01f, 0.1f);
        Assert.Equal(new Vector3(0f, 0f, 1f), _buttons[1].transform.localScale);
        Seconds(watchvideo.GrowSeconds);
        Assert.Equal(1f, _buttons[0].transform.localScale.X, 3);
        // The second button starts GrowStagger after the first, so it is still partway when the
        // first is done.
        Assert.InRange(_buttons[1].transform.localScale.X, 0.1f, 0.9f);
        Seconds(watchvideo.GrowStagger);
        Assert.Equal(Vector3.One, _buttons[1].transform.localScale);
    }
}
