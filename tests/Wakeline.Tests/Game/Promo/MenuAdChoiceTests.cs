/*
 * Tests which menu ad the page picks, and that it moves on to the title when there is nothing to
 * show. A test builds a MenuAdStage with its list, puts a picture in the cache if the case needs
 * one, adjusts the state and then calls Visit. RunToTitle carries the game to the title and tells
 * whether the picture came up on the way. The static flag isAdLoaded shows whether the page went
 * through its list, and it lasts from one visit to the next within a run.
 */
using Wakeline.Game.Promo;
using Wakeline.Game.Scenes;
using Wakeline.Game.Services;
using static Wakeline.Tests.Game.Promo.MenuAdStage;

namespace Wakeline.Tests.Game.Promo;

/// <summary>Every menu-ad list that shows nothing leaves the page for the title, once, without a picture.</summary>
public class MenuAdChoiceTests
{
    /// <summary>
    /// The columns are a description, the list, the index to present and the network reported as
    /// loaded. In the first row ORVANE stands at index 1 but index 0 is asked for: the page must
    /// not slide on to the next entry.
    /// </summary>
    public static TheoryData<string, ADS[], int, ADS> Lists => new()
    {
        { "nothing loaded", [ADS.ADMOB, ADS.ORVANE], 0, ADS.NONE },
        { "still loading", [ADS.ADMOB], 0, ADS.LOADING },
        { "a ready one the network no longer has", [ADS.ADMOB], 0, ADS.IRONSOURCE },
        { "none", [ADS.NONE], 0, ADS.NONE },
        { "an empty list", [], 0, ADS.NONE },
        { "an index past the list", [ADS.ORVANE], 1, ADS.NONE },
        { "a negative index", [ADS.ORVANE], -1, ADS.NONE },
        { "a network that is no menu ad", [ADS.VUNGLE], 0, ADS.NONE },
        { "a value that is no network", [(ADS)42], 0, ADS.NONE },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_list_that_shows_nothing_goes_on_to_the_title_once(string what, ADS[] menuAds, int index, ADS loaded)
    {
        using var stage = new MenuAdStage(menuAds);
        // A good picture is cached for every row, so a wrong choice of ORVANE would bring it up
        // and fail the test.
        stage.CachePicture();
        Facade.LoadedAd = loaded;
        stage.Visit(page => page.PresentAdIndex = index);

        Assert.False(stage.RunToTitle(), what + ": the picture came up");
    }

    /// <summary>
    /// The installed row has both a connection and a cached picture, so the installed game alone
    /// holds the picture back.
    /// </summary>
    [Theory]
    [InlineData("offline", false, false, false)]
    [InlineData("no picture in the cache", true, false, false)]
    [InlineData("its game already installed", true, true, true)]
    public void The_picture_stays_down_offline_without_a_cached_picture_or_for_an_installed_game(string what, bool online, bool cached, bool installed)
    {
        using var stage = new MenuAdStage([ADS.ORVANE], online, installed: installed);
        if (cached)
            stage.CachePicture();
        stage.Visit();

        // The flag is true in the online rows although nothing was shown, so it records that the
        // list was handled and not that an ad appeared.
        Assert.False(stage.RunToTitle(), what);
        // Offline the page never looked at its list.
        Assert.Equal(online, MenuAdHandler_Orvane.isAdLoaded);
    }

    /// <summary>
    /// Here a file does exist, so the page gets as far as trying it. The log entry shows that the
    /// title was reached through that failure and not because the cache was empty.
    /// </summary>
    [Fact]
    public void A_cached_file_that_is_no_picture_goes_on_instead_of_showing_an_empty_card()
    {
        using var stage = new MenuAdStage([ADS.ORVANE]);
        stage.CachePicture([0x3C, 0x68, 0x74, 0x6D, 0x6C, 0x3E]);
        stage.Visit();

        Assert.False(stage.RunToTitle());
        Assert.Contains(Log.Snapshot(), e => e.Text.Contains("menu ad: ", StringComparison.Ordinal) && e.Text.Contains("shows nothing", StringComparison.Ordinal));
    }

    /// <summary>
    /// The exclusion has to be in the configuration before the visit. The flag staying false shows
    /// that the list was passed over.
    /// </summary>
    [Fact]
    public void An_app_left_out_of_menu_ads_loads_the_saved_game_from_its_file_then_goes_on()
    {
        using var stage = new MenuAdStage([ADS.ORVANE]);
        stage.CachePicture();
        Config.CommonData.MenuAd.excludeMenuAds.Add(GameScenes.PackageId);
        // Marked in memory only: reading the file again takes it back.
        GameDataHandler.Instance!.GameData!.isRated = true;
        stage.Visit();

        Assert.False(stage.RunToTitle());
        Assert.False(GameDataHandler.Instance!.GameData!.isRated);
        Assert.False(MenuAdHandler_Orvane.isAdLoaded);
    }

    /// <summary>
    /// The index is the last of the list, so both rows present ORVANE: index 0 in the first, index
    /// 1 in the second. They differ in what stands first, and that decides the second visit.
    /// </summary>
    [Theory]
    [InlineData(new[] { ADS.ORVANE }, false)]
    [InlineData(new[] { ADS.ADMOB, ADS.ORVANE }, true)]
    public void A_second_visit_in_the_run_chooses_again_only_when_the_list_starts_with_an_interstitial(ADS[] menuAds, bool choosesAgain)
    {
        using var stage = new MenuAdStage(menuAds);
        stage.CachePicture();
        stage.Visit(page => page.PresentAdIndex = menuAds.Length - 1);
        stage.Until(() => PictureUp, "the picture on the first visit");
        Page.Close();
        stage.RunToTitle();
        Assert.True(MenuAdHandler_Orvane.isAdLoaded);

        stage.Visit(page => page.PresentAdIndex = menuAds.Length - 1);
        // A result above zero is read as the picture having come up within 60 frames. In the row
        // that does not choose again, the whole wait passes without it.
        bool shown = stage.FramesUntil(() => PictureUp, 60) > 0;
        Assert.Equal(choosesAgain, shown);
        // A picture that is up must be closed before the title can be awaited, as on the first
        // visit.
        if (shown)
            Page.Close();
        stage.Until(() => ActiveScene == TitleScene.Name, "the title after the second visit");
        // The extra second gives a surplus title load time to show, so that the count of two means
        // one per visit.
        stage.Seconds(1);
        Assert.Equal(2, stage.TitleLoads);
    }

    /// <summary>
    /// The flag is static and outlives a stage. The first stage is disposed at the end of its
    /// block, and the second must start with the flag false, or its first visit would count as a
    /// repeat.
    /// </summary>
    [Fact]
    public void A_new_run_has_shown_no_menu_ad_yet()
    {
        using (var first = new MenuAdStage([ADS.ORVANE]))
        {
            first.CachePicture();
            first.Visit();
            first.Until(() => PictureUp, "the picture");
            Assert.True(MenuAdHandler_Orvane.isAdLoaded);
        }
        using var second = new MenuAdStage([ADS.ORVANE]);
        Assert.False(MenuAdHandler_Orvane.isAdLoaded);
    }

    /// <summary>
    /// The script first expects BaseScene, although the run was started on the menu-ad scene. The
    /// two fields are checked after the title is reached, to prove that start-up was completed and
    /// not skipped.
    /// </summary>
    [Fact]
    public void A_game_started_on_the_menu_ad_scene_waits_for_start_up_then_goes_on_to_the_title()
    {
        using var run = new GameRun(firstScene: MenuAdScene.Name);
        run.Pass("expect scene BaseScene\nwaitfor scene Title within 5\nexpect field PluginManager.isProbeDone == true\nexpect field ServerDataHandler.isInitilized == true");
    }
}
