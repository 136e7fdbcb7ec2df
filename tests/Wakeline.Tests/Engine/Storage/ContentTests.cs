/*
 * Checks how Content turns a relative path into a file under Content.Root, and how refused,
 * present and missing paths differ. Content.Root is shared static state, so each test works in a
 * ContentRootScope that swaps it and puts it back on disposal. A LogWatch made beside it separates
 * a refused path, which logs an error, from a missing file, which logs none.
 */
namespace Wakeline.Tests.Engine.Storage;

public sealed class ContentTests : IDisposable
{
    readonly ContentRootScope _content = new();
    readonly LogWatch _log = new();

    public ContentTests() => _content.Add("sub/file.txt", "inside");

    public void Dispose()
    {
        _content.Dispose();
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("sub/../../secret.txt")]
    [InlineData("..")]
    [InlineData("{root}/sub/file.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/secret.txt")]
    [InlineData("c:secret.txt")]
    [InlineData("sub\\file.txt")]
    [InlineData("..\\secret.txt")]
    [InlineData("sub/file.txt\0.png")]
    [InlineData("sub//file.txt")]
    [InlineData("./sub/file.txt")]
    [InlineData("sub/")]
    [InlineData("")]
    public void A_path_that_could_leave_the_content_folder_is_not_found_and_logged(string relPath)
    {
        // "{root}" stands for the real content folder, so the absolute case names an existing file.
        relPath = relPath.Replace("{root}", _content.Root.Replace('\\', '/'));

        // All five entry points must agree: null, false, or the same exception a missing file
        // gives.
        Assert.Null(Content.FullPath(relPath));
        Assert.False(Content.Exists(relPath));
        Assert.False(Content.TryReadAllBytes(relPath, out var bytes));
        Assert.Empty(bytes);
        Assert.Throws<FileNotFoundException>(() => Content.ReadAllText(relPath));
        Assert.Throws<FileNotFoundException>(() => Content.ReadAllBytes(relPath));
        // Checked first because Assert.All passes on an empty list, so a silent refusal would slip
        // through.
        Assert.NotEmpty(_log.Errors);
        Assert.All(_log.Errors, e => Assert.Contains("rejected", e));
    }

    [Fact]
    public void A_file_inside_is_read_by_its_relative_path()
    {
        var full = Path.Combine(_content.Root, "sub", "file.txt");

        Assert.Equal(full, Content.FullPath("sub/file.txt"));
        Assert.True(Content.Exists("sub/file.txt"));
        Assert.Equal("inside", Content.ReadAllText("sub/file.txt"));
        Assert.Equal("inside"u8.ToArray(), Content.ReadAllBytes("sub/file.txt"));
        Assert.True(Content.TryReadAllBytes("sub/file.txt", out var bytes));
        Assert.Equal("inside"u8.ToArray(), bytes);
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// "sub" exists as a folder, made by the constructor's Add, so this row shows that a folder
    /// does not count as a file.
    /// </summary>
    [Theory]
    [InlineData("sub/missing.txt")]
    [InlineData("sub")]
    public void A_missing_file_is_not_found_without_an_error(string relPath)
    {
        Assert.False(Content.Exists(relPath));
        Assert.False(Content.TryReadAllBytes(relPath, out _));
        Assert.Throws<FileNotFoundException>(() => Content.ReadAllBytes(relPath));
        Assert.Empty(_log.Errors);
    }
}
