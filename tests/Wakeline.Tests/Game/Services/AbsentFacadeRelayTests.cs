using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Services;

/// <summary>
/// With no facade in the game every relay to it writes its absent line, argument and all, in the
/// exact words the scenario scripts look for, and nothing else happens.
/// </summary>
public sealed class AbsentFacadeRelayTests
{
    public static TheoryData<string, Action> Relays => new()
    {
        { "RequestInterstitial", ServiceRelays.RequestInterstitial },
        { "ShowLevelCompletedInterstitialAd", ServiceRelays.ShowLevelCompletedInterstitialAd },
        { "ShowLevelFailedInterstitialAd", ServiceRelays.ShowLevelFailedInterstitialAd },
        { "RequestRewardedVideoAd", ServiceRelays.RequestRewardedVideoAd },
        { "ShowRewardedVideoAd Unlock", () => ServiceRelays.ShowRewardedVideoAd(RewardType_Orvane.Unlock) },
        { "NativeShare COMMON", () => ServiceRelays.NativeShare(NativeShare.COMMON) },
        { "SetReachedPage Menu", () => ServiceRelays.SetReachedPage("Menu") },
        { "ShowToast 500 Coins added successfully", () => ServiceRelays.ShowToast("500 Coins added successfully") },
        { "MoreGames", ServiceRelays.MoreGames },
        { "RateUS", ServiceRelays.RateUS },
        { "ShowRatePopUp 12", () => ServiceRelays.ShowRatePopUp(12) },
        { "ShowSharePopUp -1", () => ServiceRelays.ShowSharePopUp(-1) },
    };

    [Theory]
    [MemberData(nameof(Relays))]
    public void A_relay_without_the_facade_says_so_once_in_its_own_words(string call, Action relay)
    {
        _ = new Runtime();
        relay();
        var lines = Array.FindAll(Log.Snapshot(), e => e.Text.Contains("absent", StringComparison.Ordinal));
        Assert.Equal(["PluginManager absent: " + call], Array.ConvertAll(lines, e => e.Text));
    }
}
