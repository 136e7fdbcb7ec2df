/*
 * Feeds GifDecoder damaged, oversized and cut files and holds it to one contract: either a usable
 * animation or InvalidDataException, which TryDecode turns into false with the same message. Good
 * builds the sound two-frame sample that most cases start from; others are assembled byte by byte
 * on top of ScreenOnly. The random cases use fixed seeds, so that a failure can be repeated.
 */
using Wakeline.Engine.Video;
using static Wakeline.Tests.Engine.Video.GifTestPalette;

namespace Wakeline.Tests.Engine.Video;

public class GifDamageTests
{
    static GifTestFrame Rows(params string[] rows) => GifTestFrame.FromRows(Key, rows);

    /// <summary>
    /// Two unlike frames, one full size with transparency and one smaller, offset and interlaced,
    /// so that cuts and corrupted bytes reach many paths of the decoder.
    /// </summary>
    static byte[] Good() => new GifWriter(3, 2, Rgb).Loop(0)
        .Frame(Rows("RGB", "KWY") with { DelayCentiseconds = 5, Transparent = 4, Disposal = 2 })
        .Frame(Rows("YB", "CM") with { Left = 1, Interlaced = true, Disposal = 3 })
        .ToArray();

    /// <summary>
    /// Leaves out the trailer so that callers can append their own blocks after the colour table.
    /// </summary>
    static byte[] ScreenOnly(int width, int height) => new GifWriter(width, height, Rgb).ToArray(trailer: false);

    /// <summary>
    /// Writes one 2 x 1 frame by hand: separator, position, size, flags, code size, a single data
    /// block, its terminator and the trailer. The block's length is one byte, so lzw may hold at
    /// most 255 bytes.
    /// </summary>
    static byte[] Image(int codeSize, params byte[] lzw)
    {
        var head = ScreenOnly(2, 1);
        return [.. head, 0x2C, 0, 0, 0, 0, 2, 0, 1, 0, 0, (byte)codeSize, (byte)lzw.Length, .. lzw, 0, 0x3B];
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        // The slices below rely on the layout of 6 signature bytes, 7 screen bytes and then the
        // colour table: 9 bytes end inside the screen, 20 inside the table.
        var good = Good();
        var random = new Random(99);
        var noise = new byte[500];
        random.NextBytes(noise);
        // The LZW rows pack 3-bit codes from the low bits up. 0x34 is 00110100, which reads as 100
        // (clear) and 110 (6). 0xCC, 0x01 reads as 100, 001 and then 111 (7), with its top bit
        // taken from the second byte.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "signature only", "GIF8"u8.ToArray() },
            { "unknown version", "GIF88a"u8.ToArray().Concat(good[6..]).ToArray() },
            { "truncated screen", good[..9] },
            { "truncated colour table", good[..20] },
            { "random bytes", noise },
            { "random bytes after a signature", "GIF89a"u8.ToArray().Concat(noise).ToArray() },
            { "text", "<html>not found</html>"u8.ToArray() },
            { "zero frames", new GifWriter(3, 2, Rgb).Loop(0).ToArray() },
            { "empty screen", new GifWriter(0, 5, Rgb).Frame(Rows("R")).ToArray() },
            { "huge screen", new GifWriter(65535, 65535, Rgb).Frame(Rows("R")).ToArray() },
            { "wide screen", new GifWriter(4096, 1, Rgb).Frame(Rows("R")).ToArray() },
            { "huge frame", HugeFrame() },
            { "no colour table", new GifWriter(1, 1, null).Frame(Rows("K")).ToArray() },
            { "code size 0", Image(0, 0x01, 0x00) },
            { "code size 12", Image(12, 0x00, 0x10, 0x00) },
            { "first code undefined", Image(2, 0x34, 0x00) },  // clear, then code 6
            { "code past the table", Image(2, 0xCC, 0x01) },  // clear, 1, then code 7
            { "cut inside the first frame", good[..(FirstFrameEnd() - 3)] },
            { "cut before the first frame's data", ScreenOnly(2, 1).Concat(new byte[] { 0x2C, 0, 0 }).ToArray() },
            { "unknown block before any frame", ScreenOnly(2, 1).Concat(new byte[] { 0x42, 0x3B }).ToArray() },
            { "unterminated extension", ScreenOnly(2, 1).Concat(new byte[] { 0x21, 0xFE, 200, 1, 2 }).ToArray() },
        };
    }

    /// <summary>
    /// The frame here must stay the same as Good's first one, or the cut three bytes before this
    /// length would land somewhere else.
    /// </summary>
    static int FirstFrameEnd() => new GifWriter(3, 2, Rgb).Loop(0)
        .Frame(Rows("RGB", "KWY") with { DelayCentiseconds = 5, Transparent = 4, Disposal = 2 })
        .ToArray(trailer: false).Length;

    /// <summary>A frame rectangle of 65535 x 65535 on a 2 x 2 screen.</summary>
    static byte[] HugeFrame()
    {
        // Without a control block the image separator directly follows the colour table, which
        // makes its position equal to the length of ScreenOnly(2, 2).
        var bytes = new GifWriter(2, 2, Rgb).Frame(Rows("R") with { NoControl = true }).ToArray();
        int at = ScreenOnly(2, 2).Length + 5; // past the separator, left and top
        // These four bytes are the frame's width and height, two bytes each, so filling them with
        // 0xFF gives 65535 for both.
        bytes.AsSpan(at, 4).Fill(0xFF);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_input_is_invalid_data(string what, byte[] bytes)
    {
        var e = Assert.Throws<InvalidDataException>(() => GifDecoder.Decode(bytes));
        Assert.False(string.IsNullOrEmpty(e.Message), what);
        Assert.False(GifDecoder.TryDecode(bytes, out var animation, out var error), what);
        Assert.Null(animation);
        Assert.Equal(e.Message, error);
    }

    [Fact]
    public void Good_input_passes_try_decode()
    {
        Assert.True(GifDecoder.TryDecode(Good(), out var animation));
        Assert.Equal(2, animation.Frames.Count);
    }

    /// <summary>
    /// Each limit lies below what Good needs: 1 of 2 frames, width 2 of 3, height 1 of 2, and 34
    /// bytes where one frame takes 24 and both take 48.
    /// </summary>
    public static TheoryData<string, GifLimits> TightLimits => new()
    {
        { "frames", new GifLimits { MaxFrames = 1 } },
        { "screen width", new GifLimits { MaxWidth = 2 } },
        { "screen height", new GifLimits { MaxHeight = 1 } },
        { "decoded bytes", new GifLimits { MaxDecodedBytes = 3 * 2 * 4 + 10 } },
    };

    [Theory]
    [MemberData(nameof(TightLimits))]
    public void Limits_are_enforced(string what, GifLimits limits)
    {
        var bytes = Good();
        // Throws if the sample itself were bad, so the refusal below can only come from the
        // limits.
        GifDecoder.Decode(bytes); // fine under the defaults
        Assert.False(GifDecoder.TryDecode(bytes, out _, out _, limits), what);
    }

    [Fact]
    public void Every_cut_of_a_good_file_fails_cleanly_or_keeps_whole_frames()
    {
        var good = Good();
        // Stops one byte short of the whole file. A cut that still decodes must therefore report
        // Truncated and hold at least one frame; any exception other than InvalidDataException
        // fails the test.
        for (int length = 0; length < good.Length; length++)
        {
            try
            {
                var gif = GifDecoder.Decode(good.AsSpan(0, length));
                Assert.True(gif.Truncated, $"cut at {length}");
                Assert.InRange(gif.Frames.Count, 1, 2);
            }
            catch (InvalidDataException)
            {
            }
        }
    }

    [Fact]
    public void Corrupted_bytes_never_escape_as_another_exception()
    {
        var good = Good();
        var random = new Random(2024);
        var bytes = new byte[good.Length];
        for (int round = 0; round < 3000; round++)
        {
            // Starts each round from the sound file, so that damage does not pile up.
            good.CopyTo(bytes, 0);
            int changes = 1 + random.Next(4);
            // The 6 signature bytes are spared, since damage there would mostly end the round
            // before the rest is read.
            for (int i = 0; i < changes; i++)
                bytes[6 + random.Next(bytes.Length - 6)] = (byte)random.Next(256);
            try
            {
                var gif = GifDecoder.Decode(bytes);
                // The screen size may itself be corrupted, so each frame's pixels are measured
                // against the size the decoder reports, at four bytes a pixel.
                Assert.InRange(gif.Frames.Count, 1, 2);
                foreach (var frame in gif.Frames)
                    Assert.Equal(gif.Width * gif.Height * 4, frame.Pixels.Length);
            }
            catch (InvalidDataException)
            {
            }
        }
    }
}
