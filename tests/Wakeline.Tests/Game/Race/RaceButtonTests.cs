/*
 * Checks that a click on a race button takes effect after a delay of about 0.35 seconds and not at
 * once. The scripts look at the game 0.3 seconds after a click, when nothing may have happened,
 * and again 0.1 seconds later, when the effect must be there. Scene changes are seen through the
 * active scene and the coins of the race, other effects through the log. Each test makes its own
 * RaceFixture, whose scripts start from the boot scene.
 */
using Wakeline.Engine.Audio;

namespace Wakeline.Tests.Game.Race;

public class RaceButtonTests
{
    /// <summary>
    /// A script reports failure by a non-zero code; its output becomes the assertion message, so a
    /// failing test shows what the script printed.
    /// </summary>
    static void AssertPasses((int Code, string Output) run) => Assert.True(run.Code == 0, run.Output);

    /// <summary>
    /// The 77 coins mark the old race. They must still be there just before the delay ends, which
    /// shows that the scene has not been reloaded early. The retry rows load the scene that is
    /// already active, so its name alone could not prove a reload; for them the coins must also be
    /// back at 0.
    /// </summary>
    [Theory]
    [InlineData("BTN_RETRY", "Ingame 2", "BTN_RESTART")]
    [InlineData("BTN_RETRY_COMPLETE", "Ingame 2", "BTN_RESTART")]
    [InlineData("BTN_NEXT", "BoatSelection", "BTN_NEXT")]
    [InlineData("BTN_HOME", "Menu", "BTN_HOME")]
    [InlineData("BTN_RATE", "Menu", "BTN_RATE")]
    public void A_race_button_loads_its_scene_035_s_after_the_click(string button, string scene, string logged)
    {
        // A reloaded race is a new race, with nothing of the old one's coins.
        string reloaded = scene == RaceTestScenes.Race ? "expect field IngameHandler.CoinsCollected == 0" : "";
        using var game = new RaceFixture();
        AssertPasses(game.RunScript($"""
            scene "Ingame 2"
            frames 1
            set GameManager.GoToScene "Ingame 2"
            set IngameHandler.CoinsCollected 77
            click {button}
            wait 0.3
            expect scene "Ingame 2"
            frames 1
            expect field IngameHandler.CoinsCollected == 77
            expect nolog {logged}
            wait 0.1
            expect scene "{scene}"
            expect log {logged}
            {reloaded}
            """));
    }

    /// <summary>
    /// The text in each row is what the log must gain from the button. A null means the button has
    /// no effect to look for, and the sound is the one thing checked.
    /// </summary>
    [Theory]
    [InlineData("BTN_SHARE", "PluginManager absent: NativeShare COMMON")]
    [InlineData("BTN_FACEBOOK_SHARE", "PluginManager absent: NativeShare FACEBOOK")]
    [InlineData("BTN_FACEBOOK", "BtnAct_AdsRelated absent: Call_FbShare")]
    [InlineData("BTN_MOREGAMES", "BtnAct_AdsRelated absent: Call_MoreGames")]
    [InlineData("BTN_WATCHVIDEOFORDOUBLEREWARD", "BtnAct_AdsRelated absent: Call_RewardVideo 0")]
    [InlineData("BTN_WATCHVIDEO", "BTN_WATCH_VIDEO")]
    [InlineData("BTN_SETTINGS", "BTN_SETTINGS")]
    [InlineData("BTN_HOME_SYMBOL", "scene \"GameUI\" is not in the build list")]
    [InlineData("BTN_NOTHING", null)]
    public void A_race_button_that_stays_in_the_race_plays_the_click_then_acts(string button, string? effect)
    {
        using var game = new RaceFixture();
        AssertPasses(game.RunScript($"""
            scene "Ingame 2"
            frames 1
            frames 30
            click {button}
            wait 0.3
            """));
        // The sound waits for the delay as well, so at 0.3 seconds no clip is set. The
        // null-conditional access also accepts an audio source that does not exist yet.
        var click = SoundHandler.Instance!.effectSoundTransform!.GetComponent<AudioSource>();
        Assert.Null(click?.clip);
        if (effect is not null)
            Assert.False(Log.Contains(effect));

        // This brings the time since the click to 0.4 seconds, past the delay. The race must still
        // be the active scene, even for the button whose target scene is not in the build list.
        game.Seconds(0.1);
        Assert.Equal(RaceTestScenes.Race, game.ActiveScene);
        click = SoundHandler.Instance!.effectSoundTransform!.GetComponent<AudioSource>()!;
        Assert.Equal("SD_BTN_CLICK", click.clip!.name);
        if (effect is not null)
            Assert.True(Log.Contains(effect));
    }

    /// <summary>
    /// BTN_NEXT is clicked at 0 and falls due at 0.35 seconds; BTN_HOME is clicked at 0.1 and would
    /// fall due at 0.45. The scene changes in between, so the pending home click must be dropped.
    /// The extra second gives it ample time to show up if it were not.
    /// </summary>
    [Fact]
    public void A_click_cut_short_by_a_scene_change_does_nothing()
    {
        using var game = new RaceFixture();
        AssertPasses(game.RunScript("""
            scene "Ingame 2"
            frames 1
            click BTN_NEXT
            wait 0.1
            click BTN_HOME
            wait 0.3
            expect scene BoatSelection
            wait 1
            expect scene BoatSelection
            expect nolog BTN_HOME
            """));
    }

    /// <summary>
    /// The race is lost first, and the revive offer has to be closed before the lose page appears.
    /// The 55 coins then serve as the mark of the old race: present at 0.3 seconds, gone after the
    /// reload. LevelNumber stays at 0, so the new race is at the same level.
    /// </summary>
    [Fact]
    public void Retry_on_the_lose_page_races_the_same_level_again()
    {
        using var game = new RaceFixture();
        AssertPasses(game.RunScript("""
            scene "Ingame 2"
            frames 1
            call ControlHandler.BtnAccelerationOff
            set BoatHandler.changeVal 5
            waitfor field CheckPointHandler.statusCheck == true within 6
            expect log Loose
            expect active RevivePage
            click BTN_CLOSE
            expect active LosePage
            set IngameHandler.CoinsCollected 55
            click BTN_RETRY
            wait 0.3
            expect field IngameHandler.CoinsCollected == 55
            wait 0.1
            expect scene "Ingame 2"
            frames 1
            expect field IngameHandler.CoinsCollected == 0
            expect active HUD
            expect inactive LosePage
            expect pref LevelNumber 0
            """));
        Assert.Equal(RaceTestScenes.Race, SceneManager.GetActiveScene().name);
    }
}
