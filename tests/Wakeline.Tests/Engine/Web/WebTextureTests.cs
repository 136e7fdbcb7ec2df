/*
 * Each case sends a GetTexture request through Finish, which pumps the engine's queue until it is
 * done, then checks the texture and error fields. The constructor puts the same PNG in the temp
 * folder and on the loopback server, so one expectation covers web and disk sources.
 */
using Wakeline.Engine.Web;

namespace Wakeline.Tests.Engine.Web;

/// <summary>GetTexture fetches and decodes a picture from the web, a file link or a data-folder path.</summary>
public class WebTextureTests : WebTestBase
{
    /// <summary>
    /// The sides differ so that a swapped width and height fails the size check.
    /// </summary>
    static readonly byte[] Pixels = TinyPictures.Pattern(4, 3);
    static readonly byte[] Png = TinyPictures.Png(4, 3, Pixels);

    public WebTextureTests()
    {
        // The base constructor has just turned file links off, so the two disk cases need this;
        // the base Dispose clears it again.
        WebAccess.FileRoot = Folder;
        File.WriteAllBytes(Path.Combine(Folder, "boat.png"), Png);
        Server.Map("/boat.png", ex => ex.SendAsync(200, Png, "image/png"));
        Server.Map("/garbage.png", ex => ex.SendAsync(200, "<html>not a picture</html>"));
        // One pixel over the limit in width only, at four bytes a pixel, so the array stays a
        // single row.
        Server.Map("/huge.png", ex => ex.SendAsync(200, TinyPictures.Png(ImageDecoder.MaxSide + 1, 1, new byte[(ImageDecoder.MaxSide + 1) * 4])));
        Server.Map("/gone.png", ex => ex.SendAsync(404, "gone"));
    }

    [Theory]
    [InlineData("web")]
    [InlineData("file link")]
    [InlineData("plain path")]
    public void Picture_is_decoded(string source)
    {
        string url = source switch
        {
            "web" => Server.Url("/boat.png"),
            "file link" => new Uri(Path.Combine(Folder, "boat.png")).AbsoluteUri,
            _ => Path.Combine(Folder, "boat.png"),
        };

        var r = Finish(WebRequest.GetTexture(url));

        Assert.Null(r.error);
        Assert.NotNull(r.texture);
        Assert.Equal((4, 3), (r.texture.width, r.texture.height));
        Assert.Equal(Pixels, r.texture.Pixels);
    }

    [Theory]
    [InlineData("/garbage.png", 200, "not a PNG")]
    [InlineData("/huge.png", 200, "limit")]
    [InlineData("/gone.png", 404, "404")]
    public void Undecodable_or_missing_picture_gives_no_texture_and_an_error(string route, int code, string reason)
    {
        var r = Finish(WebRequest.GetTexture(Server.Url(route)));

        Assert.Null(r.texture);
        Assert.Contains(reason, r.error);
        Assert.Equal(code, r.responseCode);
        Assert.False(r.isNetworkError);
        // Only the 404 case counts as an HTTP error; a 200 with a bad body has just the error
        // text.
        Assert.Equal(code >= 400, r.isHttpError);
    }
}
