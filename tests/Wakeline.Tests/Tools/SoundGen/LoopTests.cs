/*
 * Checks that looping sounds wrap smoothly, using Seams.Ratio, where up to 1.0 means the wrap is
 * no bigger than an ordinary step. It is applied to committed files and to freshly rendered engine
 * loops, and one test proves the measure can fail.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Effects;

namespace Wakeline.Tests.Tools.SoundGen;

public class LoopTests
{
    [Theory]
    [InlineData("SD_MENU_BG")]
    [InlineData("SD_PLAY_BG")]
    [InlineData("SD_WATER_MENU")]
    [InlineData("SD_LOADING_PAGE")]
    [InlineData("SD_ACCL")]
    public void Committed_loop_wraps_without_a_jump(string name)
    {
        var wav = WavReader.Read(SoundFolder.File(name));
        Assert.True(Seams.Ratio(Seams.ToFloat(wav.Samples)) <= 1.0, $"{name} has a step at its loop point");
    }

    [Theory]
    [InlineData(9000)]
    [InlineData(13337)]
    [InlineData(22050)]
    public void Engine_loop_of_any_length_joins_its_start(int loopSamples)
    {
        var loop = EngineLoop.Render(loopSamples);
        Assert.Equal(loopSamples, loop.Length);
        Assert.True(Seams.Ratio([loop.Channel(0), loop.Channel(1)]) <= 1.0);
    }

    [Fact]
    public void Seam_check_notices_a_loop_cut_at_the_wrong_place()
    {
        // Guards the measurement itself: a steady tone cut mid-cycle must be flagged.
        var tone = new float[10_000];
        for (int i = 0; i < tone.Length; i++) tone[i] = (float)Math.Sin(2 * Math.PI * 441.3 * i / 44100);
        // 7,777 samples hold about 77.8 cycles, so the last sample is near -0.92 while the first
        // is 0. Steps inside the tone stay below 0.063, which puts the ratio near 15.
        Assert.True(Seams.Ratio([tone[..7_777]]) > 1.0);
    }

    [Theory]
    [InlineData(146.83, 256_000, 32000)]
    [InlineData(72.1, 132_300, 44100)]
    [InlineData(0.01, 44_100, 44100)]
    public void Snapped_frequency_completes_whole_cycles_and_stays_close(double hz, int loopSamples, int rate)
    {
        double snapped = Looping.Snap(hz, loopSamples, rate);
        double cycles = snapped * loopSamples / rate;
        Assert.Equal(Math.Round(cycles), cycles, 9);
        Assert.True(cycles >= 1);
        // The tolerance is half a cycle over the loop: 72.1 Hz for 3 s is 216.3 cycles, so only
        // 216 cycles (72 Hz) passes. The 0.01 Hz row makes 0.01 cycles and must be raised to one,
        // so closeness is not asked of it.
        if (hz * loopSamples / rate >= 1) Assert.True(Math.Abs(snapped - hz) <= rate / (2.0 * loopSamples) + 1e-9);
    }
}
