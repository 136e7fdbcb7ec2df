/*
 * Checks GifDecoder against GIF files built in memory. Most tests draw frames as rows of palette
 * letters, let GifWriter turn them into bytes, decode those, and compare each composited canvas
 * with the letters expected. Two tests feed in bytes that GifLzwEncoder did not produce, and one
 * goes through a file on disk. The frames compared are whole canvases, so what an earlier frame
 * left behind shows up in the expected rows of a later one. The tests share no mutable state.
 */
using Wakeline.Engine.Video;
using static Wakeline.Tests.Engine.Video.GifTestPalette;

namespace Wakeline.Tests.Engine.Video;

public class GifDecoderTests
{
    /// <summary>
    /// A letter's position in Key is its palette index, so "R" becomes 1 and "W" becomes 4. The
    /// first row sets the width for the rest.
    /// </summary>
    static GifTestFrame Rows(params string[] rows) => GifTestFrame.FromRows(Key, rows);

    /// <summary>
    /// Reads the frame at canvas size, not patch size, so a small patch comes back surrounded by
    /// whatever earlier frames left there.
    /// </summary>
    static string[] Shown(GifAnimation gif, int frame) => ToRows(gif.Frames[frame].Pixels, gif.Width, gif.Height);

    [Fact]
    public void Two_frame_animation_keeps_pixels_timing_and_loop()
    {
        var bytes = new GifWriter(3, 2, Rgb).Loop(0)
            .Frame(Rows("RGB", "KWY") with { DelayCentiseconds = 25 })
            .Frame(Rows("YYY", "BBB") with { DelayCentiseconds = 50 })
            .ToArray();

        var gif = GifDecoder.Decode(bytes);

        Assert.Equal((3, 2), (gif.Width, gif.Height));
        Assert.Equal(["RGB", "KWY"], Shown(gif, 0));
        Assert.Equal(["YYY", "BBB"], Shown(gif, 1));
        Assert.Equal([0.25f, 0.5f], new[] { gif.Frames[0].Delay, gif.Frames[1].Delay });
        // A frame starts at the sum of the delays before it, 0.25 s here; the length adds the last
        // delay, 0.25 + 0.5 = 0.75 s.
        Assert.Equal(0.25, gif.Frames[1].StartTime, 6);
        Assert.Equal(0.75, gif.Length, 6);
        Assert.Equal(0, gif.LoopCount);
        Assert.False(gif.Truncated);
    }

    /// <summary>
    /// Delays of 0 and 1 centisecond are raised to 0.1 s, while 2 and above are taken as stored, so
    /// 2 gives 0.02 s. A frame with no control block has no delay at all and gets the same 0.1 s.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0.1f)]
    [InlineData(1, false, 0.1f)]
    [InlineData(2, false, 0.02f)]
    [InlineData(7, false, 0.07f)]
    [InlineData(300, false, 3f)]
    [InlineData(0, true, 0.1f)]
    public void Delays_follow_browsers(int centiseconds, bool noControlBlock, float expected)
    {
        var bytes = new GifWriter(1, 1, Rgb)
            .Frame(Rows("R") with { DelayCentiseconds = centiseconds, NoControl = noControlBlock })
            .ToArray();
        Assert.Equal(expected, GifDecoder.Decode(bytes).Frames[0].Delay, 5);
    }

    /// <summary>
    /// A file without a loop block yields null, which is distinct from a stored 0. Both NETSCAPE2.0
    /// and ANIMEXTS1.0 are recognised; the count under another application name is ignored, so the
    /// 5 stored there must not leak out.
    /// </summary>
    [Theory]
    [InlineData(null, null, null)]
    [InlineData("NETSCAPE2.0", 0, 0)]
    [InlineData("NETSCAPE2.0", 3, 3)]
    [InlineData("ANIMEXTS1.0", 7, 7)]
    [InlineData("XMPDataXMP", 5, null)]
    public void Loop_count_comes_from_the_loop_block(string? application, int? stored, int? expected)
    {
        var writer = new GifWriter(1, 1, Rgb);
        // Loop always writes 11 as the length of the identifier, so the ten-letter XMPDataXMP
        // needs one space of padding to keep the following blocks aligned. The stored count is
        // read only for rows that name an application.
        if (application is not null)
            writer.Loop(stored!.Value, application.PadRight(11));
        var gif = GifDecoder.Decode(writer.Frame(Rows("R")).ToArray());
        Assert.Equal(expected, gif.LoopCount);
    }

    // Frame 0 fills the canvas red; frame 1 puts a 2x2 blue patch (one pixel transparent)
    // at (1,1) with the disposal under test; frame 2 is a single green pixel at (0,0).
    [Theory]
    [InlineData(0, new[] { "GRRR", "RBBR", "RBRR", "RRRR" })]
    [InlineData(1, new[] { "GRRR", "RBBR", "RBRR", "RRRR" })]
    [InlineData(2, new[] { "GRRR", "R..R", "R..R", "RRRR" })]
    [InlineData(3, new[] { "GRRR", "RRRR", "RRRR", "RRRR" })]
    public void Disposal_and_transparency_composite(int disposal, string[] third)
    {
        // W is index 4 and marked transparent, so the patch leaves the canvas pixel at (2,2) red.
        // Disposal 2 still clears the full 2x2 area, that undrawn pixel included, which is why its
        // expected rows hold four dots.
        var bytes = new GifWriter(4, 4, Rgb)
            .Frame(Rows("RRRR", "RRRR", "RRRR", "RRRR"))
            .Frame(Rows("BB", "BW") with { Left = 1, Top = 1, Transparent = Key.IndexOf('W'), Disposal = disposal })
            .Frame(Rows("G"))
            .ToArray();

        var gif = GifDecoder.Decode(bytes);

        // Disposal takes effect only after its frame has been shown, so frame 1 looks the same for
        // all four values and the difference appears in frame 2.
        Assert.Equal(["RRRR", "RBBR", "RBRR", "RRRR"], Shown(gif, 1));
        Assert.Equal(third, Shown(gif, 2));
    }

    [Fact]
    public void Restore_to_previous_on_the_first_frame_leaves_an_empty_canvas()
    {
        var bytes = new GifWriter(2, 1, Rgb)
            .Frame(Rows("RR") with { Disposal = 3 })
            .Frame(Rows("G"))
            .ToArray();
        // Nothing was drawn before frame 0, so restoring takes the canvas back to fully
        // transparent: the green pixel lands at the left and the right one stays empty.
        Assert.Equal(["G."], Shown(GifDecoder.Decode(bytes), 1));
    }

    [Fact]
    public void Restore_to_previous_returns_to_the_canvas_before_that_frame()
    {
        // Two restore-to-previous frames in a row must both go back to frame 0's canvas.
        var bytes = new GifWriter(3, 1, Rgb)
            .Frame(Rows("RRR"))
            .Frame(Rows("B") with { Disposal = 3 })
            .Frame(Rows("G") with { Left = 1, Disposal = 3 })
            .Frame(Rows("Y") with { Left = 2 })
            .ToArray();
        var gif = GifDecoder.Decode(bytes);
        Assert.Equal(["BRR"], Shown(gif, 1));
        Assert.Equal(["RGR"], Shown(gif, 2));
        Assert.Equal(["RRY"], Shown(gif, 3));
    }

    /// <summary>
    /// Small heights leave some of the four passes empty: with 2 rows, only the first and last pass
    /// hold any. Five rows is the least that gives the second pass a row, and 11 gives the first
    /// pass two, stored in the order 0, 8, 4, 2, 6, 10, 1, 3, 5, 7, 9.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(11)]
    public void Interlaced_rows_land_in_place(int height)
    {
        var rows = new string[height];
        for (int y = 0; y < height; y++)
            rows[y] = new string(Key[y % Key.Length], 3);
        var bytes = new GifWriter(3, height, Rgb).Frame(Rows(rows) with { Interlaced = true }).ToArray();
        Assert.Equal(rows, Shown(GifDecoder.Decode(bytes), 0));
    }

    [Fact]
    public void Local_table_replaces_the_global_one_for_its_frame_only()
    {
        byte[] swapped = [0, 0, 255, 255, 0, 0]; // index 0 blue, 1 red
        var bytes = new GifWriter(2, 1, Rgb)
            .Frame(Rows("KR") with { LocalPalette = swapped })
            .Frame(Rows("KR"))
            .ToArray();
        var gif = GifDecoder.Decode(bytes);
        Assert.Equal(["BR"], Shown(gif, 0));
        Assert.Equal(["KR"], Shown(gif, 1));
    }

    [Fact]
    public void Frame_reaching_past_the_canvas_is_clipped()
    {
        var bytes = new GifWriter(3, 2, Rgb)
            .Frame(Rows("KKK", "KKK"))
            .Frame(Rows("RGB", "YWC") with { Left = 1, Top = 1 })
            .ToArray();
        // Placed at (1,1) on a 3x2 canvas, only R and G fit. B falls past the right edge and the
        // whole second row past the bottom; neither may wrap round onto other pixels.
        Assert.Equal(["KKK", "KRG"], Shown(GifDecoder.Decode(bytes), 1));
    }

    [Fact]
    public void Index_past_the_colour_table_is_left_undrawn()
    {
        // A 4-colour table, but the LZW data carries index 5.
        var bytes = new GifWriter(2, 1, Rgb.AsSpan(0, 12).ToArray())
            .Frame(new GifTestFrame(2, 1, [1, 5]) { MinCodeSize = 3 })
            .ToArray();
        // Code size 3 allows literals 0 to 7, so index 5 is a valid code with no colour behind it.
        // Its pixel stays transparent instead of failing the decode.
        Assert.Equal(["R."], Shown(GifDecoder.Decode(bytes), 0));
    }

    [Fact]
    public void Image_data_ending_early_leaves_the_rest_undrawn()
    {
        // The LZW stream carries two pixels of a four-pixel frame.
        var bytes = new GifWriter(4, 1, Rgb.AsSpan(0, 12).ToArray())
            .Frame(new GifTestFrame(4, 1, [2, 1]))
            .ToArray();
        // The end code arrives after G and R; the two pixels without data keep the empty canvas
        // showing through.
        Assert.Equal(["GR.."], Shown(GifDecoder.Decode(bytes), 0));
    }

    /// <summary>
    /// Noise rarely repeats, so its 10,000 pixels fill the 4096-entry code table, and the flag
    /// decides whether the encoder then clears it or goes on with it frozen. A run of one index
    /// makes the encoder send an entry in the very next code after creating it, before the reader
    /// has completed it. Stripes repeat every 15 pixels and build longer matches.
    /// </summary>
    public static TheoryData<string, int, bool> Patterns => new()
    {
        { "noise", 100, false },
        { "noise", 100, true },
        { "run", 200, false },
        { "stripes", 90, false },
        { "stripes", 90, true },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Large_frames_round_trip_through_full_tables(string pattern, int size, bool deferredClear)
    {
        var palette = new byte[256 * 3];
        // The cast wraps modulo 256. Entry k has red 21k mod 256, which differs for all 256
        // entries because 21 is odd, so a wrongly decoded index cannot pass as the right colour.
        for (int i = 0; i < palette.Length; i++)
            palette[i] = (byte)(i * 7);
        var indices = new byte[size * size];
        // The fixed seed gives the same noise on each run, so a failing pixel number can be
        // reproduced.
        var random = new Random(1234);
        for (int i = 0; i < indices.Length; i++)
            indices[i] = pattern switch
            {
                "noise" => (byte)random.Next(256),
                "run" => 9,
                _ => (byte)(i / 3 % 5 * 50),
            };

        var bytes = new GifWriter(size, size, palette)
            .Frame(new GifTestFrame(size, size, indices) { DeferredClear = deferredClear })
            .ToArray();
        var pixels = GifDecoder.Decode(bytes).Frames[0].Pixels;

        for (int i = 0; i < indices.Length; i++)
        {
            int p = indices[i] * 3;
            Assert.True(pixels[i * 4] == palette[p] && pixels[i * 4 + 1] == palette[p + 1] && pixels[i * 4 + 2] == palette[p + 2]
                && pixels[i * 4 + 3] == 255, $"pixel {i}");
        }
    }

    [Fact]
    public void Decodes_the_well_known_three_by_five_sample()
    {
        // A 3x5 file from a common paint program: 256-colour table, code size 8, index 40
        // black and 255 white, 16 marked transparent but unused.
        var palette = new byte[256 * 3];
        palette[255 * 3] = palette[255 * 3 + 1] = palette[255 * 3 + 2] = 255;
        // Entries not set here stay black, which is why index 40 reads back as K.
        palette[3] = 128;
        // Raw bypasses GifLzwEncoder, so an error shared by the encoder and decoder cannot hide
        // here. The first call is the control block, with the transparency flag set and index 16;
        // the second is the image descriptor, code size 8 and one 11-byte sub-block with its
        // terminator.
        var bytes = new GifWriter(3, 5, palette)
            .Raw(0x21, 0xF9, 4, 1, 0, 0, 16, 0)
            .Raw(0x2C, 0, 0, 0, 0, 3, 0, 5, 0, 0, 8, 11, 0x00, 0x51, 0xFC, 0x1B, 0x28, 0x70, 0xA0, 0xC1, 0x83, 0x01, 0x01, 0)
            .ToArray();
        Assert.Equal(["KWW", "WKW", "WWW", "WWW", "WWW"], Shown(GifDecoder.Decode(bytes), 0));
    }

    [Fact]
    public void Decodes_a_sixteen_square_file_from_another_encoder()
    {
        // Two colours (black, and yellow marked transparent), code size 2: the code width
        // grows from 3 to 6 bits inside one sub-block.
        var bytes = Convert.FromHexString(
            "47494638396110001000f00100000000ffff0021f90405080001002c0000000010001000000228"
            + "8c0da9c7a1bf189ce02404b16eb23e8e6560188dd3485e28652e9e9a6ab0f36ddd4c57166e494d01003b");
        var gif = GifDecoder.Decode(bytes);
        Assert.Equal(0.08f, gif.Frames[0].Delay, 5);
        // Dots are pixels holding the transparent index, left undrawn on an empty canvas; yellow
        // itself must not appear.
        Assert.Equal(
            [
                ".....KKKKKK.....", "...KKKKKKKKKK...", "..KKKKKKKKKKKK..", ".KK..KKKKKK..KK.",
                ".KK..........KK.", "KKKK........KKKK", "KKK..........KKK", "KKK..........KKK",
                "KKK..........KKK", "KKK..........KKK", "KKKK........KKKK", ".K.KKK....KKKKK.",
                ".KK.KK....KKKKK.", "..KK......KKKK..", "...KKK....KKK...", ".....K....K.....",
            ],
            Shown(gif, 0));
    }

    [Fact]
    public void Other_extensions_are_skipped()
    {
        // Unused blocks stand both before and between the frames. Skipping one means following its
        // sub-block lengths to the zero terminator; a miscount would start reading inside a
        // payload and lose the second frame.
        var bytes = new GifWriter(2, 1, Rgb)
            .Extension(0xFE, "made for a test"u8.ToArray())
            .Extension(0xFF, "SOMEAPP1.0\0\u0001\u0002"u8.ToArray())
            .Frame(Rows("RG"))
            .Extension(0x01, new byte[15])
            .Extension(0xEE, [1, 2, 3])
            .Frame(Rows("BY"))
            .ToArray();
        var gif = GifDecoder.Decode(bytes);
        Assert.Equal(2, gif.Frames.Count);
        Assert.Equal(["BY"], Shown(gif, 1));
    }

    [Theory]
    [InlineData("GIF87a")]
    [InlineData("GIF89a")]
    public void Both_versions_decode(string version)
    {
        // The control block is left out because GIF87a predates it.
        var bytes = new GifWriter(1, 1, Rgb, version).Frame(Rows("C") with { NoControl = true }).ToArray();
        Assert.True(GifDecoder.IsGif(bytes));
        Assert.Equal(["C"], Shown(GifDecoder.Decode(bytes), 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Frames_before_a_cut_are_kept(bool junkInsteadOfEnd)
    {
        var whole = new GifWriter(2, 1, Rgb).Frame(Rows("RG")).Frame(Rows("BY")).ToArray(trailer: false);
        // Without a trailer, the length of the one-frame file is the offset at which the second
        // frame begins. Twelve bytes further covers the 8-byte control block and 4 of the 10
        // descriptor bytes, so the cut falls inside the descriptor.
        var secondStart = new GifWriter(2, 1, Rgb).Frame(Rows("RG")).ToArray(trailer: false).Length;
        var bytes = junkInsteadOfEnd
            ? new GifWriter(2, 1, Rgb).Frame(Rows("RG")).Raw(0x00, 0x99, 0x42).ToArray(trailer: false)
            : whole[..(secondStart + 12)];

        var gif = GifDecoder.Decode(bytes);

        // Damage after a complete frame is reported through the flag, not an exception, and the
        // unfinished second frame is not added.
        Assert.True(gif.Truncated);
        Assert.Single(gif.Frames);
        Assert.Equal(["RG"], Shown(gif, 0));
    }

    [Fact]
    public void File_of_any_name_is_read_by_signature()
    {
        using var folder = new TempFolder("gif");
        string path = folder.File("ad_video.mp4");
        File.WriteAllBytes(path, new GifWriter(1, 1, Rgb).Frame(Rows("M")).ToArray());
        Assert.Equal(["M"], Shown(GifDecoder.DecodeFile(path), 0));
        // The header and screen descriptor alone take 13 bytes, so a limit of 10 rejects any
        // complete GIF.
        Assert.Throws<InvalidDataException>(() => GifDecoder.DecodeFile(path, new GifLimits { MaxFileBytes = 10 }));
    }
}
