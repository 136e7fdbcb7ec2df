/*
 * Follows one button that can be held by the pointer or through a ButtonShortcut. The constructor
 * wires pointer-down, pointer-up and click to append to a shared log, so the tests assert the
 * exact order of events as well as the pressed state. The key sends the same events as the
 * pointer, but is ignored when the control is covered or not interactable.
 */
namespace Wakeline.Tests.Engine.UI;

/// <summary>A throttle-like control: held by the pointer or by its key, pressed on down and let go on up.</summary>
public class HeldControlTests
{
    readonly UiFixture _ui = new();
    readonly Button _throttle;
    readonly ButtonShortcut _shortcut;
    readonly List<string> _log = new();
    static readonly Vector2 OnIt = new(150, 150);

    public HeldControlTests()
    {
        _throttle = _ui.Button("BTN_THROTTLE", _ui.Canvas, 100, 100, 100, 100);
        var trigger = _throttle.gameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, () => _log.Add("down"));
        trigger.Add(EventTriggerType.PointerUp, () => _log.Add("up"));
        _throttle.onClick.AddListener(() => _log.Add("click"));
        _shortcut = _throttle.gameObject.AddComponent<ButtonShortcut>().Bind("SPACE", KeyCode.Space, KeyCode.GamepadSouth);
    }

    [Fact]
    public void Pointer_hold_presses_until_release()
    {
        _ui.Press(OnIt);
        // Keeps the input state saying the pointer is down while the frames run; the hold must log
        // no second "down".
        _ui.Rt.Input.SetPointer(OnIt, true);
        _ui.Frames(30);
        Assert.Equal(["down"], _log);
        Assert.True(_throttle.isPressed);
        _ui.Release(OnIt);
        Assert.Equal(["down", "up", "click"], _log);
    }

    [Fact]
    public void Release_elsewhere_still_lets_go()
    {
        _ui.Press(OnIt);
        // The release lands outside the button, so it gets its "up" but no "click".
        _ui.Release(new Vector2(900, 600));
        Assert.Equal(["down", "up"], _log);
    }

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.GamepadSouth)]
    public void Key_works_the_control_like_the_pointer(KeyCode key)
    {
        _ui.Key(key, true);
        Assert.True(_shortcut.isHeld);
        Assert.True(_throttle.isPressed);
        _ui.Frames(10);
        Assert.Equal(["down"], _log);
        _ui.Key(key, false);
        Assert.Equal(["down", "up", "click"], _log);
        Assert.False(_throttle.isPressed);
        Assert.Equal("SPACE", _shortcut.hint);
    }

    [Fact]
    public void Key_and_pointer_each_release_their_own_press()
    {
        _ui.Key(KeyCode.Space, true);
        _ui.Press(OnIt);
        _ui.Release(OnIt);
        // The pointer has let go but the key still holds, so the button stays pressed until both
        // are released.
        Assert.True(_throttle.isPressed);
        _ui.Key(KeyCode.Space, false);
        Assert.False(_throttle.isPressed);
        // Key down, pointer down, pointer release (up, click), then key release (up, click): each
        // holder sends its own full sequence.
        Assert.Equal(["down", "down", "up", "click", "up", "click"], _log);
    }

    [Fact]
    public void Key_does_not_reach_a_covered_control()
    {
        // Covers the full 1280 by 720 area, so the button is no longer topmost at its own
        // position.
        var cover = _ui.Panel("PausePanel", _ui.Canvas, 0, 0, 1280, 720);
        _ui.Key(KeyCode.Space, true);
        _ui.Key(KeyCode.Space, false);
        Assert.Empty(_log);

        // With the check off, the key reaches the button although the cover is still there.
        _shortcut.requireUnobstructed = false;
        _ui.Key(KeyCode.Space, true);
        Assert.Equal(["down"], _log);
        // Changing what covers the button during the hold must not disturb the release that
        // follows.
        cover.gameObject.SetActive(false);
        _ui.Key(KeyCode.Space, false);
        Assert.Equal(["down", "up", "click"], _log);
    }

    [Fact]
    public void Key_does_not_reach_a_control_that_takes_no_input()
    {
        _throttle.interactable = false;
        _ui.Key(KeyCode.Space, true);
        _ui.Key(KeyCode.Space, false);
        Assert.Empty(_log);
    }

    [Fact]
    public void Hiding_a_control_held_by_its_key_lets_it_go()
    {
        _ui.Key(KeyCode.Space, true);
        _throttle.gameObject.SetActive(false);
        Assert.False(_shortcut.isHeld);
        // Shown again while the key is still down: the old press must not come back, and no new
        // one starts.
        _throttle.gameObject.SetActive(true);
        _ui.Frames(1);
        Assert.False(_throttle.isPressed);
        _ui.Key(KeyCode.Space, false);
        // Hiding ends the hold silently, with neither "up" nor "click", and the later key release
        // adds nothing.
        Assert.Equal(["down"], _log);
    }
}
