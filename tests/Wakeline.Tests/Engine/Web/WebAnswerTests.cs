/*
 * Checks how a finished GET sorts its outcome into the two error flags, the response code, the
 * error text and the body. Each test maps a route on the loopback server, runs one request through
 * Finish and reads the fields. An answer with an error status counts as an HTTP error and keeps
 * its code and body; a refused connection, a time-out, a broken size cap or a refused redirect
 * counts as a network error instead.
 */
using System.Text;
using Wakeline.Engine.Web;

namespace Wakeline.Tests.Engine.Web;

/// <summary>What a GET reports for answers of every kind and for failures with no answer.</summary>
public class WebAnswerTests : WebTestBase
{
    /// <summary>
    /// The first row starts with a UTF-8 byte order mark: it must vanish from the text (three bytes
    /// of "hé" remain) yet stay in data, whose length is still 6. The last row names an unknown
    /// charset, which must not fail the request; its plain ASCII bytes still read as "ok".
    /// </summary>
    [Theory]
    [InlineData("text/plain; charset=utf-8", new byte[] { 0xEF, 0xBB, 0xBF, 0x68, 0xC3, 0xA9 }, "hé")]
    [InlineData("text/plain; charset=iso-8859-1", new byte[] { 0x68, 0xE9 }, "hé")]
    [InlineData("application/json", new byte[] { 0x7B, 0x7D }, "{}")]
    [InlineData("text/plain; charset=no-such-charset", new byte[] { 0x6F, 0x6B }, "ok")]
    public void Ok_answer_carries_body_as_text_and_bytes(string contentType, byte[] body, string text)
    {
        Server.Map("/ok", ex => ex.SendAsync(200, body, contentType));

        var r = Finish(WebRequest.Get(Server.Url("/ok")));

        Assert.Null(r.error);
        Assert.False(r.isNetworkError);
        Assert.False(r.isHttpError);
        Assert.Equal(200, r.responseCode);
        Assert.Equal(body, r.data);
        Assert.Equal(body.Length, r.downloadedBytes);
        Assert.Equal(text, r.text);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void Error_status_is_an_answer_with_its_body(int status)
    {
        Server.Map("/fail", ex => ex.SendAsync(status, "why it failed"));

        var r = Finish(WebRequest.Get(Server.Url("/fail")));

        Assert.True(r.isHttpError);
        Assert.False(r.isNetworkError);
        Assert.Equal(status, r.responseCode);
        Assert.Equal("why it failed", r.text);
        Assert.Contains(status.ToString(), r.error);
    }

    [Fact]
    public void Refused_connection_is_a_transport_failure()
    {
        // The port was bound and released just before, so the connection is refused and there is
        // no status to report.
        var r = Finish(WebRequest.Get($"http://127.0.0.1:{LoopbackServer.UnusedPort()}/nothing"));

        Assert.True(r.isNetworkError);
        Assert.False(r.isHttpError);
        Assert.Equal(0, r.responseCode);
        Assert.Contains("connect", r.error);
        Assert.Null(r.data);
    }

    [Theory]
    [InlineData("before the answer")]
    [InlineData("in the middle of the body")]
    public void Time_out_covers_the_whole_request(string where)
    {
        Server.Map("/slow", async ex =>
        {
            if (where != "before the answer")
            {
                // The client has a 200 head and 10 of the 100 promised bytes when the stall
                // begins. The asserts still want code 0, so a time-out in mid-body must discard
                // the status already received.
                await ex.HeadAsync(200, "Content-Length: 100");
                await ex.WriteAsync(new byte[10]);
            }
            await ex.StallAsync();
        });
        var request = WebRequest.Get(Server.Url("/slow"));
        // Far below the server's own ten-second connection limit, so the client gives up first.
        request.timeout = 0.3;

        var r = Finish(request);

        Assert.True(r.isNetworkError, where);
        Assert.Equal(0, r.responseCode);
        Assert.Contains("timed out", r.error);
    }

    [Theory]
    [InlineData("declared too long", 1000, false, 0)]
    [InlineData("chunked past the cap", 1000, false, 0)]
    [InlineData("chunked within the cap", 1000, true, 900)]
    [InlineData("declared exactly the cap", 1000, true, 1000)]
    public void Size_cap_holds_while_streaming(string what, long cap, bool ok, long bytes)
    {
        // A declared length of 2000 can be refused from the header alone. Chunked bodies declare
        // no total, so the count has to be kept while reading: 600 + 600 passes 1000 at the second
        // chunk, while 300 + 600 = 900 fits. A body of exactly 1000 is allowed, so the cap is
        // inclusive.
        Server.Map("/body", what switch
        {
            "declared too long" => ex => ex.SendAsync(200, new byte[2000]),
            "chunked past the cap" => ex => ex.SendChunkedAsync(200, new byte[600], new byte[600], new byte[600]),
            "chunked within the cap" => ex => ex.SendChunkedAsync(200, new byte[300], new byte[600]),
            _ => ex => ex.SendAsync(200, new byte[1000]),
        });
        var request = WebRequest.Get(Server.Url("/body"));
        request.maxBytes = cap;

        var r = Finish(request);

        Assert.Equal(!ok, r.isNetworkError);
        if (ok)
            Assert.Equal(bytes, r.data!.Length);
        else
            Assert.Contains("size cap", r.error);
    }

    /// <summary>
    /// Four hops must land and the fifth must be refused, so a change to WebAccess.MaxRedirects
    /// needs these rows changed too.
    /// </summary>
    [Theory]
    [InlineData("/r1", true)]
    [InlineData("/r4", true)]
    [InlineData("/r5", false)]
    [InlineData("/loop", false)]
    [InlineData("/to-file", false)]
    [InlineData("/to-ftp", false)]
    public void Redirects_are_followed_only_a_short_way_and_only_to_web_links(string start, bool ok)
    {
        // /rN answers N hops away from /r0.
        Server.Map("/r0", ex => ex.SendAsync(200, "landed"));
        for (int n = 1; n <= WebAccess.MaxRedirects + 1; n++)
        {
            // Declared inside the loop so each handler captures its own target; a lambda using n
            // directly would see the final value of the shared loop variable.
            string next = $"/r{n - 1}";
            Server.Map($"/r{n}", ex => ex.RedirectAsync(next));
        }
        Server.Map("/loop", ex => ex.RedirectAsync("/loop"));
        Server.Map("/to-file", ex => ex.RedirectAsync("file:///etc/hostname"));
        Server.Map("/to-ftp", ex => ex.RedirectAsync($"ftp://127.0.0.1:{Server.Port}/r0"));

        var r = Finish(WebRequest.Get(Server.Url(start)));

        Assert.Equal(!ok, r.isNetworkError);
        if (ok)
            Assert.Equal("landed", r.text);
        else
            Assert.Contains("redirect", r.error);
    }
}
