/*
 * Serves configuration documents from a loopback server and checks which values the game ends up
 * with once the title is reached. CommonData and BaseData are loaded independently, so one can
 * fall back to the packed copy while the other keeps its served values. The first test breaks only
 * CommonData in nine ways; the other two serve readable documents with null, unknown or missing
 * keys and check the values that result.
 */
using System.Text;
using Wakeline.Game.Services;
using Wakeline.Tests.Engine.Web;

namespace Wakeline.Tests.Game.Services;

/// <summary>Each configuration document comes from the server when it reads as one, else from the packed copy.</summary>
public class ConfigurationTests
{
    /// <summary>
    /// The two values differ so that reading MoreGames tells which copy was used.
    /// </summary>
    const string PackedMoreGames = "com.wakeline.harbourhop";
    const string ServedMoreGames = "Pebble Works";

    static ServerDataHandler Config => ServerDataHandler.Instance!;

    // What the server does with the CommonData document.
    static Func<LoopbackExchange, Task> Answer(string fault) => fault switch
    {
        "html500" => ex => ex.SendAsync(500, Encoding.UTF8.GetBytes("<html><body><h1>500 Internal Server Error</h1></body></html>"), "text/html"),
        "html200" => ex => ex.SendAsync(200, Encoding.UTF8.GetBytes("<!doctype html><html><body>Welcome to the hotel network</body></html>"), "text/html"),
        "malformed" => ex => ex.SendAsync(200, "{\"MoreGames\": \"Pebble Wor"),
        "wrongshape" => ex => ex.SendAsync(200, "{\"MoreGames\": [1, 2, 3]}"),
        "array" => ex => ex.SendAsync(200, "[]"),
        "huge" => ex => ex.SendAsync(200, Encoding.UTF8.GetBytes("{\"MoreGames\":\"" + new string('x', 600_000) + "\"}"), "application/json"),
        "hugechunked" => ex => ex.SendChunkedAsync(200, [.. Enumerable.Range(0, 8).Select(_ => new byte[64 * 1024])]),
        "stall" => ex => ex.StallAsync(),
        "reset" => _ => Task.CompletedTask,
        _ => throw new ArgumentException(fault),
    };

    /// <summary>
    /// The faults fail at different stages. "wrongshape" parses, but has an array where a string
    /// belongs. "huge" is well formed with 600,000 letters, so only its size can rule it out, and
    /// "hugechunked" sends 8 x 65,536 = 524,288 bytes in pieces. "reset" returns without sending a
    /// response, and "stall" has to be ended by the request timeout.
    /// </summary>
    [Theory]
    [InlineData("html500")]
    [InlineData("html200")]
    [InlineData("malformed")]
    [InlineData("wrongshape")]
    [InlineData("array")]
    [InlineData("huge")]
    [InlineData("hugechunked")]
    [InlineData("stall")]
    [InlineData("reset")]
    public void A_document_that_does_not_arrive_as_one_falls_back_to_the_packed_copy_and_the_other_is_still_served(string fault)
    {
        using var stage = new ServiceStage();
        stage.Documents();
        // Mapped after Documents so that it replaces the good answer for this one path; BaseData
        // keeps its own.
        stage.Server.Map(ServiceLinks.CommonDataPath, Answer(fault));
        stage.Open();
        // Set between Open and ReachTitle: the handler must exist first, and the shorter limit
        // must be in place while the title is awaited, or the stalled request would hold the
        // start-up longer.
        Config.requestTimeout = 0.5f;
        stage.ReachTitle();

        Assert.Equal(PackedMoreGames, Config.CommonData.MoreGames);
        // The packed copy's links name the server in use, not the standalone server's port.
        Assert.Equal(stage.Server.Url("/exit/landscape"), Config.CommonData.ExitPage.Landscape_Link);
        Assert.True(Log.Contains($"native showWebView \"{stage.Server.Url("/exit/landscape")}\""), ServiceStage.LogText());
        // BaseData came from the server all the same.
        Assert.Equal("served share", Config.BaseData.Share.FacebookShare);
        Assert.True(Log.Contains("config: CommonData from "), ServiceStage.LogText());
    }

    [Fact]
    public void A_served_document_with_null_parts_reads_as_empty_parts()
    {
        using var stage = new ServiceStage();
        // Nulls stand both for whole parts (MenuAd, ExitPage) and for a list inside a part that is
        // present (SharePopUp.levelNumbers). MoreGames carries the served value, so the check on
        // it proves the document was accepted and not swapped for the packed copy.
        stage.Documents(common: "{\"MenuAd\":null,\"ExitPage\":null,\"MoreGames\":\"" + ServedMoreGames + "\"}",
            based: "{\"RatePopUp\":null,\"SharePopUp\":{\"levelNumbers\":null},\"version\":null,\"Promo\":null}");
        stage.ReachTitle();

        Assert.Equal(ServedMoreGames, Config.CommonData.MoreGames);
        Assert.Empty(Config.CommonData.MenuAd.excludeMenuAds);
        Assert.Equal("", Config.CommonData.ExitPage.Landscape_Link);
        Assert.Empty(Config.BaseData.RatePopUp.levelNumbers);
        Assert.Empty(ServiceRelays.SharePopUpLevelNumbers);
        Assert.Equal("", Config.BaseData.Promo.PromoCode);
    }

    [Fact]
    public void Keys_the_game_does_not_know_are_ignored_and_missing_ones_keep_their_defaults()
    {
        using var stage = new ServiceStage();
        // The known key beside the unknown one must still be read, so an unfamiliar key may not
        // cause the document to be refused.
        stage.Documents(based: "{\"somethingNew\":{\"a\":1},\"isalterAds\":true}");
        stage.ReachTitle();

        Assert.True(Config.BaseData.isalterAds);
        Assert.Equal(ADSHOWINGTYPE.ROTATIONAL, Config.BaseData.InterstitialAdsShowingType);
        Assert.Equal(ADSHOWINGTYPE.ROTATIONAL, Config.BaseData.RewardedAdsShowingType);
        Assert.Empty(Config.BaseData.InterstitialAds);
    }
}
