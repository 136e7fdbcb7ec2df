/*
 * Checks ImageDecoder against small files that TinyPictures encodes from known pixels, so the
 * expected result needs no stored images. Valid files must come back byte for byte, oversized ones
 * must be refused at the exact limit, and malformed data must yield a printable failure text
 * instead of an exception. TryDecode and Decode are both called, since they must agree on success
 * and on failure.
 */
using Wakeline.Tests.Engine.Web;
namespace Wakeline.Tests.Engine.Graphics;

public class ImageDecoderTests
{
    /// <summary>
    /// The odd widths matter for BMP, whose rows are padded to four bytes: 3 pixels take 9 bytes
    /// padded to 12, and 5 take 15 padded to 16.
    /// </summary>
    [Theory]
    [InlineData("png", 3, 2)]
    [InlineData("png", 1, 1)]
    [InlineData("bmp", 3, 2)]
    [InlineData("bmp", 5, 3)]
    public void Decodes_to_rgba_top_row_first(string format, int width, int height)
    {
        byte[] rgba = TinyPictures.Pattern(width, height);
        byte[] file = format == "png" ? TinyPictures.Png(width, height, rgba) : TinyPictures.Bmp(width, height, rgba);
        if (format == "bmp")
            for (int i = 3; i < rgba.Length; i += 4)
                rgba[i] = 255; // 24-bit BMP has no alpha: decoded opaque

        Assert.True(ImageDecoder.TryDecode(file, out var texture));
        Assert.Equal(width, texture.width);
        Assert.Equal(height, texture.height);
        Assert.Equal(rgba, texture.Pixels);
        Assert.Equal(rgba, ImageDecoder.Decode(file)!.Pixels);
    }

    /// <summary>
    /// MaxSide itself is allowed and one more is not, on either axis. The other side stays at 1 to
    /// keep the pixel buffer small.
    /// </summary>
    [Theory]
    [InlineData(ImageDecoder.MaxSide, 1, true)]
    [InlineData(ImageDecoder.MaxSide + 1, 1, false)]
    [InlineData(1, ImageDecoder.MaxSide + 1, false)]
    public void Pictures_over_the_size_limit_are_refused(int width, int height, bool accepted)
    {
        byte[] png = TinyPictures.Png(width, height, new byte[width * height * 4]);

        Assert.Equal(accepted, ImageDecoder.TryDecode(png, out var texture, out string? failure));
        Assert.Equal(accepted, texture is not null);
        if (!accepted)
            Assert.Contains("limit", failure);
    }

    public static TheoryData<string, byte[]?> Garbage()
    {
        byte[] png = TinyPictures.Png(4, 4, TinyPictures.Pattern(4, 4));
        byte[] damaged = (byte[])png.Clone();
        // The signature takes 8 bytes, the header chunk 25, and the next chunk's length and type
        // 8, which gives 41. The last 12 bytes are the end chunk and stay intact.
        for (int i = 41; i < damaged.Length - 12; i++) // from the zlib header on
            damaged[i] ^= 0x5A;
        byte[] noughtChunk = (byte[])png.Clone();
        for (int i = 37; i < 41; i++) // the type of the chunk after the header
            noughtChunk[i] = 0;
        var random = new byte[600];
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        new Random(14).NextBytes(random);
        return new()
        {
            { "null", null },
            { "empty", [] },
            { "text", "not a picture at all"u8.ToArray() },
            { "gif, not accepted", "GIF89a\x01\x00\x01\x00\x00\x00\x00;"u8.ToArray() },
            { "png signature only", png[..8] },
            { "png cut in half", png[..(png.Length / 2)] },
            { "png with damaged pixel data", damaged },
            { "bmp header only", TinyPictures.Bmp(2, 2, TinyPictures.Pattern(2, 2))[..20] },
            { "jpeg start marker only", [0xFF, 0xD8, 0xFF, 0xE0, 0x00] },
            { "png with a chunk type of NULs", noughtChunk },
            { "png signature then noise", [.. png[..8], .. random] },
            { "jpeg start then noise", [0xFF, 0xD8, 0xFF, .. random] },
        };
    }

    [Theory]
    [MemberData(nameof(Garbage))]
    public void Garbage_is_no_picture_and_no_exception(string what, byte[]? data)
    {
        Assert.False(ImageDecoder.TryDecode(data, out var texture, out string? failure), what);
        Assert.Null(texture);
        Assert.False(string.IsNullOrEmpty(failure));
        // It goes into the log: a short line of plain characters, never the decoder's raw bytes.
        Assert.True(failure.Length <= ImageDecoder.MaxFailureLength, failure);
        // Space to tilde is the printable ASCII range, so line breaks and control characters fail
        // too.
        Assert.All(failure, c => Assert.InRange(c, ' ', '~'));
        Assert.Null(ImageDecoder.Decode(data));
    }
}
