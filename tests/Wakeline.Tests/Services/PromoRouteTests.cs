/*
 * Fetches the promotion pictures and videos from /promo/ and decodes them with the engine's
 * ImageDecoder and GifDecoder, so a file has to be usable and not merely present. Pictures
 * combines the three Games with five name endings into fifteen cases. The later tests check which
 * names exist at all, and that this set follows apps.json as it stands when the request comes.
 */
using System.Net;
using Wakeline.Engine.Graphics;
using Wakeline.Engine.Video;

namespace Wakeline.Tests.Services;

/// <summary>The cross-promotion folder: each of the maker's games' pictures and video, under the names the games build.</summary>
public class PromoRouteTests
{
    /// <summary>
    /// The video theory below lists the same names again, so a game added here has to be added
    /// there too.
    /// </summary>
    static readonly string[] Games = ["harbourhop", "regatta", "seaplane"];

    public static TheoryData<string, string, int, int> Pictures()
    {
        var data = new TheoryData<string, string, int, int>();
        foreach (string game in Games)
        {
            // The ending settles type and size: regatta_L.jpg is 1280 by 720, and regatta.jpg is
            // the same turned upright.
            data.Add(game + "_L.jpg", "image/jpeg", 1280, 720);
            data.Add(game + ".jpg", "image/jpeg", 720, 1280);
            data.Add(game + "_I.png", "image/png", 256, 256);
            data.Add(game + "_Ad_L.jpg", "image/jpeg", 1200, 744);
            data.Add(game + "_Ad.jpg", "image/jpeg", 676, 1200);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public async Task Every_promoted_games_pictures_are_served_at_their_size(string file, string type, int width, int height)
    {
        await using var server = await ServicesTestServer.StartAsync();

        using var answer = await server.Client.GetAsync("/promo/" + file);

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal(type, answer.Content.Headers.ContentType?.MediaType);
        byte[] bytes = await answer.Content.ReadAsByteArrayAsync();
        // What the name says: JPEG starts with its SOI marker, PNG with its signature.
        Assert.Equal(type == "image/jpeg" ? [0xFF, 0xD8, 0xFF] : new byte[] { 0x89, (byte)'P', (byte)'N' }, bytes[..3]);
        // The decoder's reason for failing becomes the message of the assertion.
        Assert.True(ImageDecoder.TryDecode(bytes, out var texture, out string? failure), failure);
        Assert.Equal((width, height), (texture.width, texture.height));
    }

    [Fact]
    public async Task The_icon_is_a_rounded_square_clear_at_its_corners()
    {
        await using var server = await ServicesTestServer.StartAsync();

        var icon = ImageDecoder.Decode(await server.Client.GetByteArrayAsync("/promo/regatta_I.png"))!;

        // Pixels holds four bytes each, row after row, with alpha last. In the 256 wide icon the
        // point (128, 1) is at (1 * 256 + 128) * 4 + 3 = 1539.
        byte Alpha(int x, int y) => icon.Pixels[(y * icon.width + x) * 4 + 3];
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(icon.width - 1, icon.height - 1));
        Assert.Equal(255, Alpha(icon.width / 2, icon.height / 2));
        // Opaque at the middle of the second row: the shape reaches almost to the top edge, and it
        // is the corners that are cut away.
        Assert.Equal(255, Alpha(icon.width / 2, 1));
    }

    [Theory]
    [InlineData("harbourhop")]
    [InlineData("regatta")]
    [InlineData("seaplane")]
    public async Task Every_promoted_game_has_a_looping_video_that_moves(string game)
    {
        await using var server = await ServicesTestServer.StartAsync();

        using var answer = await server.Client.GetAsync($"/promo/{game}_Video.gif");

        Assert.Equal("image/gif", answer.Content.Headers.ContentType?.MediaType);
        byte[] bytes = await answer.Content.ReadAsByteArrayAsync();
        // A video may take up to 1 MiB and must not be empty.
        Assert.InRange(bytes.Length, 1, 1024 * 1024);
        var video = GifDecoder.Decode(bytes);
        // The decoder can return a video from data that breaks off, so a successful decode alone
        // does not show that the file is complete.
        Assert.False(video.Truncated);
        Assert.Equal((480, 270), (video.Width, video.Height));
        Assert.Equal(0, video.LoopCount); // for ever
        Assert.InRange(video.Length, 2.0, 6.0);
        Assert.True(video.Frames.Count >= 10);
        // Every frame is whole (drawn over the one before), and the scene is not standing still.
        Assert.All(video.Frames, f => Assert.DoesNotContain(f.Pixels.Where((_, i) => i % 4 == 3), a => a != 255));
        // Compares the contents of the first frame and the middle one, index 5 of 10 for example.
        // The last would be a poor choice, as a loop may end where it began.
        Assert.NotEqual(video.Frames[0].Pixels, video.Frames[video.Frames.Count / 2].Pixels);
    }

    /// <summary>
    /// The refused names are an unknown game, the wrong extension, a capital letter, the full
    /// package id, a name without an ending, a path leading out of the folder, and nothing at all.
    /// Names are therefore matched exactly and with regard to case.
    /// </summary>
    [Theory]
    [InlineData("/promo/boatrace_L.jpg", HttpStatusCode.OK)] // every app of apps.json has its material
    [InlineData("/promo/unknown_L.jpg", HttpStatusCode.NotFound)]
    [InlineData("/promo/regatta_L.png", HttpStatusCode.NotFound)]
    [InlineData("/promo/Regatta_L.jpg", HttpStatusCode.NotFound)]
    [InlineData("/promo/com.wakeline.regatta_L.jpg", HttpStatusCode.NotFound)]
    [InlineData("/promo/regatta", HttpStatusCode.NotFound)]
    [InlineData("/promo/..%2Fapps.json", HttpStatusCode.NotFound)]
    [InlineData("/promo/", HttpStatusCode.NotFound)]
    public async Task Only_the_known_names_are_served(string route, HttpStatusCode status)
    {
        await using var server = await ServicesTestServer.StartAsync();

        using var answer = await server.Client.GetAsync(route);

        Assert.Equal(status, answer.StatusCode);
    }

    [Fact]
    public async Task A_game_added_to_apps_json_has_its_material_at_once()
    {
        await using var server = await ServicesTestServer.StartAsync();
        // Replaces the whole list, so the games that were in it are gone. The new one is asked for
        // as "kayak", the last part of its packageId and not its display name.
        server.WriteFile("apps.json", """
            [{"packageId": "com.example.kayak", "name": "Kayak Cup", "developer": "Example", "description": "Paddle.",
              "colour": "#CC3344", "silhouette": "sailboat"}]
            """);

        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/promo/kayak_I.png")).StatusCode);
        // The games taken out of the file have none any more.
        Assert.Equal(HttpStatusCode.NotFound, (await server.Client.GetAsync("/promo/regatta_I.png")).StatusCode);
    }

    [Fact]
    public async Task Without_apps_json_the_folder_is_empty()
    {
        await using var server = await ServicesTestServer.StartAsync();
        // The file is there but cannot be parsed. That must end in a plain 404 and not in a server
        // error.
        server.WriteFile("apps.json", "[{ broken");

        Assert.Equal(HttpStatusCode.NotFound, (await server.Client.GetAsync("/promo/regatta_L.jpg")).StatusCode);
    }
}
