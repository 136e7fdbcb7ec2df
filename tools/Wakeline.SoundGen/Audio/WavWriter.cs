/*
 * Turns an AudioBuffer into the bytes of a WAV file: a fixed header at hard-coded offsets, then
 * the samples interleaved frame by frame through ToPcm16. Encode works only in memory, so a bad
 * sample throws before Write touches the disk. WavReader accepts the layout written here.
 */
using System.Buffers.Binary;

namespace Wakeline.SoundGen.Audio;

/// <summary>Writes canonical 44-byte-header 16-bit PCM WAV files.</summary>
public static class WavWriter
{
    /// <summary>
    /// 12 bytes of RIFF header, 24 of format chunk and 8 of data chunk header. The offsets in
    /// Encode depend on this sum.
    /// </summary>
    public const int HeaderSize = 44;

    public static byte[] Encode(AudioBuffer buffer)
    {
        int channels = buffer.ChannelCount;
        int dataBytes = buffer.Length * channels * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var span = bytes.AsSpan();

        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        // Length of the format chunk's body, followed by format code 1, which is plain PCM.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], buffer.SampleRate);
        // Bytes per second: 44100 Hz stereo gives 44100 × 2 × 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], buffer.SampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        int offset = HeaderSize;
        // Frames outside and channels inside gives the left, right, left, right order that the
        // format requires.
        for (int i = 0; i < buffer.Length; i++)
        {
            for (int c = 0; c < channels; c++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(span[offset..], ToPcm16(buffer.Channel(c)[i]));
                offset += 2;
            }
        }
        return bytes;
    }

    public static void Write(string path, AudioBuffer buffer) => File.WriteAllBytes(path, Encode(buffer));

    /// <summary>Symmetric scaling so +1 and -1 map to +/-32767; a NaN means a broken voice, so fail loudly.</summary>
    public static short ToPcm16(float value)
    {
        // Math.Clamp lets NaN through, so it has to be caught before the conversion.
        if (float.IsNaN(value)) throw new InvalidDataException("NaN sample in rendered audio.");
        double v = Math.Clamp(value, -1f, 1f) * 32767.0;
        // Rounding away from zero treats both signs alike: 0.5 scales to 16383.5 and becomes
        // 16384, and -0.5 becomes -16384.
        return (short)Math.Round(v, MidpointRounding.AwayFromZero);
    }
}
