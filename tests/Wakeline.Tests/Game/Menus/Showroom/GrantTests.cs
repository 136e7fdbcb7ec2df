/*
 * Checks boats earned by sharing or by watching videos instead of paying. A grant is written to
 * the PendingBoatGrants pref, lands 1.25 s later by setting the boat's UPGRADES flag and naming it
 * as the boat in use, and then the pref is removed. If the page is left first, the pending grant
 * is carried over on the way out; if the game closed, it lands when the showroom next opens. The
 * tests step through these moments and check that a grant is neither lost nor given twice.
 */
using Wakeline.Game.Menus;
using static Wakeline.Tests.Game.Menus.Showroom.ShowroomFixture;

namespace Wakeline.Tests.Game.Menus.Showroom;

public class GrantTests
{
    /// <summary>
    /// The press is answered after 0.35 s and the grant lands 1.25 s after that, at 1.6 s. The
    /// script looks at 0.4 + 1.1 = 1.5 s, when nothing may have changed, and at 1.65 s, when the
    /// boat must be owned.
    /// </summary>
    [Fact]
    public void Sharing_grants_boat_one_and_names_it_125_s_later()
    {
        using var game = new ShowroomFixture();
        game.Pass($"""
            {Open}
            {Click("BTN_RARROW")}
            click BTN_BUYBOAT1
            wait 0.4
            expect log "PluginManager absent: NativeShare FACEBOOK"
            wait 1.1
            expect inactive BTN_SELECT1
            expect pref BoatNames "Boat Qween"
            wait 0.15
            expect active BTN_SELECT1
            expect inactive BTN_BUYBOAT1
            expect pref BoatNames "Stag Sea"
            """);
        Assert.True(Owned(1));
        Assert.False(PlayerPrefs.HasKey(ShowroomGrants.Key));
    }

    /// <summary>
    /// The counter runs 2, 1, 0 and only reaching 0 starts a grant, which is why two seconds after
    /// the first video the boat is still locked. UnlockVideoWatched is called directly, with no
    /// click delay, so the looks at 1.2 s and 1.3 s fall on either side of the 1.25 s.
    /// </summary>
    [Fact]
    public void Two_watched_videos_count_boat_two_down_and_grant_it()
    {
        using var game = new ShowroomFixture();
        game.Pass($"""
            {Open}
            {Click("BTN_RARROW", 2)}
            {Click("BTN_WATCHNUNLOCK2")}
            expect field BoatSelectionPageHandler.UpgradeNo == 2
            expect log "BtnAct_AdsRelated absent: Call_RewardVideo 1"
            call BoatSelectionPageHandler.UnlockVideoWatched
            expect pref watchUnlock2 1
            expect text TEXT_WATCHUNLOCK2 1
            expect active BTN_WATCHNUNLOCK2
            wait 2
            expect inactive BTN_SELECT2
            call BoatSelectionPageHandler.UnlockVideoWatched
            expect pref watchUnlock2 0
            expect inactive BTN_WATCHNUNLOCK2
            wait 1.2
            expect inactive BTN_SELECT2
            wait 0.1
            expect active BTN_SELECT2
            expect pref BoatNames "Crueless"
            """);
        Assert.True(Owned(2));
    }

    /// <summary>
    /// A video is credited to the boat that UpgradeNo holds when the answer comes, not when it was
    /// asked for. Boat 2's counter must therefore stay at its starting 2.
    /// </summary>
    [Fact]
    public void A_video_answered_after_another_request_credits_the_later_boat()
    {
        using var game = new ShowroomFixture();
        game.Pass($"""
            {Open}
            set BoatSelectionPageHandler.UpgradeNo 3
            call BoatSelectionPageHandler.UnlockVideoWatched
            expect pref watchUnlock3 2
            expect pref watchUnlock2 2
            """);
    }

    // Leaving within the grant's 1.25 s must not cost the player the boat they earned.
    [Theory]
    [InlineData("BTN_BACK", "Menu", "Stag Sea")]
    [InlineData("BTN_SELECT0", "ChampionshipPage", "Chriss Craft")]
    public void A_share_grant_cut_short_by_leaving_is_kept(string leaveBy, string scene, string boatName)
    {
        // The left arrow brings boat 0 back on show, as BTN_SELECT0 is on that boat's panel. The
        // pending pref is checked before leaving, which proves that the grant had been written
        // down but had not landed.
        using var game = new ShowroomFixture();
        game.Pass($"""
            {Open}
            {Click("BTN_RARROW")}
            {Click("BTN_BUYBOAT1")}
            expect pref PendingBoatGrants 1
            {Click("BTN_LARROW")}
            click {leaveBy}
            wait 0.4
            expect scene {scene}
            """);
        Assert.True(Owned(1));
        Assert.Equal("1#1#0#0#0#0#0#0#0#0", PlayerPrefs.GetString("UPGRADES"));
        // A boat chosen on the way out stays the chosen one; otherwise the grant names its boat.
        Assert.Equal(boatName, BoatNames);
        Assert.False(PlayerPrefs.HasKey(ShowroomGrants.Key));
        Assert.True(Log.Contains("grant carried over: 1"));
    }

    [Fact]
    public void A_last_video_grant_cut_short_by_leaving_is_kept_and_its_counter_stays_spent()
    {
        // With one video left on the counter, a single call spends it and starts the grant;
        // leaving about half a second later cuts the 1.25 s short.
        using var game = new ShowroomFixture();
        game.Pass($"""
            frames 1
            pref int watchUnlock2 1
            {Open}
            set BoatSelectionPageHandler.UpgradeNo 2
            call BoatSelectionPageHandler.UnlockVideoWatched
            wait 0.5
            {Click("BTN_BACK")}
            expect scene Menu
            expect pref watchUnlock2 0
            """);
        Assert.True(Owned(2));
        Assert.Equal("Crueless", BoatNames);
        // The page opens on the boat now in use: the one granted.
        game.Pass($"""
            {Open}
            expect field BoatSelectionPageHandler.countBoat == 2
            expect active BTN_SELECT2
            expect inactive BTN_WATCHNUNLOCK2
            """);
    }

    // The game closed within a grant's 1.25 s: what was written down lands when the showroom opens.
    // With nothing granted the stored name stays the fresh install's, which the page shows as the first boat's.
    [Theory]
    [InlineData("2", "0#0#1#0#0#0#0#0#0#0", "Crueless", "Crueless")]
    [InlineData("1#2", "0#1#1#0#0#0#0#0#0#0", "Crueless", "Crueless")]
    [InlineData("2#1", "0#1#1#0#0#0#0#0#0#0", "Stag Sea", "Stag Sea")]
    [InlineData("x#12#-1#2#2", "0#0#1#0#0#0#0#0#0#0", "Crueless", "Crueless")]
    [InlineData("junk", "0#0#0#0#0#0#0#0#0#0", "Boat Qween", "Chriss Craft")]
    public void A_grant_left_over_when_the_game_closed_lands_when_the_showroom_opens(string pending, string flagsBut0, string boatName, string shown)
    {
        // Pending boats are numbers split by #, granted in order, so the last one names the boat
        // in use: 1#2 ends on Crueless, 2#1 on Stag Sea. Entries that are not a boat's number,
        // such as x, 12 and -1, are passed over, and a repeated 2 does no harm.
        using var game = new ShowroomFixture();
        game.Pass($"""
            frames 1
            pref string PendingBoatGrants "{pending}"
            {Open}
            expect text TEXT_BOAT_NAME "{shown}"
            """);
        // Boat 0 is owned from the start, so its flag is 1 whatever the row says; the row's first
        // character is only a placeholder.
        Assert.Equal("1" + flagsBut0[1..], PlayerPrefs.GetString("UPGRADES"));
        Assert.Equal(boatName, BoatNames);
        // Flags sit at even positions with # between them, and BTN_SELECT[k] belongs to boat k +
        // 1. For k = 1 that is position 4, the flag of boat 2.
        Assert.All(Page.BTN_SELECT, (b, k) => Assert.Equal(flagsBut0[2 * (k + 1)] == '1', b!.activeSelf));
        // The pref goes even when nothing in it could be granted, so junk is not read again at the
        // next opening.
        Assert.False(PlayerPrefs.HasKey(ShowroomGrants.Key));
    }

    /// <summary>
    /// The 1.5 s wait outlasts the grant's 1.25 s, so it lands on the page and must clear its
    /// pending entry. Leaving afterwards then finds nothing to carry over.
    /// </summary>
    [Fact]
    public void A_grant_that_lands_on_the_page_is_not_granted_again_on_leaving()
    {
        using var game = new ShowroomFixture();
        game.Pass($"""
            {Open}
            {Click("BTN_RARROW")}
            {Click("BTN_BUYBOAT1")}
            wait 1.5
            {Click("BTN_SELECT1")}
            expect scene ChampionshipPage
            expect pref BoatNames "Stag Sea"
            expect nolog "grant carried over"
            """);
        Assert.False(PlayerPrefs.HasKey(ShowroomGrants.Key));
    }
}
