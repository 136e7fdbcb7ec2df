/*
 * Checks the volume a voice ends up with, from the source's volume, mute and one-shot scale
 * together with the listener's volume and pause. Tests set these through the public properties and
 * read the result back from the silent backend. The listener's settings are static to use but
 * start afresh with each new harness.
 */
using Wakeline.Engine.Audio;
using static Wakeline.Tests.Engine.Audio.AudioHarness;

namespace Wakeline.Tests.Engine.Audio;

public sealed class AudioVolumeTests
{
    /// <summary>
    /// Out-of-range source volumes are brought into 0 to 1 and NaN counts as 0. Ignoring the
    /// listener skips its factor (0.8 instead of 0.8 * 0.5 = 0.4), but mute wins over everything.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.5f, false, false, 0.4f)]
    [InlineData(0.8f, 0.5f, true, false, 0.8f)]
    [InlineData(0.8f, 0f, false, false, 0f)]
    [InlineData(0.8f, 0f, true, false, 0.8f)]
    [InlineData(0.8f, 1f, false, true, 0f)]
    [InlineData(0.8f, 1f, true, true, 0f)]
    [InlineData(1.5f, 1f, false, false, 1f)]
    [InlineData(-1f, 1f, false, false, 0f)]
    [InlineData(float.NaN, 1f, false, false, 0f)]
    public void A_voice_gets_source_volume_times_listener_volume_unless_ignored_or_muted(
        float volume, float listener, bool ignoreListener, bool mute, float expected)
    {
        var h = new AudioHarness();
        AudioListener.volume = listener;
        var source = SourceWith(ClipOfTicks(30));
        source.volume = volume;
        source.ignoreListenerVolume = ignoreListener;
        source.mute = mute;

        source.Play();

        Assert.Equal(expected, h.Backend.GetVolume(source.MainVoice), 5);
        Assert.Equal(expected, source.effectiveVolume, 5);
    }

    [Fact]
    public void Changes_while_playing_reach_the_voices_at_once()
    {
        var h = new AudioHarness();
        var music = SourceWith(ClipOfTicks(30), loop: true);
        var button = SourceWith(ClipOfTicks(30));
        button.ignoreListenerVolume = true;
        music.Play();
        button.Play();
        float Music() => h.Backend.GetVolume(music.MainVoice);
        float Button() => h.Backend.GetVolume(button.MainVoice);

        AudioListener.volume = 0f;
        Assert.Equal((0f, 1f), (Music(), Button()));

        AudioListener.volume = 1f;
        music.volume = 0.25f;
        Assert.Equal((0.25f, 1f), (Music(), Button()));

        music.mute = true;
        Assert.Equal(0f, Music());
        // A muted source keeps its voice and goes on playing, so unmuting needs no new Play.
        h.Frames(10);
        Assert.True(music.isPlaying);

        music.mute = false;
        AudioListener.pause = true;
        // The listener's pause silences the button too: ignoreListenerVolume exempts a source from
        // the volume, not from the pause.
        Assert.Equal((0f, 0f), (Music(), Button()));
        AudioListener.pause = false;
        Assert.Equal((0.25f, 1f), (Music(), Button()));
    }

    /// <summary>
    /// The product is scale * source volume * listener volume, capped at 1 only at the end. In the
    /// second row 3 * 1 * 0.5 = 1.5 gives 1, and after halving 3 * 0.5 * 0.5 = 0.75; halving the
    /// capped value would give 0.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 1f, 0.5f)]
    [InlineData(3f, 1f, 1f, 0.75f)]
    [InlineData(2f, 0.25f, 0.25f, 0.125f)]
    [InlineData(0.5f, 0.5f, 0.125f, 0.0625f)]
    public void A_one_shot_plays_at_the_source_volume_scaled_and_capped(float scale, float volume, float expected, float expectedAtHalfVolume)
    {
        var h = new AudioHarness();
        AudioListener.volume = 0.5f;
        var source = Source();
        source.volume = volume;

        source.PlayOneShot(ClipOfTicks(30), scale);

        int voice = Assert.Single(h.Backend.Voices);
        Assert.Equal(expected, h.Backend.GetVolume(voice), 5);
        // The one-shot is already sounding, so its scale has to be remembered for the new volume
        // to be worked out.
        source.volume = volume / 2;
        Assert.Equal(expectedAtHalfVolume, h.Backend.GetVolume(voice), 5);
    }

    [Fact]
    public void Listener_volume_is_clamped_and_belongs_to_its_engine()
    {
        _ = new AudioHarness();
        AudioListener.volume = 3f;
        Assert.Equal(1f, AudioListener.volume);
        AudioListener.volume = -2f;
        Assert.Equal(0f, AudioListener.volume);
        AudioListener.pause = true;

        // A new engine starts at full volume and unpaused, whatever was set on the one before.
        _ = new AudioHarness();
        Assert.Equal(1f, AudioListener.volume);
        Assert.False(AudioListener.pause);
    }
}
