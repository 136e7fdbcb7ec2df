using Wakeline.Game.Scenes;
using Wakeline.Game.Services;
using Wakeline.Platform.Ads;
using static Wakeline.Tests.Game.Ads.SchedulerStage;

namespace Wakeline.Tests.Game.Ads;

/// <summary>
/// The adapter's close paths and what the bridge pays for them, with a real video from the real
/// SDK and the real server; events handed in on top of the real ones stand for a network that
/// repeats or reorders them.
/// </summary>
public class RewardPathTests
{
    const string OneSecondVideos = """{"fill": 1, "latencyMs": 0, "rewardedSeconds": 1}""";

    static readonly AdPlacementInfo Info = new("Coins", AdNetworkSdk.RewardName, 1);

    static string Toast => ToastPopupScript.Instance?.GetComponentInChildren<Text>()?.text ?? "";

    // The real SDK's video for coins, on screen.
    static SchedulerStage ShowingCoinsVideo()
    {
        var stage = new SchedulerStage(adsJson: OneSecondVideos);
        Facade.RequestRewardedVideoAd();
        stage.Until(() => Facade.LoadedRewardedAd == ADS.IRONSOURCE, "a rewarded video loaded");
        Facade.ShowRewardedVideoAd(RewardType_Orvane.Coins);
        stage.Until(() => AdLayer.Current.Showing is not null, "the video on screen", 1);
        Assert.True(Adapter.IsRewardedVideoShowing);
        return stage;
    }

    [Theory]
    // The events of one showing, in order: R the video runs to its end (the SDK rewards), C the
    // player closes it; r and c are a reward and a close handed in again on top of the real ones.
    [InlineData("RC", 500)]
    [InlineData("RCc", 500)]   // a close that arrives again pays nothing more
    [InlineData("RrC", 500)]
    [InlineData("C", 0)]       // closed before the end
    [InlineData("Cr", 0)]      // a reward after its video closed belongs to no video
    [InlineData("Crc", 0)]     // not even to a close that arrives again
    public void A_video_pays_once_and_only_when_its_reward_came_before_its_close(string events, int paid)
    {
        using var stage = ShowingCoinsVideo();
        PlayerPrefs.SetInt(ProgressKeys.TotalCoins, 120);
        foreach (char e in events)
        {
            switch (e)
            {
                case 'R':
                    stage.Until(() => Adapter.isRewardAvailable, "the reward", 2);
                    break;
                case 'C':
                    AdLayer.Current.Close();
                    stage.Until(() => !Adapter.IsRewardedVideoShowing, "the close", 1);
                    break;
                case 'r':
                    Adapter.RewardedVideoAdRewardedEvent(Info);
                    break;
                default:
                    Adapter.RewardedVideoAdClosedEvent();
                    break;
            }
        }
        stage.Seconds(0.2);
        Assert.Equal(120 + paid, PlayerPrefs.GetInt(ProgressKeys.TotalCoins));
        Assert.False(Adapter.isRewardAvailable);
        Assert.Equal(paid > 0 ? "500 Coins Added Successfully" : "", paid > 0 ? Toast : "");
        // Paid or not, the next video is asked for and the network makes one ready.
        Assert.True(Lines("ad: RequestRewardedVideoAd") >= 2);
        stage.Until(() => Facade.LoadedRewardedAd == ADS.IRONSOURCE, "the next video loaded");
    }

    // The banner's own motion is the whole wait: it starts in the frame that pays (nothing
    // between the payment and the toast defers it) and has risen one second after.
    [Fact]
    public void The_coins_toast_starts_in_the_frame_that_pays_and_stands_risen_a_second_later()
    {
        using var stage = ShowingCoinsVideo();
        PlayerPrefs.SetInt(ProgressKeys.TotalCoins, 120);
        stage.Until(() => Adapter.isRewardAvailable, "the reward", 2);
        AdLayer.Current.Close();
        stage.Until(() => PlayerPrefs.GetInt(ProgressKeys.TotalCoins) == 620, "the payment", seconds: 1);
        Assert.Equal("500 Coins Added Successfully", Toast);
        var banner = (RectTransform)ToastPopupScript.Instance!.transform;
        stage.Seconds(1.05);
        Assert.Equal(ToastPopupScript.ShownY, banner.anchoredPosition.Y, 3);
    }

    [Fact]
    public void A_second_press_while_a_video_is_on_screen_does_not_re_aim_its_reward()
    {
        using var stage = ShowingCoinsVideo();
        Facade.LoadedRewardedAd = ADS.IRONSOURCE;
        Facade.ShowRewardedVideoAd(RewardType_Orvane.WatchToResume);
        Assert.Equal(RewardType_Orvane.Coins, Facade.RewardPlacement);
        Assert.Equal(ADS.IRONSOURCE, Facade.LoadedRewardedAd);
        stage.Step();
        Assert.True(Adapter.IsRewardedVideoShowing);
    }

    [Theory]
    [InlineData(true, ADS.NONE, "Please Wait Ad Loading")]
    [InlineData(true, ADS.LOADING, "Please Wait Ad Loading")]
    [InlineData(true, ADS.NEWREQUEST, "Please Wait Ad Loading")]
    [InlineData(false, ADS.IRONSOURCE, "Network Not Available")]
    public void A_press_with_no_video_says_why_and_keeps_the_placement(bool online, ADS state, string toast)
    {
        using var stage = new SchedulerStage(online: online);
        Facade.RewardPlacement = RewardType_Orvane.Revive;
        Facade.LoadedRewardedAd = state;
        ServiceRelays.Call_RewardVideo(0);
        Assert.Equal(toast, Toast);
        Assert.Equal(RewardType_Orvane.Revive, Facade.RewardPlacement);
        Assert.Equal(state, Facade.LoadedRewardedAd);
        Assert.False(Adapter.IsRewardedVideoShowing);
    }

    [Fact]
    public void A_watch_to_resume_reward_outside_a_race_only_asks_for_the_next_video()
    {
        using var stage = new SchedulerStage();
        Facade.RewardPlacement = RewardType_Orvane.WatchToResume;
        Time.timeScale = 0f;
        BridgeManager_Orvane.Instance!.MainThreadOnRewardedFinished();
        Assert.Equal(1f, Time.timeScale);
        stage.Step();
        Assert.Equal(Bare, SceneManager.GetActiveScene().name);
        Assert.Equal(1, Lines("ad: RequestRewardedVideoAd"));
    }
}
