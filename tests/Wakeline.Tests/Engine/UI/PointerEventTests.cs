/*
 * Feeds pointer and key changes to the runtime's input and checks the presses, hovers, clicks and
 * tints that come out after a tick. The constructor lays out two buttons whose listeners count
 * clicks, and xUnit makes a new instance for each case, so engine and counters start fresh. Press
 * and Release each run one tick, while tests that call SetPointer or SetKey directly choose their
 * own ticks. That difference is what lets them put two changes into one tick.
 */
namespace Wakeline.Tests.Engine.UI;

public class PointerEventTests
{
    readonly UiFixture _ui = new();
    readonly Button _a, _b;
    int _clicksA, _clicksB;
    /// <summary>
    /// The centres of A (100..200 on both axes) and B (x 400..500), and a point over neither.
    /// </summary>
    static readonly Vector2 OnA = new(150, 150), OnB = new(450, 150), Outside = new(800, 600);

    public PointerEventTests()
    {
        _a = _ui.Button("A", _ui.Canvas, 100, 100, 100, 100);
        _b = _ui.Button("B", _ui.Canvas, 400, 100, 100, 100);
        _a.onClick.AddListener(() => _clicksA++);
        _b.onClick.AddListener(() => _clicksB++);
    }

    [Fact]
    public void Click_fires_once_on_release()
    {
        _ui.Press(OnA);
        Assert.Equal(0, _clicksA);
        Assert.Same(_a.gameObject, _ui.Events.pressedObject);
        _ui.Release(OnA);
        // Further ticks with the pointer resting on A must not repeat the click.
        _ui.Frames(3);
        Assert.Equal((1, 0), (_clicksA, _clicksB));
        Assert.Null(_ui.Events.pressedObject);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Releasing_over_another_place_is_no_click(bool overOtherButton)
    {
        _ui.Press(OnA);
        // A click needs press and release on the same control, so neither A, where the press
        // began, nor B, where it ended, may count one.
        _ui.Release(overOtherButton ? OnB : Outside);
        Assert.Equal((0, 0), (_clicksA, _clicksB));
    }

    [Fact]
    public void Dragging_off_and_back_before_release_still_clicks()
    {
        _ui.Press(OnA);
        // The pointer moves while held. A stops looking pressed but is still remembered as the
        // press target, so coming back restores isPressed and the release still clicks.
        _ui.Rt.Input.SetPointer(Outside, true);
        _ui.Frames(1);
        Assert.False(_a.isPressed);
        _ui.Rt.Input.SetPointer(OnA, true);
        _ui.Frames(1);
        Assert.True(_a.isPressed);
        _ui.Release(OnA);
        Assert.Equal(1, _clicksA);
    }

    [Fact]
    public void Button_that_stops_taking_input_while_held_gives_no_click()
    {
        _ui.Press(OnA);
        // Changed between the press tick and the release tick, so the click has to depend on the
        // state at release and not only at press.
        _a.interactable = false;
        _ui.Release(OnA);
        Assert.Equal(0, _clicksA);
    }

    [Fact]
    public void Pressed_button_shows_the_pressed_tint()
    {
        // The set is read, changed and assigned back, which keeps the fixture's zero fade. The
        // tint is therefore at its final value after the one tick that Press runs.
        var tints = _a.colors;
        tints.pressedColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        _a.colors = tints;
        Assert.Equal(Color.white, _a.targetGraphic!.tintColor);
        _ui.Press(OnA);
        Assert.Equal(SelectionState.Pressed, _a.currentState);
        Assert.Equal(tints.pressedColor, _a.targetGraphic.tintColor);
        // Let go away from the button, so that it ends neither pressed nor under the pointer and
        // returns to Normal.
        _ui.Release(Outside);
        Assert.Equal(SelectionState.Normal, _a.currentState);
        Assert.Equal(Color.white, _a.targetGraphic.tintColor);
    }

    [Fact]
    public void Tint_fades_over_its_duration()
    {
        var tints = _a.colors;
        tints.fadeDuration = 0.1f;
        tints.pressedColor = new Color(0f, 0f, 0f, 1f);
        _a.colors = tints;
        // Press runs the first tick of the fade, then three and six more follow. Red must be
        // falling after four ticks, still above zero, and exactly zero after ten.
        _ui.Press(OnA);
        float r0 = _a.targetGraphic!.tintColor.r;
        _ui.Frames(3);
        float r1 = _a.targetGraphic.tintColor.r;
        _ui.Frames(6);
        Assert.True(r0 > r1 && r1 > 0f, $"{r0} then {r1}");
        Assert.Equal(0f, _a.targetGraphic.tintColor.r);
    }

    [Fact]
    public void Disabled_input_reaches_no_control_and_lets_go_of_a_held_one()
    {
        var trigger = _a.gameObject.AddComponent<EventTrigger>();
        int ups = 0;
        trigger.Add(EventTriggerType.PointerUp, () => ups++);
        _ui.Press(OnA);
        // Turning input off sends the PointerUp at once, before any tick. The real release that
        // follows must not send a second one, so ups stays 1.
        _ui.Events.inputEnabled = false;
        Assert.Equal(1, ups);
        _ui.Release(OnA);
        _ui.Click(OnB);
        Assert.Equal((0, 0, 1), (_clicksA, _clicksB, ups));

        _ui.Events.inputEnabled = true;
        _ui.Click(OnB);
        Assert.Equal(1, _clicksB);
    }

    [Fact]
    public void Listener_that_throws_is_logged_and_the_others_still_run()
    {
        int after = 0;
        // This listener sits between the constructor's counter and the one below, so the result
        // (1, 1) shows that the listeners on both sides of it ran.
        _a.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        _a.onClick.AddListener(() => after++);
        _ui.Click(OnA);
        Assert.Equal((1, 1), (_clicksA, after));
        Assert.True(Wakeline.Engine.Diagnostics.Log.Contains("boom"));
    }

    [Fact]
    public void Listeners_can_be_removed()
    {
        int extra = 0;
        // Passing Count to AddListener and RemoveListener may create two separate delegates, equal
        // but not the same object, so removal has to go by equality.
        void Count() => extra++;
        _a.onClick.AddListener(Count);
        _ui.Click(OnA);
        _a.onClick.RemoveListener(Count);
        _ui.Click(OnA);
        // This removes the constructor's counter too, which is why three clicks leave _clicksA at
        // 2, while extra saw only the first.
        _a.onClick.RemoveAllListeners();
        _ui.Click(OnA);
        Assert.Equal((2, 1), (_clicksA, extra));
    }

    [Fact]
    public void A_control_that_comes_under_a_resting_pointer_is_hovered_soon_and_pressed_at_once()
    {
        // The pointer rests at (800, 600), inside the 750..850 by 550..650 square where the new
        // button will appear.
        _ui.Rt.Input.SetPointer(Outside, false);
        _ui.Frames(1);
        Assert.Null(_ui.Events.hoveredObject);

        // A panel opens where the pointer rests: the hover follows within the resting look-up.
        var late = _ui.Button("Late", _ui.Canvas, 750, 550, 100, 100);
        _ui.Frames(EventSystem.RestingLookTicks);
        Assert.Same(late.gameObject, _ui.Events.hoveredObject);

        // Taken away again, and at once a press there goes to nothing.
        late.gameObject.SetActive(false);
        _ui.Press(Outside);
        Assert.Null(_ui.Events.pressedObject);
        _ui.Release(Outside);
        Assert.Null(_ui.Events.hoveredObject);
    }

    // A tap shorter than a tick: the host saw the button go down and up before the engine ran.
    [Fact]
    public void A_tap_pressed_and_let_go_between_ticks_still_clicks_once()
    {
        // Both changes arrive before a tick. They are spread over two: the first reports the
        // press, the second the release and with it the click.
        _ui.Rt.Input.SetPointer(OnA, true);
        _ui.Rt.Input.SetPointer(OnA, false);
        _ui.Frames(1);
        Assert.True(_ui.Rt.Input.pointerPressedThisTick);
        Assert.Equal(0, _clicksA);
        _ui.Frames(1);
        Assert.True(_ui.Rt.Input.pointerReleasedThisTick);
        Assert.Equal(1, _clicksA);
        _ui.Frames(3);
        Assert.Equal(1, _clicksA);
    }

    [Fact]
    public void A_key_tapped_between_ticks_is_down_for_one_tick()
    {
        var input = _ui.Rt.Input;
        input.SetKey(Wakeline.Engine.Core.KeyCode.Space, true);
        input.SetKey(Wakeline.Engine.Core.KeyCode.Space, false);
        // In its first tick the key is both newly down and held, although it has already been let
        // go; the release is reported one tick later.
        _ui.Frames(1);
        Assert.True(input.GetKeyDown(Wakeline.Engine.Core.KeyCode.Space));
        Assert.True(input.GetKey(Wakeline.Engine.Core.KeyCode.Space));
        _ui.Frames(1);
        Assert.True(input.GetKeyUp(Wakeline.Engine.Core.KeyCode.Space));
        Assert.False(input.GetKey(Wakeline.Engine.Core.KeyCode.Space));

        // Focus lost in between takes the tap back with everything else.
        input.SetKey(Wakeline.Engine.Core.KeyCode.Space, true);
        input.SetKey(Wakeline.Engine.Core.KeyCode.Space, false);
        input.ReleaseAll();
        _ui.Frames(1);
        Assert.False(input.GetKeyDown(Wakeline.Engine.Core.KeyCode.Space));
    }
}
