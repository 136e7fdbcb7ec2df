/*
 * Checks CheckList through the log lines it causes when no PluginManager exists, and
 * VeskTMUtils.RandomizeStrings through its results under a fixed GameRandom seed. Each test
 * creates its own Runtime before touching either.
 */
using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Services;

/// <summary>The service layer's two pieces with no role in a scene: the integration check and the string shuffle.</summary>
public sealed class ServiceLayerPiecesTests
{
    [Fact]
    public void The_check_list_asks_once_for_each_call_in_order_when_its_object_starts()
    {
        var rt = new Runtime();
        new GameObject("Check").AddComponent<CheckList>();
        rt.Tick();
        // The second frame shows that the calls are not repeated: the list below is compared
        // whole, so another round would add lines and fail.
        rt.Tick();
        var absent = Array.FindAll(Array.ConvertAll(Log.Snapshot(), e => e.Text), t => t.Contains("absent", StringComparison.Ordinal));
        Assert.Equal(
        [
            "PluginManager absent: RequestInterstitial",
            "PluginManager absent: ShowLevelCompletedInterstitialAd",
            "PluginManager absent: ShowLevelFailedInterstitialAd",
            "PluginManager absent: ShowPauseToHomeInterstitalAd",
            "PluginManager absent: ShowRewardedVideoAd DoubleReward",
            "PluginManager absent: SetReachedPage Game_Page",
        ], absent);
    }

    [Fact]
    public void Strings_come_back_as_a_new_shuffle_of_the_same_texts_the_same_for_the_same_seed()
    {
        _ = new Runtime();
        // "a" appears twice so that a shuffle that loses or merges duplicates fails the sorted
        // comparison.
        string[] texts = ["a", "b", "c", "d", "e", "f", "g", "h", "i", "j", "a"];
        GameRandom.InitState(21);
        var first = VeskTMUtils.RandomizeStrings(texts);
        GameRandom.InitState(21);
        var again = VeskTMUtils.RandomizeStrings(texts);
        // Without a new InitState the random sequence runs on, so this order must differ from the
        // first.
        var other = VeskTMUtils.RandomizeStrings(texts);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.NotSame(texts, first);
        Assert.Equal(["a", "b", "c", "d", "e", "f", "g", "h", "i", "j", "a"], texts);
        Assert.Equal(texts.Order(StringComparer.Ordinal), first.Order(StringComparer.Ordinal));
        Assert.Empty(VeskTMUtils.RandomizeStrings([]));
    }
}
