/*
 * Tests the page the server shows when a player is about to leave the game, in landscape and
 * portrait. The page offers its choices as links of the form "answer:<value>", where the value is
 * a fixed word or the package id of a promoted app. Its texts and promoted apps come from
 * exit.json in the data directory, which the tests overwrite before they request the page.
 */
using System.Net;
using System.Text.RegularExpressions;
using StbImageSharp;

namespace Wakeline.Tests.Services;

public class ExitPageTests
{
    [Theory]
    [InlineData("landscape", 960, 540)]
    [InlineData("portrait", 540, 960)]
    public async Task The_exit_page_has_its_picture_and_every_answer(string orientation, int width, int height)
    {
        await using var server = await ServicesTestServer.StartAsync();

        using var answer = await server.Client.GetAsync("/exit/" + orientation);
        string html = await answer.Content.ReadAsStringAsync();

        Assert.Equal("text/html", answer.Content.Headers.ContentType?.MediaType);
        Assert.Matches("<title>[^<]+</title>", html);
        var img = Regex.Matches(html, "<img src=\"([^\"]+)\">");
        // Exactly one picture is allowed, and its address is reused below to fetch the image
        // itself.
        Assert.Single(img);
        Assert.Equal($"/exit/picture-{orientation}.png", img[0].Groups[1].Value);
        var answers = Regex.Matches(html, "<a href=\"answer:([^\"]+)\">([^<]+)</a>").Select(m => (m.Groups[1].Value, m.Groups[2].Value)).ToList();
        // The first three answers have fixed places, while the promoted app may come anywhere in
        // the list.
        Assert.Equal(("close", "Exit"), answers[0]);
        Assert.Equal(("no", "Keep playing"), answers[1]);
        Assert.Equal(("rateit", "Rate us"), answers[2]);
        Assert.Contains(("com.wakeline.harbourhop", "Harbour Hop"), answers);

        // The picture is decoded rather than just fetched, so its true size is compared with the
        // orientation: 960 x 540 or 540 x 960.
        var image = ImageResult.FromMemory(await server.Client.GetByteArrayAsync(img[0].Groups[1].Value), ColorComponents.RedGreenBlue);
        Assert.Equal((width, height), (image.Width, image.Height));
    }

    [Fact]
    public async Task The_page_follows_exit_json_leaves_out_unknown_apps_and_escapes_its_texts()
    {
        await using var server = await ServicesTestServer.StartAsync();
        // Each value tries one rule: markup in the title, an empty message, a known app, an
        // unknown one, and an id with a quote that could break out of the href attribute.
        server.WriteFile("exit.json", """
            {"title": "Bye <script>alert(1)</script>", "message": "", "promoted": ["com.wakeline.regatta", "com.example.nothere", "bad\"id"]}
            """);

        string html = await server.Client.GetStringAsync("/exit/landscape");

        Assert.Contains("<title>Bye &lt;script&gt;alert(1)&lt;/script&gt;</title>", html);
        // An empty message leaves out its paragraph altogether instead of giving an empty one.
        Assert.DoesNotContain("<p>", html);
        Assert.Contains("<a href=\"answer:com.wakeline.regatta\">Regatta Rush</a>", html);
        Assert.DoesNotContain("nothere", html);
        Assert.DoesNotContain("bad", html);
        // Four answers remain: close, no, rateit and the one known app.
        Assert.Equal(4, Regex.Count(html, "answer:"));
    }

    [Fact]
    public async Task A_damaged_exit_json_still_gives_a_page_to_leave_by()
    {
        await using var server = await ServicesTestServer.StartAsync();
        server.WriteFile("exit.json", "{ not json");

        string html = await server.Client.GetStringAsync("/exit/portrait");

        Assert.Contains("<a href=\"answer:close\">Exit</a>", html);
        // The damage is reported in the log while the player still gets a way out.
        Assert.Contains(server.Log, l => l.IsProblem && l.Text.Contains("exit.json is damaged"));
    }
}
