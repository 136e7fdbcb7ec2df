/*
 * Checks the list of offered games (the handler's pkgs) against what the side icon and the slider
 * show. Two numberings are in play: an item's position in the offered list, and its position in
 * the cached set, which fixes the width of its picture files. Installing a game shortens the first
 * and leaves the second alone, so the tests translate through the package id before comparing
 * widths. Pictures arrive some frames after the menu or the slider shows, which is why the tests
 * wait for them with Stage.Until.
 */
using Wakeline.Game.Promo;
using Wakeline.Game.Scenes.Menus;
using Wakeline.Platform.Device;
using Wakeline.Platform.Store;
using Wakeline.Tests.Engine.Web;

namespace Wakeline.Tests.Game.Promo;

/// <summary>
/// Which games the side icon and the slider offer: the cached ones not installed, each with its
/// own cached pictures, a dot per item while dots last, and none at all when nothing is on offer.
/// </summary>
public sealed class SliderOfferTests
{
    /// <summary>
    /// The order matters: an id's index in [A, B, C] is its cached position, which the stage adds
    /// to the picture widths.
    /// </summary>
    const string A = "com.example.alpha", B = "com.example.beta", C = "com.example.gamma";

    [Fact]
    public void An_installed_game_gets_no_item_and_the_icon_draws_from_the_others()
    {
        // Installing the middle game makes the two numberings differ: C is offered at index 1 but
        // cached at position 2.
        using var s = new SliderStage([A, B, C], installed: [B]);
        s.ReachIcon();
        Assert.Equal([A, C], SliderStage.Handler.pkgs);
        // Each close shows another random pick: every one is a game on offer, with that game's icon.
        for (int round = 0; round < 4; round++)
        {
            var handler = SliderStage.Handler;
            // iconIndex counts offered games, so it is turned into a cached position by id. For C,
            // iconIndex 1 becomes 2 and the icon must be 20 + 2 = 22 wide.
            int cachedAt = Array.IndexOf([A, B, C], handler.pkgs[handler.iconIndex]);
            Assert.Equal(SliderStage.IconWidth + cachedAt, SliderStage.Shown(handler.iconImage));

            s.Pass("click " + PromoSliderBuilder.IconName);
            Assert.Equal(handler.iconIndex, SliderStage.View.ShowingItem);
            s.Settle();
            s.Stage.Until(() => SliderStage.ItemPicture(0) > 0 && SliderStage.ItemPicture(1) > 0, "both pictures show");
            // Item 1 must be 42 wide, not 41, since it shows C from cached position 2.
            Assert.Equal((2, SliderStage.PictureWidth + 0, SliderStage.PictureWidth + 2), (SliderStage.View.items.Count, SliderStage.ItemPicture(0), SliderStage.ItemPicture(1)));
            Assert.Equal([true, true, false], handler.Dots.Take(3).Select(d => d.gameObject.activeSelf));
            s.Pass("click " + PromoSliderBuilder.CloseName);
            s.Stage.Frames(3);
        }
    }

    [Fact]
    public void The_install_button_opens_the_store_page_of_the_game_in_view()
    {
        // With the first game installed the offered indexes are one lower than the cached ones, so
        // mixing them up would open the wrong store page.
        using var s = new SliderStage([A, B, C], installed: [A]);
        var opened = new List<string>();
        Application.urlOpened += opened.Add;
        s.Open();
        int shown = SliderStage.View.ShowingItem;
        // The item's name is part of the path because the items have their own download buttons.
        s.Pass($"click Item{shown}/{PromoSliderBuilder.DownloadName}\nframes 2");
        // Comparing the whole list also shows that one click opened just one page.
        Assert.Equal(["market://details?id=" + SliderStage.Handler.pkgs[shown]], opened);
    }

    // With nothing on offer the icon stays hidden, and neither its click nor the slider's own
    // opening shows an empty slider.
    [Theory]
    [InlineData("no set cached", false, false)]
    [InlineData("an empty set", true, false)]
    [InlineData("every game installed", true, true)]
    public void With_no_game_on_offer_nothing_shows(string what, bool cached, bool allInstalled)
    {
        // Null leaves the saved game without a set, [] records an empty one, and [A, B] is a full
        // set with both games on the device.
        using var s = new SliderStage(cached ? (allInstalled ? [A, B] : []) : null, installed: allInstalled ? [A, B] : null);
        // ReachIcon would wait for an icon that must not appear, so the test stops at the menu.
        s.ReachMenu();
        var handler = SliderStage.Handler;
        Assert.True(handler.pkgs.Count == 0 && !SliderStage.Icon.activeSelf, what + ": something is offered");

        // Both entry points are called directly because the hidden icon offers nothing to click.
        handler.OnIconClick();
        handler.ShowMenuAdSlider();
        s.Stage.Frames(2);
        Assert.False(SliderStage.SliderShown, what + ": the slider opened");
        // An entry left here would make the back key close a slider nobody sees.
        Assert.Empty(Wakeline.Game.Services.OrvaneLibHandler_Orvane.Instance!.StackManager!.pages);
    }

    [Fact]
    public void Items_past_the_last_dot_show_with_no_dot_marked()
    {
        // Two more games than dots leave two neighbouring items without one, so the mark has to
        // stay off over a step and come back after the wrap.
        var ids = Enumerable.Range(0, PromoSliderBuilder.DotCount + 2).Select(i => "com.example.game" + i).ToArray();
        using var s = new SliderStage(ids);
        s.Open();
        var view = SliderStage.View;
        var dots = SliderStage.Handler.Dots;
        Assert.Equal((ids.Length, PromoSliderBuilder.DotCount), (view.childCount, dots.Count(d => d.gameObject.activeSelf)));

        // Runs a step so the view can redraw the dots, then gives the marked dot's index, or -1
        // when no dot carries the checked image.
        int Marked()
        {
            s.Stage.Step();
            return dots.FindIndex(d => d.sprite == view.CheckedImage);
        }
        // The slider opens on a random item. Stepping right wraps, so the last dotted item is
        // reached from wherever it starts, even from beyond it.
        while (view.ShowingItem != PromoSliderBuilder.DotCount - 1)
            view.Arrow("Right");
        Assert.Equal(PromoSliderBuilder.DotCount - 1, Marked());
        view.Arrow("Right");
        Assert.Equal(-1, Marked());
        // The first step goes from item DotCount to DotCount + 1, the last one; the second wraps
        // to item 0 and its dot.
        view.Arrow("Right");
        view.Arrow("Right");
        Assert.Equal((0, 0), (view.ShowingItem, Marked()));
    }

    // A file that is not a picture, or is not there: its image stays as it was and the icon hidden.
    [Theory]
    [InlineData("not a picture")]
    [InlineData("missing")]
    public void A_cached_picture_that_cannot_be_read_changes_nothing(string damage)
    {
        using var s = new SliderStage([A]);
        // Both files are damaged because they are read at different times: the icon at the menu,
        // the large picture once the slider opens.
        foreach (var file in new[] { PromoFiles.Picture(0), PromoFiles.Icon(0) })
        {
            if (damage == "missing")
                File.Delete(s.DataFile(file));
            else
                File.WriteAllText(s.DataFile(file), "<html>not found</html>");
        }
        s.ReachMenu();
        // A failed read changes nothing on the screen, so the log line is the sign that it has
        // ended. Checking the icon earlier would pass while the read was still going on.
        s.Stage.Until(() => Log.Contains("promo: AD0_I.png cannot be shown"), "the icon's read ends");
        Assert.False(SliderStage.Icon.activeSelf);

        // The game is still on offer, only its icon cannot be drawn, so the slider is opened
        // without the icon.
        SliderStage.Handler.ShowMenuAdSlider();
        s.Stage.Until(() => Log.Contains("promo: AD0.jpg cannot be shown"), "the picture's read ends");
        var picture = SliderStage.View.items[0].GetComponent<SliderView_Item_orvane>()!.picture!;
        Assert.Equal((false, null), (picture.enabled, picture.sprite));
    }

    [Fact]
    public void A_game_installed_from_the_store_leaves_the_slider_and_the_icon_on_coming_back()
    {
        // With the server running, the download button leads to a store page inside the game,
        // which the script below can click through.
        using var s = new SliderStage([A, B, C], services: true);
        s.Stage.Documents();
        // Pages are set up for the whole set because the item the slider opens on, and so the game
        // bought, is random.
        foreach (var id in new[] { A, B, C })
            s.Stage.Text("/store/apps/" + id, 200,
                $$"""{"packageId":"{{id}}","name":"Game {{id[^1]}}","developer":"Example","description":"A game.","picture":"","version":"1.0"}""");
        s.Open();
        int shown = SliderStage.View.ShowingItem;
        // The id is kept before the purchase; afterwards the list is shorter and the same index
        // may name another game.
        string bought = SliderStage.Handler.pkgs[shown];

        s.Pass($"""
            click Item{shown}/{PromoSliderBuilder.DownloadName}
            waitfor active {StorePageLayer.InstallPrefix}{bought} within 5
            click {StorePageLayer.InstallPrefix}{bought}
            frames 2
            click {StorePageLayer.CloseName}
            frames 3
            """);
        Assert.True(InstalledApps.IsInstalled(bought));
        var handler = SliderStage.Handler;
        Assert.DoesNotContain(bought, handler.pkgs);
        Assert.Equal((2, 2), (handler.pkgs.Count, SliderStage.View.childCount));
        // The slider has to drop the item while it stays open, so its item count, dots and
        // pictures are checked without reopening it.
        Assert.True(SliderStage.SliderShown, "the slider closed");
        Assert.Equal([true, true, false], handler.Dots.Take(3).Select(d => d.gameObject.activeSelf));
        s.Settle();
        s.Stage.Until(() => SliderStage.ItemPicture(0) > 0 && SliderStage.ItemPicture(1) > 0, "the pictures show");
        // Each item still shows its own game's picture.
        for (int i = 0; i < 2; i++)
            Assert.Equal(SliderStage.PictureWidth + Array.IndexOf([A, B, C], handler.pkgs[i]), SliderStage.ItemPicture(i));

        s.Pass("click " + PromoSliderBuilder.CloseName);
        s.Stage.Until(() => SliderStage.Icon.activeSelf, "the icon shows again");
        // iconIndex must point into the shortened list, at a game that can still be offered.
        Assert.NotEqual(bought, handler.pkgs[handler.iconIndex]);
    }

    [Fact]
    public void A_game_installed_while_the_slider_is_closed_is_gone_when_it_opens_again()
    {
        using var s = new SliderStage([A, B, C]);
        s.ReachIcon();
        var handler = SliderStage.Handler;
        // Picks a game the icon does not show, wrapping at the end: iconIndex 2 gives item 0.
        string other = handler.pkgs[(handler.iconIndex + 1) % 3];
        Assert.True(InstalledApps.Install(other, other));

        s.Pass("click " + PromoSliderBuilder.IconName);
        Assert.DoesNotContain(other, handler.pkgs);
        Assert.Equal(2, SliderStage.View.childCount);
        // Removing an entry shifts the later ones down: with the icon at 2, item 0 goes and the
        // icon's game moves to 1. Both indexes must name the same game in the shortened list.
        Assert.Equal(handler.pkgs[handler.iconIndex], handler.pkgs[SliderStage.View.ShowingItem]);
    }

    [Fact]
    public void A_set_recorded_while_the_menu_shows_brings_the_icon()
    {
        using var s = new SliderStage(null);
        s.ReachMenu();
        // The icon file is written before the id is recorded, so it is already there when the menu
        // picks up the new set.
        File.WriteAllBytes(s.DataFile(PromoFiles.Icon(0)), TinyPictures.Png(24, 9, TinyPictures.Pattern(24, 9)));
        GameDataHandler.Instance!.GameData!.miniMoregames = [A];
        // No scene is reloaded in between, so the menu that is already showing has to notice the
        // change.
        s.Stage.Until(() => SliderStage.Icon.activeSelf, "the icon shows");
        Assert.Equal([A], SliderStage.Handler.pkgs);
    }

    // A saved game edited by hand may name more games than a download ever caches.
    [Fact]
    public void A_saved_set_longer_than_a_set_can_be_offers_only_the_games_a_set_holds()
    {
        // Four ids more than a set holds; the first MaxSetGames must be kept in their saved order.
        var ids = Enumerable.Range(0, PromoFiles.MaxSetGames + 4).Select(i => "com.example.game" + i).ToArray();
        using var s = new SliderStage(ids);
        s.ReachMenu();
        Assert.Equal(ids.Take(PromoFiles.MaxSetGames), SliderStage.Handler.pkgs);
    }
}
