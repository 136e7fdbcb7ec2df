/*
 * Checks BoundedFile.TryRead against real things on disk: folders, pipes, links, and files of
 * sizes around the limit. Each test builds its subject in its own temp folder, makes one or two
 * reads, and compares the outcome and the content handed back.
 */
namespace Wakeline.Tests.Engine.Storage;

public sealed class BoundedFileTests : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData(NonRegularFiles.Folder)]
    [InlineData(NonRegularFiles.Fifo)]
    [InlineData(NonRegularFiles.LinkToZero)]
    public void What_is_not_a_regular_file_is_refused_without_blocking(string kind)
    {
        var path = _temp.File("thing");
        NonRegularFiles.Make(kind, path);

        // The read runs under a time limit because a pipe with no writer can block on open and
        // /dev/zero never ends.
        var (outcome, problem) = NonRegularFiles.WithinBound(() =>
            (BoundedFile.TryRead(path, 1024, out _, out var why), why));

        Assert.Equal(FileReadOutcome.NotRegularFile, outcome);
        Assert.Contains("not a regular file", problem);
    }

    [Theory]
    [InlineData(0, FileReadOutcome.Read)]
    [InlineData(1000, FileReadOutcome.Read)]
    [InlineData(1001, FileReadOutcome.TooLarge)]
    [InlineData(200_000, FileReadOutcome.TooLarge)]
    public void The_limit_counts_the_bytes_read(int size, FileReadOutcome expected)
    {
        var path = _temp.File("data");
        var bytes = new byte[size];
        // Seeding with the size gives the same bytes on each run.
        new Random(size).NextBytes(bytes);
        File.WriteAllBytes(path, bytes);

        var outcome = BoundedFile.TryRead(path, 1000, out var content, out _);

        Assert.Equal(expected, outcome);
        // Content is empty unless the outcome is Read: 1001 bytes against a limit of 1000 yield
        // nothing, not the first 1000.
        Assert.Equal(expected == FileReadOutcome.Read ? bytes : [], content);
    }

    [Fact]
    public void A_link_to_a_regular_file_reads_it_and_a_missing_file_is_missing()
    {
        var target = _temp.File("target");
        File.WriteAllText(target, "hello");
        var link = _temp.File("link");
        File.CreateSymbolicLink(link, target);

        Assert.Equal(FileReadOutcome.Read, BoundedFile.TryRead(link, 100, out var content, out _));
        Assert.Equal("hello"u8.ToArray(), content);
        Assert.Equal(FileReadOutcome.Missing, BoundedFile.TryRead(_temp.File("none"), 100, out _, out _));
    }
}
