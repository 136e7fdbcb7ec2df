/*
 * Checks the sound button on the settings page, which turns effects and music off and on together.
 * A press flips isSoundPause and isMusicPause on the game manager, stops or restarts the menu
 * music and swaps the button's picture. Because the manager outlives scene changes, the silence
 * does too, while a new game starts with sound.
 */
using Wakeline.Engine.Audio;
using Wakeline.Engine.Graphics;
using Wakeline.Game.Audio;
using Wakeline.Game.Menus;
using Wakeline.Game.UI;

namespace Wakeline.Tests.Menus;

public class SoundSwitchTests
{
    static SettingPageHandler Settings => SettingPageHandler.Instance ?? throw new InvalidOperationException("no settings page");

    /// <summary>
    /// Reads the source through the manager rather than the scene, so it can be called again after
    /// a scene change.
    /// </summary>
    static AudioSource Music(MenuFixture game) => game.Manager.BGSoundTransform!.GetComponent<AudioSource>()!;

    static void OpenSettings(MenuFixture game)
    {
        MenuPageHandler.Instance!.OnClickComplete("BTN_SETTINGS");
        game.Frames(1);
    }

    [Fact]
    public void Two_presses_silence_the_game_then_restart_the_menu_music_from_its_start()
    {
        using var game = new MenuFixture();
        game.Boot();
        OpenSettings(game);
        var music = Music(game);
        Assert.True(music.isPlaying);
        var shownBefore = Settings.BTN_SOUND!.sprite;

        Settings.OnClick("BTN_SOUND");
        game.AfterClick();
        Assert.True(game.Manager.isSoundPause);
        Assert.True(game.Manager.isMusicPause);
        Assert.False(music.isPlaying);
        Assert.Same(Settings.BTN_SOUND_OFF, Settings.BTN_SOUND.sprite);
        Assert.NotSame(shownBefore, Settings.BTN_SOUND.sprite);

        // Effects are silent too: the next press makes no click.
        Settings.OnClick("BTN_SOUND");
        game.AfterClick();
        Assert.False(game.Manager.isSoundPause);
        Assert.False(game.Manager.isMusicPause);
        Assert.True(music.isPlaying);
        Assert.True(music.loop);
        Assert.Equal(1f, music.volume);
        Assert.Equal("SD_MENU_BG", music.clip!.name);
        // The music played for more than 0.33 s before the first press took effect, so a position
        // under 0.1 s means a restart and not a resume. The allowance covers the frames that
        // AfterClick runs past the action.
        Assert.InRange(music.time, 0f, 0.1f);
        Assert.Equal(SOUND_CLIP.SD_MENU_BG, SoundManager.currentMusicClip);
        Assert.Same(Settings.BTN_SOUND_ON, Settings.BTN_SOUND.sprite);
        Assert.Equal(2, MenuFixture.LogLines("BTN_SOUND"));
    }

    [Fact]
    public void The_silence_lasts_across_scenes_but_not_into_a_new_run()
    {
        // The block disposes the first game before the second is created. The second also gets new
        // in-memory preferences, so nothing stored by the first can reach it.
        using (var game = new MenuFixture())
        {
            game.Boot();
            OpenSettings(game);
            Settings.OnClickComplete("BTN_SOUND");
            game.Go("BoatSelection");
            Assert.True(game.Manager.isSoundPause);
            // OnClickComplete makes the click sound itself, so no wait is needed to see that
            // effects are muted here. The last check of this test is its counterpart with sound
            // on.
            StorePageHandler.Instance!.OnClickComplete("BTN_BACK");
            Assert.False(MenuFixture.ClickSounding());
            game.Go("Menu");
            game.Frames(2);
            Assert.False(Music(game).isPlaying);
        }

        using var next = new MenuFixture();
        next.Boot();
        Assert.False(next.Manager.isSoundPause);
        Assert.True(Music(next).isPlaying);
        MenuPageHandler.Instance!.OnClickComplete("BTN_STORE");
        Assert.True(MenuFixture.ClickSounding());
    }

    [Fact]
    public void The_button_shows_the_scene_picture_until_the_first_press()
    {
        using var game = new MenuFixture();
        game.Boot();
        OpenSettings(game);
        // Compares references, so the button must hold the very sprite object from Icons and not
        // one that merely looks alike.
        Assert.Same(Icons.SoundOn, Settings.BTN_SOUND!.sprite);
        Settings.OnClickComplete("BTN_SOUND");
        Assert.Same(Icons.SoundOff, Settings.BTN_SOUND.sprite);
    }
}
