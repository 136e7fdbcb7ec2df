/*
 * Checks the store's HTTP routes: app pages, pictures and the search by publisher, all backed by
 * apps.json in the server's data folder. Each test starts its own server, and some overwrite
 * apps.json while it runs, so they also rely on the server reading the new content without a
 * restart. Pictures are decoded and sampled through Pixel rather than compared with a stored
 * image.
 */
using System.Net;
using System.Text.Json;
using StbImageSharp;

namespace Wakeline.Tests.Services;

public class StoreRouteTests
{
    [Fact]
    public async Task A_known_app_has_a_page_and_its_picture_is_a_poster_in_its_colour()
    {
        await using var server = await ServicesTestServer.StartAsync();
        server.WriteFile("apps.json", """
            [{"packageId": "com.example.redtide", "name": "Red Tide", "developer": "Harbour Games",
              "description": "A <b>red</b> boat.", "colour": "#C02020", "silhouette": "sailboat"}]
            """);

        using var doc = JsonDocument.Parse(await server.Client.GetStringAsync("/store/apps/com.example.redtide"));
        var page = doc.RootElement;
        Assert.Equal("com.example.redtide", page.GetProperty("packageId").GetString());
        Assert.Equal("Red Tide", page.GetProperty("name").GetString());
        Assert.Equal("Harbour Games", page.GetProperty("developer").GetString());
        Assert.Equal("A <b>red</b> boat.", page.GetProperty("description").GetString());
        string picture = page.GetProperty("picture").GetString()!;
        Assert.Equal("/store/pictures/com.example.redtide.png", picture);
        // TryGetProperty returns false for an absent key, where GetProperty would throw.
        Assert.False(page.TryGetProperty("colour", out _)); // the server's own keys stay home

        using var answer = await server.Client.GetAsync(picture);
        Assert.Equal("image/png", answer.Content.Headers.ContentType?.MediaType);
        // Asking for three components fixes the layout at three bytes a pixel, which Pixel's index
        // arithmetic depends on.
        var image = ImageResult.FromMemory(await answer.Content.ReadAsByteArrayAsync(), ColorComponents.RedGreenBlue);
        Assert.Equal((640, 360), (image.Width, image.Height));
        // The sea below the shape is the app's colour darkened: red leads.
        var (r, g, b) = Pixel(image, 20, image.Height - 10);
        Assert.True(r > g && r > b, $"sea pixel {r},{g},{b}");
        // A picture, not a flat fill: sky and sea differ.
        Assert.NotEqual(Pixel(image, 20, 10), Pixel(image, 20, image.Height - 10));
    }

    /// <summary>
    /// The rows cover a well-formed but unknown id, an id without a dot, one with an empty middle
    /// part, one with a trailing dot, and pictures with an unknown id, the wrong extension or none.
    /// The regatta rows reuse an id from the maker's own family, so the malformed ending is what
    /// they test.
    /// </summary>
    [Theory]
    [InlineData("/store/apps/com.example.unknown")]
    [InlineData("/store/apps/notanid")]
    [InlineData("/store/apps/com..double")]
    [InlineData("/store/apps/com.wakeline.regatta.")]
    [InlineData("/store/pictures/com.example.unknown.png")]
    [InlineData("/store/pictures/com.wakeline.regatta.jpg")]
    [InlineData("/store/pictures/com.wakeline.regatta")]
    public async Task An_unknown_or_malformed_id_is_404(string path)
    {
        await using var server = await ServicesTestServer.StartAsync();

        Assert.Equal(HttpStatusCode.NotFound, (await server.Client.GetAsync(path)).StatusCode);
    }

    [Fact]
    public async Task The_maker_s_own_apps_are_written_on_first_start_and_found_by_publisher()
    {
        await using var server = await ServicesTestServer.StartAsync();
        Assert.True(File.Exists(server.PathOf("apps.json")));

        // The %20 is a space in the query, so the publisher asked for is "wakeline studio".
        using var doc = JsonDocument.Parse(await server.Client.GetStringAsync("/store/search?pub=wakeline%20studio"));

        var ids = doc.RootElement.EnumerateArray().Select(a => a.GetProperty("packageId").GetString()).ToList();
        Assert.Contains("com.wakeline.boatrace", ids);
        Assert.True(ids.Count >= 3);
        // A search result is only useful if its picture can be fetched, so each id found is
        // followed to its PNG.
        foreach (string? id in ids)
            Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync($"/store/pictures/{id}.png")).StatusCode);

        // A publisher without apps is a valid question with an empty answer, while leaving out the
        // parameter is a bad request. Spaces are removed so that the JSON formatting does not
        // matter.
        Assert.Equal("[]", (await server.Client.GetStringAsync("/store/search?pub=Nobody")).Replace(" ", ""));
        Assert.Equal(HttpStatusCode.BadRequest, (await server.Client.GetAsync("/store/search")).StatusCode);
    }

    [Fact]
    public async Task A_damaged_apps_file_gives_404_pages_and_one_log_line_not_a_crash()
    {
        await using var server = await ServicesTestServer.StartAsync();
        // The text stops in the middle of an object, so it cannot be parsed as JSON.
        server.WriteFile("apps.json", "[{\"packageId\": ");

        // Several requests meet the same damaged file, so the single log entry expected below
        // shows that the problem is not reported again for each request.
        for (int i = 0; i < 3; i++)
            Assert.Equal(HttpStatusCode.NotFound, (await server.Client.GetAsync("/store/apps/com.wakeline.regatta")).StatusCode);
        // A page lookup answers 404 on a damaged file, but a search answers 503, which keeps
        // "cannot tell" apart from an empty result.
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await server.Client.GetAsync("/store/search?pub=x")).StatusCode);

        Assert.Single(server.Log, l => l.IsProblem && l.Text.Contains("apps.json is damaged"));
    }

    static (byte, byte, byte) Pixel(ImageResult image, int x, int y)
    {
        // Rows are stored one after another from the top, three bytes a pixel. For x 20, y 350 in
        // a 640 wide image the index is (350 * 640 + 20) * 3 = 672060, the red byte.
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
