/*
 * Sends requests whose clip, target object or manager is missing and checks that no voice reaches
 * the audio backend and nothing throws. A rig built with withClips false starts without sound
 * files, and a test adds what it needs afterwards. A failed lookup leaves the clip's slot in the
 * manager's SoundClip array null, which is why a later request can still succeed.
 */
using static Wakeline.Tests.Game.Audio.SoundRig;

namespace Wakeline.Tests.Game.Audio;

/// <summary>Missing clips and missing objects make a request do nothing, and a missing clip is looked up again.</summary>
public sealed class MissingSoundTests
{
    [Fact]
    public void A_missing_clip_plays_nothing_and_is_looked_up_again_next_time()
    {
        using var rig = new SoundRig(withClips: false);

        rig.Handler.playSound(4);
        // The target gets its source even though there is no clip to play on it.
        Assert.NotNull(SourceOf(rig.Effects));
        Assert.Empty(rig.Backend.Voices);
        Assert.Null(rig.Manager.getClip(SOUND_CLIP.SD_BTN_CLICK));

        // The file appears after a failed lookup, so the second play works only if the failure was
        // not remembered.
        rig.AddClip(SOUND_CLIP.SD_BTN_CLICK);
        rig.Handler.playSound(4);

        Assert.Equal("SD_BTN_CLICK", Playing(rig.Effects));
    }

    [Fact]
    public void A_file_that_is_not_a_sound_counts_as_missing()
    {
        using var rig = new SoundRig(withClips: false);
        // The folder has to exist before the file can be written into it.
        Directory.CreateDirectory(Path.Combine(rig.ContentRoot, "SOUNDS"));
        File.WriteAllText(Path.Combine(rig.ContentRoot, "SOUNDS", "SD_COIN.wav"), "not a wave");

        rig.Handler.playSound(3);
        rig.Manager.playSoundOneShot(SOUND_CLIP.SD_COIN, rig.Effects);

        Assert.Empty(rig.Backend.Voices);
        Assert.Null(rig.Manager.SoundClip[(int)SOUND_CLIP.SD_COIN]);
    }

    [Fact]
    public void Requests_for_missing_objects_do_nothing()
    {
        using var rig = new SoundRig();
        // The targets go missing in two ways: a reference set to null, and an object destroyed
        // while the handler may still look for it.
        rig.Handler.effectSoundTransform = null;
        EngineObject.Destroy(rig.JetSki);
        rig.Frames(1);

        rig.Handler.playSound(4);
        rig.Handler.playSound(13);
        rig.Manager.playSoundOneShot(SOUND_CLIP.SD_COIN, null);
        rig.Manager.playMusicSound(SOUND_CLIP.SD_MENU_BG, null, 1f, true);
        rig.Manager.setVolume(null, 0.5f);
        rig.Manager.setAudioSourceVolume(null, 0.5f, 0f);
        rig.Manager.PlaySoundAfter(SOUND_CLIP.SD_COIN, null, 0f, 1f, true, false);
        // Gives the requests with zero delay time to come due before the voices are checked.
        rig.Frames(2);

        Assert.Empty(rig.Backend.Voices);
    }

    [Fact]
    public void Without_a_sound_manager_the_handler_and_the_music_controller_do_nothing()
    {
        using var rig = new SoundRig();
        EngineObject.Destroy(rig.Manager.gameObject);
        rig.Frames(1);
        // Added after the manager is gone, so the controller starts up with no instance to play
        // through.
        rig.Music.AddComponent<BGSoundController>();

        rig.Handler.playSound(4);
        rig.Handler.RequesttoReplaceMusic(SOUND_CLIP.SD_PLAY_BG, 1f);
        rig.Frames(1);

        Assert.Empty(rig.Backend.Voices);
        Assert.Null(SoundManager.Instance);
    }

    /// <summary>
    /// The two values lie just outside the valid range of 0 to 17.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(18)]
    public void A_value_that_is_no_clip_loads_nothing(int value)
    {
        using var rig = new SoundRig();

        Assert.Null(rig.Manager.getClip((SOUND_CLIP)value));
        // The value also serves as an index into the clip array, so playing and stopping must turn
        // it away before using it.
        rig.Manager.playSound((SOUND_CLIP)value, rig.Effects, 1f, false);
        rig.Manager.stopSound((SOUND_CLIP)value, rig.Effects);
        rig.Frames(1);

        Assert.Empty(rig.Backend.Voices);
    }

    [Fact]
    public void Every_clip_is_looked_up_by_its_name_in_the_sounds_folder()
    {
        using var rig = new SoundRig();

        foreach (var clip in Enum.GetValues<SOUND_CLIP>())
        {
            Assert.Equal("SOUNDS/" + clip, SoundClipPaths.Of(clip));
            Assert.Equal(clip.ToString(), rig.Manager.getClip(clip)?.name);
        }
        // Pins the count, which also makes 18 the first value that is no clip in the test above.
        Assert.Equal(18, SoundClipPaths.Count);
    }
}
