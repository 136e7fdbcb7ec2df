/*
 * Steps the ad walks through AdKind, so that one table of cases serves interstitials and rewarded
 * videos alike. Each test builds a SchedulerStage first, which starts the game and puts the
 * configured ad lists in place, and then reads state, index and counters back after each request
 * or failure. No ads.json is given, so nothing fills and the tests set the outcomes themselves.
 * The stage has to be disposed before the next one is built, because the facade is reached through
 * a static instance.
 */
using Wakeline.Game.Services;
using static Wakeline.Tests.Game.Ads.SchedulerStage;

namespace Wakeline.Tests.Game.Ads;

/// <summary>Which index each walk starts at and what a failure moves on to, through the facade, for both kinds of ad.</summary>
public class WalkTests
{
    // Each step: 'n' starts a new walk, 'f' is a load failure; then the index tried and, under
    // BACKUP_ROTATIONAL, the counter c after the step.
    static readonly (ADSHOWINGTYPE Mode, int Length, int Backups, int PreviousStart, string Steps)[] Walks =
    [
        // The worked example: five entries, three rotate, the previous walk started at 0.
        (ADSHOWINGTYPE.BACKUP_ROTATIONAL, 5, 3, 0, "n1c1 f2c2 f0c3 f3c4 f4c5 f0c1"),
        (ADSHOWINGTYPE.NORMAL, 3, 0, -1, "n0 f1 f2 f0 n0"),
        (ADSHOWINGTYPE.NORMAL, 3, 0, -1, "n0 n0 n0"),
        (ADSHOWINGTYPE.NORMAL, 2, 0, -1, "n0 f1 f0"),
        (ADSHOWINGTYPE.ROTATIONAL, 3, 0, -1, "n0 n1 n2 n0"),
        (ADSHOWINGTYPE.ROTATIONAL, 3, 0, -1, "n0 f1 f2 f0 n1"),
        (ADSHOWINGTYPE.ROTATIONAL, 3, 0, -1, "n0 n1 f2 n0"),
        (ADSHOWINGTYPE.BACKUP_ROTATIONAL, 4, 0, -1, "n0 n0 n0"),
        (ADSHOWINGTYPE.BACKUP_ROTATIONAL, 4, 2, -1, "n0c1 n1c1 n0c1 f1c2 f2c3 f3c4 f0c1"),
    ];

    /// <summary>
    /// Pairs the nine walks with both kinds, which gives 18 cases.
    /// </summary>
    public static TheoryData<AdKind, ADSHOWINGTYPE, int, int, int, string> EveryWalkOfBothKinds()
    {
        var data = new TheoryData<AdKind, ADSHOWINGTYPE, int, int, int, string>();
        foreach (var kind in AdKind.Both)
            foreach (var (mode, length, backups, previousStart, steps) in Walks)
                data.Add(kind, mode, length, backups, previousStart, steps);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryWalkOfBothKinds))]
    public void Each_kind_walks_the_indices_of_its_mode_on_its_own_counters(AdKind kind, ADSHOWINGTYPE mode, int length, int backups, int previousStart, string steps)
    {
        using var stage = new SchedulerStage(c => kind.Configure(c, mode, length, backups));
        // A new walk starts one past this value where the mode rotates: -1 gives 0, and the worked
        // example's 0 gives 1. Under ROTATIONAL a failure moves the start as well, so "n1 f2" is
        // followed by n0.
        kind.RotationStart = previousStart;
        int otherStart = kind.Other.RotationStart;
        foreach (string step in steps.Split(' '))
        {
            if (step[0] == 'n')
            {
                // The previous step left the state at LOADING, and a request made then is refused,
                // so the index would stay where it was.
                kind.State = ADS.NONE;
                kind.NewWalk();
            }
            else
            {
                kind.Failure();
            }
            // "f0c3" splits into index 0 and counter 3, while "n0" has one part and leaves the
            // counter unchecked.
            string[] parts = step[1..].Split('c');
            Assert.Equal(ADS.LOADING, kind.State);
            Assert.Equal(int.Parse(parts[0]), kind.Index);
            if (parts.Length > 1)
                Assert.Equal(int.Parse(parts[1]), kind.CountInGame);
        }
        // The other kind must be untouched, which shows that the two do not share a start, a state
        // or an index.
        Assert.Equal(otherStart, kind.Other.RotationStart);
        Assert.Equal(ADS.NONE, kind.Other.State);
        Assert.Equal(0, kind.Other.Index);
    }

    public static TheoryData<AdKind, ADSHOWINGTYPE, int> EveryModeOfBothKinds()
    {
        var data = new TheoryData<AdKind, ADSHOWINGTYPE, int>();
        foreach (var kind in AdKind.Both)
        {
            // NORMAL begins each walk at index 0, so a repeated request has no start to move.
            data.Add(kind, ADSHOWINGTYPE.NORMAL, 0);
            data.Add(kind, ADSHOWINGTYPE.ROTATIONAL, 1);
            data.Add(kind, ADSHOWINGTYPE.BACKUP_ROTATIONAL, 1);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryModeOfBothKinds))]
    public void A_request_while_one_is_loading_changes_nothing_but_the_next_start(AdKind kind, ADSHOWINGTYPE mode, int movedBy)
    {
        using var stage = new SchedulerStage(c => kind.Configure(c, mode, 3, 3));
        kind.NewWalk();
        int index = kind.Index;
        int start = kind.RotationStart;
        // Refused because the state is LOADING, yet in the rotating modes the start has already
        // moved on by one.
        kind.NewWalk();
        Assert.Equal(ADS.LOADING, kind.State);
        Assert.Equal(index, kind.Index);
        Assert.Equal(start + movedBy, kind.RotationStart);
        // A loaded ad refuses requests just the same.
        kind.State = ADS.IRONSOURCE;
        // Index 2 is not where the walk stands, so an accepted request would show in the index.
        kind.RequestAt(2);
        Assert.Equal(ADS.IRONSOURCE, kind.State);
        Assert.Equal(index, kind.Index);
    }

    [Fact]
    public void An_empty_list_leaves_both_kinds_at_none()
    {
        using var stage = new SchedulerStage(c =>
        {
            // The stage fills both lists by default, so both have to be emptied here.
            c.InterstitialAds = [];
            c.RewardVideoAds = [];
        });
        Facade.RequestInterstitial();
        Facade.RequestRewardedVideoAd();
        Assert.Equal(ADS.NONE, Facade.LoadedAd);
        Assert.Equal(ADS.NONE, Facade.LoadedRewardedAd);
    }

    [Fact]
    public void Offline_no_rewarded_video_is_ever_asked_for()
    {
        using var stage = new SchedulerStage(online: false);
        Facade.RequestRewardedVideoAd();
        // The rewarded list still holds one entry, so being offline is what stops both the walk
        // and the request for a given index.
        Facade.RequestRewardedVideoAd(0);
        Assert.Equal(ADS.NONE, Facade.LoadedRewardedAd);
    }
}
