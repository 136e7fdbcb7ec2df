/*
 * Checks a byte buffer holding a WAV file and works out where its samples lie, without copying
 * them. Read tests the RIFF header, then walks the chunks in file order until it meets the data
 * chunk, handing the fmt chunk to ReadFormat on the way. A rejection leaves through Fail, which
 * pairs a null result with a reason. The offsets in the returned layout index the same buffer, and
 * AudioClip.FromWav uses its canonical flag to choose between keeping that buffer and rebuilding
 * it.
 */
using System.Buffers.Binary;

namespace Wakeline.Engine.Audio;

/// <summary>
/// Reads the header of a RIFF/WAVE file of integer PCM (8 or 16 bits, mono or stereo, any
/// rate). Every size is checked against what is really there before it is used, so a damaged
/// file is reported, never read past its end. A file without samples is well formed here; what
/// plays it decides whether it is any use.
/// </summary>
public static class WavReader
{
    public const int MinSampleRate = 1000;
    public const int MaxSampleRate = 384_000;

    const ushort FormatPcm = 1;
    const ushort FormatExtensible = 0xFFFE;

    // The tail every WAVE_FORMAT_EXTENSIBLE sub-format GUID shares; its first two bytes carry the format tag.
    static ReadOnlySpan<byte> GuidTail => [0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71];

    /// <summary>The layout of <paramref name="wav"/>, or null with the reason in <paramref name="problem"/>.</summary>
    public static WavLayout? Read(ReadOnlySpan<byte> wav, out string problem)
    {
        problem = "";
        if (wav.Length < 12)
            return Fail(out problem, "shorter than a RIFF header");
        if (!wav[..4].SequenceEqual("RIFF"u8))
            return Fail(out problem, "not a RIFF file");
        if (!wav.Slice(8, 4).SequenceEqual("WAVE"u8))
            return Fail(out problem, "RIFF file is not WAVE");
        uint riffSize = BinaryPrimitives.ReadUInt32LittleEndian(wav[4..]);
        if (riffSize < 4)
            return Fail(out problem, "RIFF size too small");
        // The length is at least 12 here, so the subtraction can't go negative. Passing this test
        // also makes the int cast below lossless. A smaller RIFF size is accepted, and bytes past
        // it are ignored.
        if (riffSize > (uint)(wav.Length - 8))
            return Fail(out problem, "RIFF size runs past the end of the file");
        int end = 8 + (int)riffSize;

        bool haveFormat = false;
        int channels = 0, rate = 0, bits = 0, fmtSize = 0;
        int dataOffset = -1, dataLength = 0;
        int chunkCount = 0;
        int pos = 12;
        while (pos < end)
        {
            if (end - pos < 8)
                return Fail(out problem, "truncated chunk header");
            var id = wav.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(wav[(pos + 4)..]);
            int body = pos + 8;
            // Compared unsigned and before any cast, so a huge size can't turn negative and slip
            // through.
            if (size > (uint)(end - body))
                return Fail(out problem, $"chunk \"{Printable(id)}\" runs past the end of the file");
            chunkCount++;

            if (id.SequenceEqual("fmt "u8))
            {
                if (haveFormat)
                    return Fail(out problem, "more than one fmt chunk");
                var fmtProblem = ReadFormat(wav.Slice(body, (int)size), out channels, out rate, out bits);
                if (fmtProblem is not null)
                    return Fail(out problem, fmtProblem);
                haveFormat = true;
                fmtSize = (int)size;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The walk ends at the data chunk, so a fmt chunk placed after it would never be
                // seen.
                if (!haveFormat)
                    return Fail(out problem, "data chunk before the fmt chunk");
                dataOffset = body;
                dataLength = (int)size;
                break;
            }

            // Chunks are word aligned; a missing pad byte after the last one is tolerated.
            long next = (long)body + size + (size & 1);
            // The sum is a long because it can exceed int near the top of the range. With body 20
            // and size 5, next is 26; if the file ends at 25 the clamp gives 25 and the loop
            // finishes normally.
            pos = (int)Math.Min(next, end);
        }

        if (!haveFormat)
            return Fail(out problem, "no fmt chunk");
        if (dataOffset < 0)
            return Fail(out problem, "no data chunk");
        // ReadFormat lets through only 1 or 2 channels of 8 or 16 bits, so this is 1, 2 or 4 and
        // never a zero divisor. An empty data chunk passes.
        int blockAlign = channels * (bits / 8);
        if (dataLength % blockAlign != 0)
            return Fail(out problem, "data is not a whole number of sample frames");

        // AudioClip skips a fixed 44 bytes (12 + 8 + 16 + 8) to reach the samples, so the flag
        // must hold only for exactly that shape. Anything after the samples, even a pad byte,
        // clears it.
        bool canonical = chunkCount == 2 && fmtSize == 16 && dataOffset == 44 && dataOffset + dataLength == wav.Length
            && BinaryPrimitives.ReadUInt16LittleEndian(wav[20..]) == FormatPcm;
        return new WavLayout(channels, rate, bits, dataOffset, dataLength, canonical);
    }

    /// <summary>
    /// Returns null on success, otherwise the reason; the out values mean something only on
    /// success.
    /// </summary>
    static string? ReadFormat(ReadOnlySpan<byte> fmt, out int channels, out int rate, out int bits)
    {
        channels = rate = bits = 0;
        if (fmt.Length < 16)
            return "fmt chunk too short";
        ushort tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        uint sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        uint byteRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[8..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);

        if (tag == FormatExtensible)
        {
            if (fmt.Length < 40)
                return "extensible fmt chunk too short";
            var subFormat = fmt.Slice(24, 16);
            if (BinaryPrimitives.ReadUInt16LittleEndian(subFormat) != FormatPcm || !subFormat[2..].SequenceEqual(GuidTail))
                return "extensible format is not integer PCM";
        }
        else if (tag != FormatPcm)
        {
            return $"format {tag} is not integer PCM";
        }
        if (channels is not (1 or 2))
            return $"{channels} channels (mono or stereo only)";
        if (bits is not (8 or 16))
            return $"{bits} bits per sample (8 or 16 only)";
        // Both limits are inclusive, and testing the unsigned value first keeps the int cast from
        // overflowing.
        if (sampleRate < MinSampleRate || sampleRate > MaxSampleRate)
            return $"sample rate {sampleRate} out of range";
        rate = (int)sampleRate;
        if (blockAlign != channels * bits / 8)
            return "block align does not match channels and bits";
        // Stereo 16-bit at 44100 Hz must give 44100 * 4 = 176400. The product fits an int even at
        // the highest rate.
        if (byteRate != (uint)(rate * blockAlign))
            return "byte rate does not match rate and block align";
        return null;
    }

    static WavLayout? Fail(out string problem, string why)
    {
        problem = why;
        return null;
    }

    static string Printable(ReadOnlySpan<byte> id)
    {
        Span<char> chars = stackalloc char[id.Length];
        // A damaged file can hold any bytes here, so those outside printable ASCII become '?' to
        // keep the message readable.
        for (int i = 0; i < id.Length; i++)
            chars[i] = id[i] is >= 0x20 and < 0x7F ? (char)id[i] : '?';
        return new string(chars);
    }
}
