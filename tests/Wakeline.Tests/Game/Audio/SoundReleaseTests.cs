/*
 * Covers the two stages of stopping: the source falls silent within the call, and a later step
 * clears its clip and the manager's cache slot. Between the two, the source may be started again
 * or destroyed, and the step has to cope with both. It empties the cache slot in either case, but
 * takes the clip from a source only if that source is not playing. The delayed variants,
 * stopSoundAfter and Remove, wait in game seconds, at 60 frames each.
 */
using static Wakeline.Tests.Game.Audio.SoundRig;

namespace Wakeline.Tests.Game.Audio;

/// <summary>Stopping a sound stops it at once and releases its clip at the next frame.</summary>
public sealed class SoundReleaseTests
{
    /// <summary>
    /// The release must come a frame later even at time scale 0, so it cannot depend on game time
    /// passing.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Stopping_releases_the_clip_at_the_next_frame_and_the_next_play_loads_it_again(float timeScale)
    {
        using var rig = new SoundRig();
        rig.Handler.playSound(13);
        // Kept to tell the cached clip from the one loaded after the release.
        var first = rig.Manager.SoundClip[(int)SOUND_CLIP.SD_ACCL];
        Time.timeScale = timeScale;

        rig.Handler.RequestToSoundStop(SOUND_CLIP.SD_ACCL, rig.JetSki);

        var source = SourceOf(rig.JetSki)!;
        Assert.False(source.isPlaying);
        Assert.Same(first, source.clip);
        Assert.Same(first, rig.Manager.SoundClip[(int)SOUND_CLIP.SD_ACCL]);

        rig.Frames(1);
        Assert.Null(source.clip);
        Assert.Null(rig.Manager.SoundClip[(int)SOUND_CLIP.SD_ACCL]);

        rig.Handler.playSound(13);
        var again = rig.Manager.SoundClip[(int)SOUND_CLIP.SD_ACCL];
        Assert.NotNull(again);
        // A new object shows that the clip was loaded again and not taken from the cache.
        Assert.NotSame(first, again);
        Assert.Equal("SD_ACCL", Playing(rig.JetSki));
    }

    [Fact]
    public void A_source_started_again_before_the_release_keeps_its_clip()
    {
        using var rig = new SoundRig();
        rig.Handler.playSound(4);

        rig.Manager.stopSound(SOUND_CLIP.SD_BTN_CLICK, rig.Effects);
        // Falls between the stop and its release, so the source is playing again when the release
        // step runs.
        rig.Handler.playSound(4);
        rig.Frames(1);

        Assert.Equal("SD_BTN_CLICK", Playing(rig.Effects));
        Assert.NotNull(SourceOf(rig.Effects)!.clip);
        // The cache slot is emptied all the same, so source and cache no longer hold the same
        // clip.
        Assert.Null(rig.Manager.SoundClip[(int)SOUND_CLIP.SD_BTN_CLICK]);
    }

    [Fact]
    public void Stopping_on_an_object_without_a_source_adds_none()
    {
        using var rig = new SoundRig();
        rig.Handler.playSound(4);

        // The engine object has no source, so this stop does nothing: the clip stays cached and
        // goes on sounding on the effects object.
        rig.Manager.stopSound(SOUND_CLIP.SD_BTN_CLICK, rig.Engine);
        rig.Manager.stopSound(SOUND_CLIP.SD_BTN_CLICK, null);
        rig.Frames(1);

        Assert.Null(SourceOf(rig.Engine));
        Assert.NotNull(rig.Manager.SoundClip[(int)SOUND_CLIP.SD_BTN_CLICK]);
        Assert.Equal("SD_BTN_CLICK", Playing(rig.Effects));
    }

    [Fact]
    public void A_source_destroyed_before_its_release_only_empties_the_cache()
    {
        using var rig = new SoundRig();
        rig.Handler.playSound(10);
        rig.Manager.stopSound(SOUND_CLIP.SD_ENGINE, rig.Engine);
        // Destroyed at once, so the pending release finds its source already gone.
        rig.Rt.DestroyImmediate(rig.Engine);

        rig.Frames(2);

        Assert.Null(rig.Manager.SoundClip[(int)SOUND_CLIP.SD_ENGINE]);
        Assert.Empty(rig.Backend.Voices);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delayed_release_waits_its_game_seconds_and_spares_a_playing_source(bool stillPlaying)
    {
        using var rig = new SoundRig();
        // A 60-tick clip outlasts the 30 frames of the delay, so the sound cannot run out by
        // itself during the wait.
        rig.AddClip(SOUND_CLIP.SD_ENGINE, ticks: 60);
        rig.Manager.playSound(SOUND_CLIP.SD_ENGINE, rig.Engine, 1f, stillPlaying);
        var source = SourceOf(rig.Engine)!;
        // Stopped on the source directly, because the manager's stopSound would schedule a release
        // of its own for the next frame.
        if (!stillPlaying)
            source.Stop();

        rig.Manager.stopSoundAfter(SOUND_CLIP.SD_ENGINE, rig.Engine, 0.5f);
        rig.Frames(29);
        Assert.NotNull(rig.Manager.SoundClip[(int)SOUND_CLIP.SD_ENGINE]);
        Assert.NotNull(source.clip);

        rig.Frames(1);
        Assert.Null(rig.Manager.SoundClip[(int)SOUND_CLIP.SD_ENGINE]);
        // A playing source keeps its clip, an idle one loses it, and the cache slot is emptied
        // either way.
        Assert.Equal(stillPlaying, source.clip is not null);
        Assert.Equal(stillPlaying, source.isPlaying);
    }

    [Fact]
    public void Remove_releases_a_given_source()
    {
        using var rig = new SoundRig();
        rig.Handler.playSound(6);
        var source = SourceOf(rig.Effects)!;
        // Lets the sound run out, so the source is idle and may be cleared.
        rig.Frames(SoundRig.ClipTicks);

        rig.Manager.Remove(SOUND_CLIP.SD_BUY, 0.25f, source);
        // 0.25 seconds are 15 frames.
        rig.Frames(15);

        Assert.Null(source.clip);
        Assert.Null(rig.Manager.SoundClip[(int)SOUND_CLIP.SD_BUY]);
    }
}
