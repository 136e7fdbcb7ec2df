/*
 * Plays numeric codes through the handler and reads the result from the target's AudioSource and
 * the backend's voices. The handler picks clip and object from the code, and the manager then
 * decides whether to start, restart or ignore the request. What it decides depends on the source:
 * a running loop turns away another looping request, but gives way to a one-off, and a one-shot
 * sounds beside it. Several tests step ClipTicks frames, the length of a rig clip, to tell a sound
 * that ends from one that loops.
 */
using Wakeline.Engine.Audio;
using static Wakeline.Tests.Game.Audio.SoundRig;

namespace Wakeline.Tests.Game.Audio;

/// <summary>Sound codes reach the right clip on the right object, and loops and one-offs restart as they should.</summary>
public sealed class SoundCodeTests
{
    /// <summary>
    /// A code's fraction is dropped, not rounded: 4.6 plays the click of code 4, where rounding
    /// would give the obstacle sound of code 5.
    /// </summary>
    [Theory]
    [InlineData(1f, "SoundHandler", "SD_BUTTON", false)]
    [InlineData(3f, "Effects", "SD_COIN", false)]
    [InlineData(4f, "Effects", "SD_BTN_CLICK", false)]
    [InlineData(4.6f, "Effects", "SD_BTN_CLICK", false)]
    [InlineData(5f, "Effects", "SD_OBSTACLE", false)]
    [InlineData(6f, "Effects", "SD_BUY", false)]
    [InlineData(7f, "Effects", "SD_BRAKE", false)]
    [InlineData(8f, "Effects", "SD_FAIL", false)]
    [InlineData(9f, "Effects", "SD_PAGE_SWIPE", false)]
    [InlineData(10f, "Engine", "SD_ENGINE", false)]
    [InlineData(11f, "Effects", "SD_WATER_IMPACT", false)]
    [InlineData(12f, "Effects", "SD_DEACCL", false)]
    [InlineData(13f, "JetSki", "SD_ACCL", true)]
    public void A_code_plays_its_clip_on_its_object(float code, string objectName, string clip, bool loop)
    {
        using var rig = new SoundRig();

        rig.Handler.playSound(code);

        var target = objectName switch
        {
            "SoundHandler" => rig.Handler.gameObject,
            "Effects" => rig.Effects,
            "Engine" => rig.Engine,
            _ => rig.JetSki,
        };
        var source = SourceOf(target)!;
        Assert.Equal(clip, Playing(target));
        Assert.Equal(loop, source.loop);
        Assert.Equal(1f, source.volume);
        // One voice in total, so the code did not start a second sound on another object.
        Assert.Equal(1, rig.SoundingVoices());
    }

    /// <summary>
    /// Code 2 is a gap inside the table, 0 and 14 lie just past its ends, and NaN must not turn
    /// into a valid code when it is converted.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(14f)]
    [InlineData(-4f)]
    [InlineData(99f)]
    [InlineData(float.NaN)]
    public void Codes_outside_the_table_play_nothing(float code)
    {
        using var rig = new SoundRig();

        rig.Handler.playSound(code);

        Assert.Empty(rig.Backend.Voices);
    }

    [Fact]
    public void The_acceleration_loop_is_neither_restarted_nor_interrupted_by_another_request()
    {
        using var rig = new SoundRig();
        rig.Handler.playSound(13);
        // Runs past the end of the clip, so the sound is known to loop and its position is away
        // from zero.
        rig.Frames(SoundRig.ClipTicks + 10);
        var source = SourceOf(rig.JetSki)!;
        float before = source.time;

        rig.Handler.playSound(13);
        // A different clip at half volume, also looping: the request is dropped whole, so neither
        // clip nor volume changes.
        rig.Manager.playSound(SOUND_CLIP.SD_ENGINE, rig.JetSki, 0.5f, true);

        Assert.Equal("SD_ACCL", Playing(rig.JetSki));
        Assert.Equal(before, source.time);
        Assert.Equal(1f, source.volume);
        rig.Frames(5);
        // The loop runs on from its old position, five frames further.
        Assert.Equal(before + 5 / 60f, source.time, 3);
    }

    [Fact]
    public void A_one_off_request_on_a_looping_source_replaces_the_loop()
    {
        using var rig = new SoundRig();
        rig.Handler.playSound(13);
        rig.Frames(3);

        // The false loop flag is what lets this request through, where a looping one would be
        // ignored.
        rig.Manager.playSound(SOUND_CLIP.SD_BRAKE, rig.JetSki, 1f, false);

        Assert.Equal("SD_BRAKE", Playing(rig.JetSki));
        Assert.False(rig.Sounding(SOUND_CLIP.SD_ACCL));
        rig.Frames(SoundRig.ClipTicks);
        // The source lost its loop flag along with the old clip, so the new sound ends after one
        // pass.
        Assert.Null(Playing(rig.JetSki));
    }

    [Fact]
    public void A_second_click_while_the_first_still_sounds_starts_it_over()
    {
        using var rig = new SoundRig();
        rig.Handler.playSound(4);
        // Far enough in for a restart to show, but well before the clip ends.
        rig.Frames(20);
        Assert.Equal("SD_BTN_CLICK", Playing(rig.Effects));

        rig.Handler.playSound(4);

        Assert.Equal(0f, SourceOf(rig.Effects)!.time);
        // The first click alone would have ended 20 ticks ago.
        rig.Frames(SoundRig.ClipTicks - 1);
        Assert.Equal("SD_BTN_CLICK", Playing(rig.Effects));
        rig.Frames(1);
        Assert.Null(Playing(rig.Effects));
        // The restart did not leave a second voice behind in the backend.
        Assert.Equal(1, rig.Backend.VoiceCount);
    }

    [Fact]
    public void Only_the_button_sound_ignores_the_listener_volume()
    {
        using var rig = new SoundRig();
        rig.Manager.setVolume(0.25f);

        // Code 1 plays on the handler's own object and code 4 on the effects object, so the two
        // sources can be compared under one listener volume.
        rig.Handler.playSound(1);
        rig.Handler.playSound(4);
        Assert.Equal(1f, SourceOf(rig.Handler.gameObject)!.effectiveVolume);
        Assert.Equal(0.25f, SourceOf(rig.Effects)!.effectiveVolume);

        // The same source playing another clip afterwards follows the listener again.
        rig.Manager.playSound(SOUND_CLIP.SD_COIN, rig.Handler.gameObject, 1f, false);
        // Ignoring the listener is decided by each play and does not stick to the source: 1 * 0.25
        // = 0.25.
        Assert.Equal(0.25f, SourceOf(rig.Handler.gameObject)!.effectiveVolume);
    }

    [Fact]
    public void A_one_shot_plays_over_a_running_loop()
    {
        using var rig = new SoundRig();
        rig.Handler.playSound(13);
        rig.Frames(2);

        rig.Manager.playSoundOneShot(SOUND_CLIP.SD_COIN, rig.JetSki);

        Assert.Equal("SD_ACCL", Playing(rig.JetSki));
        Assert.True(rig.Sounding(SOUND_CLIP.SD_COIN));
        // Long enough for the one-shot to end, while the loop underneath carries on.
        rig.Frames(SoundRig.ClipTicks);
        Assert.False(rig.Sounding(SOUND_CLIP.SD_COIN));
        Assert.Equal("SD_ACCL", Playing(rig.JetSki));
    }

    [Fact]
    public void An_object_without_a_source_gets_one_that_does_not_replay_by_itself()
    {
        using var rig = new SoundRig();
        Assert.Null(SourceOf(rig.Effects));

        rig.Handler.playSound(4);
        rig.Frames(SoundRig.ClipTicks);
        // Switching the object off and on would replay the finished clip if the added source were
        // set to play on awake.
        rig.Effects.SetActive(false);
        rig.Effects.SetActive(true);

        Assert.NotNull(SourceOf(rig.Effects));
        Assert.Null(Playing(rig.Effects));
    }

    [Fact]
    public void A_disabled_source_is_enabled_by_a_play_request()
    {
        using var rig = new SoundRig();
        var source = rig.Effects.AddComponent<AudioSource>();
        source.enabled = false;

        rig.Handler.playSound(4);

        Assert.True(source.enabled);
        Assert.Equal("SD_BTN_CLICK", Playing(rig.Effects));
    }

    [Fact]
    public void Repeated_codes_allocate_nothing_once_their_clips_are_cached()
    {
        using var rig = new SoundRig();
        // The warm-up loads both clips and adds both sources, so that the measured loop repeats
        // work already done once.
        rig.Handler.playSound(13);
        rig.Handler.playSound(4);
        rig.Frames(2);

        // Counts this thread's allocations alone, so tests running on other threads do not disturb
        // the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Code 13 takes the path where a running loop is left alone, and code 4 the path where
            // a sound is started over.
            rig.Handler.playSound(13);
            rig.Handler.playSound(4);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("SD_BTN_CLICK", Playing(rig.Effects));
    }
}
