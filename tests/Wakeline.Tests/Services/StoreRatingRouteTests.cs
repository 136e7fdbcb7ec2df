/*
 * Posts ratings and reads store pages over HTTP, then compares the answers with the files in the
 * server's folder. Rate and Page are the two sides of this: one sends a rating, the other fetches
 * the listing, with or without an account. The rating tests follow ratings.json from not existing,
 * through replaced and refused ratings, to a damaged file. The version test edits a served
 * document between requests, so it relies on the server reading it again.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace Wakeline.Tests.Services;

/// <summary>The store's ratings and versions: one rating per player and app, kept in the server's folder.</summary>
public class StoreRatingRouteTests
{
    const string App = "com.wakeline.regatta";
    const string Alice = "11111111-aaaa-4aaa-8aaa-111111111111";
    const string Bob = "22222222-bbbb-4bbb-8bbb-222222222222";

    static Task<HttpResponseMessage> Rate(ServicesTestServer server, string app, object body) =>
        server.Client.PostAsJsonAsync($"/store/apps/{app}/rating", body);

    /// <summary>
    /// Without an account the query is left out altogether. A status other than success throws, so
    /// getting a page also proves that the route answered.
    /// </summary>
    static async Task<JsonElement> Page(ServicesTestServer server, string app, string? account = null)
    {
        using var doc = JsonDocument.Parse(await server.Client.GetStringAsync($"/store/apps/{app}" + (account is null ? "" : "?account=" + account)));
        // The element would be unusable once its document is disposed, so a copy is returned.
        return doc.RootElement.Clone();
    }

    [Fact]
    public async Task Ratings_are_kept_one_per_player_and_come_back_with_the_page()
    {
        await using var server = await ServicesTestServer.StartAsync();
        var rating = (await Page(server, App, Alice)).GetProperty("rating");
        // Before any rating the page still has the object, with zeros: 0 ratings, average 0.0 and
        // no stars of Alice's own.
        Assert.Equal((0, 0.0, 0), (rating.GetProperty("count").GetInt32(), rating.GetProperty("average").GetDouble(), rating.GetProperty("stars").GetInt32()));

        Assert.Equal(HttpStatusCode.OK, (await Rate(server, App, new { account = Alice, stars = 5 })).StatusCode);
        using var answer = await Rate(server, App, new { account = Bob, stars = 2 });
        var after = await answer.Content.ReadFromJsonAsync<JsonElement>();
        // 5 and 2 average to 3.5. The last number is the sender's own rating, here Bob's 2, not
        // Alice's.
        Assert.Equal((2, 3.5, 2), (after.GetProperty("count").GetInt32(), after.GetProperty("average").GetDouble(), after.GetProperty("stars").GetInt32()));
        // A player's second rating replaces the first.
        Assert.Equal(HttpStatusCode.OK, (await Rate(server, App, new { account = Alice, stars = 4 })).StatusCode);

        // Alice's 4 takes the place of her 5, so the count stays 2 and the average is (4 + 2) / 2
        // = 3.0.
        rating = (await Page(server, App, Alice)).GetProperty("rating");
        Assert.Equal((2, 3.0, 4), (rating.GetProperty("count").GetInt32(), rating.GetProperty("average").GetDouble(), rating.GetProperty("stars").GetInt32()));
        // Without an account the page has the app's ratings and no player's own.
        Assert.Equal(0, (await Page(server, App)).GetProperty("rating").GetProperty("stars").GetInt32());
        // The file maps app to account to stars, and holds the replaced value only once.
        using var kept = JsonDocument.Parse(File.ReadAllText(server.PathOf("ratings.json")));
        Assert.Equal(4, kept.RootElement.GetProperty(App).GetProperty(Alice).GetInt32());
        Assert.Equal(2, kept.RootElement.GetProperty(App).GetProperty(Bob).GetInt32());
    }

    /// <summary>
    /// Stars just out of range, accounts of the wrong form or missing, JSON cut short and a bare
    /// null all give 400. The last row is a well-formed rating for an app the store does not have,
    /// hence 404.
    /// </summary>
    [Theory]
    [InlineData(App, """{"account":"11111111-aaaa-4aaa-8aaa-111111111111","stars":0}""", HttpStatusCode.BadRequest)]
    [InlineData(App, """{"account":"11111111-aaaa-4aaa-8aaa-111111111111","stars":6}""", HttpStatusCode.BadRequest)]
    [InlineData(App, """{"account":"short","stars":3}""", HttpStatusCode.BadRequest)]
    [InlineData(App, """{"account":"../../etc/passwd-xxxx","stars":3}""", HttpStatusCode.BadRequest)]
    [InlineData(App, """{"stars":3}""", HttpStatusCode.BadRequest)]
    [InlineData(App, """{"account":"11111111-aaaa-4aaa-8aaa-111111111111","stars":""", HttpStatusCode.BadRequest)]
    [InlineData(App, "null", HttpStatusCode.BadRequest)]
    [InlineData("com.example.unknown", """{"account":"11111111-aaaa-4aaa-8aaa-111111111111","stars":3}""", HttpStatusCode.NotFound)]
    public async Task A_rating_that_is_not_one_is_refused_and_nothing_is_kept(string app, string body, HttpStatusCode status)
    {
        await using var server = await ServicesTestServer.StartAsync();
        // Sent as raw text, because a serializer could not produce the broken bodies.
        using var content = new StringContent(body, System.Text.Encoding.UTF8, "application/json");

        Assert.Equal(status, (await server.Client.PostAsync($"/store/apps/{app}/rating", content)).StatusCode);
        // No rating has been accepted on this fresh server, so the file must not even have been
        // created.
        Assert.False(File.Exists(server.PathOf("ratings.json")));
    }

    [Fact]
    public async Task A_damaged_ratings_file_is_never_written_over()
    {
        await using var server = await ServicesTestServer.StartAsync();
        // JSON cut off in the middle of an account, as an unfinished write would leave it.
        const string damaged = "{\"com.wakeline.regatta\": {\"11111111-aaaa";
        server.WriteFile("ratings.json", damaged);

        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await Rate(server, App, new { account = Bob, stars = 3 })).StatusCode);
        // The page is still served, but its rating is null: unknown, which differs from the zeros
        // of an app nobody has rated.
        Assert.Equal(JsonValueKind.Null, (await Page(server, App, Bob)).GetProperty("rating").ValueKind);
        Assert.Equal(damaged, File.ReadAllText(server.PathOf("ratings.json")));
        // Both requests above met the damaged file, yet it is reported only once.
        Assert.Single(server.Log, l => l.IsProblem && l.Text.Contains("ratings.json is damaged"));
    }

    [Fact]
    public async Task The_game_s_own_version_is_the_one_its_configuration_asks_players_to_update_to()
    {
        await using var server = await ServicesTestServer.StartAsync();
        // Both apps start at 1.0.0, so these two checks alone cannot tell where each version comes
        // from; the edit below does.
        Assert.Equal("1.0.0", (await Page(server, "com.wakeline.boatrace")).GetProperty("version").GetString());
        Assert.Equal("1.0.0", (await Page(server, App)).GetProperty("version").GetString());

        var path = server.PathOf(Path.Combine("config", "BaseData.json"));
        // The replacement needs this exact spacing in the served file. If the text were not found,
        // nothing would change and the 1.2.0 check would fail.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"armv7\": \"1.0.0\"", "\"armv7\": \"1.2.0\"", StringComparison.Ordinal));

        Assert.Equal("1.2.0", (await Page(server, "com.wakeline.boatrace")).GetProperty("version").GetString());
        // Another app's version does not follow the game's configuration.
        Assert.Equal("1.0.0", (await Page(server, App)).GetProperty("version").GetString());
    }
}
