/*
 * Checks how WAV bytes become an AudioClip: format and length, sample decoding, odd but valid
 * layouts, and refusal of damaged files. Inputs are assembled chunk by chunk with WavFixture and
 * mostly go in through AudioClip.FromWav, which gives null and logs an error for a bad file.
 * WavReader.Read is called directly where the layout or the problem text matters. The log must be
 * empty at the start of a test, since the damage test expects exactly one error.
 */
using Wakeline.Engine.Audio;
using static Wakeline.Tests.Engine.Audio.WavFixture;

namespace Wakeline.Tests.Engine.Audio;

public sealed class WavParsingTests
{
    public WavParsingTests() => Log.ClearHistory();

    [Theory]
    [InlineData(8000, 1, 8, 4000)]
    [InlineData(22050, 2, 8, 1)]
    [InlineData(44100, 1, 16, 44100)]
    [InlineData(48000, 2, 16, 12000)]
    [InlineData(11025, 2, 16, 7)]
    public void A_plain_pcm_file_gives_its_format_and_length(int rate, int channels, int bits, int frames)
    {
        // The size is frames * channels * bytes per sample: 12000 stereo 16-bit frames take 48000
        // bytes and last 12000 / 48000 = 0.25 seconds.
        var data = new byte[frames * channels * bits / 8];
        var clip = AudioClip.FromWav("tone", File(Chunk("fmt ", Fmt(channels, rate, bits)), Chunk("data", data)));

        Assert.NotNull(clip);
        Assert.Equal(("tone", channels, rate, frames, bits), (clip.name, clip.channels, clip.frequency, clip.samples, clip.bitsPerSample));
        Assert.Equal((double)frames / rate, clip.length, 6);
    }

    [Fact]
    public void Samples_of_both_widths_decode_to_the_same_scale()
    {
        // 8-bit samples are unsigned around 128, so they decode as (value - 128) / 128: 64 gives
        // -0.5 and 255 gives 127 / 128. 16-bit samples are signed and divided by 32768. Five data
        // bytes also make the fixture add a pad byte, which must not become a sample.
        var eight = AudioClip.FromWav("u8", File(Chunk("fmt ", Fmt(1, 8000, 8)), Chunk("data", [0, 64, 128, 192, 255])))!;
        var sixteen = AudioClip.FromWav("s16", File(Chunk("fmt ", Fmt(2, 8000, 16)),
            Chunk("data", Pcm16(2, 2, i => new short[] { -32768, -16384, 0, 32767 }[i]))))!;

        var u8 = new float[5];
        var s16 = new float[4];
        Assert.True(eight.GetData(u8, 0));
        Assert.True(sixteen.GetData(s16, 0));
        Assert.Equal([-1f, -0.5f, 0f, 0.5f, 127f / 128f], u8);
        Assert.Equal([-1f, -0.5f, 0f, 32767f / 32768f], s16);

        var tail = new float[4];
        // The offset counts frames, not single samples: 1 skips the first left and right pair. Two
        // samples are left, so the rest of the buffer is zero. An offset of 2 is the end of the
        // clip and gives false.
        Assert.True(sixteen.GetData(tail, 1));
        Assert.Equal([0f, 32767f / 32768f, 0f, 0f], tail);
        Assert.False(sixteen.GetData(tail, 2));
    }

    public static TheoryData<string, byte[]> UnusualButSound()
    {
        // The rows share the same 50 stereo frames, 200 bytes in all, so one set of checks fits
        // them and only the surrounding layout differs. The last row's extra bytes lie outside the
        // RIFF size, unlike the chunks after data, which it covers.
        var pcm = Pcm16(50, 2, i => (short)(i * 101));
        return new()
        {
            { "list chunk before fmt", File(Chunk("LIST", new byte[26]), Chunk("fmt ", Fmt(2, 22050, 16)), Chunk("data", pcm)) },
            { "odd-sized chunk padded", File(Chunk("fmt ", Fmt(2, 22050, 16)), Chunk("junk", new byte[3]), Chunk("data", pcm)) },
            { "extensible fmt", File(Chunk("fmt ", ExtensibleFmt(2, 22050, 16)), Chunk("data", pcm)) },
            { "fmt with extra bytes", File(Chunk("fmt ", [.. Fmt(2, 22050, 16), 0, 0]), Chunk("data", pcm)) },
            { "chunks after data", File(Chunk("fmt ", Fmt(2, 22050, 16)), Chunk("data", pcm), Chunk("cue ", new byte[12])) },
            { "bytes after the riff", [.. File(Chunk("fmt ", Fmt(2, 22050, 16)), Chunk("data", pcm)), 1, 2, 3] },
        };
    }

    [Theory]
    [MemberData(nameof(UnusualButSound))]
    public void Unusual_layouts_load_and_are_handed_on_in_plain_form(string why, byte[] wav)
    {
        var clip = AudioClip.FromWav(why, wav);

        Assert.NotNull(clip);
        Assert.Equal((2, 22050, 50), (clip.channels, clip.frequency, clip.samples));
        // Whatever came in, the clip hands out the plain layout: 12 bytes of RIFF header, 24 of
        // fmt chunk and 8 of data header put the samples at 44. Extra chunks, padding and fmt
        // extensions are gone.
        var plain = clip.WavBytes;
        var again = WavReader.Read(plain, out _);
        Assert.True(again is { IsCanonical: true, DataOffset: 44 }, why);
        Assert.Equal(Pcm16(50, 2, i => (short)(i * 101)), clip.Pcm.ToArray());
        Assert.Equal(44 + 200, plain.Length);
    }

    [Fact]
    public void A_plain_file_is_kept_as_it_is()
    {
        var wav = Wav16(8000, 1, 10);
        // Same rather than Equal: a file already in plain form is passed on as the same array, not
        // rebuilt.
        Assert.Same(wav, AudioClip.FromWav("plain", wav)!.WavBytes);
    }

    public static TheoryData<string, byte[], string> Damaged()
    {
        var good = Wav16(8000, 1, 8);   // fmt at 12..35, data header at 36, samples from 44
        var fmt = Chunk("fmt ", Fmt(1, 8000, 16));
        var data = Chunk("data", new byte[16]);
        // In the good file the RIFF size sits at offset 4, the fmt size at 16 and the data size at
        // 40, which is where Patch32 writes. Values are chosen just past a limit where possible: a
        // RIFF size of 3 cannot hold the 4-byte form type, and a data size of 17 is one more than
        // the 16 bytes present. The 24-bit row has 15 bytes, five whole frames, so that the bit
        // depth is its only fault.
        return new()
        {
            { "empty", [], "shorter than a RIFF header" },
            { "eleven bytes", good[..11], "shorter than a RIFF header" },
            { "not riff", Patch(good, 0, "RIFX"), "not a RIFF file" },
            { "not wave", Patch(good, 8, "AVI "), "is not WAVE" },
            { "riff size below form type", Patch32(good, 4, 3), "RIFF size too small" },
            { "truncated file", good[..^2], "RIFF size runs past the end of the file" },
            { "riff size huge", Patch32(good, 4, uint.MaxValue), "RIFF size runs past the end of the file" },
            { "fmt size past end", Patch32(good, 16, 4000), "chunk \"fmt \" runs past the end" },
            { "fmt size negative", Patch32(good, 16, 0x8000_0000), "chunk \"fmt \" runs past the end" },
            { "data size past end", Patch32(good, 40, 17), "chunk \"data\" runs past the end" },
            { "chunk header cut short", WithTail(File(fmt), "LIST\x04"u8.ToArray()), "truncated chunk header" },
            { "fmt too short", File(Chunk("fmt ", Fmt(1, 8000, 16)[..14]), data), "fmt chunk too short" },
            { "float samples", File(Chunk("fmt ", Fmt(1, 8000, 32, tag: 3)), data), "format 3 is not integer PCM" },
            { "compressed", File(Chunk("fmt ", Fmt(1, 8000, 4, blockAlign: 256, tag: 0x11)), data), "not integer PCM" },
            { "extensible float", File(Chunk("fmt ", ExtensibleFmt(1, 8000, 16, subTag: 3)), data), "extensible format is not integer PCM" },
            { "extensible too short", File(Chunk("fmt ", ExtensibleFmt(1, 8000, 16)[..30]), data), "extensible fmt chunk too short" },
            { "no channels", File(Chunk("fmt ", Fmt(0, 8000, 16, blockAlign: 2)), data), "0 channels" },
            { "six channels", File(Chunk("fmt ", Fmt(6, 8000, 16)), data), "6 channels" },
            { "24 bits", File(Chunk("fmt ", Fmt(1, 8000, 24)), Chunk("data", new byte[15])), "24 bits per sample" },
            { "zero bits", File(Chunk("fmt ", Fmt(1, 8000, 0, blockAlign: 1)), data), "0 bits per sample" },
            { "rate zero", File(Chunk("fmt ", Fmt(1, 0, 16)), data), "sample rate 0 out of range" },
            { "rate absurd", File(Chunk("fmt ", Fmt(1, 5_000_000, 16)), data), "sample rate 5000000 out of range" },
            { "block align wrong", File(Chunk("fmt ", Fmt(1, 8000, 16, blockAlign: 4)), data), "block align" },
            { "byte rate wrong", File(Chunk("fmt ", Fmt(1, 8000, 16, byteRate: 1234)), data), "byte rate" },
            { "data before fmt", File(data, fmt), "data chunk before the fmt chunk" },
            { "no data", File(fmt, Chunk("LIST", new byte[4])), "no data chunk" },
            { "no fmt", File(Chunk("LIST", new byte[4])), "no fmt chunk" },
            { "nothing after wave", File(), "no fmt chunk" },
            { "two fmt", File(fmt, fmt, data), "more than one fmt chunk" },
            { "empty data", File(fmt, Chunk("data", [])), "no samples" },
            { "partial frame", File(Chunk("fmt ", Fmt(2, 8000, 16)), Chunk("data", new byte[6])), "whole number of sample frames" },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_refused_with_its_reason_logged(string why, byte[] wav, string reason)
    {
        // The row's label doubles as the clip name, so it can be looked for in the log line below.
        Assert.Null(AudioClip.FromWav(why, wav));

        var errors = Log.Snapshot().Where(e => e.Level == Log.Level.Error).Select(e => e.Text).ToList();
        // One damaged file gives one error, even where a row breaks more than one rule.
        var line = Assert.Single(errors);
        Assert.Contains($"audio clip \"{why}\"", line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void Random_damage_to_a_header_never_reads_past_the_file()
    {
        var good = File(Chunk("LIST", new byte[10]), Chunk("fmt ", Fmt(2, 8000, 16)), Chunk("data", Pcm16(20, 2, i => (short)i)));
        // The seed is fixed, so the round number in a failure message leads back to the same
        // bytes.
        var random = new Random(20240611);
        for (int round = 0; round < 3000; round++)
        {
            var wav = (byte[])good.Clone();
            int hits = random.Next(1, 4);
            // The data chunk's samples start at 62 (12 + 18 + 24 + 8), so offsets below 70 cover
            // all the headers and the first 8 sample bytes. A hit may land in samples or in the
            // LIST body and do no harm, which is why both outcomes are accepted below.
            for (int h = 0; h < hits; h++)
                wav[random.Next(0, 70)] = (byte)random.Next(256);
            // About one round in four is also cut short, to anything from no bytes at all to one
            // byte less than the whole.
            if (random.Next(4) == 0)
                wav = wav[..random.Next(wav.Length)];

            var layout = WavReader.Read(wav, out var problem);

            // An accepted layout must lie wholly inside the possibly shortened array and start
            // after the 12-byte RIFF header; a refusal must come with a reason. An exception from
            // Read fails the test as well.
            if (layout is { } l)
                Assert.True(l.DataOffset >= 12 && l.DataLength >= 0 && l.DataOffset + l.DataLength <= wav.Length, $"round {round}");
            else
                Assert.NotEmpty(problem);
        }
    }
}
