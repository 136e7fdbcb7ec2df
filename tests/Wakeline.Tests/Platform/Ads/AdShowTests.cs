/*
 * Drives full-screen ads and the banner through the SDK and checks both sides of it: what is on
 * the screen, and which events arrive in which order. A test builds an AdFixture from a small JSON
 * setting, initialises the units it needs and waits for the ad to be ready. Scripts then look,
 * click and wait by object name, while the fixture records events and clicks that reach the scene.
 * Loading and event delivery take ticks of their own, so a test steps or waits before it asserts
 * on them.
 */
using Wakeline.Engine.Audio;
using Wakeline.Platform.Ads;
using Wakeline.Platform.Store;

namespace Wakeline.Tests.Platform.Ads;

/// <summary>The full-screen ad: its close control, the reward only for a video watched to the end, the events' order, the sound.</summary>
public sealed class AdShowTests
{
    /// <summary>
    /// No server delay, a 3-second video and a 2-second skip delay: the waits in the tests below
    /// are chosen to fall on either side of these two lengths.
    /// </summary>
    const string Short = """{"latencyMs": 0, "rewardedSeconds": 3, "interstitialSkipSeconds": 2}""";

    /// <summary>
    /// A fixture with a rewarded video ready to show. No load call is needed for this unit: after
    /// Init the video becomes available by itself, and stepping until then keeps a later show from
    /// failing for want of an ad. The caller disposes the fixture.
    /// </summary>
    static AdFixture Rewarded()
    {
        var f = new AdFixture(Short);
        f.Init();
        Assert.True(f.StepUntil(f.Sdk.IsRewardedVideoAvailable));
        return f;
    }

    /// <summary>
    /// Of the 3-second video, 3.5 seconds reach the end, so Ended and Rewarded come before Closed;
    /// after 1 second the close control already works, but both of those events are missing.
    /// </summary>
    [Theory]
    [InlineData(3.5, new[] { "RewardedVideoAdOpened", "RewardedVideoAvailabilityChanged(False)", "RewardedVideoAdStarted",
        "RewardedVideoAdEnded", "RewardedVideoAdRewarded(Coins)", "RewardedVideoAdClosed", "RewardedVideoAvailabilityChanged(True)" })]
    [InlineData(1.0, new[] { "RewardedVideoAdOpened", "RewardedVideoAvailabilityChanged(False)", "RewardedVideoAdStarted",
        "RewardedVideoAdClosed", "RewardedVideoAvailabilityChanged(True)" })]
    public void A_rewarded_video_rewards_only_when_watched_to_the_end_and_before_it_closes(double watched, string[] expected)
    {
        using var f = Rewarded();
        // The game's clock is stopped (a pause page): the video still runs on real ticks.
        Time.timeScale = 0f;
        f.Sdk.ShowRewardedVideo("Coins");
        f.Script($"""
            frames 1
            expect active AdScreen
            expect text TEXT_AD_BADGE Ad
            expect active BTN_AD_CLOSE
            wait {watched.ToString(System.Globalization.CultureInfo.InvariantCulture)}
            click BTN_AD_CLOSE
            expect inactive AdScreen
            """);
        // The next video loads after the close. Waiting for it lets the list end with the second
        // availability change, and reading from the Opened event leaves out what came before the
        // show.
        Assert.True(f.StepUntil(f.Sdk.IsRewardedVideoAvailable));
        Assert.Equal(expected, f.Events.From("RewardedVideoAdOpened"));
        Assert.False(f.Events.AnyOnMainThread);
        // The click on the close control must stay with the ad and not fall through to the scene
        // below.
        Assert.Equal(0, f.SceneClicks);
    }

    /// <summary>
    /// With a 2-second delay, the back key on the first frame does nothing, and after 1.5 seconds
    /// the control is still hidden. It must appear within one more second, and from then on the
    /// back key closes the ad.
    /// </summary>
    [Fact]
    public void An_interstitial_can_be_closed_only_after_its_skip_delay_and_holds_every_click_and_the_back_key()
    {
        using var f = new AdFixture(Short);
        f.Init(AdUnit.Interstitial);
        f.Sdk.LoadInterstitial("interstitial-0");
        Assert.True(f.WaitForEvent("InterstitialAdReady"));
        Time.timeScale = 0f;
        f.Sdk.ShowInterstitial();
        f.Script("""
            frames 1
            expect active AdScreen
            expect inactive BTN_AD_CLOSE
            expect active TEXT_AD_COUNTDOWN
            expect text TEXT_AD_COUNTDOWN 2
            key back
            wait 1.5
            expect inactive BTN_AD_CLOSE
            expect active AdScreen
            waitfor active BTN_AD_CLOSE within 1
            expect inactive TEXT_AD_COUNTDOWN
            key back
            expect inactive AdScreen
            """);
        Assert.True(f.WaitForEvent("InterstitialAdClosed"));
        // The whole record is compared, so an extra event, such as a click reported for the back
        // key, fails the test too.
        Assert.Equal(["InterstitialAdReady", "InterstitialAdOpened", "InterstitialAdShowSucceeded", "InterstitialAdClosed"], f.Events.Events);
        Assert.Equal(0, f.SceneClicks);
        // A shown interstitial is used up; another needs its own LoadInterstitial.
        Assert.False(f.Sdk.IsInterstitialReady());
    }

    [Fact]
    public void The_call_to_action_reports_the_click_and_opens_the_promoted_game_in_the_store_above_the_ad()
    {
        using var f = new AdFixture(Short);
        f.Init(AdUnit.Interstitial);
        f.Sdk.LoadInterstitial("interstitial-0");
        Assert.True(f.WaitForEvent("InterstitialAdReady"));
        f.Sdk.ShowInterstitial();
        f.Script("""
            frames 1
            expect text BTN_AD_CTA/Label INSTALL
            expect text TEXT_AD_GAME "Harbour Hop"
            click BTN_AD_CTA
            """);
        // The store page is not there as soon as the click returns, so step until the promoted
        // game's install button exists.
        Assert.True(f.StepUntil(() => GameObject.Find("BTN_STORE_INSTALL_com.wakeline.harbourhop") is not null));
        f.Script("""
            click BTN_STORE_CLOSE
            expect active AdScreen
            """);
        // Closing the store leaves the ad beneath it in place: the click has been reported, yet
        // the ad still counts as showing.
        Assert.True(f.WaitForEvent("InterstitialAdClicked"));
        Assert.True(f.Sdk.IsShowing);
        Assert.False(StorePageLayer.Current.IsShowing);
    }

    /// <summary>
    /// Both starting states are needed: with false alone, an ad that simply unpaused on closing
    /// would pass.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sound_is_held_paused_while_an_ad_shows_and_given_back_as_it_was(bool pausedBefore)
    {
        using var f = Rewarded();
        AudioListener.pause = pausedBefore;
        f.Sdk.ShowRewardedVideo("Coins");
        f.Step();
        Assert.True(AudioListener.pause);
        // The game's own sound code unpausing under the ad is overruled on the next tick.
        AudioListener.pause = false;
        f.Step();
        Assert.True(AudioListener.pause);
        // No step follows, so Close itself must restore the sound. The value restored is the one
        // from before the show, not the false set under the ad: a game that was paused stays
        // paused.
        AdLayer.Current.Close();
        Assert.Equal(pausedBefore, AudioListener.pause);
    }

    /// <summary>
    /// The interstitial was never loaded, so it fails at once and does not block the rewarded
    /// video. The second video is refused because the first is still open, and the first goes on
    /// undisturbed.
    /// </summary>
    [Fact]
    public void Showing_with_nothing_loaded_or_over_another_ad_fails_with_the_reason()
    {
        using var f = Rewarded();
        f.Sdk.ShowInterstitial();
        f.Sdk.ShowRewardedVideo("Coins");
        f.Sdk.ShowRewardedVideo("Unlock");
        // This event is the last one expected, so once it has arrived the full list can be
        // compared.
        Assert.True(f.WaitForEvent("RewardedVideoAdShowFailed(AlreadyShowing)"));
        Assert.Equal(["InterstitialAdShowFailed(NoAdLoaded)", "RewardedVideoAdOpened", "RewardedVideoAvailabilityChanged(False)",
            "RewardedVideoAdStarted", "RewardedVideoAdShowFailed(AlreadyShowing)"], f.Events.From("InterstitialAdShowFailed(NoAdLoaded)"));
    }

    /// <summary>
    /// One second plays, then five pass in the background. Had they counted, the video would stand
    /// at 6 of its 3 seconds and have ended; instead 2.2 more bring it to 3.2, just past the end.
    /// </summary>
    [Fact]
    public void While_the_application_is_in_the_background_the_video_stands_still()
    {
        using var f = Rewarded();
        f.Sdk.ShowRewardedVideo("Coins");
        f.Seconds(1);
        f.Sdk.OnApplicationPause(true);
        f.Seconds(5);
        Assert.False(f.Events.Has("RewardedVideoAdEnded"));
        f.Sdk.OnApplicationPause(false);
        f.Seconds(2.2);
        Assert.True(f.Events.Has("RewardedVideoAdRewarded(Coins)"));
    }

    /// <summary>An ad for a game the device already has offers to open it, full-screen and in the banner, as ad networks do.</summary>
    [Theory]
    [InlineData(false, "INSTALL")]
    [InlineData(true, "OPEN")]
    public void The_call_to_action_offers_to_open_a_game_already_installed(bool installed, string cta)
    {
        // Only one game is promoted, so the interstitial and the banner must both advertise the
        // game whose installed state is being tested.
        using var f = new AdFixture("""{"latencyMs": 0, "promoted": ["com.wakeline.harbourhop"]}""");
        if (installed)
            Assert.True(Wakeline.Platform.Device.InstalledApps.Install("com.wakeline.harbourhop", "Harbour Hop"));
        f.Init(AdUnit.Interstitial, AdUnit.Banner);
        f.Sdk.LoadInterstitial("interstitial-0");
        Assert.True(f.WaitForEvent("InterstitialAdReady"));
        f.Sdk.ShowInterstitial();
        f.Script($"""
            frames 1
            expect text TEXT_AD_GAME "Harbour Hop"
            expect text BTN_AD_CTA/Label {cta}
            """);
        // The banner is loaded while the interstitial is still open; neither waits for the other
        // to go.
        f.Sdk.LoadBanner(BannerSize.Banner, 2);
        Assert.True(f.StepUntil(() => GameObject.Find("AdBanner") is not null));
        f.Script($"""
            expect text TEXT_AD_BANNER_GAME "Harbour Hop"
            expect text BTN_AD_BANNER_CTA/Label {cta}
            """);
    }

    [Fact]
    public void The_banner_shows_at_the_position_asked_and_hides_and_shows_again()
    {
        using var f = new AdFixture(Short);
        f.Init(AdUnit.Banner);
        f.Sdk.LoadBanner(BannerSize.Banner, 1);
        Assert.True(f.StepUntil(() => GameObject.Find("AdBanner") is not null));
        f.Script("""expect text TEXT_AD_BANNER_GAME "Harbour Hop" """);
        var strip = (RectTransform)GameObject.Find("AdBanner")!.transform;
        // Position 1 is the top of the screen: an anchor of 1 on the vertical axis is the parent's
        // upper edge.
        Assert.Equal(1f, strip.anchorMin.Y);
        f.Sdk.HideBanner();
        f.Script("expect inactive AdBanner");
        f.Sdk.DisplayBanner();
        f.Script("expect active AdBanner");
        // One request in all: hiding only deactivates the strip, and showing it again reuses the
        // loaded ad.
        Assert.Equal(["banner"], f.ServerRequests().Select(r => r.Unit));
    }
}
