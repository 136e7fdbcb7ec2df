/*
 * Parses a whole WAV file held in memory and returns its samples split by channel. Decode checks
 * the outer header, then steps from chunk to chunk, remembering the format until the sample data
 * turns up, which Deinterleave separates. Unknown chunks are skipped, while anything inconsistent
 * or not 16-bit PCM raises InvalidDataException.
 */
using System.Buffers.Binary;

namespace Wakeline.SoundGen.Audio;

/// <summary>Reads 16-bit PCM WAV files, walking the chunk list so extra chunks are tolerated.</summary>
public static class WavReader
{
    public static WavData Read(string path) => Decode(File.ReadAllBytes(path));

    public static WavData Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("Not a RIFF/WAVE file.");
        // The stored size leaves out the 8 bytes of the tag and the size field itself, so a file
        // of 1044 bytes must say 1036.
        int riffSize = BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
        if (riffSize + 8 != bytes.Length) throw new InvalidDataException("RIFF size does not match file length.");

        int channels = 0, sampleRate = 0, bits = 0;
        bool haveFormat = false;
        int pos = 12;
        // Fewer than 8 bytes left cannot hold another chunk header, so the walk ends there.
        while (pos + 8 <= bytes.Length)
        {
            var id = bytes.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(pos + 4)..]);
            int body = pos + 8;
            // Sizes are unsigned in the file but read as signed here, so a very large one shows up
            // as negative and is refused.
            if (size < 0 || body + size > bytes.Length) throw new InvalidDataException("Chunk overruns file.");
            if (id.SequenceEqual("fmt "u8))
            {
                // The fields read below take up 16 bytes; a longer chunk is accepted and its extra
                // bytes are skipped.
                if (size < 16) throw new InvalidDataException("fmt chunk too short.");
                int format = BinaryPrimitives.ReadInt16LittleEndian(bytes[body..]);
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 2)..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                int byteRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 8)..]);
                int blockAlign = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 12)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 14)..]);
                if (format != 1 || bits != 16) throw new InvalidDataException("Only 16-bit PCM is supported.");
                // The derived fields must agree with the basic ones: 44100 Hz stereo needs a block
                // of 4 bytes and a rate of 176400 bytes per second.
                if (channels < 1 || blockAlign != channels * 2 || byteRate != sampleRate * blockAlign)
                    throw new InvalidDataException("Inconsistent fmt chunk.");
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The channel count is needed to split the samples, so the format has to come
                // first.
                if (!haveFormat) throw new InvalidDataException("data chunk before fmt chunk.");
                // The first data chunk ends the walk; whatever follows it is not examined.
                return new WavData(sampleRate, channels, bits, Deinterleave(bytes.Slice(body, size), channels));
            }
            // Chunks start on even offsets, so an odd size is followed by one padding byte: a body
            // of 5 bytes moves on by 6.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException("No data chunk.");
    }

    private static short[][] Deinterleave(ReadOnlySpan<byte> data, int channels)
    {
        // Integer division drops an incomplete last frame: 10 bytes of stereo give 2 frames.
        int frames = data.Length / (2 * channels);
        var result = new short[channels][];
        for (int c = 0; c < channels; c++) result[c] = new short[frames];
        // Samples are stored frame by frame. In stereo, frame 3 of channel 1 is at byte (3 × 2 +
        // 1) × 2 = 14.
        for (int i = 0; i < frames; i++)
            for (int c = 0; c < channels; c++)
                result[c][i] = BinaryPrimitives.ReadInt16LittleEndian(data[((i * channels + c) * 2)..]);
        return result;
    }
}
