/*
 * Guards the generator's repeatability: the same clip must encode to the same bytes twice in a
 * row, and the short clips must also equal their committed files.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Clips;
using Wakeline.SoundGen.Effects;

namespace Wakeline.Tests.Tools.SoundGen;

public class DeterminismTests
{
    [Theory]
    [InlineData("SD_BUTTON")]
    [InlineData("SD_BTN_CLICK")]
    [InlineData("SD_COIN")]
    [InlineData("SD_FAIL")]
    [InlineData("SD_OBSTACLE")]
    [InlineData("SD_PAGE_SWIPE")]
    [InlineData("SD_BUY")]
    public void Short_clip_renders_identically_and_matches_the_committed_file(string name)
    {
        var clip = ClipCatalog.Get(name);
        // Two renders in one process expose state that one render leaves behind for the next.
        byte[] first = WavWriter.Encode(clip.Render());
        byte[] second = WavWriter.Encode(clip.Render());

        Assert.Equal(first, second);
        Assert.True(first.AsSpan().SequenceEqual(File.ReadAllBytes(SoundFolder.File(name))),
            $"{name}.wav is stale: re-run the sound generator");
    }

    [Fact]
    public void Engine_loop_is_reproducible()
    {
        // Compared only with itself, since this 8000-sample loop has no committed file to match.
        Assert.Equal(WavWriter.Encode(EngineLoop.Render(8000)), WavWriter.Encode(EngineLoop.Render(8000)));
    }
}
