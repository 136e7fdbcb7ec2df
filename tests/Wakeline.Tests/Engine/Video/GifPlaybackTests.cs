/*
 * Drives GifPlayback by hand with a small decoded animation and checks which frame it puts into a
 * Texture2D. The constructor already shows frame 0; after that, Advance moves the play head by
 * elapsed seconds and Seek sets it directly. The texture's Version serves as an upload counter,
 * which lets the tests prove that pixels are written only when the frame changes.
 */
using Wakeline.Engine.Video;
using static Wakeline.Tests.Engine.Video.GifTestPalette;

namespace Wakeline.Tests.Engine.Video;

public class GifPlaybackTests
{
    // Three 2x1 frames shown for 0.1 s, 0.2 s and 0.3 s.
    static GifAnimation ThreeFrames() => GifDecoder.Decode(new GifWriter(2, 1, Rgb)
        .Frame(GifTestFrame.FromRows(Key, "RR") with { DelayCentiseconds = 10 })
        .Frame(GifTestFrame.FromRows(Key, "GG") with { DelayCentiseconds = 20 })
        .Frame(GifTestFrame.FromRows(Key, "BB") with { DelayCentiseconds = 30 })
        .ToArray());

    /// <summary>
    /// Frames start at 0, 0.1 and 0.3 s and a pass lasts 0.6 s. Looping wraps by whole passes: 1.35
    /// s is two passes plus 0.15 s, which falls in frame 1. Without looping, time stops at 0.6 s on
    /// the last frame. Negative and NaN steps leave the time unchanged, so only the final 0.05 s
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0.05f }, 0, 0.05)]
    [InlineData(true, new[] { 0.15f }, 1, 0.15)]
    [InlineData(true, new[] { 0.2f, 0.2f }, 2, 0.4)]
    [InlineData(true, new[] { 0.5f, 0.15f }, 0, 0.05)]
    [InlineData(true, new[] { 1.35f }, 1, 0.15)]
    [InlineData(false, new[] { 0.5f, 0.15f }, 2, 0.6)]
    [InlineData(false, new[] { 5f }, 2, 0.6)]
    [InlineData(true, new[] { -1f, float.NaN, 0.05f }, 0, 0.05)]
    public void Play_head_loops_or_stops_at_the_end(bool looping, float[] steps, int frame, double time)
    {
        var texture = new Texture2D(2, 1);
        var playback = new GifPlayback(ThreeFrames(), texture, looping);
        foreach (var step in steps)
            playback.Advance(step);

        Assert.Equal(frame, playback.frame);
        Assert.Equal(time, playback.time, 4);
        Assert.Equal(playback.animation.Frames[frame].Pixels, texture.Pixels);
        // Both rows without looping run past the end, so finished is simply the opposite of
        // looping here.
        Assert.Equal(!looping, playback.isFinished);
    }

    [Fact]
    public void Texture_changes_only_when_the_frame_does()
    {
        var texture = new Texture2D(2, 1);
        // Kept to show later that frames are copied into this same array and the texture never
        // swaps it for another.
        var pixels = texture.Pixels;
        var playback = new GifPlayback(ThreeFrames(), texture);
        int shown = texture.Version;
        Assert.Equal(["RR"], ToRows(texture.Pixels, 2, 1));

        var seen = new List<int>();
        // Changes fall near ticks 6, 18 and 36. Rounding may shift one by a tick, which does no
        // harm because only their order is recorded.
        for (int tick = 0; tick < 40; tick++) // 2/3 s at 1/60 s: a whole pass and into the next
        {
            int frameBefore = playback.frame, versionBefore = texture.Version;
            playback.Advance(1f / 60f);
            // One upload per frame change, none otherwise.
            Assert.Equal(playback.frame != frameBefore, texture.Version != versionBefore);
            if (playback.frame != frameBefore)
                seen.Add(playback.frame);
        }

        Assert.Equal([1, 2, 0], seen);
        Assert.Equal(shown + 3, texture.Version);
        Assert.Same(pixels, texture.Pixels);
        Assert.Equal(["RR"], ToRows(texture.Pixels, 2, 1));
    }

    [Fact]
    public void Seek_shows_the_frame_at_that_time()
    {
        var texture = new Texture2D(2, 1);
        var playback = new GifPlayback(ThreeFrames(), texture);
        // 0.35 s lies past frame 2's start at 0.3 s, so frame 1 is skipped without being shown.
        // Seeking back to 0 then costs exactly one upload.
        playback.Seek(0.35);
        Assert.Equal(["BB"], ToRows(texture.Pixels, 2, 1));
        int version = texture.Version;
        playback.Seek(0.0);
        Assert.Equal((0, version + 1), (playback.frame, texture.Version));
        Assert.Equal(["RR"], ToRows(texture.Pixels, 2, 1));
    }

    [Fact]
    public void Target_of_another_size_is_resized_to_the_canvas()
    {
        var texture = new Texture2D(8, 8);
        _ = new GifPlayback(ThreeFrames(), texture);
        Assert.Equal((2, 1), (texture.width, texture.height));
        Assert.Equal(["RR"], ToRows(texture.Pixels, 2, 1));
    }

    [Fact]
    public void Single_frame_never_touches_the_texture_again()
    {
        var gif = GifDecoder.Decode(new GifWriter(1, 1, Rgb).Frame(GifTestFrame.FromRows(Key, "W")).ToArray());
        var texture = new Texture2D(1, 1);
        var playback = new GifPlayback(gif, texture);
        // Read after construction, so the first upload is not counted. The 100 steps add up to 3.7
        // s, many passes of the 0.1 s default delay, yet the frame index never changes.
        int version = texture.Version;
        for (int i = 0; i < 100; i++)
            playback.Advance(0.037f);
        Assert.Equal(version, texture.Version);
        Assert.Equal(0, playback.frame);
    }
}
