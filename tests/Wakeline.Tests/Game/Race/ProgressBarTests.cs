/*
 * Checks the race progress bars on a small scene built in code, without the game's own race scene.
 * Bar puts a boat 100 units short of a finish, wires up either the player's or the opponent's
 * handler and runs one frame, so the start values are settled when a test gets it. Tests then move
 * or destroy the boat, tick the runtime again and read the fill amount and the marker's anchored
 * position.
 */
namespace Wakeline.Tests.Game.Race;

public sealed class ProgressBarTests
{
    sealed class Bar
    {
        public readonly Runtime Rt = new();
        public readonly GameObject Boat = new("Boat");
        public readonly Image Fill;
        public readonly Image Marker;
        public readonly RaceProgressBar Handler;

        /// <summary>
        /// Chooses the handler type by the flag; the two differ in the field that takes the fill
        /// image, while the rest is wired through their shared base. The wiring has to be finished
        /// before the tick, which is when the handler works out its start values from it.
        /// </summary>
        public Bar(bool opponent)
        {
            Boat.transform.position = new Vector3(10f, 0f, 3f);
            var finish = new GameObject("Finish");
            finish.transform.position = new Vector3(110f, 0f, 0f);
            var canvas = new GameObject("Canvas", rect: true);
            canvas.AddComponent<Canvas>();
            Fill = Child("Line", canvas).AddComponent<Image>();
            Fill.type = ImageType.Filled;
            Marker = Child("Marker", canvas).AddComponent<Image>();
            ((RectTransform)Marker.transform).anchoredPosition = new Vector2(-200f, 50f);
            var host = new GameObject("Bar");
            if (opponent)
            {
                var ai = host.AddComponent<PointerHandlerAI>();
                ai.TEX_REDLINE = Fill;
                Handler = ai;
            }
            else
            {
                var player = host.AddComponent<PointerHandler>();
                player.TEX_GREENLINE = Fill;
                Handler = player;
            }
            Handler._player = Boat.transform;
            Handler.finalPosition = finish.transform;
            Handler._pointerPlayer = Marker;
            Handler.pointerToTravel = 400f;
            Handler._diffPointer = new Vector3(5f, 2f, 0f);
            Rt.Tick();
        }

        static GameObject Child(string name, GameObject parent)
        {
            var go = new GameObject(name, rect: true);
            go.transform.SetParent(parent.transform, false);
            return go;
        }
    }

    /// <summary>
    /// The distance is 110 - 10 = 100 along x, and the boat's z of 3 adds nothing to it. The marker
    /// keeps its x of -200, but its y of 50 gives way to a height that depends on the handler. The
    /// offset (5, 2) is then added, which puts the player's marker at (-195, 105.1).
    /// </summary>
    [Theory]
    [InlineData(false, 103.1f)]
    [InlineData(true, 116.4f)]
    public void The_bar_starts_empty_with_its_marker_at_the_start(bool opponent, float markerY)
    {
        var bar = new Bar(opponent);
        Assert.Equal(0f, bar.Fill.fillAmount);
        Assert.Equal(100f, bar.Handler.totalDistance);
        Assert.Equal(new Vector3(10f, 0f, 3f), bar.Handler.startPlayerPosition);
        Assert.Equal(new Vector3(-200f, markerY, 0f), bar.Handler._pointerInitialPos);
        Assert.Equal(new Vector2(-195f, markerY + 2f), ((RectTransform)bar.Marker.transform).anchoredPosition);
    }

    // Boat x → the share of the course covered, which the fill shows and the marker slides by.
    [Theory]
    [InlineData(35f, 0.25f)]
    [InlineData(60f, 0.5f)]
    [InlineData(110f, 1f)]
    [InlineData(180f, 1f)]
    public void The_bar_follows_the_boat_along_x_and_stays_full_past_the_finish(float boatX, float share)
    {
        var bar = new Bar(opponent: false);
        // The y and z values are far from the start on purpose: the share must come from x alone.
        // At x 35 it is (35 - 10) / 100 = 0.25, and the marker stands at -195 + 0.25 * 400 = -95.
        // At x 180 the raw share of 1.7 is held at 1.
        bar.Boat.transform.position = new Vector3(boatX, 7f, -20f);
        bar.Rt.Tick();
        Assert.Equal(share, bar.Fill.fillAmount, 4);
        var at = ((RectTransform)bar.Marker.transform).anchoredPosition;
        Assert.Equal(-195f + share * 400f, at.X, 3);
        Assert.Equal(105.1f, at.Y, 3);
    }

    /// <summary>
    /// The boat is at half the course when it is destroyed. Two ticks follow, so a full frame runs
    /// without it even if the removal waits for the end of the first; the fill must stay at 0.5 and
    /// nothing may throw.
    /// </summary>
    [Fact]
    public void A_bar_whose_boat_is_gone_stays_where_it_was()
    {
        var bar = new Bar(opponent: true);
        bar.Boat.transform.position = new Vector3(60f, 0f, 0f);
        bar.Rt.Tick();
        EngineObject.Destroy(bar.Boat);
        bar.Rt.Tick();
        bar.Rt.Tick();
        Assert.Equal(0.5f, bar.Fill.fillAmount, 4);
    }
}
