/*
 * Tests the video board on the main menu through BoardStage, which runs the real game with no
 * server. A test sets the scene before the menu opens, by writing the cached file and stating
 * whether the refresh has ended, then calls ReachMenu to wake the board. AfterDecode bridges the
 * decode worker, which runs outside the game clock, and waits for the outcome. The tests then read
 * the board, its player and panel, the opened addresses or the log.
 */
using Wakeline.Game.Promo;
using Wakeline.Game.Scenes.Menus;
using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Promo;

/// <summary>The main menu's video billboard: what it plays, when it stays away, and where a tap goes.</summary>
public sealed class GifAdShowingHandlerTests : IDisposable
{
    readonly BoardStage _board = new();
    readonly List<string> _opened = new();

    public GifAdShowingHandlerTests() => Application.urlOpened += _opened.Add;

    /// <summary>
    /// Counts log entries by prefix, so it covers the whole log so far; the test that uses it
    /// compares two readings to see whether the board spoke again.
    /// </summary>
    static int GiveUps() => Array.FindAll(Log.Snapshot(), e => e.Text.StartsWith("GifAd: ", StringComparison.Ordinal)).Length;

    /// <summary>
    /// The file and the verdict must be in place before the menu is reached, since the board looks
    /// for them when it wakes.
    /// </summary>
    [Fact]
    public void A_cached_video_plays_on_the_board_under_the_promoted_game_s_name()
    {
        BoardStage.CacheGif();
        BoardStage.Downloaded(true);
        _board.ReachMenu();
        // Folded away while it prepares.
        Assert.Equal(Vector3.Zero, BoardStage.Frame.localScale);
        _board.AfterDecode(() => BoardStage.Board.isLoaded, "the video never started");

        Assert.Equal(Vector3.One, BoardStage.Frame.localScale);
        Assert.True(BoardStage.Panel.activeInHierarchy);
        Assert.Same(BoardStage.Player.texture, BoardStage.Board.board!.texture);
        Assert.Equal(BoardStage.GameName, BoardStage.Board.GameName!.text);
        Assert.Equal(1, TestStage.LogLines(GifAdBoard.FrameName));

        // It loops: every frame comes round again.
        var seen = new HashSet<long>();
        // A frame of 0.1 s lasts six ticks, so the three take 18 and 40 steps pass through the
        // loop twice. The set is sorted before comparing because playback may be at any frame when
        // counting starts.
        for (int i = 0; i < 40; i++)
        {
            seen.Add(BoardStage.Player.frame);
            _board.Stage.Step();
        }
        Assert.Equal([0L, 1L, 2L], seen.Order());
        Assert.True(BoardStage.Player.isPlaying);
        // Playing on (a new frame every six ticks) makes no garbage.
        Assert.Equal(0, SteadyAllocation.Of(() =>
        {
            // Thirty ticks cover five frame changes, so the measurement includes the work of
            // showing a new frame and not just idle ticks.
            for (int i = 0; i < 30; i++)
                _board.Stage.Rt.Tick();
        }));
    }

    /// <summary>
    /// The board wakes with the refresh unfinished and stays hidden. The file is written before
    /// OnGifAdLoaded is called, because that call is what sends the board to look for it.
    /// </summary>
    [Fact]
    public void A_video_that_arrives_while_the_menu_shows_puts_the_board_up()
    {
        BoardStage.Downloaded(false);
        _board.ReachMenu();
        _board.Stage.Frames(2);
        Assert.False(BoardStage.Panel.activeSelf);
        BoardStage.CacheGif();
        PluginManager.Instance!.OnGifAdLoaded();
        _board.AfterDecode(() => BoardStage.Board.isLoaded, "the arrived video never started");
        Assert.True(BoardStage.Panel.activeInHierarchy);
    }

    /// <summary>
    /// The expected address holds the package name that BoardStage put into the ad data, so this
    /// checks that the tap uses that data.
    /// </summary>
    [Fact]
    public void A_tap_opens_the_promoted_game_s_store_page()
    {
        BoardStage.CacheGif();
        BoardStage.Downloaded(true);
        _board.ReachMenu();
        _board.AfterDecode(() => BoardStage.Board.isLoaded, "the video never started");
        var (code, output) = _board.Stage.Script("wait 0.6\nclick " + GifAdBoard.ButtonName + "\nframes 1");
        Assert.True(code == 0, output);
        Assert.Equal(["market://details?id=" + BoardStage.GamePackage], _opened);
    }

    /// <summary>
    /// A null file means none is written, while an empty array writes a file of zero bytes. The two
    /// lead to different cases.
    /// </summary>
    public static TheoryData<string, bool, bool, byte[]?> Unplayable() => new()
    {
        // what, loader there, refresh ended, cached file
        { "no video refresh at all", false, false, null },
        { "a refresh still running", true, false, null },
        { "a refresh that ended with nothing cached", true, true, null },
        { "an error page saved as the video", true, true, "<html>404 Not Found</html>"u8.ToArray() },
        { "an empty file", true, true, [] },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void With_nothing_to_play_the_board_stays_away_and_stops_looking(string what, bool loader, bool ended, byte[]? file)
    {
        if (file is not null)
            File.WriteAllBytes(BoardStage.VideoPath, file);
        // When the row wants no loader, an existing one is destroyed before the menu is reached,
        // so the board never sees it.
        if (loader)
            BoardStage.Downloaded(ended);
        else if (GifAdLoadingHandler.Instance is { } present)
            EngineObject.Destroy(present);
        _board.ReachMenu();
        // Rows whose refresh ended may start a decode, so they wait for it. AfterDecode also
        // accepts a panel that is already hidden, which lets a row without a file through. The
        // other rows must be hidden as soon as the menu is up.
        if (ended)
            _board.AfterDecode(() => !BoardStage.Panel.activeSelf, what + ": the board still shows");
        Assert.False(BoardStage.Panel.activeSelf, what);
        Assert.False(BoardStage.Board.isLoaded, what);

        // The board does not keep trying: seconds later it has said so once (or, never started, not at all).
        int told = GiveUps();
        // One message is due when the refresh ended without a playable video, and none when it
        // never ended.
        Assert.Equal(ended ? 1 : 0, told);
        _board.Stage.Script("wait 3");
        Assert.Equal(told, GiveUps());
        Assert.False(BoardStage.Panel.activeSelf, what);
    }

    /// <summary>
    /// Unsubscribes from the static event before the game is torn down, so later tests do not
    /// report into this list.
    /// </summary>
    public void Dispose()
    {
        Application.urlOpened -= _opened.Add;
        _board.Dispose();
    }
}
