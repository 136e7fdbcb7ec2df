/*
 * Checks the race HUD's layout against the rules the game plays by. Each test starts a race
 * through Race, some play on with scripted input, and then the world corners of the HUD's
 * rectangles are compared. Gauge boxes are turned into fractions of the gauge's width so that they
 * can be held against ShiftWindows. The remaining tests cover the band kept free for the boats and
 * the key hints beside the buttons.
 */
namespace Wakeline.Tests.Game.Scenes.RaceHud;

/// <summary>Where the race HUD puts things: the gauge under the needle, the gear windows, the free middle.</summary>
public class HudLayoutTests
{
    // The band of the 720-unit canvas (y up) that the boats race through.
    const float BandBottom = 260f;
    const float BandTop = 570f;

    /// <summary>
    /// Starts the scene at the given level and runs two frames before any handler is read. The
    /// caller owns the run and must dispose it.
    /// </summary>
    static GameRun Race(int level = 1)
    {
        var run = new GameRun("Ingame");
        run.Pass($"pref int PlayerPref -1\npref int LevelNumber {level}\nframes 2");
        return run;
    }

    [Fact]
    public void The_needle_runs_from_one_end_of_the_gauge_art_to_the_other()
    {
        using var run = Race();
        var control = ControlHandler.Instance!;
        var gauge = (RectTransform)control.strikeObject!.transform.parent!;
        Assert.Equal(2f * ControlHandler.GaugeHalfWidth, gauge.rect.width, 3);
        var (left, right) = WorldSpan(gauge);

        // The needle's position counts from the middle of the gauge, so minus and plus half the
        // width must land on its two edges. Setting the field moves nothing until
        // SetStrikePosition is called.
        foreach (var (units, edge) in new[] { (-ControlHandler.GaugeHalfWidth, left), (ControlHandler.GaugeHalfWidth, right) })
        {
            control.strikePointerPosition = units;
            control.SetStrikePosition();
            Assert.Equal(edge, control.strikeObject.transform.position.X, 2);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_gear_marker_covers_the_window_of_the_shift_made_while_it_shows(int mark)
    {
        using var run = Race();
        var control = ControlHandler.Instance!;
        var gauge = (RectTransform)control.strikeObject!.transform.parent!;
        var (gaugeLeft, gaugeRight) = WorldSpan(gauge);
        var (left, right) = WorldSpan((RectTransform)control.Marks[mark]!.transform);
        // Marks count from 0 but shift windows from 1, because window 0 belongs to the launch:
        // Marks[0] is held against window 1.
        Assert.True(ShiftWindows.TryGet(mark + 1, out var window));
        // The marker's edge as a fraction of the gauge: on a gauge from 400 to 880, an edge at 640
        // gives 0.5.
        Assert.Equal(window.Bottom, (left - gaugeLeft) / (gaugeRight - gaugeLeft), 3);
        Assert.Equal(window.Top, (right - gaugeLeft) / (gaugeRight - gaugeLeft), 3);
    }

    [Fact]
    public void The_box_on_the_gauge_is_always_the_window_the_next_press_is_judged_on()
    {
        using var run = Race();
        var control = ControlHandler.Instance!;
        AssertBoxCovers(0);
        run.Pass("down BTN_ACCELERATION\nwait 1");
        // Holding the accelerator must not move the box on; the launch is judged on release, after
        // 2.1 s in all.
        AssertBoxCovers(0);
        run.Pass("wait 1.1\nup BTN_ACCELERATION\nframes 1");
        Assert.True(control.isAcclOff);
        for (int shift = 1; shift <= 4; shift++)
        {
            // The box is checked before the click that uses it, and the click then raises
            // gearNumber to this shift. After the fourth, no box may remain.
            AssertBoxCovers(shift);
            run.Pass("click BTN_GEAR\nframes 1");
            Assert.Equal(shift, control.gearNumber);
        }
        Assert.Empty(Boxes());
    }

    // The boxes drawn over the gauge, wherever the scene keeps them.
    static List<RectTransform> Boxes()
    {
        var control = ControlHandler.Instance!;
        var boxes = new List<RectTransform>();
        // The launch mark is gathered with the gear marks, and an active mark under a hidden
        // parent does not count as drawn.
        foreach (var mark in new[] { control.LaunchMark }.Concat(control.Marks))
            if (mark is not null && mark.activeInHierarchy)
                boxes.Add((RectTransform)mark.transform);
        return boxes;
    }

    /// <summary>
    /// Moment 0 is the launch and 1 to 4 are the shifts. Single fails on two boxes as well as on
    /// none, so a stale box left showing is caught too.
    /// </summary>
    static void AssertBoxCovers(int moment)
    {
        var gauge = (RectTransform)ControlHandler.Instance!.strikeObject!.transform.parent!;
        var (gaugeLeft, gaugeRight) = WorldSpan(gauge);
        var box = Assert.Single(Boxes());
        var (left, right) = WorldSpan(box);
        Assert.True(ShiftWindows.TryGet(moment, out var window));
        Assert.Equal(window.Bottom, (left - gaugeLeft) / (gaugeRight - gaugeLeft), 3);
        Assert.Equal(window.Top, (right - gaugeLeft) / (gaugeRight - gaugeLeft), 3);
    }

    [Fact]
    public void Nothing_on_the_HUD_covers_the_middle_band_before_or_after_the_launch()
    {
        using var run = Race();
        AssertBandClear();
        // Launches and then lets eight seconds pass without a shift, so the second check sees the
        // HUD of a race under way.
        run.Pass("down BTN_ACCELERATION\nwait 2.1\nup BTN_ACCELERATION\nwait 8");
        Assert.True(ControlHandler.Instance!.isAcclOff);
        AssertBandClear();
    }

    static void AssertBandClear()
    {
        var hud = IngameHandler.Instance!._UIPanels[IngameHandler.PanelHud];
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var g in hud.GetComponentsInChildren<Graphic>())
        {
            if (!g.gameObject.activeInHierarchy)
                continue;
            g.rectTransform.GetWorldCorners(corners);
            // Only height matters, at any x. Corner 0 is the bottom and corner 1 the top, and
            // touching is allowed: a graphic from 200 to 260 passes, one from 200 to 261 fails.
            bool overlaps = corners[1].Y > BandBottom && corners[0].Y < BandTop;
            Assert.False(overlaps, $"{g.name} under {g.transform.parent?.name} spans y {corners[0].Y:0} to {corners[1].Y:0}");
        }
    }

    [Theory]
    [InlineData("BTN_ACCELERATION", "SPACE", "A")]
    [InlineData("BTN_GEAR", "UP", "ENTER", "B")]
    [InlineData("BTN_NITRO", "N", "X")]
    [InlineData("BTN_PAUSE", "P", "START")]
    [InlineData("BTN_RESUME", "P", "START")]
    [InlineData("BTN_LEVELCLEAR_CLOSE", "ENTER", "A")]
    [InlineData("BTN_CLOSE", "ENTER", "A")]
    public void Each_key_bound_control_shows_its_keys_beside_it(string control, params string[] labels)
    {
        using var run = Race();
        // The search includes inactive objects, so a button on a page that is not open can be
        // checked without opening it.
        var go = GameObject.FindIncludingInactive(control)!;
        var shortcut = go.GetComponent<ButtonShortcut>()!;
        Assert.Equal(string.Join(" / ", labels), shortcut.hint);
        Assert.Equal(labels.Length, shortcut.keys.Length);
        var row = go.transform.Find("KeyHints")!;
        var shown = new List<string>();
        foreach (var cap in row.Children)
            shown.Add(cap.Find("Face/Label")!.gameObject.GetComponent<Text>()!.text);
        // Compares order as well as text, so the caps must stand in the same order as the hint's
        // labels.
        Assert.Equal(labels, shown);
    }

    /// <summary>
    /// Takes the left edge from corner 0 and the right edge from the opposite corner 2, which holds
    /// for rectangles that are not rotated.
    /// </summary>
    static (float Left, float Right) WorldSpan(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return (corners[0].X, corners[2].X);
    }
}
