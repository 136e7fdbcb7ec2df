using Wakeline.Game.Promo;
using Wakeline.Game.Scenes;
using Wakeline.Game.Services;
using Wakeline.Platform.Device;
using static Wakeline.Tests.Game.Promo.MenuAdStage;

namespace Wakeline.Tests.Game.Promo;

/// <summary>The maker's own picture: shown until the player closes it, opens its store page, or comes back from there.</summary>
public class MenuAdPictureTests
{
    [Theory]
    [InlineData("close")]
    [InlineData("picture")]
    [InlineData("play")]
    [InlineData("window")]
    public void The_picture_stays_up_until_the_player_leaves_it_then_the_title_comes_once(string leave)
    {
        using var stage = new MenuAdStage([ADS.ORVANE]);
        stage.CachePicture();
        var opened = new List<string>();
        Application.urlOpened += opened.Add;
        stage.Visit();
        stage.Until(() => PictureUp, "the picture");

        // The whole cached picture, and the page waits on the player.
        var sprite = Page.menuAd!.sprite!;
        Assert.Same(Page.menuAdTexture, sprite.texture);
        Assert.Equal((PictureWidth, PictureHeight), ((int)sprite.rect.width, (int)sprite.rect.height));
        Assert.True(MenuAdHandler_Orvane.isAdLoaded);
        stage.Seconds(3);
        Assert.Equal(MenuAdScene.Name, ActiveScene);

        switch (leave)
        {
            case "close":
                stage.Pass("click BTN_MENUAD_CLOSE");
                break;
            case "window":
                // Away in another window and back, as from the store.
                Foreground.Current.WindowFocus(false);
                stage.Frames(2);
                Assert.Equal(MenuAdScene.Name, ActiveScene);
                Foreground.Current.WindowFocus(true);
                break;
            default:
                stage.Pass("click " + (leave == "picture" ? "BTN_MENUAD" : "BTN_MENUAD_PLAY") + "\nwaitfor active BTN_STORE_CLOSE within 2\nframes 30\nexpect scene BaseScene");
                Assert.Equal(["market://details?id=" + Promoted], opened);
                stage.Pass("click BTN_STORE_CLOSE");
                break;
        }
        stage.RunToTitle();
        Assert.False(PictureUp);
        Assert.Equal(leave is "picture" or "play" ? 1 : 0, opened.Count);
    }
}
