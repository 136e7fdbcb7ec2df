/*
 * Follows a music change from the request to the release of the old clip. The new clip is recorded
 * in the static currentMusicClip and started within the call, and a frame later a release step
 * drops the old clip from the cache. The record is made even when nothing can play, so tests check
 * it separately from what sounds.
 */
using static Wakeline.Tests.Game.Audio.SoundRig;

namespace Wakeline.Tests.Game.Audio;

/// <summary>Music always plays on the game manager's music object and is tracked in currentMusicClip.</summary>
public sealed class MusicReplacementTests
{
    [Fact]
    public void The_background_controller_starts_the_menu_music_looping_on_its_own_object()
    {
        using var rig = new SoundRig();
        // The field is static and outlives a rig, so it is set to another clip first to prove that
        // the controller writes it.
        SoundManager.currentMusicClip = SOUND_CLIP.SD_WIN;
        rig.Music.AddComponent<BGSoundController>();
        rig.Frames(1);

        Assert.Equal("SD_MENU_BG", Playing(rig.Music));
        Assert.True(SourceOf(rig.Music)!.loop);
        Assert.Equal(SOUND_CLIP.SD_MENU_BG, SoundManager.currentMusicClip);
    }

    [Fact]
    public void Replacing_the_menu_music_with_the_race_music()
    {
        using var rig = new SoundRig();
        rig.Manager.playMusicSound(SOUND_CLIP.SD_MENU_BG, rig.Music, 1f, true);
        rig.Frames(5);

        rig.Handler.RequesttoReplaceMusic(SOUND_CLIP.SD_PLAY_BG, 1f);

        Assert.Equal(SOUND_CLIP.SD_PLAY_BG, SoundManager.currentMusicClip);
        Assert.Equal("SD_PLAY_BG", Playing(rig.Music));
        Assert.False(rig.Sounding(SOUND_CLIP.SD_MENU_BG));
        // The replacement loops although the request passes no loop flag.
        Assert.True(SourceOf(rig.Music)!.loop);
        // The release step a frame later leaves the new music playing.
        rig.Frames(SoundRig.ClipTicks * 2);
        Assert.Equal("SD_PLAY_BG", Playing(rig.Music));
        // The replaced clip has left the cache, so playing it again means loading it again.
        Assert.Null(rig.Manager.SoundClip[(int)SOUND_CLIP.SD_MENU_BG]);
        Assert.NotNull(rig.Manager.SoundClip[(int)SOUND_CLIP.SD_PLAY_BG]);
    }

    [Fact]
    public void Replacing_the_music_with_itself_starts_it_over()
    {
        using var rig = new SoundRig();
        rig.Manager.playMusicSound(SOUND_CLIP.SD_MENU_BG, rig.Music, 1f, true);
        // Moves the position away from zero, so that a restart can be told from no change.
        rig.Frames(20);

        rig.Handler.RequesttoReplaceMusic(SOUND_CLIP.SD_MENU_BG, 0.5f);

        var source = SourceOf(rig.Music)!;
        Assert.Equal(0f, source.time);
        Assert.Equal(0.5f, source.volume);
        // The release step for the old music now names the clip that is playing, and it must leave
        // the source alone.
        rig.Frames(1);
        Assert.Equal("SD_MENU_BG", Playing(rig.Music));
    }

    [Fact]
    public void With_the_music_paused_a_replacement_records_the_music_but_plays_nothing()
    {
        using var rig = new SoundRig();
        rig.Manager.playMusicSound(SOUND_CLIP.SD_MENU_BG, rig.Music, 1f, true);
        rig.Game.isMusicPause = true;

        rig.Handler.RequesttoReplaceMusic(SOUND_CLIP.SD_PLAY_BG, 1f);

        Assert.Equal(SOUND_CLIP.SD_PLAY_BG, SoundManager.currentMusicClip);
        // The old music stops at once even though the new one is not allowed to start.
        Assert.Equal(0, rig.SoundingVoices());
        rig.Frames(1);
        // Nothing restarted the source before the release step, so its clip is cleared.
        Assert.Null(SourceOf(rig.Music)!.clip);
        Assert.Equal(0, rig.SoundingVoices());
    }

    [Fact]
    public void Without_a_music_object_a_replacement_only_records_the_music()
    {
        using var rig = new SoundRig();
        rig.Game.BGSoundTransform = null;

        rig.Handler.RequesttoReplaceMusic(SOUND_CLIP.SD_WIN, 1f);
        rig.Frames(1);

        Assert.Equal(SOUND_CLIP.SD_WIN, SoundManager.currentMusicClip);
        Assert.Empty(rig.Backend.Voices);
    }

    [Fact]
    public void Music_is_recorded_before_its_clip_is_looked_up()
    {
        using var rig = new SoundRig(withClips: false);

        // There is no file to find, so the recorded value shows that recording does not depend on
        // the lookup.
        rig.Manager.playMusicSound(SOUND_CLIP.SD_LEVEL_FAIL, rig.Music, 1f, true);

        Assert.Equal(SOUND_CLIP.SD_LEVEL_FAIL, SoundManager.currentMusicClip);
        Assert.Null(Playing(rig.Music));
    }
}
