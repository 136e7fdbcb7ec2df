using Wakeline.Game.Ads;
using Wakeline.Game.Scenes;
using Wakeline.Game.Services;
using Wakeline.Platform.Ads;

namespace Wakeline.Tests.Game.Ads;

/// <summary>The start-up scene is left once, whichever of the version check and the ad handshake comes first.</summary>
public class StartupHandshakeTests
{
    [Theory]
    [InlineData("ready")]
    [InlineData("failed")]
    [InlineData("twice")]
    public void The_ad_handshake_and_the_version_check_load_the_title_once(string answer)
    {
        using var game = new HeadlessGame("handshake", seed: 3);
        GameScenes.Register(game.Rt.Scenes.Registry);
        int titleLoads = 0;
        game.Rt.Scenes.sceneLoaded += s => titleLoads += s.name == TitleScene.Name ? 1 : 0;
        var session = game.Session(StartupScene.Name);
        session.EnsureStarted();
        var facade = PluginManager.Instance!;
        var adapter = IronSourceHandler.Instance!;
        // Online as far as these calls know: leaving start-up also starts the social network.
        facade.isInternetAvailable = true;
        facade.RequestInterstitialIndex = 2;
        facade.LoadedAd = ADS.LOADING;
        switch (answer)
        {
            case "ready":
                adapter.InterstitialAdReadyEvent();
                Assert.Equal(ADS.IRONSOURCE, facade.LoadedAd);
                break;
            case "failed":
                adapter.InterstitialAdLoadFailedEvent(new AdError(AdErrorCode.NoFill, "none"));
                Assert.Equal(ADS.NONE, facade.LoadedAd);
                break;
            default:
                facade.OnAdmobInitialized();
                facade.OnAdmobInitialized();
                break;
        }
        // No fail-over in the start-up scene.
        Assert.Equal(2, facade.RequestInterstitialIndex);
        // The menu-ad page between them waits for the probe's answer before it goes on.
        for (int i = 0; i < 900 && SceneManager.GetActiveScene().name != TitleScene.Name; i++)
            session.Step();
        Assert.Equal(TitleScene.Name, SceneManager.GetActiveScene().name);
        // A second load would land within a frame or two; the title's own move to the menu comes later.
        for (int i = 0; i < 10; i++)
            session.Step();
        Assert.Equal(1, titleLoads);
        Assert.Equal(1, SchedulerStage.Lines("LoginHandler absent: Initialize"));
    }
}
