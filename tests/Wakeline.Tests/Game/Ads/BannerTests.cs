using System.Net.Http.Json;
using Wakeline.Services.Ads;
using static Wakeline.Tests.Game.Ads.SchedulerStage;

namespace Wakeline.Tests.Game.Ads;

/// <summary>The adapter's banner against the real SDK and server: loaded once, then only shown and hidden.</summary>
public class BannerTests
{
    [Fact]
    public async Task The_banner_is_loaded_once_and_then_shown_where_it_was_loaded()
    {
        using var stage = new SchedulerStage(adsJson: """{"fill": 1, "latencyMs": 0}""");
        // Hiding a banner never shown asks nothing of the network.
        Adapter.ShowBanner(false, 1);
        Assert.False(Adapter.isRequested);

        Adapter.ShowBanner(true, 1);
        stage.Until(() => GameObject.Find("AdBanner") is not null, "the banner on screen");
        Adapter.ShowBanner(false, 1);
        Adapter.ShowBanner(true, 2);
        stage.Seconds(0.5);

        // Shown again as it was loaded, at the top: a second load would have moved it to the bottom.
        var strip = (RectTransform)GameObject.Find("AdBanner")!.transform;
        Assert.Equal(1f, strip.anchorMin.Y);
        var requests = (await stage.Server!.Client.GetFromJsonAsync<AdRequestRecord[]>("/ads/requests"))!;
        Assert.Equal(["banner"], requests.Where(r => r.Unit == "banner").Select(r => r.Unit));
    }
}
