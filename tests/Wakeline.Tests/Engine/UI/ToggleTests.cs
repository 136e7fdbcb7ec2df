/*
 * Clicks toggles alone and in a group, and checks their state, their reported changes and the
 * alpha of the mark that shows it. NewToggle builds each one as a panel with a smaller mark
 * inside, and the fixture's Click aims at the panel's centre.
 */
namespace Wakeline.Tests.Engine.UI;

public class ToggleTests
{
    readonly UiFixture _ui = new();

    Toggle NewToggle(string name, float x, ToggleGroup? group = null, bool on = false)
    {
        var go = _ui.Panel(name, _ui.Canvas, x, 100, 80, 80).gameObject;
        var t = go.AddComponent<Toggle>();
        var mark = _ui.Panel(name + "Mark", go.transform, 10, 10, 60, 60);
        // The mark covers the centre where clicks land, so it is taken out of the hit test and the
        // toggle's own panel is hit.
        mark.raycastTarget = false;
        t.graphic = mark;
        // The state is set silently and before the toggle joins its group, so building one reports
        // no change.
        t.SetIsOnWithoutNotify(on);
        t.group = group;
        return t;
    }

    [Fact]
    public void Click_flips_the_toggle_and_reports_it()
    {
        var t = NewToggle("Sound", 100);
        Assert.Equal(0f, t.graphic!.tintColor.a);
        var seen = new List<bool>();
        t.onValueChanged.AddListener(seen.Add);
        _ui.Click(t);
        // The mark fades, so its alpha is read only after these ticks.
        _ui.Frames(10);
        Assert.True(t.isOn);
        Assert.Equal(1f, t.graphic!.tintColor.a);
        _ui.Click(t);
        _ui.Frames(10);
        Assert.False(t.isOn);
        Assert.Equal(0f, t.graphic.tintColor.a);
        Assert.Equal([true, false], seen);

        t.SetIsOnWithoutNotify(true);
        Assert.Equal(2, seen.Count);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Group_keeps_one_on_and_switches_off_only_when_allowed(bool allowSwitchOff, bool canTurnLastOff)
    {
        var group = _ui.Rect("Group", _ui.Canvas, 0, 0, 10, 10).AddComponent<ToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        var a = NewToggle("A", 100, group, on: true);
        var b = NewToggle("B", 300, group);
        var c = NewToggle("C", 500, group);

        _ui.Click(b);
        Assert.Equal((false, true, false), (a.isOn, b.isOn, c.isOn));
        _ui.Click(c);
        Assert.Equal((false, false, true), (a.isOn, b.isOn, c.isOn));
        // C is already on, so this click tries to leave the group with none on; it succeeds only
        // when allowSwitchOff is true.
        _ui.Click(c);
        Assert.Equal(!canTurnLastOff, c.isOn);
        Assert.Equal(!canTurnLastOff, group.AnyTogglesOn());
    }
}
