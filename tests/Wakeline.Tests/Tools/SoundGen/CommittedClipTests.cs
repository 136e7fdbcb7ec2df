/*
 * Holds the committed sound files to one table of expectations, so a clip cannot be added,
 * dropped, renamed or reordered without the table changing too. One test compares the table with
 * ClipCatalog, the theory decodes each row's file and measures its level and edges, and the last
 * checks the folder's listing and total size. Nothing is rendered here: the files are read as they
 * lie on disk.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Clips;

namespace Wakeline.Tests.Tools.SoundGen;

public class CommittedClipTests
{
    static readonly int[] SampleRates = [44100, 32000];

    private const long Budget = 15L * 1024 * 1024;

    // The game's sound table: id, file name, whether it loops, and the duration it must fit.
    public static TheoryData<int, string, bool, double, double> Table => new()
    {
        { 0, "SD_MENU_BG", true, 30, 40 },
        { 1, "SD_PLAY_BG", true, 28, 32 },
        { 2, "SD_BUTTON", false, 0.02, 0.3 },
        { 3, "SD_WATER_MENU", true, 4, 15 },
        { 4, "SD_COIN", false, 0.2, 1.5 },
        { 5, "SD_BTN_CLICK", false, 0.01, 0.149 },
        { 6, "SD_OBSTACLE", false, 0.2, 1.5 },
        { 7, "SD_BUY", false, 0.4, 2 },
        { 8, "SD_BRAKE", false, 0.5, 3 },
        { 9, "SD_FAIL", false, 0.15, 1 },
        { 10, "SD_PAGE_SWIPE", false, 0.15, 1 },
        { 11, "SD_ENGINE", false, 1.5, 5 },
        { 12, "SD_WATER_IMPACT", false, 0.5, 3 },
        { 13, "SD_WIN", false, 4, 6 },
        { 14, "SD_LEVEL_FAIL", false, 3, 5 },
        { 15, "SD_LOADING_PAGE", true, 3, 15 },
        { 16, "SD_DEACCL", false, 1, 4 },
        { 17, "SD_ACCL", true, 2, 4 },
    };

    [Fact]
    public void Every_clip_is_registered_under_its_game_id()
    {
        var expected = Table.Select(row => ((int)row[0], (string)row[1], (bool)row[2]));
        // Sequence equality, so the catalog must list the clips in the table's order as well as
        // with the same values.
        Assert.Equal(expected, ClipCatalog.All.Select(c => (c.Id, c.Name, c.Loops)));
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void Committed_clip_is_a_clean_audible_wav_of_the_right_length(int id, string name, bool loops, double minSeconds, double maxSeconds)
    {
        string path = SoundFolder.File(name);
        Assert.True(File.Exists(path), $"missing {path} (id {id})");
        var wav = WavReader.Read(path);

        Assert.Contains(wav.SampleRate, SampleRates);
        Assert.InRange(wav.ChannelCount, 1, 2);
        Assert.InRange(wav.Duration, minSeconds, maxSeconds);

        double peak = 0, sumSq = 0, sum = 0;
        long count = 0;
        foreach (var ch in wav.Samples)
        {
            foreach (short s in ch)
            {
                // Widened before Abs, because Math.Abs on the short -32768 throws an
                // OverflowException.
                peak = Math.Max(peak, Math.Abs((double)s));
                sumSq += (double)s * s;
                sum += s;
                count++;
            }
        }
        // RMS relative to 32768: the -40 dB floor below is 1% of full scale, about 328. An
        // all-zero clip would give negative infinity, but the peak check (at least 8192) stops it
        // first.
        double rmsDb = 20 * Math.Log10(Math.Sqrt(sumSq / count) / 32768);
        Assert.True(peak >= 32768 * 0.25, $"{name} peaks at only {peak}");
        Assert.True(rmsDb > -40, $"{name} is nearly silent ({rmsDb:0.0} dBFS RMS)");
        Assert.True(peak < 32700, $"{name} touches full scale");
        Assert.True(Math.Abs(sum / count) < 32768 * 0.002, $"{name} carries a DC offset");

        if (!loops)
        {
            // One-shots must start and stop at silence, or they click when triggered and cut.
            foreach (var ch in wav.Samples)
            {
                // Limits are about 1% of full scale at the start and 0.1% at the end, held by each
                // channel separately.
                Assert.True(Math.Abs((int)ch[0]) < 330, $"{name} starts with a step");
                Assert.True(Math.Abs((int)ch[^1]) < 33, $"{name} ends with a step");
            }
        }
    }

    [Fact]
    public void Folder_holds_exactly_the_game_clips_within_budget()
    {
        var expected = Table.Select(row => (string)row[1] + ".wav").Order().ToArray();
        // Both lists are sorted because GetFiles promises no order. A stray file of any type fails
        // the comparison, not just an extra clip.
        var files = Directory.GetFiles(SoundFolder.Path).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(expected, files);
        long total = files.Sum(f => new FileInfo(Path.Combine(SoundFolder.Path, f!)).Length);
        Assert.True(total <= Budget, $"sound set is {total / 1048576.0:0.00} MB");
    }
}
