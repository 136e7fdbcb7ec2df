using System.Buffers.Binary;
using EngineWav = Wakeline.Engine.Audio.WavReader;

namespace Wakeline.SoundGen.Audio;

/// <summary>
/// Reads back the 16-bit PCM WAV files this tool writes, through the engine's reader, so a clip
/// passes here exactly when the game will load it.
/// </summary>
public static class WavReader
{
    public static WavData Read(string path) => Decode(File.ReadAllBytes(path));

    public static WavData Decode(ReadOnlySpan<byte> bytes)
    {
        var layout = EngineWav.Read(bytes, out var problem) ?? throw new InvalidDataException(problem);
        if (layout.BitsPerSample != 16)
            throw new InvalidDataException("Only 16-bit PCM is supported.");
        var data = bytes.Slice(layout.DataOffset, layout.DataLength);
        return new WavData(layout.SampleRate, layout.Channels, layout.BitsPerSample, Deinterleave(data, layout.Channels));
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
