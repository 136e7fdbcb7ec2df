/*
 * Checks which links a request will follow, using a small folder tree with one file inside the
 * data folder and one beside it. Rows are templates whose placeholders Link fills with the test's
 * real paths and port. File links are judged by where they finally point, and other refused links
 * must fail with a reason and leave the server's connection count at zero.
 */
using Wakeline.Engine.Web;

namespace Wakeline.Tests.Engine.Web;

/// <summary>Only http, https and file links into the data folder are followed; the rest never reach the network.</summary>
public class WebLinkTests : WebTestBase
{
    readonly string _root;

    public WebLinkTests()
    {
        _root = Path.Combine(Folder, "data");
        Directory.CreateDirectory(Path.Combine(_root, "sub"));
        File.WriteAllText(Path.Combine(_root, "sub", "inside.txt"), "inside");
        // This file really exists, so a refusal to read it comes from its location and not from a
        // missing file.
        File.WriteAllText(Path.Combine(Folder, "outside.txt"), "outside");
        WebAccess.FileRoot = _root;
    }

    /// <summary>
    /// The path is judged after its dots are resolved: stepping out and back within the folder is
    /// fine, while climbing past the root is refused, also when the dots are written as %2e. The
    /// root itself is no valid target either.
    /// </summary>
    [Theory]
    [InlineData("file://{root}/sub/inside.txt", "inside", null)]
    [InlineData("FILE://{root}/sub/../sub/inside.txt", "inside", null)]
    [InlineData("file://{root}/../outside.txt", null, "outside the data folder")]
    [InlineData("file://{root}/sub/%2e%2e/%2e%2e/outside.txt", null, "outside the data folder")]
    [InlineData("file://{root}", null, "outside the data folder")]
    [InlineData("file://{folder}/outside.txt", null, "outside the data folder")]
    [InlineData("file://{root}/sub/missing.txt", null, "no such file")]
    [InlineData("file://example.invalid/{root}/sub/inside.txt", null, "remote file link")]
    [InlineData("{root}/sub/inside.txt", null, "not allowed")] // plain paths are for pictures only
    public void FileLinksReachOnlyIntoTheDataFolder(string template, string? text, string? refusal)
    {
        var r = Finish(WebRequest.Get(Link(template)));

        // File links have no HTTP status, so the code stays 0 even when the read succeeds.
        Assert.Equal(0, r.responseCode);
        Assert.Equal(refusal is not null, r.isNetworkError);
        if (refusal is null)
        {
            Assert.Null(r.error);
            Assert.Equal(text, r.text);
        }
        else
        {
            Assert.Contains(refusal, r.error);
            Assert.Null(r.data);
        }
    }

    [Fact]
    public void File_links_are_off_without_a_data_folder()
    {
        WebAccess.FileRoot = null;

        var r = Finish(WebRequest.Get(Link("file://{root}/sub/inside.txt")));

        Assert.True(r.isNetworkError);
        Assert.Contains("file links are off", r.error);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1:{port}/file", "'ftp:'")]
    [InlineData("gopher://127.0.0.1:{port}/", "'gopher:'")]
    [InlineData("javascript:fetch('http://127.0.0.1:{port}/')", "'javascript:'")]
    [InlineData("127.0.0.1:{port}/no-scheme", "'127.0.0.1:'")]
    [InlineData("pics/boat.png", "relative link")]
    [InlineData("   ", "empty link")]
    [InlineData("http://", "malformed")]
    public void Other_links_are_refused_without_touching_the_network(string template, string reason)
    {
        var r = Finish(WebRequest.Get(Link(template)));

        Assert.True(r.isNetworkError);
        Assert.False(r.isHttpError);
        Assert.Contains(reason, r.error);
        // Several rows point at the running server's port, so a link followed by mistake would be
        // counted here.
        Assert.Equal(0, Server.Connections);
    }

    [Fact]
    public void Download_copies_from_a_file_link()
    {
        string target = Path.Combine(_root, "copy.txt");

        var r = Finish(WebRequest.Download(Link("file://{root}/sub/inside.txt"), target));

        Assert.Null(r.error);
        Assert.Equal("inside", File.ReadAllText(target));
    }

    string Link(string template) => template
        .Replace("{root}", UriPath(_root))
        .Replace("{folder}", UriPath(Folder))
        .Replace("{port}", Server.Port.ToString());

    // "/tmp/x" on Unix, "/C:/x" on Windows: what follows "file://" in a local link.
    static string UriPath(string path) => "/" + path.Replace('\\', '/').TrimStart('/');
}
