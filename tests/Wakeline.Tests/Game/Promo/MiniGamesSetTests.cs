using Wakeline.Game.Promo;
using Wakeline.Game.Services;
using Wakeline.Tests.Services;

namespace Wakeline.Tests.Game.Promo;

/// <summary>
/// The cross-promotion set against the real services server: a picture and an icon per game in
/// the cache, named by position, and the list recorded in the saved game only once every icon
/// of the same run has arrived.
/// </summary>
public class MiniGamesSetTests
{
    static readonly string[] Three = ["com.wakeline.harbourhop", "com.wakeline.regatta", "com.wakeline.seaplane"];
    static readonly string[] ShortNames = ["harbourhop", "regatta", "seaplane"];

    static GameData Saved => GameDataHandler.Instance?.GameData ?? throw new InvalidOperationException("no saved game");

    static async Task<ServicesTestServer> Server(bool faults = false)
    {
        var server = await ServicesTestServer.StartAsync(faults, ServicesTestServer.Shipped);
        server.EditDocument("CommonData.json", "MiniMoreGames",
            $$"""{"isEnabled": true, "folderLocation": "{{server.BaseUrl}}/promo/", "miniGamesPkg": ["{{string.Join("\", \"", Three)}}"], "version": 7}""");
        return server;
    }

    // Started on the menu, so nothing but the test asks for a set.
    static PromoGame Game(TempFolder data, ServicesTestServer server)
    {
        var game = new PromoGame(data.Path, server.BaseUrl, firstScene: "Menu");
        game.Until(() => ServerDataHandler.Instance is { isInitilized: true } && GameDataHandler.Instance?.GameData is not null, "the configuration", 30);
        return game;
    }

    /// <summary>Start a set download and step until it has ended, checking at every step that no partial set was recorded.</summary>
    static MiniGamesSet Download(PromoGame game, int recordedBefore)
    {
        var handler = PromoGame.MenuAd;
        handler.StartCoroutine(handler.DownloadMiniMoreGames());
        var set = handler.CurrentSet!;
        game.Until(() =>
        {
            if (set.count < set.Packages.Count)
                Assert.Equal(recordedBefore, Saved.miniMoregamesVersion);
            return !set.isDownloading;
        }, "the set download ended", 30);
        game.Frames(3);
        return set;
    }

    [Fact]
    public async Task A_set_of_three_writes_six_files_and_records_the_list_once_the_third_icon_is_in()
    {
        using var data = new TempFolder("promo-set");
        await using var server = await Server();
        using var game = Game(data, server);
        var set = Download(game, recordedBefore: 0);

        Assert.Equal(3, set.count);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(await server.Client.GetByteArrayAsync("/promo/" + ShortNames[i] + "_L.jpg"), File.ReadAllBytes(data.File("AD" + i + ".jpg")));
            Assert.Equal(await server.Client.GetByteArrayAsync("/promo/" + ShortNames[i] + "_I.png"), File.ReadAllBytes(data.File("AD" + i + "_I.png")));
        }
        Assert.Equal(Three, Saved.miniMoregames);
        Assert.Equal(7, Saved.miniMoregamesVersion);
    }

    [Fact]
    public async Task A_failed_icon_records_nothing_and_the_retry_records_the_whole_set()
    {
        using var data = new TempFolder("promo-set");
        await using var server = await Server(faults: true);
        server.WriteFile("faults.json", """{"/promo/regatta_I.png": "reset"}""");
        using var game = Game(data, server);
        Saved.miniMoregames = ["com.wakeline.old"];
        Saved.miniMoregamesVersion = 3;

        var failed = Download(game, recordedBefore: 3);
        Assert.Equal(2, failed.count);
        Assert.False(File.Exists(data.File("AD1_I.png")));
        Assert.Equal(["com.wakeline.old"], Saved.miniMoregames);
        Assert.Equal(3, Saved.miniMoregamesVersion);

        // The retry counts only its own icons: two left over from the failed run must not make
        // it record early, nor keep it from recording when its three are in.
        server.WriteFile("faults.json", "{}");
        var retry = Download(game, recordedBefore: 3);
        Assert.Equal(3, retry.count);
        Assert.True(File.Exists(data.File("AD1_I.png")));
        Assert.Equal(Three, Saved.miniMoregames);
        Assert.Equal(7, Saved.miniMoregamesVersion);
    }

    [Fact]
    public async Task Offline_the_set_downloads_nothing_and_keeps_the_cached_files()
    {
        using var data = new TempFolder("promo-set");
        await using var server = await Server();
        File.WriteAllText(data.File("AD0.jpg"), "cached");
        using var game = new PromoGame(data.Path, server.BaseUrl, offline: true, firstScene: "Menu");
        game.Until(() => ServerDataHandler.Instance is { isInitilized: true } && GameDataHandler.Instance?.GameData is not null, "the configuration", 30);
        var set = Download(game, recordedBefore: 0);

        Assert.Equal(0, set.count);
        Assert.Equal("cached", File.ReadAllText(data.File("AD0.jpg")));
        Assert.Empty(Directory.GetFiles(data.Path, "AD*_I.png"));
        Assert.Null(Saved.miniMoregames);
    }

    [Fact]
    public void The_set_takes_at_most_sixteen_games_and_leaves_out_names_that_would_change_a_link()
    {
        var listed = new List<string> { "com.a.one", "com.a.two/../x", "com.a.%2e%2e", "com.a.q?x=1", "com.a.", "plain_id-2", "com.a.b\\c" };
        for (int i = 0; i < 20; i++)
            listed.Add("com.a.game" + i);
        var set = MiniGamesSet.Take(new MiniMoreGames { miniGamesPkg = listed, version = 2 }, _ => true);

        Assert.Equal(PromoFiles.MaxSetGames, set.Packages.Count);
        Assert.Equal(["com.a.one", "plain_id-2", "com.a.game0"], set.Packages.Take(3));
        Assert.Equal("com.a.game13", set.Packages[^1]);
        Assert.Equal(2, set.Version);
    }
}
