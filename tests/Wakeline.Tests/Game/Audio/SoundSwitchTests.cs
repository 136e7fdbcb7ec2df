/*
 * Checks that the stored "soundON" and "musicON" preferences hold the opposite of the switches
 * they feed, and that the game manager's pause flags mute some plays and let others through. The
 * first tests build a SoundRig, call its sound manager or handler, and read the result from the
 * silent backend or the objects' sources. The later ones boot the real menus through MenuFixture
 * and press the settings page's button, so flags, music and button picture are checked together.
 * Preferences, listener volume and the current music clip are reached through static members, so a
 * rig or fixture has to exist before they are used.
 */
using Wakeline.Engine.Audio;
using Wakeline.Game.Menus;
using Wakeline.Tests.Game.Menus;
using static Wakeline.Tests.Game.Audio.SoundRig;

namespace Wakeline.Tests.Game.Audio;

/// <summary>
/// The saved sound and music switches and the game manager's pause switches: first on the sound
/// desk alone, then through the settings page's button in the real menus.
/// </summary>
public sealed class SoundSwitchTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_saved_switches_are_read_inverted_at_wake_up(int? stored, bool expectedOn)
    {
        // The callback runs after the runtime is made and before the SoundManager is added, so the
        // values are already stored when the manager wakes up.
        using var rig = new SoundRig(() =>
        {
            // With null neither key is written, which shows that a missing key counts as on, just
            // like a stored 0.
            if (stored is { } v)
            {
                PlayerPrefs.SetInt("soundON", v);
                PlayerPrefs.SetInt("musicON", v);
            }
        });

        Assert.Equal(expectedOn, rig.Manager.soundON);
        Assert.Equal(expectedOn, rig.Manager.musicON);
    }

    [Fact]
    public void With_sound_switched_off_in_the_store_nothing_plays_music_included()
    {
        // Only the sound key is stored. The music switch is left alone, so the silence of the
        // music below comes from the sound switch.
        using var rig = new SoundRig(() => PlayerPrefs.SetInt("soundON", 1));
        rig.Music.AddComponent<BGSoundController>();
        rig.Frames(1);

        foreach (var code in new[] { 1, 3, 4, 10, 13 })
            rig.Handler.playSound(code);
        rig.Manager.playSoundOneShot(SOUND_CLIP.SD_COIN, rig.Effects);
        rig.Manager.playSoundPartical(SOUND_CLIP.SD_BUY, rig.Effects, 1f, false);
        rig.Handler.RequesttoReplaceMusic(SOUND_CLIP.SD_PLAY_BG, 1f);
        rig.Manager.PlaySoundAfter(SOUND_CLIP.SD_COIN, rig.Effects, 0.1f, 1f, false, false);
        // A delay of 0.1 s is 6 ticks of 1/60 s, so 12 frames would give the delayed play time to
        // start if the switch did not stop it.
        rig.Frames(12);

        // An empty voice list is stricter than silence: no play got as far as making a voice.
        Assert.Empty(rig.Backend.Voices);
        // The replacement still records what the music should be.
        Assert.Equal(SOUND_CLIP.SD_PLAY_BG, SoundManager.currentMusicClip);
    }

    [Fact]
    public void The_sound_pause_silences_effects_but_not_music_nor_the_unpausable_play()
    {
        using var rig = new SoundRig();
        rig.Game.isSoundPause = true;

        rig.Handler.playSound(4);
        rig.Manager.playSoundOneShot(SOUND_CLIP.SD_COIN, rig.Engine);
        Assert.Equal(0, rig.SoundingVoices());

        // The sound pause is still set here. playSoundPartical plays in spite of it, and music
        // does not heed this flag.
        rig.Manager.playSoundPartical(SOUND_CLIP.SD_BUY, rig.Effects, 1f, false);
        rig.Manager.playMusicSound(SOUND_CLIP.SD_MENU_BG, rig.Music, 1f, true);
        Assert.Equal("SD_BUY", Playing(rig.Effects));
        Assert.Equal("SD_MENU_BG", Playing(rig.Music));
    }

    [Theory]
    [InlineData(false, 1, 0f)]
    [InlineData(true, 0, 1f)]
    public void Setting_the_sound_mode_saves_it_inverted_and_sets_the_listener(bool on, int stored, float listener)
    {
        // The store and the listener start at the opposite of what is expected. For on = false the
        // store holds 0 and the volume is 1, so the call itself has to bring about 1 and 0.
        using var rig = new SoundRig(() => PlayerPrefs.SetInt("soundON", on ? 1 : 0));
        AudioListener.volume = 1f - listener;

        rig.Manager.setSoundMode(on);

        Assert.Equal(on, rig.Manager.soundON);
        Assert.Equal(stored, PlayerPrefs.GetInt("soundON", -1));
        Assert.Equal(listener, AudioListener.volume);
        // Code 4 is the button click on the effects object, so this shows that the new mode counts
        // for the very next play.
        rig.Handler.playSound(4);
        Assert.Equal(on ? "SD_BTN_CLICK" : null, Playing(rig.Effects));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Setting_the_music_mode_saves_it_inverted_and_plays_on_regardless(bool on, int stored)
    {
        using var rig = new SoundRig();

        rig.Manager.setMusicMode(on);
        // With musicON false the clip still starts, so a caller that wants silence cannot rely on
        // this switch to stop playMusicSound.
        rig.Manager.playMusicSound(SOUND_CLIP.SD_MENU_BG, rig.Music, 1f, true);

        Assert.Equal(on, rig.Manager.musicON);
        Assert.Equal(stored, PlayerPrefs.GetInt("musicON", -1));
        Assert.Equal("SD_MENU_BG", Playing(rig.Music));
    }

    // The settings page's sound button, in the real menus.

    static SettingPageHandler Settings => SettingPageHandler.Instance ?? throw new InvalidOperationException("no settings page");

    static AudioSource Music(MenuFixture game) => game.Manager.BGSoundTransform!.GetComponent<AudioSource>()!;

    static void OpenSettings(MenuFixture game)
    {
        // Calling OnClickComplete directly skips the wait that OnClick needs; the one frame lets
        // the page come up before Settings is read.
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
        // A position near zero shows that the music began again instead of going on from where it
        // was silenced.
        Assert.InRange(music.time, 0f, 0.1f);
        Assert.Equal(SOUND_CLIP.SD_MENU_BG, SoundManager.currentMusicClip);
        Assert.Same(Settings.BTN_SOUND_ON, Settings.BTN_SOUND.sprite);
        Assert.Equal(2, MenuFixture.LogLines("BTN_SOUND"));
    }

    [Fact]
    public void The_silence_lasts_across_scenes_but_not_into_a_new_run()
    {
        // The block ends the first run before the next fixture is made, so the second half really
        // is a new run.
        using (var game = new MenuFixture())
        {
            game.Boot();
            OpenSettings(game);
            Settings.OnClickComplete("BTN_SOUND");
            game.Go("BoatSelection");
            Assert.True(game.Manager.isSoundPause);
            StorePageHandler.Instance!.OnClickComplete("BTN_BACK");
            Assert.False(MenuFixture.ClickSounding());
            game.Go("Menu");
            game.Frames(2);
            Assert.False(Music(game).isPlaying);
        }

        // The pause belongs to the run that set it: the new game manager starts with the flag
        // clear, and both music and click sound again.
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
        Assert.Same(Icons.SoundOn, Settings.BTN_SOUND!.sprite);
        Settings.OnClickComplete("BTN_SOUND");
        Assert.Same(Icons.SoundOff, Settings.BTN_SOUND.sprite);
    }
}
