namespace Wakeline.Tests.Game.Ads;

/// <summary>
/// The walking modes and the level routines seen from outside: each docs script against the real
/// services server with the BaseData keys and the ads.json its header names, and for the walks
/// the interstitial units the server was asked for, in order ("2-" unfilled, "0+" filled).
/// </summary>
public class AdWalkScriptTests
{
    const string Rotational = """{"InterstitialAdsShowingType": 1}""";
    const string Instant = """{"fill": 1, "latencyMs": 0, "interstitialSkipSeconds": 0}""";

    [Theory]
    [InlineData("ads_walk_failover.txt", """{"InterstitialAdsShowingType": 0}""",
        """{"fill": 1, "latencyMs": 0, "sequence": [true, false, false, false, true]}""", "0- 1- 2- 0+")]
    [InlineData("ads_walk_rotation.txt", Rotational, Instant, "0+ 1+ 2+ 0+")]
    [InlineData("ads_walk_rotation.txt", """{"InterstitialAdsShowingType": 2, "BackupRotationalInterstitialAdsCount": 0}""", Instant, "0+ 0+ 0+ 0+")]
    [InlineData("ads_walk_backup.txt", """{"InterstitialAdsShowingType": 2, "BackupRotationalInterstitialAdsCount": 3, "InterstitialAds": [4, 4, 4, 4, 4]}""",
        """{"fill": 1, "latencyMs": 0, "interstitialSkipSeconds": 0, "sequence": [true, true, false, false, false, false, false, true]}""",
        "0+ 1- 2- 0- 3- 4- 0+")]
    [InlineData("ads_walk_while_loading.txt", Rotational, """{"fill": 1, "latencyMs": 1500, "interstitialSkipSeconds": 0}""", "0+ 2+")]
    [InlineData("ads_walk_empty_list.txt", """{"InterstitialAds": []}""", """{"fill": 1, "latencyMs": 0}""", "")]
    public async Task Each_walk_asks_the_server_for_the_units_of_its_mode(string script, string baseData, string adsJson, string asked)
    {
        var requests = await AdScriptTests.RunScript(script, adsJson, baseData: baseData);
        var interstitials = Array.FindAll(requests, r => r.Unit == "interstitial");
        string seen = string.Join(" ", Array.ConvertAll(interstitials,
            r => r.Placement["interstitial-".Length..] + (r.Filled ? "+" : "-")));
        Assert.Equal(asked, seen);
    }

    [Theory]
    [InlineData("ads_loss_alternate.txt",
        """{"isalterAds": true, "AdsDelay": {"AdToAdDelay": 30, "LevelCompletedDelay": 3, "LevelFailedDelay": 2}}""",
        """{"fill": 1, "latencyMs": 0, "interstitialSkipSeconds": 1}""", 2)]
    [InlineData("ads_win_delay.txt", """{"AdsDelay": {"AdToAdDelay": 30, "LevelCompletedDelay": 3, "LevelFailedDelay": 1}}""",
        """{"fill": 1, "latencyMs": 0, "interstitialSkipSeconds": 1}""", 1)]
    [InlineData("ads_back_key.txt", Rotational, """{"fill": 1, "latencyMs": 0, "rewardedSeconds": 3, "interstitialSkipSeconds": 2}""", 1)]
    public async Task Interstitials_show_when_the_configuration_says_and_each_close_asks_for_the_next(string script, string baseData, string adsJson, int shown)
    {
        var requests = await AdScriptTests.RunScript(script, adsJson, baseData: baseData);
        // One load ahead of the first show, and one more after every close.
        Assert.Equal(shown + 1, Array.FindAll(requests, r => r.Unit == "interstitial" && r.Filled).Length);
    }
}
