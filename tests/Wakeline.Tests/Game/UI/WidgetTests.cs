/*
 * Checks two widgets in motion: the click press of a button, and groups of sliding elements run by
 * ButtonAnims. BuiltButton and Member make the parts inside MotionStage.Build, a frame is run so
 * that they settle, and the tests then step frames or seconds and compare scale or position.
 * Expected values depend on exact frame counts and on each member's time of 0.5 s, so extra steps
 * between an action and its check would change the result.
 */
namespace Wakeline.Tests.Game.UI;

public class WidgetTests
{
    /// <summary>
    /// The click count is handed back as a function because it goes on rising after this returns; a
    /// plain int in the tuple would stay at 0.
    /// </summary>
    static (Button Button, ButtonClick Press, Func<int> Clicks) BuiltButton(MotionStage stage, Vector3? from = null, Vector3? to = null)
    {
        Button? button = null;
        ButtonClick? press = null;
        int clicks = 0;
        stage.Build(() =>
        {
            var canvas = UiBuilder.Canvas("Canvas");
            button = UiBuilder.Button(canvas, "BTN_PLAY", "PLAY", Theme.Go, Anchor.Center, Vector2.Zero, new Vector2(240f, 90f));
            button.onClick.AddListener(() => clicks++);
            press = button.GetComponent<ButtonClick>();
            // Set while the scene is being built, before the first frame, so the button already
            // rests at this scale when a test starts. A null argument leaves the component's own
            // value.
            if (from is { } f)
                press!.from = f;
            if (to is { } t)
                press!.to = t;
        });
        stage.Frames(1);
        return (button!, press!, () => clicks);
    }

    // Three physics steps are 0.06 s: the press shows on the click frame and the next two,
    // and is over by the fourth, also while the game is paused.
    [Theory]
    [InlineData(1f, 1f, 0.95f)]
    [InlineData(0f, 1f, 0.95f)]
    [InlineData(1f, 1.2f, 1.1f)]
    public void Every_click_presses_the_button_in_for_three_physics_steps_and_its_listeners_run(float timeScale, float normal, float pressed)
    {
        var stage = new MotionStage();
        var (button, _, clicks) = BuiltButton(stage, new Vector3(normal, normal, 1f), new Vector3(pressed, pressed, 1f));
        Assert.Equal(normal, button.transform.localScale.X);
        // Changed only after the button is built, so a scale of 0 affects the press alone; the
        // press has to end on the same frame regardless.
        Time.timeScale = timeScale;
        // The second round shows that a finished press leaves the button ready to be pressed again
        // from its normal scale.
        for (int round = 1; round <= 2; round++)
        {
            stage.Click(button);
            Assert.Equal(round, clicks());
            Assert.Equal(pressed, button.transform.localScale.X);
            stage.Frames(2);
            Assert.Equal(pressed, button.transform.localScale.X);
            stage.Frames(2);
            Assert.Equal(normal, button.transform.localScale.X);
        }
    }

    [Fact]
    public void A_press_cut_off_by_hiding_the_button_leaves_it_at_full_size()
    {
        var stage = new MotionStage();
        var (button, _, _) = BuiltButton(stage);
        stage.Click(button);
        // No frame runs between hiding and showing, so the press cannot have ended by time; the
        // hide or show itself must restore the scale.
        button.gameObject.SetActive(false);
        button.gameObject.SetActive(true);
        Assert.Equal(Vector3.One, button.transform.localScale);
    }

    /// <summary>
    /// Makes an element that slides along X by 500 to the left of its place. With x = -100 it
    /// stands at -100 when played in and at -600 when reversed; with x = 100 the two are 100 and
    /// -400.
    /// </summary>
    static MoveUIBase Member(GameObject parent, string name, float x)
    {
        var go = UiBuilder.Rect(parent, name, Anchor.Center, new Vector2(x, 0f), new Vector2(80f, 40f));
        var m = go.AddComponent<MoveUIBase>();
        m.xDir = true;
        m.left = true;
        m.addValue = 500;
        m.time = 0.5f;
        return m;
    }

    /// <summary>
    /// With blackScreen on, the overlay follows the group: shown on play, hidden on reverse. With
    /// it off, the overlay keeps whatever state it started in, as the second and third rows show.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, true)]
    [InlineData(false, false, false, false)]
    public void A_group_plays_and_reverses_its_gathered_members_together(bool blackScreen, bool overlayAtStart, bool overlayShown, bool overlayHidden)
    {
        var stage = new MotionStage();
        ButtonAnims? group = null;
        MoveUIBase? a = null, b = null, late = null, gone = null;
        Image? overlay = null;
        stage.Build(() =>
        {
            var canvas = UiBuilder.Canvas("Canvas");
            overlay = UiBuilder.Dimmer(canvas, "Black");
            overlay.enabled = overlayAtStart;
            var panel = UiBuilder.Rect(canvas, "Panel", Anchor.Stretch, Vector2.Zero, Vector2.Zero);
            group = panel.AddComponent<ButtonAnims>();
            group.blackScreen = blackScreen;
            group._blackTexture = overlay.gameObject;
            a = Member(panel, "BTN_A", -100f);
            b = Member(panel, "BTN_B", 100f);
            gone = Member(panel, "BTN_GONE", 0f);
            late = Member(panel, "BTN_LATE", 200f);
            // Inactive while the group gathers its members, so it is left out, unlike BTN_GONE,
            // which is gathered and then destroyed.
            late.gameObject.SetActive(false);
        });
        stage.Frames(1);
        EngineObject.Destroy(gone!.gameObject);
        stage.Frames(1);
        // The three are BTN_A, BTN_B and the destroyed BTN_GONE, whose entry stays in the list;
        // playing the group must get past it.
        Assert.Equal(3, group!._buttons.Count);

        late!.gameObject.SetActive(true);
        // Read after activation, so the later check catches only movement caused by the group.
        float lateStart = late.transform.localPosition.X;
        group.CallAllAnims();
        Assert.True(MotionStage.ErrorLogged("Calling :"));
        Assert.Equal(overlayShown, overlay!.enabled);
        // Equal to each member's time, so the slide has just reached its end and exact positions
        // can be compared.
        stage.Seconds(0.5);
        Assert.Equal(-100f, a!.transform.localPosition.X);
        Assert.Equal(100f, b!.transform.localPosition.X);
        // Shown after the group was gathered: not part of it.
        Assert.Equal(lateStart, late.transform.localPosition.X);

        group.ReverseAll();
        Assert.Equal(overlayHidden, overlay.enabled);
        stage.Seconds(0.5);
        Assert.Equal(-600f, a.transform.localPosition.X);
        Assert.Equal(-400f, b.transform.localPosition.X);
    }

    [Fact]
    public void A_group_called_in_the_frame_its_page_opens_still_plays()
    {
        var stage = new MotionStage();
        GameObject? page = null;
        MoveUIBase? m = null;
        stage.Build(() =>
        {
            var canvas = UiBuilder.Canvas("Canvas");
            page = UiBuilder.Rect(canvas, "StorePage", Anchor.Stretch, Vector2.Zero, Vector2.Zero);
            page.AddComponent<ButtonAnims>();
            m = Member(page, "BTN_BUY", 40f);
            page.SetActive(false);
        });
        stage.Frames(1);
        page!.SetActive(true);
        // Called before a frame has run on the opened page, so the group cannot count on a later
        // frame having prepared its members.
        page.GetComponent<ButtonAnims>()!.CallAllAnims();
        stage.Seconds(0.5);
        Assert.Equal(40f, m!.transform.localPosition.X);
    }
}
