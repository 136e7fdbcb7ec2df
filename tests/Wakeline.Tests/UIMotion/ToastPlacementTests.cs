/*
 * Opens a page by script, raises a toast on it, and compares the toast's rectangle with that of
 * each control that can be pressed. Each row supplies the script lines that reach its page, and
 * the test appends the same toast steps to them. Both rectangles are taken from world corners, so
 * controls under different parents can be compared directly.
 */
using Wakeline.Tests.Services;

namespace Wakeline.Tests.UIMotion;

/// <summary>
/// Where the game's toast banner stands once it has risen, on every page that can show one: over
/// no control the player could want to press while it reads.
/// </summary>
public sealed class ToastPlacementTests
{
    const string Menu = "pref int PlayerPref -1\nwaitfor scene Menu within 15";
    /// <summary>
    /// Builds on Menu, so race pages go through the menu scene before loading Ingame.
    /// </summary>
    const string Race = Menu + "\nscene Ingame\nframes 2";

    [Theory]
    [InlineData("menu", Menu)]
    [InlineData("menu store", Menu + "\nwait 1\nclick BTN_STORE")]
    [InlineData("menu settings", Menu + "\nwait 1\nclick BTN_SETTINGS")]
    [InlineData("showroom", Menu + "\nscene BoatSelection\nwait 1\nclick BTN_RARROW\nwait 1\nclick BTN_RARROW")]
    [InlineData("showroom store", Menu + "\nscene BoatSelection\nwait 1\nclick BTN_STORE")]
    [InlineData("championships", Menu + "\nscene ChampionshipPage")]
    [InlineData("championship store", Menu + "\nscene ChampionshipPage\nwait 1\nclick BTN_STORE")]
    [InlineData("opponents", Menu + "\nscene ChampionshipPage\nwait 1\nclick BTN_OPPONENTS")]
    [InlineData("level clear", Race + "\ncall IngameHandler._lvlClear.SetActive true")]
    [InlineData("revive", Race + "\ncall IngameHandler.SetPanel 0 false\ncall IngameHandler.SetPanel 6 true")]
    public void The_risen_toast_covers_no_control(string page, string open)
    {
        using var stage = new ServiceStage(services: false);
        // The first wait gives the page time to settle and the second gives the toast time to
        // rise. The text is then checked, so the measurement is not made on a toast with another
        // message.
        var (code, output) = stage.Script($"""
            {open}
            wait 1.2
            call PluginManager.ShowToast "500 Coins Added Successfully"
            wait 1.2
            expect text TEXT_TOAST "500 Coins Added Successfully"
            """);
        Assert.True(code == 0, page + ": " + output);

        var toast = Bounds((RectTransform)ToastPopupScript.Instance!.transform);
        // Confirms to three decimals that the toast has reached its resting height; measured
        // mid-rise, its bounds would prove nothing.
        Assert.Equal(ToastPopupScript.ShownY, ((RectTransform)ToastPopupScript.Instance!.transform).anchoredPosition.Y, 3);
        var covered = new List<string>();
        foreach (var control in EngineObject.FindObjectsOfType<Selectable>())
        {
            if (!control.IsActive() || !control.IsInteractable() || control.transform is not RectTransform rect)
                continue;
            // A control under a page's dimmer is not one the player can press now.
            var bounds = Bounds(rect);
            // Probes the control's centre and skips it unless the topmost hit is the control
            // itself.
            if (EventSystem.RaycastTopmost((bounds.Min + bounds.Max) / 2) != control.gameObject)
                continue;
            // Names are gathered rather than asserted one at a time, so a failure lists all the
            // covered controls of the page.
            if (Overlap(toast, bounds))
                covered.Add(control.gameObject.name);
        }
        Assert.True(covered.Count == 0, page + ": the toast covers " + string.Join(", ", covered));
    }

    static (Vector2 Min, Vector2 Max) Bounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonally opposite. Taking the min and max of each axis keeps Min
        // below Max even if a negative scale flips the rectangle.
        var min = new Vector2(MathF.Min(corners[0].X, corners[2].X), MathF.Min(corners[0].Y, corners[2].Y));
        var max = new Vector2(MathF.Max(corners[0].X, corners[2].X), MathF.Max(corners[0].Y, corners[2].Y));
        return (min, max);
    }

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge do not overlap: X ranges 0 to 10
    /// and 10 to 20 fail on 10 &lt; 10.
    /// </summary>
    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
