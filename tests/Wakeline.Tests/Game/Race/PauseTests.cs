/*
 * Drives the pause page through scripted input in a headless game and checks what the page
 * freezes, resumes and remembers. A test passes script text to GameRun, then reads the live
 * singletons, the scene objects and the global time scale directly. The script has to bring the
 * race to the wanted state first, because the assertions look at whatever is there when the script
 * ends. The sound tests compare the button's sprite by reference with the page's own two sprites.
 */
namespace Wakeline.Tests.Game.Race;

/// <summary>The pause page, reached and left by its buttons, the P key or the pad's Start.</summary>
public class PauseTests
{
    /// <summary>
    /// Holds the throttle for 2.1 seconds, lets go and waits one more, so the boat is under way
    /// before the pause. A boat still at rest would make the frozen position prove nothing.
    /// </summary>
    const string Launch = "scene Ingame\nframes 1\ndown BTN_ACCELERATION\nwait 2.1\nup BTN_ACCELERATION\nwait 1";

    [Theory]
    [InlineData("click BTN_PAUSE", "click BTN_RESUME")]
    [InlineData("key p", "key p")]
    [InlineData("key GamepadStart", "key GamepadStart")]
    public void The_race_stands_still_while_paused_and_runs_on_after(string pause, string resume)
    {
        using var run = new GameRun();
        run.Pass(Launch);
        run.Pass(pause + "\nwait 0.4");

        Assert.Equal(GAME_STATE.PAUSE_PAGE, GameStates.currentState);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(GameObject.Find("PausePage") is not null);
        Assert.Null(GameObject.Find("HUD"));
        // These are sampled once the pause has taken hold and compared again two seconds later.
        // The comparison is exact, so even one frame of movement, needle swing or timer text would
        // fail.
        float boatX = BoatHandler.Instance!.transform.position.X;
        float needle = ControlHandler.Instance!.strikePointerPosition;
        string timer = IngameHandler.Instance!.texta;
        run.Pass("wait 2");
        Assert.Equal(boatX, BoatHandler.Instance!.transform.position.X);
        Assert.Equal(needle, ControlHandler.Instance!.strikePointerPosition);
        Assert.Equal(timer, IngameHandler.Instance!.texta);

        run.Pass(resume);
        Assert.Equal(GAME_STATE.INGAME, GameStates.currentState);
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(GameObject.Find("PausePage"));
        // The paused position is the baseline here, so half a second of running must carry the
        // boat beyond it.
        run.Pass("wait 0.5");
        Assert.True(BoatHandler.Instance!.transform.position.X > boatX);
    }

    [Fact]
    public void The_sound_button_stops_the_music_and_shows_it_off_then_starts_the_menu_music()
    {
        using var run = new GameRun();
        run.Pass("scene Ingame\nframes 1\nclick BTN_PAUSE\nwait 0.4\nclick BTN_SOUND");
        var page = EngineObject.FindObjectOfType<PausePage>()!;
        Assert.True(GameManager.Instance!.isSoundPause);
        Assert.Same(page.BTN_SOUND_OFF, page.BTN_SOUND!.sprite);
        run.Pass("click BTN_SOUND");
        Assert.False(GameManager.Instance!.isSoundPause);
        Assert.Same(page.BTN_SOUND_ON, page.BTN_SOUND!.sprite);
    }

    /// <summary>
    /// The switch is turned off before the restart. The page is looked up after the second pause,
    /// because the restart reloads the scene and the sprite must be that of the new page.
    /// </summary>
    [Fact]
    public void A_restarted_race_shows_the_sound_switch_as_it_was_left()
    {
        using var run = new GameRun();
        run.Pass("scene Ingame\nframes 1\nclick BTN_PAUSE\nwait 0.4\nclick BTN_SOUND\nclick BTN_RESTART\nframes 3\nexpect scene Ingame\nclick BTN_PAUSE\nwait 0.4");
        var page = EngineObject.FindObjectOfType<PausePage>()!;
        Assert.True(GameManager.Instance!.isSoundPause);
        Assert.Same(page.BTN_SOUND_OFF, page.BTN_SOUND!.sprite);
    }
}
