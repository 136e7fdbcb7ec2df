using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Wakeline.Desktop.Scenario;
using Wakeline.Game.Scenes;
using Wakeline.Platform;
using Wakeline.Services.Ads;
using Wakeline.Tests.Desktop;
using Wakeline.Tests.Game.Services;
using Wakeline.Tests.Services;

namespace Wakeline.Tests.Game.Ads;

/// <summary>
/// The docs' ad scripts, each against the real services server on 127.0.0.1 with the ads.json
/// its header names and the game's own packed documents served as the configuration.
/// </summary>
public class AdScriptTests
{
    const string Instant = """{"fill": 1, "latencyMs": 0, "rewardedSeconds": 2}""";
    const string Short = """{"fill": 1, "latencyMs": 0, "rewardedSeconds": 1}""";

    /// <summary>The game's packed documents, with the keys of <paramref name="baseData"/> (a JSON object) put over BaseData's.</summary>
    internal static Dictionary<string, string> GameDocuments(string? baseData = null)
    {
        string config = Path.Combine(AppContext.BaseDirectory, "content", "config");
        var served = JsonNode.Parse(File.ReadAllText(Path.Combine(config, "BaseData.json")))!.AsObject();
        if (baseData is not null)
            foreach (var (key, value) in JsonNode.Parse(baseData)!.AsObject())
                served[key] = value?.DeepClone();
        return new Dictionary<string, string>
        {
            ["CommonData.json"] = File.ReadAllText(Path.Combine(config, "CommonData.json")),
            ["BaseData.json"] = served.ToJsonString(),
        };
    }

    internal static async Task<AdRequestRecord[]> RunScript(string script, string adsJson, bool offline = false, string? baseData = null) =>
        (await RunScriptLogged(script, adsJson, offline, baseData)).Requests;

    static Task<(AdRequestRecord[] Requests, Log.Entry[] Lines)> RunScriptLogged(string script, string adsJson, bool offline = false, string? baseData = null) =>
        Run(File.ReadAllText(Scenarios.PathOf(script)), adsJson, offline, baseData);

    // The game's log lines come back with the requests: its engine is this method's, gone once it returns.
    static async Task<(AdRequestRecord[] Requests, Log.Entry[] Lines)> Run(string scriptText, string adsJson, bool offline = false, string? baseData = null)
    {
        await using var server = await ServicesTestServer.StartAsync(packed: GameDocuments(baseData));
        server.WriteFile("ads.json", adsJson);
        using var game = new HeadlessGame("adscript", seed: 21);
        PlatformSettings.Current = new PlatformSettings { ServicesUrl = server.BaseUrl, Offline = offline };
        GameScenes.Register(game.Rt.Scenes.Registry);
        var (code, output) = HeadlessGame.Run(game.Session(StartupScene.Name), scriptText);
        Assert.True(code == ScenarioRunner.ExitPass, output + "\n" + ServiceStage.LogText());
        var lines = Log.Snapshot();
        return ((await server.Client.GetFromJsonAsync<AdRequestRecord[]>("/ads/requests"))!, lines);
    }

    [Theory]
    [InlineData("ads_coins_video.txt", Instant)]
    [InlineData("ads_unlock_boat2.txt", Short)]
    [InlineData("ads_revive.txt", Short)]
    [InlineData("ads_win.txt", """{"fill": 1, "latencyMs": 0, "rewardedSeconds": 1, "interstitialSkipSeconds": 2}""")]
    [InlineData("ads_championship_video.txt", Short)]
    [InlineData("ads_wait_loading.txt", """{"fill": 1, "latencyMs": 8000, "rewardedSeconds": 1}""")]
    public async Task A_rewarded_video_pays_its_placement(string script, string adsJson)
    {
        var requests = await RunScript(script, adsJson);
        Assert.Contains(requests, r => r.Unit == "rewarded" && r.Filled);
    }

    [Fact]
    public async Task A_lost_race_shows_the_interstitial_loaded_at_its_start_and_asks_for_the_next()
    {
        var requests = await RunScript("ads_loss_interstitial.txt", """{"fill": 1, "latencyMs": 0, "interstitialSkipSeconds": 2}""");
        var interstitials = Array.FindAll(requests, r => r.Unit == "interstitial");
        // The shipped configuration rotates three entries: the race start asked for the one after
        // the start-up walk's, and the close for the next.
        Assert.Equal(2, interstitials.Length);
        Assert.Equal(["interstitial-0", "interstitial-1"], Array.ConvertAll(interstitials, r => r.Placement));
    }

    [Fact]
    public async Task With_no_fill_the_walks_back_off_and_a_press_is_told_to_wait()
    {
        var (requests, lines) = await RunScriptLogged("ads_no_fill.txt", """{"fill": 0, "latencyMs": 0}""");
        Assert.DoesNotContain(requests, r => r.Filled);
        // Some twenty seconds of play: a few rewarded loads, not one a frame.
        Assert.InRange(Array.FindAll(requests, r => r.Unit == "rewarded").Length, 1, 8);
        Assert.InRange(Array.FindAll(lines, e => e.Text.StartsWith("ad: no rewarded video", StringComparison.Ordinal)).Length, 1, 12);
    }

    [Fact]
    public void The_executable_s_own_server_takes_the_ads_json_put_in_its_data_folder()
    {
        using var dir = new TempFolder("adscript-exe");
        Directory.CreateDirectory(dir.File("services"));
        File.WriteAllText(Path.Combine(dir.Path, "services", "ads.json"), Instant);
        var run = ExecutableRunner.Run(["--headless", "--script", Scenarios.PathOf("ads_coins_video.txt"), "--data-dir", dir.Path]);
        Assert.True(run.ExitCode == 0, run.Output + run.Error);
    }

    [Fact]
    public async Task Ten_minutes_of_play_with_no_fill_ask_and_write_a_bounded_amount()
    {
        var (requests, lines) = await Run("""
            waitfor scene Menu within 15
            wait 300
            scene Ingame
            wait 300
            expect scene Ingame
            expect field PluginManager.LoadedAd != IRONSOURCE
            """, """{"fill": 0, "latencyMs": 0}""");
        int adLines = Array.FindAll(lines, e => e.Text.StartsWith("ad", StringComparison.Ordinal)).Length;
        // Paced walks: a few tries a minute of each kind, where trying every frame would be 36,000.
        Assert.InRange(requests.Length, 10, 200);
        Assert.InRange(adLines, 10, 600);
        Assert.Contains(requests, r => r.Unit == "interstitial");
    }

    [Fact]
    public async Task Offline_nothing_is_asked_of_the_ad_server()
    {
        var requests = await RunScript("ads_offline.txt", Instant, offline: true);
        Assert.Empty(requests);
    }
}
