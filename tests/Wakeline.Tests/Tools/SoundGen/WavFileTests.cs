/*
 * Pins down the WAV format shared by WavWriter and WavReader. Encoded buffers are checked byte by
 * byte at fixed header offsets and then decoded again, while hand-altered files show what the
 * reader must skip and what it must refuse with InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;
using Wakeline.SoundGen.Audio;

namespace Wakeline.Tests.Tools.SoundGen;

public class WavFileTests
{
    [Theory]
    [InlineData(44100, 1, 300)]
    [InlineData(32000, 2, 257)]
    [InlineData(44100, 2, 1)]
    [InlineData(32000, 1, 0)]
    public void Header_and_samples_survive_a_round_trip(int rate, int channels, int frames)
    {
        var buffer = new AudioBuffer(rate, channels, frames);
        // The channel number shifts the phase, so swapped or wrongly interleaved channels would
        // not compare equal.
        for (int c = 0; c < channels; c++)
            for (int i = 0; i < frames; i++)
                buffer.Channel(c)[i] = (float)Math.Sin(i * 0.05 + c) * 0.9f;

        byte[] bytes = WavWriter.Encode(buffer);

        // 44 is 12 bytes of RIFF header, 24 of format chunk and 8 of data chunk header. Two
        // channels of 257 frames add 1028 bytes, 1072 in all; zero frames leave the header alone.
        Assert.Equal(44 + frames * channels * 2, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own tag and size field, hence the 8.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));

        var back = WavReader.Decode(bytes);
        Assert.Equal((rate, channels, 16, frames), (back.SampleRate, back.ChannelCount, back.BitsPerSample, back.Frames));
        // Compared after ToPcm16, since rounding to 16 bits means the original floats do not come
        // back exactly.
        for (int c = 0; c < channels; c++)
            for (int i = 0; i < frames; i++)
                Assert.Equal(WavWriter.ToPcm16(buffer.Channel(c)[i]), back.Samples[c][i]);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(2.5f, 32767)]
    [InlineData(-7f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(1e-6f, 0)]
    public void Samples_are_scaled_rounded_and_clamped(float value, short expected) =>
        Assert.Equal(expected, WavWriter.ToPcm16(value));

    [Fact]
    public void A_nan_sample_is_refused_rather_than_written()
    {
        var buffer = new AudioBuffer(44100, 1, 4);
        buffer.Channel(0)[2] = float.NaN;
        Assert.Throws<InvalidDataException>(() => WavWriter.Encode(buffer));
    }

    [Fact]
    public void Reader_skips_unknown_chunks_before_the_data()
    {
        var buffer = new AudioBuffer(32000, 1, 3);
        buffer.Channel(0)[1] = 0.5f;
        byte[] plain = WavWriter.Encode(buffer);
        // The size field says 3, and the last 0 is the pad byte RIFF adds after an odd-sized chunk
        // without counting it. A reader that ignored the padding would look for the next chunk one
        // byte early.
        byte[] list = [.. "LIST"u8, 3, 0, 0, 0, 1, 2, 3, 0];
        // Offset 36 is where the data chunk starts, so the extra chunk lands between format and
        // data.
        byte[] withList = [.. plain[..36], .. list, .. plain[36..]];
        // The RIFF size has to grow with the file, or the reader could object to that instead of
        // the unknown chunk.
        BinaryPrimitives.WriteInt32LittleEndian(withList.AsSpan(4), withList.Length - 8);

        var back = WavReader.Decode(withList);

        Assert.Equal(new short[] { 0, 16384, 0 }, back.Samples[0]);
    }

    /// <summary>
    /// Each edit breaks one thing: the tag at 0, the format code at 20 (3 is float), the sample
    /// bits at 34, the block align at 32 (4 for 16-bit stereo), or the last 3 data bytes.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Corruptions => new()
    {
        { "not riff", b => { b[0] = (byte)'X'; return b; } },
        { "float format", b => { b[20] = 3; return b; } },
        { "8-bit", b => { b[34] = 8; return b; } },
        { "truncated", b => b[..^3] },
        { "bad block align", b => { b[32] = 7; return b; } },
    };

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void Reader_rejects_malformed_files(string why, Func<byte[], byte[]> corrupt)
    {
        // Encoded anew for each row, because most corruptions change the array in place.
        byte[] good = WavWriter.Encode(new AudioBuffer(44100, 2, 10));
        var error = Record.Exception(() => WavReader.Decode(corrupt(good)));
        Assert.True(error is InvalidDataException, $"{why}: got {error?.GetType().Name ?? "no error"}");
    }
}
