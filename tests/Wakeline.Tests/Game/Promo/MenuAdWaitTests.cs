/*
 * Drives the menu-ad page through its two dependencies on the network: a picture download already
 * running when the page opens, and the cross-promotion set requested as it hands over to the
 * title. Each test builds a MenuAdStage, changes the configuration it installed, then calls Visit
 * and steps the game to the outcome.
 */
using Wakeline.Game.Core;
using Wakeline.Game.Promo;
using Wakeline.Game.Scenes;
using Wakeline.Game.Services;
using Wakeline.Tests.Engine.Web;
using Wakeline.Tests.Platform.Ads;
using static Wakeline.Tests.Game.Promo.MenuAdStage;

namespace Wakeline.Tests.Game.Promo;

/// <summary>What the page waits on: today's picture still downloading, and the set it asks for on the way out.</summary>
public class MenuAdWaitTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_still_downloading_is_waited_for_a_little_and_no_longer(bool arrives)
    {
        using var server = new LoopbackServer();
        var release = new TaskCompletionSource();
        // The reply is held until the test completes `release`, so the download stays unfinished
        // for as long as a case needs.
        server.Map("/menu-ad.png", async ex =>
        {
            await release.Task;
            await ex.SendAsync(200, Picture, "image/png");
        });
        using var stage = new MenuAdStage([ADS.ORVANE]);
        // Set only now because the stage's constructor replaces CommonData as a whole.
        Config.CommonData.MenuAd.OrvaneAd.Landscape_Link = server.Url("/menu-ad.png");
        var downloads = OrvaneAdHandler_Orvane.Instance!;
        downloads.DownLoadAd();
        Assert.True(downloads.isRefreshing);
        stage.Visit();
        stage.Frames(30);
        Assert.Equal(MenuAdScene.Name, ActiveScene);
        Assert.False(PictureUp);

        if (!arrives)
        {
            // The download hangs; the page goes on without a picture once its wait is over.
            Assert.False(stage.RunToTitle(seconds: 8));
            // Lets the held handler finish before the server is disposed.
            release.SetResult();
            return;
        }
        release.SetResult();
        // Without ads.json the stage has no server and its Step skips this wait, so it is made
        // here.
        AdNetworkQuiet.Wait();
        stage.Until(() => PictureUp, "today's picture");
        Assert.Equal(PictureWidth, Page.menuAdTexture!.width);
    }

    [Theory]
    [InlineData(true, 3, 0, true)]
    [InlineData(true, 3, 3, false)]
    [InlineData(false, 3, 0, false)]
    public void Going_on_fetches_the_cross_promotion_set_only_online_and_for_a_version_the_saved_game_has_not_got(bool online, int served, int saved, bool fetched)
    {
        using var stage = new MenuAdStage([ADS.NONE], online);
        Config.CommonData.MiniMoreGames = new MiniMoreGames { isEnabled = true, version = served, miniGamesPkg = [] };
        GameDataHandler.Instance!.GameData!.miniMoregamesVersion = saved;
        GameDataHandler.Instance.CheckInItSave();
        stage.Visit();
        stage.RunToTitle();

        // A null set counts as not fetched; 3 is the served version in each case, as with saved 0
        // online.
        Assert.Equal(fetched, OrvaneAdHandler_Orvane.Instance!.CurrentSet is { Version: 3 });
    }
}
