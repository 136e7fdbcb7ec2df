using System.Buffers.Binary;
using System.Text;

namespace Wakeline.Tests.Engine.Audio;

/// <summary>Small WAV files written by hand, chunk by chunk, so damaged ones are easy to make.</summary>
public static class WavFixture
{
    /// <summary>The 16 bytes of a PCM fmt chunk body, every field given.</summary>
    public static byte[] Fmt(int channels, int rate, int bits, int? blockAlign = null, int? byteRate = null, int tag = 1)
    {
        int align = blockAlign ?? channels * bits / 8;
        var body = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(body, (ushort)tag);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(4), rate);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(8), byteRate ?? rate * align);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(12), (ushort)align);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(14), (ushort)bits);
        return body;
    }

    /// <summary>A WAVE_FORMAT_EXTENSIBLE fmt body whose sub-format carries <paramref name="subTag"/>.</summary>
    public static byte[] ExtensibleFmt(int channels, int rate, int bits, int subTag = 1)
    {
        var body = new byte[40];
        Fmt(channels, rate, bits, tag: 0xFFFE).CopyTo(body, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(16), 22);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(18), (ushort)bits);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(24), (ushort)subTag);
        byte[] tail = [0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71];
        tail.CopyTo(body, 26);
        return body;
    }

    public static (string Id, byte[] Body) Chunk(string id, byte[] body) => (id, body);

    /// <summary>A RIFF/WAVE file of these chunks, each padded to an even length; RIFF size is exact.</summary>
    public static byte[] File(params (string Id, byte[] Body)[] chunks)
    {
        using var ms = new MemoryStream();
        ms.Write("RIFF"u8);
        ms.Write(new byte[4]);
        ms.Write("WAVE"u8);
        foreach (var (id, body) in chunks)
        {
            ms.Write(Encoding.ASCII.GetBytes(id));
            var size = new byte[4];
            BinaryPrimitives.WriteInt32LittleEndian(size, body.Length);
            ms.Write(size);
            ms.Write(body);
            if (body.Length % 2 == 1)
                ms.WriteByte(0);
        }
        var bytes = ms.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    /// <summary>16-bit PCM of <paramref name="frames"/> frames; sample i of the interleaved stream is <paramref name="sample"/>(i).</summary>
    public static byte[] Pcm16(int frames, int channels, Func<int, short> sample)
    {
        var data = new byte[frames * channels * 2];
        for (int i = 0; i < frames * channels; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), sample(i));
        return data;
    }

    /// <summary>A plain 16-bit file of silence-free ramp samples.</summary>
    public static byte[] Wav16(int rate, int channels, int frames) =>
        File(Chunk("fmt ", Fmt(channels, rate, 16)), Chunk("data", Pcm16(frames, channels, i => (short)(i * 37 % 20000 - 10000))));

    /// <summary>A mono 16-bit clip of exactly <paramref name="ticks"/> engine ticks at 6000 Hz (100 frames a tick).</summary>
    public static byte[] WavOfTicks(int ticks) => Wav16(6000, 1, ticks * 100);

    /// <summary>Append raw bytes inside the RIFF (its size grows to cover them).</summary>
    public static byte[] WithTail(byte[] wav, byte[] tail)
    {
        byte[] grown = [.. wav, .. tail];
        BinaryPrimitives.WriteInt32LittleEndian(grown.AsSpan(4), grown.Length - 8);
        return grown;
    }

    public static byte[] Patch32(byte[] wav, int offset, uint value)
    {
        var copy = (byte[])wav.Clone();
        BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(offset), value);
        return copy;
    }

    public static byte[] Patch(byte[] wav, int offset, string ascii)
    {
        var copy = (byte[])wav.Clone();
        Encoding.ASCII.GetBytes(ascii).CopyTo(copy, offset);
        return copy;
    }
}
