using Wakeline.Game.Scenes;
using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Services;

/// <summary>From build index 0 to the title: probe, time, configuration, version check.</summary>
public class StartupFlowTests
{
    static PluginManager Facade => PluginManager.Instance ?? throw new InvalidOperationException("no facade");
    static ServerDataHandler Config => ServerDataHandler.Instance ?? throw new InvalidOperationException("no configuration holder");

    [Fact]
    public void Online_the_served_documents_and_time_are_used_and_the_title_follows()
    {
        using var stage = new ServiceStage();
        stage.Documents();
        Assert.Equal(StartupScene.Name, stage.Rt.Scenes.Registry.NameAt(0));
        stage.ReachTitle();

        Assert.True(Facade.isInternetAvailable);
        Assert.True(Config.isInitilized);
        Assert.Equal("Pebble Works", Config.CommonData.MoreGames);
        // Every interstitial and rewarded entry goes to the mediation SDK; the lists keep their lengths.
        Assert.Equal([ADS.IRONSOURCE, ADS.IRONSOURCE, ADS.IRONSOURCE, ADS.IRONSOURCE, ADS.IRONSOURCE], Config.BaseData.InterstitialAds);
        Assert.Equal([ADS.IRONSOURCE], Config.BaseData.RewardVideoAds);
        Assert.Equal([ADS.ADMOB, ADS.ORVANE], Config.BaseData.MenuAds);
        Assert.Equal(new DateTime(2021, 3, 5, 14, 7, 9), Facade.currentDateTime);
        Assert.Equal([4], ServiceRelays.SharePopUpLevelNumbers);
        Assert.Equal(12f, Facade.lastShown, 0);
        // The exit page is handed to the web view once the documents are in.
        Assert.True(Log.Contains("native showWebView \"http://x/exit/landscape\", \"PluginManager\""));

        // The service object lives on in the title, with the saved game loaded.
        Assert.Same(Facade.gameObject, GameObject.Find(ServiceObjectPrefab.ObjectName));
        Assert.NotNull(GameDataHandler.Instance!.GameData);
        Assert.Single(EngineObject.FindObjectsOfType<GameDataHandler>());
        Assert.True(File.Exists(Path.Combine(stage.DataDir, "GameData.dat")));
    }

    [Theory]
    [InlineData(true, false)]   // --offline with a server there: it is never asked
    [InlineData(false, false)]  // no server at all
    [InlineData(false, true)]
    public void Offline_the_packed_copies_are_used_without_a_single_request(bool services, bool offline)
    {
        using var stage = new ServiceStage(services, offline || services);
        stage.Documents();
        stage.ReachTitle(seconds: 2);

        Assert.Equal(0, stage.Server.Connections);
        Assert.False(Facade.isInternetAvailable);
        // The packed copies: every field there, their links pointing at the server in use; with
        // none, at no host at all (a path that nothing can answer).
        Assert.Equal("com.wakeline.harbourhop", Config.CommonData.MoreGames);
        Assert.Equal(services ? stage.Server.Url("/exit/landscape") : "/exit/landscape", Config.CommonData.ExitPage.Landscape_Link);
        Assert.Equal(services ? stage.Server.Url("/store/apps/com.wakeline.boatrace") : "/store/apps/com.wakeline.boatrace", Config.BaseData.Share.FacebookShare);
        Assert.Equal([ADS.IRONSOURCE, ADS.IRONSOURCE, ADS.IRONSOURCE], Config.BaseData.InterstitialAds);
        Assert.Equal([3, 7, 10], Config.BaseData.RatePopUp.levelNumbers);
        Assert.Equal("1.0.0", Config.BaseData.version.armv7);
        Assert.Equal(30f, Config.BaseData.AdsDelay.AdToAdDelay);
        Assert.Equal([5, 8, 9], ServiceRelays.SharePopUpLevelNumbers);
        // The device clock, not the server's.
        Assert.InRange((DateTime.Now - Facade.currentDateTime).TotalMinutes, -1, 1);
        Assert.False(Log.Contains("native showWebView"));
        Assert.NotNull(GameDataHandler.Instance!.GameData);
    }

    [Theory]
    [InlineData("1.0.1", true, true)]
    [InlineData("1.0.0", true, false)]
    [InlineData("", true, false)]        // a document that names no version asks nothing
    [InlineData("1.0.1", false, false)]  // offline: never
    [InlineData("1.0.0-RC", true, true, "1.0.0-rc")]  // the text is compared exactly, case and all
    public void The_update_dialog_opens_only_online_for_another_version(string latest, bool online, bool dialog, string? appVersion = null)
    {
        using var stage = new ServiceStage(services: online);
        stage.Documents(based: "{\"version\":{\"armv7\":\"" + latest + "\"}}");
        // Offline, the packed copy says 1.0.0: make this app another version so only the state decides.
        if (!online)
            Application.version = "0.9.0";
        if (appVersion is not null)
            Application.version = appVersion;
        stage.RunUntil(() => Config.isInitilized);
        stage.Frames(3);

        if (!dialog)
        {
            stage.ReachTitle(seconds: 1);
            Assert.False(Log.Contains("Please Update The Game To Latest Version"));
            return;
        }
        Assert.Equal(StartupScene.Name, ServiceStage.ActiveScene);
        Assert.Equal(NativeDialogType.UPDATEPOPUP, OrvaneLibHandler_Orvane.Instance!.nativeDialogType);
        Assert.True(Log.Contains("native showAlertDialog \"Wakeline\", \"Please Update The Game To Latest Version\", \"Update\", \"Cancel\", false"));

        // "Update" opens this app's store page and start-up waits on; "Cancel" goes on to the title.
        var opened = new List<string>();
        Application.urlOpened += opened.Add;
        try
        {
            GameObject.Find("PluginManager")!.SendMessage("AlertCallback", "yes");
            stage.Frames(5);
            Assert.Equal(["market://details?id=" + Application.identifier], opened);
            Assert.Equal(StartupScene.Name, ServiceStage.ActiveScene);
        }
        finally
        {
            Application.urlOpened -= opened.Add;
        }
        GameObject.Find("PluginManager")!.SendMessage("AlertCallback", "no");
        stage.ReachTitle(seconds: 1);
        Assert.Equal(NativeDialogType.NONE, OrvaneLibHandler_Orvane.Instance!.nativeDialogType);
    }

    [Fact]
    public void A_probe_without_an_answer_in_time_counts_as_offline_for_the_run()
    {
        using var stage = new ServiceStage();
        stage.Documents();
        stage.Server.Map("/ping", ex => ex.StallAsync());
        stage.Open();
        InternetHandler.Instance!.timeOut = 0.5f;
        stage.ReachTitle(seconds: 3);

        Assert.True(InternetHandler.Instance!.failed);
        Assert.False(Facade.isInternetAvailable);
        Assert.Equal("com.wakeline.harbourhop", Config.CommonData.MoreGames);
        Assert.True(Log.Contains("internet: not available (no answer in time)"));
    }

    [Fact]
    public void A_game_started_on_a_later_scene_builds_the_service_object_and_stays_there()
    {
        using var stage = new ServiceStage(firstScene: "Menu");
        stage.Documents();
        Assert.True(stage.RunUntil(() => ServerDataHandler.Instance is { isInitilized: true }));
        stage.Frames(10);

        Assert.Equal("Menu", ServiceStage.ActiveScene);
        Assert.True(Facade.isInternetAvailable);
        Assert.Equal("Pebble Works", Config.CommonData.MoreGames);
        Assert.Single(EngineObject.FindObjectsOfType<PluginManager>());
    }

    [Fact]
    public void A_player_already_past_start_up_is_not_sent_back_to_the_title()
    {
        using var stage = new ServiceStage();
        stage.Documents();
        // The first scene asks for a race before the documents are in (a script's "scene Ingame").
        // Waited for, not counted in frames: the documents come over real HTTP, at the machine's pace.
        var (code, output) = stage.Script("scene Ingame\nwaitfor field ServerDataHandler.isInitilized == true\nframes 30\nexpect scene Ingame");
        Assert.True(code == 0, output);
    }
}
