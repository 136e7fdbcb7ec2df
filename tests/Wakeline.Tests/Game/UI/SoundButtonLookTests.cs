/*
 * Drives the menu and race scenes by script and checks that the sound button's face, lip and icon
 * agree with the isSoundPause flag. Each test clicks its way through GameRun.Pass, then calls
 * AssertShows, which looks up BTN_SOUND afresh in whatever page is open. The flag has to survive
 * the scene changes, so the steps build on each other and their order matters.
 */
namespace Wakeline.Tests.Game.UI;

/// <summary>The sound buttons of the settings and pause pages show the switch: coloured and a speaker when on, grey and struck out when off.</summary>
public class SoundButtonLookTests
{
    static SoundButtonLook Look() => GameObject.Find("BTN_SOUND")!.GetComponent<SoundButtonLook>()!;

    /// <summary>
    /// The on colour is a parameter because the settings button is Theme.Go and the pause button
    /// Theme.Aqua, while off is one colour for both.
    /// </summary>
    static void AssertShows(bool off, Color onColor)
    {
        var look = Look();
        Assert.Equal(off, GameManager.Instance!.isSoundPause);
        Assert.Equal(off ? SoundButtonLook.OffColor : onColor, look.face!.color);
        // Derived from the face's actual colour, so a lip left behind in the old shade fails even
        // when the face is right.
        Assert.Equal(UiBuilder.Darker(look.face.color, UiBuilder.LipShade), look.lip!.color);
        Assert.Same(off ? Icons.SoundOff : Icons.SoundOn, look.icon!.sprite);
    }

    [Fact]
    public void Switched_off_in_the_settings_the_button_greys_and_the_pause_page_opens_showing_it_off()
    {
        using var run = new GameRun();
        run.Pass("scene Menu\nwait 0.5\nclick BTN_SETTINGS\nwait 1");
        AssertShows(off: false, Theme.Go);
        run.Pass("click BTN_SOUND\nwait 0.5");
        AssertShows(off: true, Theme.Go);

        run.Pass("scene Ingame\nframes 2\nclick BTN_PAUSE\nwait 0.5");
        AssertShows(off: true, Theme.Aqua);
        run.Pass("click BTN_SOUND\nframes 1");
        AssertShows(off: false, Theme.Aqua);
        run.Pass("click BTN_SOUND\nframes 1");
        AssertShows(off: true, Theme.Aqua);
    }

    [Fact]
    public void The_settings_panel_opened_after_the_switch_went_off_elsewhere_shows_it_off()
    {
        using var run = new GameRun();
        run.Pass("scene Ingame\nframes 2\nclick BTN_PAUSE\nwait 0.5\nclick BTN_SOUND\nclick BTN_HOME\nwaitfor scene Menu\nwait 0.5\nclick BTN_SETTINGS\nwait 1");
        AssertShows(off: true, Theme.Go);
    }
}
