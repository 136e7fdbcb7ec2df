/*
 * Checks one-shot sounds, which play on voices of their own beside a source's main clip. Tests
 * start them through an AudioSource, advance the harness tick by tick, and compare what the source
 * reports with the voices held by the silent backend. Clip lengths are given in ticks, 60 to a
 * second, so the tick on which a voice ends is known exactly.
 */
using static Wakeline.Tests.Engine.Audio.AudioHarness;

namespace Wakeline.Tests.Engine.Audio;

public sealed class AudioOneShotTests
{
    [Fact]
    public void A_one_shot_on_an_idle_source_sounds_but_is_not_the_source_playing()
    {
        var h = new AudioHarness();
        var source = Source();

        source.PlayOneShot(ClipOfTicks(30));
        source.PlayOneShot(ClipOfTicks(30));

        Assert.False(source.isPlaying);
        Assert.Equal(2, source.OneShotCount);
        Assert.All(h.Backend.Voices, v => Assert.True(h.Backend.IsPlaying(v)));
    }

    [Fact]
    public void A_one_shot_over_a_loop_leaves_the_loop_alone_and_gives_its_voice_back_when_done()
    {
        var h = new AudioHarness();
        var source = SourceWith(ClipOfTicks(60, "loop"), loop: true);
        source.Play();
        h.Frames(10);

        source.PlayOneShot(ClipOfTicks(20, "hit"));
        Assert.True(source.isPlaying);
        Assert.Equal(10 / 60.0, source.time, 3);
        Assert.Equal(2, h.Backend.VoiceCount);

        // The hit starts at tick 10 and lasts 20 ticks: its voice is still held after 19 and
        // released on the 20th, with the loop at tick 30.
        h.Frames(19);
        Assert.Equal(2, h.Backend.VoiceCount);
        h.Frames(1);
        Assert.Equal(1, h.Backend.VoiceCount);
        Assert.Equal(0, source.OneShotCount);
        Assert.True(source.isPlaying);
        Assert.Equal(30 / 60.0, source.time, 3);
    }

    [Fact]
    public void Stop_silences_one_shots_too_and_pause_holds_them()
    {
        var h = new AudioHarness();
        var source = SourceWith(ClipOfTicks(60), loop: true);
        source.Play();
        source.PlayOneShot(ClipOfTicks(20));

        source.Pause();
        // 50 ticks outlast the 20-tick one-shot, so only the pause can keep it counted; its full
        // 20 ticks remain after UnPause.
        h.Frames(50);
        Assert.Equal(1, source.OneShotCount);
        source.UnPause();
        h.Frames(19);
        Assert.Equal(1, source.OneShotCount);
        h.Frames(1);
        Assert.Equal(0, source.OneShotCount);

        source.PlayOneShot(ClipOfTicks(20));
        source.Stop();
        Assert.Equal(0, source.OneShotCount);
        // The one-shot's voice is released by Stop, while the main voice stays held but silent.
        Assert.Equal(1, h.Backend.VoiceCount);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_one_shot_without_a_clip_does_nothing()
    {
        var h = new AudioHarness();
        var source = Source();
        source.PlayOneShot(null);
        Assert.Equal(0, h.Backend.VoiceCount);
    }
}
