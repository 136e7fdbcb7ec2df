/*
 * Builds a silent WAV file in memory, a 44-byte header and then one byte per sample, so that tests
 * know a clip's length to the tick.
 */
using System.Buffers.Binary;

namespace Wakeline.Tests.Game.Audio;

/// <summary>Plain 8-bit mono WAV files whose length is a whole number of engine ticks.</summary>
public static class TinyWav
{
    // 6000 Hz makes one 1/60 s tick exactly 100 frames.
    const int Rate = 6000;
    const int FramesPerTick = Rate / 60;

    public static byte[] OfTicks(int ticks)
    {
        int data = ticks * FramesPerTick;
        var bytes = new byte[44 + data];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // This size leaves out the first 8 bytes of the file: 30 ticks give 3000 data bytes, 3036
        // here and 3044 in all.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + data);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], Rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], Rate);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 8);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], data);
        // Unsigned 8-bit samples rest at 128, so this is silence, where zeros would be the lowest
        // level.
        s[44..].Fill(128);
        return bytes;
    }
}
