using Wakeline.Game.Scenes;
using Wakeline.Game.Services;
using Wakeline.Game.UI;
using Wakeline.Tests.Game.Services;

namespace Wakeline.Tests.Game.UI;

/// <summary>The splash's line while start-up waits on the server: what it waits for, then, after a few seconds, that the connection is slow.</summary>
public class StartupStatusTests
{
    const string Slow = "SLOW CONNECTION, STILL TRYING";

    static string Status => GameObject.Find(StartupScene.StatusName)!.GetComponent<Text>()!.text;

    [Theory]
    [InlineData(ServiceLinks.PingPath, "CONNECTING")]
    [InlineData(ServiceLinks.CommonDataPath, "LOADING SETTINGS")]
    [InlineData(ServiceLinks.BaseDataPath, "LOADING SETTINGS")]
    public void A_stalled_server_is_called_a_slow_connection_after_a_few_seconds_of_waiting(string stalled, string waiting)
    {
        using var stage = new ServiceStage();
        stage.Documents();
        stage.Server.Map(stalled, ex => ex.StallAsync());
        stage.Open();
        // Long limits, so the stall outlasts the test and only the splash's clock counts.
        InternetHandler.Instance!.timeOut = 60f;
        ServerDataHandler.Instance!.requestTimeout = 60f;

        Assert.True(stage.RunUntil(() => Status == waiting, 1), Status);
        stage.Seconds(2);
        Assert.Equal(waiting, Status);
        Assert.True(stage.RunUntil(() => Status == Slow, 1.5), Status);
        Assert.Equal(StartupScene.Name, ServiceStage.ActiveScene);
    }

    [Fact]
    public void Offline_nothing_is_waited_on_and_the_splash_never_calls_the_connection_slow()
    {
        using var stage = new ServiceStage(services: true, offline: true);
        stage.Open();
        Assert.True(stage.RunUntil(() =>
        {
            if (ServiceStage.ActiveScene == TitleScene.Name)
                return true;
            // The line is start-up's; the menu-ad page after it stands on the splash without one.
            if (ServiceStage.ActiveScene == StartupScene.Name)
                Assert.NotEqual(Slow, Status);
            return false;
        }, 4));
    }
}
