/*
 * Checks which object lies under a point, mostly by asking EventSystem's static look-ups directly
 * after building overlapping controls. RaycastTopmost names the object in front, and
 * RaycastReceiver the one that would take input, or null when the one in front takes none. Where
 * blocking matters, a real click through the fixture confirms that the look-up and the delivered
 * events agree. Most controls cover 100..200 on both axes, so Middle falls inside them and the
 * stacking rules decide the answer.
 */
namespace Wakeline.Tests.Engine.UI;

public class RaycastTests
{
    readonly UiFixture _ui = new();
    static readonly Vector2 Middle = new(150, 150);

    [Fact]
    public void Later_sibling_is_on_top()
    {
        var a = _ui.Button("A", _ui.Canvas, 100, 100, 100, 100);
        // B covers 120..220, so Middle lies in both buttons, (105, 105) only in A and (50, 50) in
        // neither.
        var b = _ui.Button("B", _ui.Canvas, 120, 120, 100, 100);
        Assert.Same(b.gameObject, EventSystem.RaycastTopmost(Middle));
        Assert.Same(a.gameObject, EventSystem.RaycastTopmost(new Vector2(105, 105)));
        Assert.Null(EventSystem.RaycastTopmost(new Vector2(50, 50)));
    }

    [Fact]
    public void Higher_sorting_order_wins_over_hierarchy_order()
    {
        // Low and its button are made last, so creation order alone would put "Below" in front.
        // The orders 5, 0 and -1 must decide instead.
        var top = _ui.NewCanvas("Top", 5);
        var low = _ui.NewCanvas("Low", -1);
        var onTop = _ui.Button("OnTop", top, 100, 100, 100, 100);
        _ui.Button("Default", _ui.Canvas, 100, 100, 100, 100);
        _ui.Button("Below", low, 100, 100, 100, 100);
        Assert.Same(onTop, EventSystem.RaycastTopmostSelectable(Middle));

        // A disabled canvas drops out of the look-up with its controls, leaving the default canvas
        // at order 0 as the highest.
        top.enabled = false;
        Assert.Equal("Default", EventSystem.RaycastTopmost(Middle)!.name);
    }

    [Fact]
    public void Label_inside_a_button_belongs_to_the_button()
    {
        var b = _ui.Button("B", _ui.Canvas, 100, 100, 100, 100);
        var label = new GameObject("Label", rect: true);
        label.transform.SetParent(b.transform, false);
        ((RectTransform)label.transform).Stretch();
        // The text fills the button and is the graphic that is hit, but the object look-ups climb
        // from it to the button that owns it.
        label.AddComponent<Text>().text = "PLAY";
        Assert.Same(label.GetComponent<Text>(), EventSystem.RaycastTopmostGraphic(Middle));
        Assert.Same(b.gameObject, EventSystem.RaycastTopmost(Middle));
        Assert.Same(b.gameObject, EventSystem.RaycastReceiver(Middle));
    }

    /// <summary>
    /// The ways a panel in front of the button can be set up; only None leaves it blocking the
    /// pointer.
    /// </summary>
    public enum Cover { None, NotATarget, GroupPassesThrough, Inactive, Disabled }

    [Theory]
    [InlineData(Cover.None, true)]
    [InlineData(Cover.NotATarget, false)]
    [InlineData(Cover.GroupPassesThrough, false)]
    [InlineData(Cover.Inactive, false)]
    [InlineData(Cover.Disabled, false)]
    public void Covering_panel_blocks_the_button_below_unless_it_lets_the_pointer_through(Cover how, bool blocked)
    {
        int clicks = 0;
        var b = _ui.Button("B", _ui.Canvas, 100, 100, 100, 100);
        b.onClick.AddListener(() => clicks++);
        // Added after the button and covering 0..400, the panel lies wholly over it. It has no
        // click handling of its own, yet must still stop the pointer.
        var panel = _ui.Panel("Panel", _ui.Canvas, 0, 0, 400, 400);
        switch (how)
        {
            case Cover.NotATarget: panel.raycastTarget = false; break;
            case Cover.GroupPassesThrough: panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case Cover.Inactive: panel.gameObject.SetActive(false); break;
            case Cover.Disabled: panel.enabled = false; break;
        }
        _ui.Frames(1);
        Assert.Equal(blocked ? "Panel" : "B", EventSystem.RaycastTopmost(Middle)!.name);
        _ui.Click(Middle);
        Assert.Equal(blocked ? 0 : 1, clicks);
    }

    [Fact]
    public void Topmost_control_that_takes_no_input_still_hides_what_is_below()
    {
        int belowClicks = 0, topClicks = 0;
        var below = _ui.Button("Below", _ui.Canvas, 100, 100, 100, 100);
        below.onClick.AddListener(() => belowClicks++);
        var top = _ui.Button("Top", _ui.Canvas, 100, 100, 100, 100);
        top.onClick.AddListener(() => topClicks++);
        // The control stays in the hit test but takes no input, so the receiver is null; the
        // search must not carry on to the button below.
        top.interactable = false;

        Assert.Same(top.gameObject, EventSystem.RaycastTopmost(Middle));
        Assert.Null(EventSystem.RaycastReceiver(Middle));
        _ui.Click(Middle);
        Assert.Equal((0, 0), (belowClicks, topClicks));
    }

    [Fact]
    public void Canvas_group_that_is_not_interactable_locks_its_buttons_but_still_blocks()
    {
        int clicks = 0;
        var panel = _ui.Rect("Panel", _ui.Canvas, 0, 0, 400, 400);
        var group = panel.AddComponent<CanvasGroup>();
        var b = _ui.Button("B", panel.transform, 100, 100, 100, 100);
        b.onClick.AddListener(() => clicks++);
        // The group's flag has to reach the button's own state without a tick, as the next two
        // asserts read it straight away.
        group.interactable = false;

        Assert.False(b.IsInteractable());
        Assert.Equal(SelectionState.Disabled, b.currentState);
        _ui.Click(Middle);
        Assert.Equal(0, clicks);

        group.interactable = true;
        _ui.Click(Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Scaled_and_rotated_rectangles_are_hit_where_they_are_drawn()
    {
        var b = _ui.Button("B", _ui.Canvas, 100, 100, 100, 100);
        // No tick runs between the change and the look-up, so the hit test must follow the
        // transform immediately. (160, 160) would hit the unscaled button.
        b.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        // Scaled about its pivot (lower left): now 100..150.
        Assert.NotNull(EventSystem.RaycastTopmost(new Vector2(140, 140)));
        Assert.Null(EventSystem.RaycastTopmost(new Vector2(160, 160)));

        // Full size is restored first, so that the rotation is tested alone.
        b.transform.localScale = Vector3.One;
        b.transform.localEulerAngles = new Vector3(0, 0, 90);
        // A quarter turn about the lower left swings it to x 0..100.
        Assert.NotNull(EventSystem.RaycastTopmost(new Vector2(50, 150)));
        Assert.Null(EventSystem.RaycastTopmost(new Vector2(150, 150)));
    }

    [Fact]
    public void Moving_a_parent_moves_where_its_children_are_hit()
    {
        var panel = new GameObject("Panel", rect: true);
        panel.transform.SetParent(_ui.Canvas.transform, false);
        ((RectTransform)panel.transform).Stretch();
        var b = _ui.Button("B", panel.transform, 100, 100, 100, 100);
        // This look-up also makes the hit test work out the button's inverse before the move.
        // Without it there would be no stale value for the next step to expose.
        Assert.Same(b.gameObject, EventSystem.RaycastTopmost(Middle));
        // The hit test keeps each rectangle's inverse; the move above it must drop the child's.
        panel.transform.localPosition += new Vector3(300f, 0f, 0f);
        Assert.Null(EventSystem.RaycastTopmost(Middle));
        // The button now covers x 400..500, so its centre is at (450, 150).
        Assert.Same(b.gameObject, EventSystem.RaycastTopmost(Middle + new Vector2(300f, 0f)));
    }
}
