using System.Buffers.Binary;

namespace Wakeline.Engine.Audio;

/// <summary>
/// Writes the plainest WAV there is (44-byte header, fmt then data), so the audio device's
/// decoder only ever sees files in exactly the shape the reader validated.
/// </summary>
internal static class WavWriter
{
    public const int HeaderSize = 44;

    public static byte[] Canonical(WavLayout layout, ReadOnlySpan<byte> pcm)
    {
        var bytes = new byte[HeaderSize + pcm.Length];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + pcm.Length);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)layout.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], layout.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], layout.SampleRate * layout.BlockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)layout.BlockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], (ushort)layout.BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], pcm.Length);
        pcm.CopyTo(span[HeaderSize..]);
        return bytes;
    }
}
