/*
 * Checks the button relays in two situations: with only a bare Runtime, where a relay can do no
 * more than log that its target is absent, and on a ServiceStage brought to the title, where the
 * action really runs. In the second case the evidence is the log lines written since the action
 * began and the links it asked the application to open. The stage has services off, so several
 * actions end in a refusal or in a further absent line.
 */
using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Services;

/// <summary>The pages' shared button actions, on the service object of the real start-up, and their relays without it.</summary>
public sealed class ButtonActionTests
{
    /// <summary>
    /// The string is both the row's name and the exact tail of the expected log line, so a relay
    /// with an argument must list it too, as in "Call_RewardVideo 2".
    /// </summary>
    public static TheoryData<string, Action> Relays => new()
    {
        { "Call_RewardVideo 2", () => ServiceRelays.Call_RewardVideo(2) },
        { "Call_MoreGames", ServiceRelays.Call_MoreGames },
        { "Call_Share", ServiceRelays.Call_Share },
        { "Call_FbShare", ServiceRelays.Call_FbShare },
        { "Call_Like", ServiceRelays.Call_Like },
        { "Call_Feedback", ServiceRelays.Call_Feedback },
        { "Call_Authenticate", ServiceRelays.Call_Authenticate },
        { "Call_AchShow", ServiceRelays.Call_AchShow },
        { "Call_LbShow", ServiceRelays.Call_LbShow },
        { "Call_Promo", ServiceRelays.Call_Promo },
        { "Call_FBWithOutId", ServiceRelays.Call_FBWithOutId },
    };

    [Theory]
    [MemberData(nameof(Relays))]
    public void Without_the_service_object_a_relay_says_so_and_does_nothing_more(string call, Action relay)
    {
        _ = new Runtime();
        relay();
        // The whole log is compared, not a filtered part, so one extra line from the relay or from
        // creating the Runtime fails the test.
        Assert.Equal(["BtnAct_AdsRelated absent: " + call], Array.ConvertAll(Log.Snapshot(), e => e.Text));
    }

    /// <summary>
    /// Columns: the row's name, the action, fragments that must appear in the new log lines, and
    /// the exact links opened. Reward counts 0, 1 and 2 map to Coins, Unlock and WatchToResume; 3
    /// is past the last one and expects nothing.
    /// </summary>
    public static TheoryData<string, Action, string[], string[]> Actions => new()
    {
        { "coins", () => ServiceRelays.Call_RewardVideo(0), ["ShowRewardedVideoAd Coins"], [] },
        { "unlock", () => ServiceRelays.Call_RewardVideo(1), ["ShowRewardedVideoAd Unlock"], [] },
        { "resume", () => ServiceRelays.Call_RewardVideo(2), ["ShowRewardedVideoAd WatchToResume"], [] },
        { "no such count", () => ServiceRelays.Call_RewardVideo(3), [], [] },
        { "more games", ServiceRelays.Call_MoreGames, ["MG Here", "MoreGames market://details?id=com.wakeline.harbourhop"], ["market://details?id=com.wakeline.harbourhop"] },
        // Offline, as this start-up is: the share is refused with the device's toast.
        { "share", ServiceRelays.Call_Share, ["native showMessage \"Internet Not Available\""], [] },
        { "facebook share", ServiceRelays.Call_FbShare, ["Fb Share Here", "native showMessage \"Internet Not Available\""], [] },
        { "like", ServiceRelays.Call_Like, ["Like Here"], ["market://search?q=pub:Wakeline%20Studio"] },
        { "feedback", ServiceRelays.Call_Feedback, ["Feed Back Here"], [] },
        { "sign in", ServiceRelays.Call_Authenticate, ["GooglePlayGamesHandler absent: SignIn NONE"], [] },
        { "achievements", ServiceRelays.Call_AchShow, ["GooglePlayGamesHandler absent: ShowAchievementsUI"], [] },
        { "leaderboard", ServiceRelays.Call_LbShow, ["GooglePlayGamesHandler absent: ShowLeaderboardUI"], [] },
        { "promo", ServiceRelays.Call_Promo, [], [] },
        { "without id", ServiceRelays.Call_FBWithOutId, [], [] },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Each_action_does_its_own_part_and_nothing_else(string what, Action action, string[] lines, string[] links)
    {
        using var stage = new ServiceStage(services: false);
        stage.ReachTitle(seconds: 2);
        // Listening starts only after the title is reached, and the log length is noted just
        // before the action, so nothing from start-up is counted as the action's work.
        var opened = new List<string>();
        Application.urlOpened += opened.Add;
        int before = Log.Snapshot().Length;

        action();
        // One frame runs before the log is read, so work the action leaves for the next frame is
        // included.
        stage.Frames(1);

        var said = Array.ConvertAll(Log.Snapshot()[before..], e => e.Text);
        // Fragments are matched inside lines, and other new lines are tolerated here.
        foreach (string line in lines)
            Assert.Contains(said, l => l.Contains(line, StringComparison.Ordinal));
        // These three rows list no fragments, so the loop above checks nothing for them. They need
        // this negative check to show that no reward video was asked for and no absent handler was
        // called.
        if (what is "no such count" or "promo" or "without id")
            Assert.DoesNotContain(said, l => l.Contains("ShowRewardedVideoAd", StringComparison.Ordinal) || l.Contains("absent", StringComparison.Ordinal));
        // Compared in full and in order, so an empty list proves that no link was opened.
        Assert.Equal(links, opened);
    }

    [Fact]
    public void The_sign_in_button_signs_out_when_signed_in()
    {
        using var stage = new ServiceStage(services: false);
        stage.ReachTitle(seconds: 2);
        // The flag is set by hand because this start-up is signed out, as the "sign in" row above
        // shows. The same call then takes its other branch and logs Logout instead of SignIn.
        ServiceRelays.IsSignIn = true;
        ServiceRelays.Call_Authenticate();
        Assert.True(Log.Contains("GooglePlayGamesHandler absent: Logout"));
    }
}
