/*
 * Runs VideoPlayer inside an engine harness, from setting a url to playing, pausing and failing.
 * Preparing decodes on a worker task, and the outcome reaches the player only during a later tick.
 * The tests therefore wait for the task first and then step frames, which keeps them independent
 * of real time. Ticks last 1/60 s, so each expected frame and time can be worked out from a tick
 * count.
 */
using Wakeline.Engine.Video;
using Wakeline.Tests.Engine.Core;
using static Wakeline.Tests.Engine.Video.GifTestPalette;

namespace Wakeline.Tests.Engine.Video;

/// <summary>
/// xUnit creates a new instance for each test, so each one gets its own folder, harness and sample
/// file.
/// </summary>
public sealed class VideoPlayerTests : IDisposable
{
    readonly TempFolder _folder = new("video");
    readonly EngineHarness _stage = new();
    readonly string _gif;

    public VideoPlayerTests()
    {
        // 0.1 s red, 0.2 s green, 0.3 s blue, stored under a video name as the ad cache does.
        _gif = _folder.File("promo_ad.mp4");
        File.WriteAllBytes(_gif, new GifWriter(2, 1, Rgb)
            .Frame(GifTestFrame.FromRows(Key, "RR") with { DelayCentiseconds = 10 })
            .Frame(GifTestFrame.FromRows(Key, "GG") with { DelayCentiseconds = 20 })
            .Frame(GifTestFrame.FromRows(Key, "BB") with { DelayCentiseconds = 30 })
            .ToArray());
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The settings are made after AddComponent but before any tick, in time for Start to see
    /// playOnAwake on the first one.
    /// </summary>
    static VideoPlayer NewPlayer(string url, bool playOnAwake = false, bool looping = false)
    {
        var player = new GameObject("board").AddComponent<VideoPlayer>();
        player.playOnAwake = playOnAwake;
        player.isLooping = looping;
        player.url = url;
        return player;
    }

    /// <summary>Wait for the worker (not the clock), then let one tick deliver its result.</summary>
    void Deliver(VideoPlayer player)
    {
        // With nothing being prepared there is no task to wait for, but the tick still runs.
        if (player.preparing is { } task)
            Finish(task);
        _stage.Frames(1);
    }

    // The worker is a plain thread-pool task that never needs this thread, so blocking cannot deadlock.
    static void Finish(Task task) => Assert.True(task.Wait(TimeSpan.FromSeconds(10)), "decode worker never finished");

    [Fact]
    public void Prepare_decodes_off_the_main_thread_and_reports_on_it()
    {
        var player = NewPlayer(_gif);
        int mainThread = Environment.CurrentManagedThreadId;
        var reports = new List<int>();
        player.prepareCompleted += p => reports.Add(Environment.CurrentManagedThreadId);

        player.Prepare();
        player.Prepare(); // a second call while preparing starts nothing new
        // Holds even if the worker has already finished, because no tick has yet handed over its
        // result.
        Assert.False(player.isPrepared);
        Deliver(player);

        // One entry proves two things: the event ran on the thread that steps the frames, and the
        // second Prepare caused no second report.
        Assert.Equal([mainThread], reports);
        Assert.True(player.isPrepared);
        Assert.False(player.isPlaying);
        Assert.Equal(["RR"], ToRows(player.texture!.Pixels, 2, 1));
        // The length is rounded because it is built from float delays.
        Assert.Equal((3ul, 0.6), (player.frameCount, Math.Round(player.length, 6)));
    }

    [Fact]
    public void Play_advances_with_game_time_and_stops_at_the_end()
    {
        var player = NewPlayer(_gif);
        int ends = 0;
        player.loopPointReached += _ => ends++;
        player.Play(); // before prepared: prepares, then plays
        Deliver(player);
        Assert.True(player.isPlaying);

        _stage.Frames(6); // 7 ticks of 1/60 s in all: 0.117 s
        Assert.Equal(1, player.frame);
        Assert.Equal(["GG"], ToRows(player.texture!.Pixels, 2, 1));

        // 47 ticks make 0.783 s, past the 0.6 s end. The player stays on the last frame and
        // reports the end once, although ticks go on.
        _stage.Frames(40);
        Assert.Equal((2, false, 1), (player.frame, player.isPlaying, ends));

        // The rewind takes effect inside the call; no tick runs before the check.
        player.Play(); // from the end: starts over
        Assert.Equal((0, true), (player.frame, player.isPlaying));
    }

    [Fact]
    public void Looping_wraps_and_reports_every_pass()
    {
        var player = NewPlayer(_gif, playOnAwake: true, looping: true);
        int ends = 0;
        player.loopPointReached += _ => ends++;
        _stage.Frames(1); // Start: play on awake begins preparing
        Deliver(player);
        _stage.Frames(74); // with the delivering tick, 75 ticks: 1.25 s, two passes and 0.05 s
        Assert.Equal((true, 0, 2), (player.isPlaying, player.frame, ends));
    }

    [Fact]
    public void Pause_holds_and_stop_rewinds()
    {
        var player = NewPlayer(_gif);
        player.Play();
        Deliver(player);
        // With the delivering tick this makes 11 ticks or 0.183 s, inside the green frame that
        // lasts from 0.1 to 0.3 s.
        _stage.Frames(10);
        player.Pause();
        long held = player.frame;
        double at = player.time;
        // Another 0.5 s would carry an unpaused player past the end, so an unchanged time shows
        // that the pause held.
        _stage.Frames(30);
        Assert.Equal((held, at), (player.frame, player.time));
        Assert.Equal(1, held);

        // Stop goes back to the first frame and redraws it but keeps the decoded animation, so the
        // player remains prepared.
        player.Stop();
        Assert.Equal((0, 0.0, false, true), (player.frame, player.time, player.isPlaying, player.isPrepared));
        Assert.Equal(["RR"], ToRows(player.texture!.Pixels, 2, 1));
    }

    /// <summary>
    /// Covers three stages of failure: no file, a wrong signature, and a right signature followed
    /// by only 2 of the 7 screen descriptor bytes.
    /// </summary>
    [Theory]
    [InlineData("missing.mp4", null)]
    [InlineData("not_a_gif.mp4", "<html>404</html>")]
    [InlineData("cut.gif", "GIF89a\u0002\u0000")]
    public void Unreadable_files_report_an_error(string file, string? content)
    {
        string path = _folder.File(file);
        // WriteAllText adds no byte order mark and these characters take one byte each, so the
        // signature stays at the very start.
        if (content is not null)
            File.WriteAllText(path, content);
        var player = NewPlayer(path);
        var errors = new List<string>();
        player.errorReceived += (_, message) => errors.Add(message);
        bool prepared = false;
        player.prepareCompleted += _ => prepared = true;
        // The log history is static; clearing it ensures that a match below comes from this test.
        Log.ClearHistory();

        player.Play();
        Deliver(player);
        // Extra ticks give a repeated error or a late start the chance to show up.
        _stage.Frames(5);

        var error = Assert.Single(errors);
        Assert.Contains(file, error);
        Assert.True(Log.Contains(error));
        Assert.False(prepared || player.isPrepared || player.isPlaying);
        Assert.Null(player.texture);
    }

    [Fact]
    public void Result_for_an_old_url_is_dropped()
    {
        var player = NewPlayer(_gif);
        int reports = 0;
        player.prepareCompleted += _ => reports++;
        player.Prepare();
        // Taken before the url changes, so the outdated task can still be waited for.
        var first = player.preparing!;
        player.url = _folder.File("elsewhere.gif");
        // The old decode must be complete before the tick. Otherwise the absence of a report would
        // only mean that it was not ready yet.
        Finish(first);
        _stage.Frames(1);
        Assert.Equal((0, false), (reports, player.isPrepared));
    }

    [Fact]
    public void File_urls_are_accepted()
    {
        // AbsoluteUri turns the path into its file: form; the texture is still named after the
        // bare file name.
        var player = NewPlayer(new Uri(_gif).AbsoluteUri);
        player.Prepare();
        Deliver(player);
        Assert.True(player.isPrepared);
        Assert.Equal("promo_ad.mp4", player.texture!.name);
    }
}
