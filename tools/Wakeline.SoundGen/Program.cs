/*
 * Command-line entry point that renders the selected clips in parallel, writes each one as a WAV
 * file and then prints a table of levels. Exit code 2 means missing arguments or no matching clip,
 * and 0 means the run finished.
 */
using System.Globalization;
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Clips;

namespace Wakeline.SoundGen;

public static class Program
{
    /// <summary>Usage: Wakeline.SoundGen OUTPUT_DIR [CLIP_NAME ...]. With no names, every clip is rendered.</summary>
    public static int Main(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: Wakeline.SoundGen <output-dir> [clip names...]");
            return 2;
        }
        string outDir = args[0];
        Directory.CreateDirectory(outDir);
        // Matching ignores case, and an empty set selects the whole catalogue.
        var wanted = args.Skip(1).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var clips = ClipCatalog.All.Where(c => wanted.Count == 0 || wanted.Contains(c.Name)).ToList();
        if (clips.Count == 0)
        {
            Console.Error.WriteLine("no clip matches: " + string.Join(", ", wanted));
            return 2;
        }

        var results = new (Clip Clip, ClipStats Stats, long Bytes, AudioBuffer Audio)[clips.Count];
        // Each iteration writes only its own slot, so results needs no lock. Clips render at the
        // same time, so a Render method must not change state shared with another.
        Parallel.For(0, clips.Count, i =>
        {
            var audio = clips[i].Render();
            byte[] bytes = WavWriter.Encode(audio);
            File.WriteAllBytes(Path.Combine(outDir, clips[i].FileName), bytes);
            results[i] = (clips[i], ClipStats.Measure(audio), bytes.LongLength, audio);
        });

        var ci = CultureInfo.InvariantCulture;
        Console.WriteLine("id  name               rate  ch   secs   peak dB  rms dB   seam/step   KB");
        foreach (var (clip, s, bytes, audio) in results.OrderBy(r => r.Clip.Id))
        {
            // Compares the jump at the loop point with the clip's typical sample step: 0.02
            // against 0.01 prints 2.00. The floor avoids dividing by zero on silent clips.
            string seam = clip.Loops ? (s.SeamJump / Math.Max(1e-9, s.TypicalStep)).ToString("0.00", ci) : "-";
            Console.WriteLine(string.Format(ci, "{0,2}  {1,-17} {2,6} {3,2} {4,6:0.00} {5,8:0.0} {6,7:0.0} {7,10} {8,7:0}",
                clip.Id, clip.Name, audio.SampleRate, audio.ChannelCount, audio.Duration, s.PeakDb, s.RmsDb, seam, bytes / 1024.0));
        }
        Console.WriteLine(string.Format(ci, "total {0:0.00} MB", results.Sum(r => r.Bytes) / (1024.0 * 1024.0)));
        return 0;
    }
}
