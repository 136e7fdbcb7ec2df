/*
 * Checks when a source starts, holds, loops and ends its main clip. Tests build a harness, which
 * makes a fresh runtime, then act on an AudioSource and step whole ticks of 1/60 second. Ends are
 * pinned from both sides: the source still plays one tick before the expected end and has stopped
 * on it. The backend's voice count and global pause show whether the source's state really reached
 * the voices.
 */
using Wakeline.Engine.Audio;
using static Wakeline.Tests.Engine.Audio.AudioHarness;

namespace Wakeline.Tests.Engine.Audio;

/// <summary>Sound runs in unscaled time: a clip lasts its length in real ticks whatever the time scale.</summary>
public sealed class AudioPlaybackTests
{
    /// <summary>
    /// The expected ticks are the 30-tick length divided by pitch (30 / 2 = 15, 30 / 0.5 = 60); the
    /// time scale must not change them, even at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 30)]
    [InlineData(0f, 1f, 30)]
    [InlineData(0.25f, 1f, 30)]
    [InlineData(4f, 1f, 30)]
    [InlineData(1f, 2f, 15)]
    [InlineData(0f, 0.5f, 60)]
    public void A_one_off_clip_stops_after_its_length_in_unscaled_ticks(float timeScale, float pitch, int expectedTicks)
    {
        var h = new AudioHarness();
        Time.timeScale = timeScale;
        var source = SourceWith(ClipOfTicks(30));
        source.pitch = pitch;

        source.Play();
        Assert.True(source.isPlaying);
        h.Frames(expectedTicks - 1);
        Assert.True(source.isPlaying);
        // The source's time is a position in the clip, so it advances by pitch: at pitch 2, 14
        // ticks give 14 / 60 * 2 = 0.467 seconds.
        Assert.Equal((expectedTicks - 1) / 60.0 * pitch, source.time, 3);
        h.Frames(1);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_goes_round()
    {
        var h = new AudioHarness();
        var source = SourceWith(ClipOfTicks(30), loop: true);

        source.Play();
        // 102 ticks are three full rounds and 12 ticks more, which leaves the position at 12 / 60
        // = 0.2 seconds.
        h.Frames(30 * 3 + 12);

        Assert.True(source.isPlaying);
        Assert.Equal(0.2, source.time, 3);
    }

    [Fact]
    public void Turning_loop_off_lets_the_clip_run_out_at_its_end()
    {
        var h = new AudioHarness();
        var source = SourceWith(ClipOfTicks(30), loop: true);
        source.Play();
        // 40 ticks put the clip 10 ticks into its second round, so 20 remain once loop is off: the
        // current round is finished, not cut.
        h.Frames(40);

        source.loop = false;
        h.Frames(19);
        Assert.True(source.isPlaying);
        h.Frames(1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Stop_rewinds_and_play_starts_over()
    {
        var h = new AudioHarness();
        var source = SourceWith(ClipOfTicks(30));
        source.Play();
        h.Frames(20);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        h.Frames(5);
        Assert.False(source.isPlaying);

        source.Play();
        h.Frames(29);
        Assert.True(source.isPlaying);
        // Play on a source that is already playing starts the clip over. Without the restart it
        // would end one tick later, not after 30.
        source.Play();
        h.Frames(29);
        Assert.True(source.isPlaying);
        h.Frames(1);
        Assert.False(source.isPlaying);
    }

    // A source's own pause stops it counting as playing; the listener's pause holds every
    // source's time but each still counts as playing.
    [Theory]
    [InlineData("source", false)]
    [InlineData("listener", true)]
    public void A_pause_holds_the_clip_where_it_was_and_it_plays_out_after(string pause, bool playingWhilePaused)
    {
        var h = new AudioHarness();
        var source = SourceWith(ClipOfTicks(30));
        source.Play();
        h.Frames(10);

        Hold(pause, source, held: true);
        // The hold is longer than the whole clip, so any time that leaked through would end it. 10
        // ticks were played before, so 20 remain afterwards.
        h.Frames(100);
        Assert.Equal(playingWhilePaused, source.isPlaying);
        Assert.Equal(10 / 60.0, source.time, 3);
        // Only the listener's pause is passed to the backend as a global one; a source's pause
        // must leave that flag alone.
        Assert.Equal(pause == "listener", h.Backend.IsGloballyPaused);

        Hold(pause, source, held: false);
        Assert.True(source.isPlaying);
        h.Frames(19);
        Assert.True(source.isPlaying);
        h.Frames(1);
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// Applies or lifts the pause named by the test row, so both kinds go through the same sequence
    /// of checks.
    /// </summary>
    static void Hold(string pause, AudioSource source, bool held)
    {
        if (pause == "listener")
            AudioListener.pause = held;
        else if (held)
            source.Pause();
        else
            source.UnPause();
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        var h = new AudioHarness();
        var source = SourceWith(ClipOfTicks(30, "first"), loop: true);
        source.Play();
        h.Frames(5);

        source.clip = ClipOfTicks(10, "second");

        Assert.False(source.isPlaying);
        // Assigning a clip gives the old voice back at once, with no tick in between.
        Assert.Equal(0, h.Backend.VoiceCount);
        source.Play();
        Assert.Equal("second", h.Backend.GetClip(source.MainVoice)!.name);
    }

    [Fact]
    public void Nothing_plays_without_a_clip_or_on_a_disabled_source()
    {
        var h = new AudioHarness();
        var empty = Source("empty");
        empty.Play();
        Assert.False(empty.isPlaying);

        var disabled = SourceWith(ClipOfTicks(30));
        disabled.enabled = false;
        disabled.Play();
        disabled.PlayOneShot(ClipOfTicks(30));
        Assert.False(disabled.isPlaying);

        var inactive = SourceWith(ClipOfTicks(30));
        inactive.gameObject.SetActive(false);
        inactive.Play();
        Assert.False(inactive.isPlaying);
        // The voice count also covers the one-shot on the disabled source, which isPlaying would
        // not show.
        Assert.Equal(0, h.Backend.VoiceCount);
    }

    [Fact]
    public void Disabling_the_object_stops_the_source_for_good()
    {
        var h = new AudioHarness();
        var source = SourceWith(ClipOfTicks(30), loop: true);
        // With playOnAwake off, sound after reactivation could only come from the earlier Play,
        // which must not resume.
        source.playOnAwake = false;
        source.Play();
        h.Frames(3);

        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        source.gameObject.SetActive(true);
        h.Frames(3);
        Assert.False(source.isPlaying);
    }
}
