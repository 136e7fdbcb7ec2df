using Wakeline.Game.Promo;
using Wakeline.Game.Scenes;
using Wakeline.Game.Services;
using static Wakeline.Tests.Game.Promo.MenuAdStage;

namespace Wakeline.Tests.Game.Promo;

/// <summary>An interstitial as the menu ad, from the real ad network: the page goes on when it closes, or when it cannot show.</summary>
public class MenuAdInterstitialTests
{
    const string Filling = """{"fill": 1, "latencyMs": 0, "rewardedSeconds": 30, "interstitialSkipSeconds": 0}""";

    [Fact]
    public void A_ready_interstitial_is_shown_and_its_close_goes_on_to_the_title_once()
    {
        using var stage = new MenuAdStage([ADS.ADMOB, ADS.ORVANE], adsJson: Filling);
        stage.CachePicture();
        Facade.RequestInterstitial();
        stage.Until(() => Facade.LoadedAd == ADS.IRONSOURCE, "an interstitial ready");
        stage.Visit();

        stage.Pass("waitfor active BTN_AD_CLOSE within 3\nframes 30\nexpect scene BaseScene");
        Assert.True(MenuAdHandler_Orvane.isAdLoaded);
        stage.Pass("click BTN_AD_CLOSE");
        Assert.False(stage.RunToTitle());
    }

    [Fact]
    public void An_interstitial_that_cannot_show_goes_on_to_the_title_all_the_same()
    {
        using var stage = new MenuAdStage([ADS.ADMOB], adsJson: Filling);
        Facade.RequestInterstitial();
        Facade.RequestRewardedVideoAd();
        stage.Until(() => Facade.LoadedAd == ADS.IRONSOURCE && Facade.LoadedRewardedAd == ADS.IRONSOURCE, "both ads ready");
        // A video on screen: the network refuses to show a second ad over it.
        Facade.ShowRewardedVideoAd(RewardType_Orvane.Revive);
        stage.Pass("waitfor active BTN_AD_CLOSE within 3");
        stage.Visit();

        stage.RunToTitle();
        Assert.Equal(TitleScene.Name, ActiveScene);
    }
}
