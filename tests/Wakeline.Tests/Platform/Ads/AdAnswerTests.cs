/*
 * Feeds the ad SDK hand-written server answers and checks that bad ones become failed loads and
 * extreme times are limited. Against starts a LoopbackServer with one ad answer and one picture,
 * points the SDK at it and asks for an interstitial. The tests then step the fixture until the
 * expected event arrives, since the answer comes back outside the game's tick. Both the fixture
 * and the server belong to the calling test, which disposes them.
 */
using Wakeline.Platform;
using Wakeline.Platform.Ads;
using Wakeline.Tests.Engine.Web;

namespace Wakeline.Tests.Platform.Ads;

/// <summary>What the SDK makes of an ad server's answers it cannot trust: odd ads fail to load, wild times are held to bounds.</summary>
public sealed class AdAnswerTests
{
    /// <summary>
    /// Mapped with its full query, so unit, placement, app key and language must match what the SDK
    /// sends for the load below.
    /// </summary>
    const string Load = "/ads/load?unit=interstitial&placement=interstitial-0&app=" + AdFixture.AppKey + "&hl=en";
    const string Game = """{"packageId": "com.example.sea", "name": "Sea", "tagline": "Wet.", "colour": "#123456"}""";

    static (AdFixture, LoopbackServer) Against(int status, string body)
    {
        var server = new LoopbackServer();
        server.Map(Load, ex => ex.SendAsync(status, body));
        server.Map("/ads/pictures/sea.png", ex => ex.SendAsync(200, TinyPictures.Png(4, 2, TinyPictures.Pattern(4, 2)), "image/png"));
        var f = new AdFixture(noServer: true);
        // Has to follow the fixture's constructor, which sets PlatformSettings.Current itself,
        // with no services address when noServer is true.
        PlatformSettings.Current = new PlatformSettings { ServicesUrl = server.Url("") };
        f.Init(AdUnit.Interstitial);
        f.Sdk.LoadInterstitial("interstitial-0");
        return (f, server);
    }

    /// <summary>
    /// Rows range from the wrong JSON shape to a missing picture file. The last carries a whole ad
    /// under status 503, so the status alone must fail it.
    /// </summary>
    [Theory]
    [InlineData(200, "[]")]
    [InlineData(200, "{}")]
    [InlineData(200, """{"id": "a", "picture": "/ads/pictures/sea.png"}""")]
    [InlineData(200, """{"id": "a", "game": {"name": ""}, "picture": "/ads/pictures/sea.png"}""")]
    [InlineData(200, """{"id": "a", "game": GAME}""")]
    [InlineData(200, """{"id": "a", "game": GAME, "picture": "file:///etc/passwd"}""")]
    [InlineData(200, """{"id": "a", "game": GAME, "picture": "/ads/pictures/missing.png"}""")]
    [InlineData(200, """{"id": "a", "game": GAME, "picture": "/ads/pictures/sea.png", "lengthSeconds": "long"}""")]
    [InlineData(503, """{"id": "a", "game": GAME, "picture": "/ads/pictures/sea.png"}""")]
    public void An_answer_that_is_not_a_whole_ad_is_a_failed_load(int status, string body)
    {
        // GAME is a placeholder that keeps the rows short; rows without it go through unchanged.
        var (f, server) = Against(status, body.Replace("GAME", Game));
        using (f)
        using (server)
        {
            Assert.True(f.WaitForEvent("InterstitialAdLoadFailed(NetworkError)"), string.Join(", ", f.Events.Events));
            Assert.False(f.Sdk.IsInterstitialReady());
        }
    }

    /// <summary>
    /// A length of 1e9 comes down to 120 and a skip of -3 up to 0. In the second row 7.5 is within
    /// bounds and stays, and the absent skip becomes 5.
    /// </summary>
    [Theory]
    [InlineData("\"lengthSeconds\": 1e9, \"skipSeconds\": -3", 120f, 0f)]
    [InlineData("\"lengthSeconds\": 7.5", 7.5f, 5f)]
    public void The_times_an_ad_asks_for_are_held_to_bounds_and_missing_ones_take_the_defaults(string times, float length, float skip)
    {
        // With two dollar signs, single braces are plain JSON and only doubled ones insert a
        // value.
        var (f, server) = Against(200, $$"""{"id": "a", "game": {{Game}}, "picture": "/ads/pictures/sea.png", {{times}}}""");
        using (f)
        using (server)
        {
            Assert.True(f.WaitForEvent("InterstitialAdReady"), string.Join(", ", f.Events.Events));
            f.Sdk.ShowInterstitial();
            var shown = AdLayer.Current.Showing!;
            Assert.Equal((length, skip, "", "Sea"), (shown.LengthSeconds, shown.SkipSeconds, shown.Cta, shown.Game.Name));
            // Without the network's words the button says the screen's own.
            f.Script("frames 1\nexpect text BTN_AD_CTA/Label INSTALL");
        }
    }
}
