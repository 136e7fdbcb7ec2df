using Wakeline.Engine.Storage;
using Wakeline.Game.Promo;
using Wakeline.Game.Services;
using Wakeline.Tests.Services;

namespace Wakeline.Tests.Game.Promo;

/// <summary>
/// The menu-ad picture and the video ad, refreshed as start-up hands over, against the real
/// services server: fetched at most once a day for the same game, at once for another, and a
/// failed download leaves the cached file, the record and start-up as they were.
/// </summary>
public class PromoRefreshTests
{
    const string Promoted = "com.wakeline.regatta";
    const string Old = "yesterday's picture";

    // Pictures the server has served from the start, so these tests do not follow the shipped links.
    const string Picture = "/store/pictures/" + Promoted + ".png";
    const string Video = "/store/pictures/com.wakeline.seaplane.png";

    static readonly byte[] PngStart = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    static async Task<ServicesTestServer> Server(bool faults = false)
    {
        var server = await ServicesTestServer.StartAsync(faults, ServicesTestServer.Shipped);
        server.EditDocument("CommonData.json", "MenuAd.OrvaneAd",
            $$"""{"Landscape_Link": "{{server.BaseUrl + Picture}}", "Portrait_Link": "{{server.BaseUrl + Picture}}", "PackageName": "{{Promoted}}"}""");
        server.EditDocument("CommonData.json", "GifAd", $$"""{"gameGifLink": "{{server.BaseUrl + Video}}", "gamePackage": "com.wakeline.seaplane"}""");
        return server;
    }

    [Theory]
    [InlineData(null, 0, null, true, true)]                     // never downloaded
    [InlineData(Promoted, -1, null, true, true)]                // yesterday's
    [InlineData(Promoted, 0, null, true, false)]                // today's stays
    [InlineData("com.wakeline.harbourhop", 0, null, true, true)] // today's, but of another game
    [InlineData(Promoted, 1, null, true, true)]                 // a later day: the clock was set back
    [InlineData(Promoted, 0, "sometime", true, true)]           // a day that does not read
    [InlineData(Promoted, 0, null, false, true)]                // today's record, but the file is gone
    public async Task The_menu_ad_picture_is_fetched_unless_todays_for_the_same_game_is_cached(string? package, int days, string? dayText, bool onDisk, bool fetched)
    {
        using var data = new TempFolder("promo");
        await using var server = await Server();
        if (onDisk)
            File.WriteAllText(data.File(PromoFiles.MenuAd), Old);
        string stored = dayText ?? PromoDay.Write(DateTime.Today.AddDays(days));
        using var game = new PromoGame(data.Path, server.BaseUrl, prefs: () =>
        {
            if (package is null)
                return;
            PlayerPrefs.SetString(GameConstants_Orvane.PreviousAdPkg, package);
            PlayerPrefs.SetString(GameConstants_Orvane.MENUAD_DOWNLOADED, stored);
        });
        game.HandOver();
        game.RefreshesEnded();
        game.Frames(5);

        Assert.True(PromoGame.MenuAd.isIntialized, PromoGame.LogText());
        byte[] cached = File.ReadAllBytes(data.File(PromoFiles.MenuAd));
        if (fetched)
        {
            Assert.Equal(PngStart, cached[..4]);
            Assert.Equal(Promoted, PlayerPrefs.GetString(GameConstants_Orvane.PreviousAdPkg));
            Assert.Equal(PromoDay.Write(DateTime.Today), PlayerPrefs.GetString(GameConstants_Orvane.MENUAD_DOWNLOADED));
        }
        else
        {
            Assert.Equal(Old, System.Text.Encoding.UTF8.GetString(cached));
            Assert.Equal(stored, PlayerPrefs.GetString(GameConstants_Orvane.MENUAD_DOWNLOADED));
        }
        // However the refresh ended, the next scene was loaded once.
        Assert.Equal(1, game.NextSceneLoads);
    }

    [Theory]
    [InlineData("reset")]
    [InlineData("html500")]
    [InlineData("huge")]
    public async Task A_failed_download_keeps_the_cached_files_and_the_records_and_start_up_goes_on(string fault)
    {
        using var data = new TempFolder("promo");
        await using var server = await Server(faults: true);
        server.WriteFile("faults.json", $$"""{"{{Picture}}": "{{fault}}", "{{Video}}": "{{fault}}"}""");
        File.WriteAllText(data.File(PromoFiles.MenuAd), Old);
        File.WriteAllText(data.File(PromoFiles.GifAd), Old);
        using var game = new PromoGame(data.Path, server.BaseUrl);
        game.HandOver();
        game.RefreshesEnded();
        game.Frames(5);

        Assert.Equal(Old, File.ReadAllText(data.File(PromoFiles.MenuAd)));
        Assert.Equal(Old, File.ReadAllText(data.File(PromoFiles.GifAd)));
        // No half file of either is left beside them (the set may still be downloading its own).
        Assert.Empty(Directory.GetFiles(data.Path, "." + PromoFiles.MenuAd + ".*.part"));
        Assert.Empty(Directory.GetFiles(data.Path, "." + PromoFiles.GifAd + ".*.part"));
        foreach (var key in new[] { GameConstants_Orvane.MENUAD_DOWNLOADED, GameConstants_Orvane.PreviousAdPkg, GameConstants_Orvane.GifAD_DOWNLOADED, GameConstants_Orvane.PreviousGifAdPkg })
            Assert.False(PlayerPrefs.HasKey(key), key);
        // Nothing reports the failure, but nothing is left waiting on it either.
        Assert.False(PromoGame.MenuAd.isIntialized);
        Assert.False(PromoGame.GifAd.isDownloaded);
        Assert.Equal(1, game.NextSceneLoads);
    }

    [Fact]
    public async Task A_second_start_offline_shows_what_the_first_cached_without_a_download()
    {
        using var data = new TempFolder("promo");
        await using var server = await Server();
        using (var first = new PromoGame(data.Path, server.BaseUrl))
        {
            first.HandOver();
            first.RefreshesEnded();
            first.Frames(5);
            Assert.True(PromoGame.GifAd.isDownloaded, PromoGame.LogText());
        }
        byte[] picture = File.ReadAllBytes(data.File(PromoFiles.MenuAd));
        byte[] clip = File.ReadAllBytes(data.File(PromoFiles.GifAd));
        Assert.Equal(PngStart, picture[..4]);

        // Both records are a day old: online, both would be fetched again.
        string yesterday = PromoDay.Write(DateTime.Today.AddDays(-1));
        using var second = new PromoGame(data.Path, server.BaseUrl, offline: true, prefs: () =>
        {
            PlayerPrefs.SetString(GameConstants_Orvane.MENUAD_DOWNLOADED, yesterday);
            PlayerPrefs.SetString(GameConstants_Orvane.GifAD_DOWNLOADED, yesterday);
        });
        second.HandOver();
        // Reported as start-up handed over, with nothing to wait for.
        Assert.True(PromoGame.MenuAd.isIntialized);
        Assert.True(PromoGame.GifAd.isDownloaded);
        Assert.False(PromoGame.MenuAd.isRefreshing);
        Assert.False(PromoGame.GifAd.isRefreshing);
        second.Frames(30);

        Assert.Equal(picture, File.ReadAllBytes(data.File(PromoFiles.MenuAd)));
        Assert.Equal(clip, File.ReadAllBytes(data.File(PromoFiles.GifAd)));
        Assert.Equal(yesterday, PlayerPrefs.GetString(GameConstants_Orvane.MENUAD_DOWNLOADED));
        Assert.Equal(yesterday, PlayerPrefs.GetString(GameConstants_Orvane.GifAD_DOWNLOADED));
        Assert.Equal(1, second.NextSceneLoads);
    }

    [Fact]
    public async Task A_refresh_ending_while_the_update_dialog_waits_does_not_leave_start_up()
    {
        using var data = new TempFolder("promo");
        await using var server = await Server();
        server.EditDocument("BaseData.json", "version", """{"armv7": "9.9.9"}""");
        using var game = new PromoGame(data.Path, server.BaseUrl);
        game.Until(() => OrvaneLibHandler_Orvane.Instance is { nativeDialogType: NativeDialogType.UPDATEPOPUP }, "the update dialog", 30);

        // A refresh started while the dialog waits fetches the picture and reports it.
        var menuAd = PromoGame.MenuAd;
        menuAd.StartCoroutine(menuAd.Initialize());
        game.Until(() => menuAd.isIntialized && !menuAd.isRefreshing, "the picture arrived", 30);
        game.Frames(30);
        Assert.Equal(Wakeline.Game.Scenes.StartupScene.Name, PromoGame.ActiveScene);
        Assert.Equal(NativeDialogType.UPDATEPOPUP, OrvaneLibHandler_Orvane.Instance!.nativeDialogType);
        Assert.Equal(0, game.NextSceneLoads);

        // "Cancel" goes on; the hand-over's own refresh finds today's picture and meets the load on its way.
        GameObject.Find("PluginManager")!.SendMessage("AlertCallback", "no");
        game.HandOver();
        game.RefreshesEnded();
        game.Frames(30);
        Assert.Equal(1, game.NextSceneLoads);
    }
}
