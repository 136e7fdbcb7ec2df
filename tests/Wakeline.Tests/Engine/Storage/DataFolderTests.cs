/*
 * Checks which folder DataFolder.Resolve picks and that it creates the one it returns. The
 * platform settings are passed in as a DataFolderEnvironment whose paths lie in the temp folder,
 * so the results do not hang on the machine's own variables.
 */
namespace Wakeline.Tests.Engine.Storage;

public sealed class DataFolderTests : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void An_explicit_folder_wins_and_is_created()
    {
        var wanted = _temp.File(Path.Combine("given", "dir"));

        var resolved = DataFolder.Resolve(wanted, Env(usesXdg: true, xdg: _temp.File("xdg")));

        Assert.Equal(Path.GetFullPath(wanted), resolved);
        Assert.True(Directory.Exists(resolved));
        // The folder that lost must not be created as a side effect.
        Assert.False(Directory.Exists(_temp.File("xdg")));
    }

    [Theory]
    [InlineData(true, "{tmp}/xdg", "xdg/wakeline")]
    [InlineData(true, null, "home/.local/share/wakeline")]
    [InlineData(true, "", "home/.local/share/wakeline")]
    [InlineData(true, "relative/xdg", "home/.local/share/wakeline")]
    [InlineData(false, "{tmp}/xdg", "appdata/wakeline")]
    public void Without_one_the_platform_folder_is_used(bool usesXdg, string? xdg, string expected)
    {
        // Only "{tmp}" rows become absolute; "relative/xdg" stays relative and so falls back to
        // the home folder, as null and empty do.
        var resolved = DataFolder.Resolve(null, Env(usesXdg, xdg?.Replace("{tmp}", _temp.Path)));

        Assert.Equal(Path.GetFullPath(Path.Combine(_temp.Path, expected)), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    DataFolderEnvironment Env(bool usesXdg, string? xdg) => new(usesXdg, xdg, _temp.File("home"), _temp.File("appdata"));
}
