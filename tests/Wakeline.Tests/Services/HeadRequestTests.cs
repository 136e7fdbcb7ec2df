/*
 * Asks each listed route with GET and then with HEAD on the same server, and checks that status
 * and media type agree while HEAD brings no body. Routes pairs each path with the status expected
 * of both methods, two of them 404, so refusals are compared as well as successes. A separate test
 * shows that a POST is turned down.
 */
using System.Net;

namespace Wakeline.Tests.Services;

public class HeadRequestTests
{
    public static TheoryData<string, HttpStatusCode> Routes => new()
    {
        { "/ping", HttpStatusCode.OK },
        { "/time.php", HttpStatusCode.OK },
        { "/config/BaseData.json", HttpStatusCode.OK },
        { "/config/Unknown.json", HttpStatusCode.NotFound },
        { "/exit/landscape", HttpStatusCode.OK },
        { "/exit/picture-portrait.png", HttpStatusCode.OK },
        { "/store/apps/com.wakeline.regatta", HttpStatusCode.OK },
        { "/store/search?pub=Wakeline%20Studio", HttpStatusCode.OK },
        { "/store/pictures/com.wakeline.regatta.png", HttpStatusCode.OK },
        { "/ads/requests", HttpStatusCode.OK },
        { "/promo/regatta_I.png", HttpStatusCode.OK },
        { "/gamedownload/installcounts", HttpStatusCode.OK },
        { "/nothing/here", HttpStatusCode.NotFound },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public async Task HEAD_answers_as_GET_does_without_the_body(string route, HttpStatusCode status)
    {
        await using var server = await ServicesTestServer.StartAsync();
        using var get = await server.Client.GetAsync(route);

        using var head = await server.Client.SendAsync(new HttpRequestMessage(HttpMethod.Head, route));

        // Both are held against the expected status and not just against each other, so that two
        // answers wrong in the same way do not pass.
        Assert.Equal(status, get.StatusCode);
        Assert.Equal(status, head.StatusCode);
        Assert.Equal(get.Content.Headers.ContentType?.MediaType, head.Content.Headers.ContentType?.MediaType);
        // A length is told where the route knows it before writing (files, pictures); JSON is measured only as it is written.
        if (head.Content.Headers.ContentLength is long length)
            Assert.Equal(get.Content.Headers.ContentLength, length);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task Other_methods_are_still_refused()
    {
        await using var server = await ServicesTestServer.StartAsync();

        // 405 and not 404: the path is known and only the method is refused.
        using var post = await server.Client.PostAsync("/ping", new StringContent(""));

        Assert.Equal(HttpStatusCode.MethodNotAllowed, post.StatusCode);
    }
}
