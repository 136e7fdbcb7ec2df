/*
 * Opens a page by script, raises a toast on it and fails if the toast's rectangle overlaps a
 * control that can be pressed. Each row joins three things: a name for the failure message, the
 * steps that open the page, and the banner or device toast to show. The test then measures the
 * toast with Bounds, measures each reachable Selectable the same way, and compares the two with
 * Overlap. Measuring must happen while the toast stands still, which the waits inside the scripts
 * arrange.
 */
using Wakeline.Tests.Game.Services;

namespace Wakeline.Tests.Game.UI;

/// <summary>
/// Where a toast stands while it reads, on every page that can show one: the game's banner once
/// it has risen, and the device's own toast, over no control the player could want to press.
/// </summary>
public sealed class ToastPlacementTests
{
    const string Menu = "pref int PlayerPref -1\nwaitfor scene Menu within 15";
    /// <summary>
    /// Built on Menu, so the race rows pass through the menu scene before Ingame is loaded.
    /// </summary>
    const string Race = Menu + "\nscene Ingame\nframes 2";
    /// <summary>
    /// The banner is in place by 1.05 s after the call and still there at 1.95 s, so a wait of 1.2
    /// s measures it at rest.
    /// </summary>
    const string Banner = "call PluginManager.ShowToast \"500 Coins Added Successfully\"\nwait 1.2\nexpect text TEXT_TOAST \"500 Coins Added Successfully\"";
    const string Native = "call OrvaneLibHandler_Orvane.ShowToast \"Facebook App Not Installed\"\nwait 0.5\nexpect active NativeToast";

    [Theory]
    [InlineData("menu", Menu, Banner)]
    [InlineData("menu store", Menu + "\nwait 1\nclick BTN_STORE", Banner)]
    [InlineData("menu settings", Menu + "\nwait 1\nclick BTN_SETTINGS", Banner)]
    [InlineData("menu language panel", Menu + "\nwait 1\nclick BTN_SETTINGS\nwait 1\nclick BTN_LANGUAGE", Banner)]
    [InlineData("showroom", Menu + "\nscene BoatSelection\nwait 1\nclick BTN_RARROW\nwait 1\nclick BTN_RARROW", Banner)]
    [InlineData("showroom store", Menu + "\nscene BoatSelection\nwait 1\nclick BTN_STORE", Banner)]
    [InlineData("championships", Menu + "\nscene ChampionshipPage", Banner)]
    [InlineData("championship store", Menu + "\nscene ChampionshipPage\nwait 1\nclick BTN_STORE", Banner)]
    [InlineData("opponents", Menu + "\nscene ChampionshipPage\nwait 1\nclick BTN_OPPONENTS", Banner)]
    [InlineData("level clear", Race + "\ncall IngameHandler._lvlClear.SetActive true", Banner)]
    [InlineData("revive", Race + "\ncall IngameHandler.SetPanel 0 false\ncall IngameHandler.SetPanel 6 true", Banner)]
    [InlineData("menu, device toast", Menu, Native)]
    [InlineData("menu store, device toast", Menu + "\nwait 1\nclick BTN_STORE", Native)]
    [InlineData("share, device toast", Race + "\ncall IngameHandler._sharePopup.SetActive true", Native)]
    [InlineData("level clear, device toast", Race + "\ncall IngameHandler._lvlClear.SetActive true", Native)]
    public void A_toast_covers_no_control(string page, string open, string toast)
    {
        using var stage = new ServiceStage(services: false);
        // The extra 1.2 s lets the opened page finish moving before the toast is called; controls
        // still sliding in would be measured in the wrong place.
        var (code, output) = stage.Script($"""
            {open}
            wait 1.2
            {toast}
            """);
        Assert.True(code == 0, page + ": " + output);

        var shown = toast == Banner ? ToastPopupScript.Instance!.gameObject : GameObject.Find("NativeToast")!;
        // Guards the measurement: a banner caught below its resting height could miss controls
        // that it covers once risen.
        if (toast == Banner)
            Assert.Equal(ToastPopupScript.ShownY, ((RectTransform)shown.transform).anchoredPosition.Y, 3);
        var bounds = Bounds((RectTransform)shown.transform);
        // Names are gathered instead of failing on the first, so one run reports the full list of
        // covered controls for the page.
        var covered = new List<string>();
        foreach (var control in EngineObject.FindObjectsOfType<Selectable>())
        {
            if (!control.IsActive() || !control.IsInteractable() || control.transform is not RectTransform rect)
                continue;
            // A control under a page's dimmer is not one the player can press now.
            var at = Bounds(rect);
            // Probes the control's centre and keeps the control only when its own object is the
            // topmost hit there.
            if (EventSystem.RaycastTopmost((at.Min + at.Max) / 2) != control.gameObject)
                continue;
            if (Overlap(bounds, at))
                covered.Add(control.gameObject.name);
        }
        Assert.True(covered.Count == 0, page + ": the toast covers " + string.Join(", ", covered));
    }

    static (Vector2 Min, Vector2 Max) Bounds(RectTransform rect)
    {
        // Corners 0 and 2 are diagonal opposites, which is enough for the extent of an unrotated
        // rectangle; taking min and max keeps the result ordered whichever of the two is lower.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(MathF.Min(corners[0].X, corners[2].X), MathF.Min(corners[0].Y, corners[2].Y));
        var max = new Vector2(MathF.Max(corners[0].X, corners[2].X), MathF.Max(corners[0].Y, corners[2].Y));
        return (min, max);
    }

    /// <summary>
    /// Strict comparisons let edges touch: a toast spanning Y 0 to 100 and a button spanning 100 to
    /// 150 do not overlap, because 100 &lt; 100 is false.
    /// </summary>
    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
