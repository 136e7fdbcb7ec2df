using System.Text.Json;
using Wakeline.Engine.Storage;
using Wakeline.Game.Promo;
using Wakeline.Game.Services;
using Wakeline.Tests.Services;

namespace Wakeline.Tests.Game.Promo;

/// <summary>
/// The install counter on the real services server: one installation is counted once, however
/// often the game or the server starts again, and a count the server did not take is asked for
/// again at the next start.
/// </summary>
public class InstallCounterTests
{
    const string Counted = "Download count increased Successfully";
    const string NotCounted = "Download count couldn't be increased";

    static async Task<int> CountOf(ServicesTestServer server, string id)
    {
        using var counts = JsonDocument.Parse(await server.Client.GetStringAsync("/gamedownload/installcounts"));
        return counts.RootElement.TryGetProperty(id, out var n) ? n.GetInt32() : 0;
    }

    /// <summary>One start of the game up to the end of the counter step.</summary>
    static void Start(string dataDir, ServicesTestServer server, Action? before = null)
    {
        using var game = new PromoGame(dataDir, server.BaseUrl);
        game.Open();
        before?.Invoke();
        game.Until(() => TrackInstallsHandler.Instance is { isInitialized: true }, "the counter step ended", 30);
        game.Frames(3);
    }

    [Fact]
    public async Task An_installation_is_counted_once_across_restarts_of_the_game_and_of_the_server()
    {
        using var device = new TempFolder("promo-install");
        using var other = new TempFolder("promo-install");
        using var serverData = new TempFolder("promo-install-server");
        string id;
        await using (var server = await ServicesTestServer.StartAsync(packed: ServicesTestServer.Shipped, dataDir: serverData.Path))
        {
            id = StartAndReadId(device.Path, server);
            Assert.Equal(1, TestStage.LogLines(Counted));
            Assert.Equal(1, await CountOf(server, id));

            Start(device.Path, server);
            Assert.Equal(0, TestStage.LogLines(Counted) + TestStage.LogLines(NotCounted));
            Assert.Equal(1, await CountOf(server, id));
        }

        // The server starts again on another port, with its counts; the same device asks nothing,
        // another installation is counted on top.
        await using var again = await ServicesTestServer.StartAsync(packed: ServicesTestServer.Shipped, dataDir: serverData.Path);
        Start(device.Path, again);
        Assert.Equal(0, TestStage.LogLines(Counted));
        Assert.Equal(1, await CountOf(again, id));
        Start(other.Path, again);
        Assert.Equal(1, TestStage.LogLines(Counted));
        Assert.Equal(2, await CountOf(again, id));
    }

    static string StartAndReadId(string dataDir, ServicesTestServer server)
    {
        string id = "";
        Start(dataDir, server, () => id = Application.identifier);
        Assert.Equal(TrackInstallsHandler.Counted, PlayerPrefs.GetString(GameConstants_Orvane.INSTALLCOUNT_INCREASE));
        return id;
    }

    [Theory]
    [InlineData("html500")]
    [InlineData("reset")]
    public async Task A_count_the_server_did_not_take_is_asked_for_again_at_the_next_start(string fault)
    {
        using var device = new TempFolder("promo-install");
        await using var server = await ServicesTestServer.StartAsync(faults: true, packed: ServicesTestServer.Shipped);
        server.WriteFile("faults.json", $$"""{"/gamedownload/installcount.php": "{{fault}}"}""");
        Start(device.Path, server);
        Assert.Equal(1, TestStage.LogLines(NotCounted));
        Assert.False(PlayerPrefs.HasKey(GameConstants_Orvane.INSTALLCOUNT_INCREASE));

        server.WriteFile("faults.json", "{}");
        string id = StartAndReadId(device.Path, server);
        Assert.Equal(1, TestStage.LogLines(Counted));
        Assert.Equal(1, await CountOf(server, id));
    }

    [Fact]
    public async Task The_game_id_goes_into_the_query_whole()
    {
        using var device = new TempFolder("promo-install");
        await using var server = await ServicesTestServer.StartAsync(packed: ServicesTestServer.Shipped);
        string real = "";
        // Unescaped, everything from "#" on would be cut off as a fragment and the real id counted.
        Start(device.Path, server, () =>
        {
            real = Application.identifier;
            Application.identifier = real + "#tampered";
        });
        Assert.Equal(1, TestStage.LogLines(NotCounted));
        Assert.Equal(0, await CountOf(server, real));
    }
}
