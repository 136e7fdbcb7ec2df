/*
 * Checks how the built executable treats its data folder, its script file and a saved game it may
 * not read. Most tests start the game through ExecutableRunner and judge it by exit code, output
 * and what is left on disk; one takes DataFolderLock directly in the test process. Files the tests
 * make lie under _temp, and xUnit builds a new instance for each test, so no test sees another's.
 * CopyOfTheGame and AsNobody serve the permission test when the tests run with root's rights.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Wakeline.Tests.Engine.Storage;

namespace Wakeline.Tests.Desktop.Cli;

/// <summary>The executable and its data folder: one game per folder, no silent fallbacks, no endless reads.</summary>
public sealed class DataFolderCommandLineTests : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Fails when standard error holds more than one line. Empty output still splits into one empty
    /// string, so silence passes here and is caught by the caller's check for the message.
    /// </summary>
    static string OneLine(ExecutableRunner.Result run)
    {
        var lines = run.Error.Trim().Split('\n');
        Assert.Single(lines);
        return lines[0];
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_and_leaves_the_progress_alone()
    {
        var prefs = _temp.File("prefs.json");
        File.WriteAllText(prefs, """{"format":1,"ints":{"LevelNumber":25}}""");
        // This test process plays the first copy: it holds the folder's lock.
        using var first = DataFolderLock.TryAcquire(_temp.Path, out _, out _);
        Assert.NotNull(first);

        var second = ExecutableRunner.Run(["--headless", "--frames", "5", "--data-dir", _temp.Path]);

        Assert.Equal(2, second.ExitCode);
        Assert.Contains("already running", OneLine(second));
        Assert.Contains("""{"format":1,"ints":{"LevelNumber":25}}""", File.ReadAllText(prefs));
        // A refused copy must stop before it writes anything, even its log folder.
        Assert.False(Directory.Exists(_temp.File("logs")));
    }

    [Fact]
    public void The_lock_is_the_systems_and_goes_with_its_holder()
    {
        using (var first = DataFolderLock.TryAcquire(_temp.Path, out _, out _))
        {
            Assert.NotNull(first);
            // The lock is refused even to a second taker in the same process; held tells this case
            // from a folder that cannot be used. Leaving the block disposes the first lock, which
            // is what lets the next attempt succeed.
            Assert.Null(DataFolderLock.TryAcquire(_temp.Path, out var held, out var problem));
            Assert.True(held, problem);
        }
        using var again = DataFolderLock.TryAcquire(_temp.Path, out _, out _);
        Assert.NotNull(again);
    }

    public static TheoryData<string, string> UnusableFolders => new()
    {
        { "", "empty name" },
        { " ", "empty name" },
        { "a file", "cannot use the data folder" },
        { "a file/below it", "cannot use the data folder" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_empty_or_unusable_data_folder_is_one_line_and_exit_2(string folder, string message)
    {
        File.WriteAllText(_temp.File("a file"), "");
        // Blank names go to the game unchanged, while the others become paths under the test's
        // folder. "a file/below it" therefore asks for a folder beneath a regular file, which
        // cannot be created.
        var dir = folder.Trim().Length == 0 ? folder : _temp.File(folder);
        // This folder is deliberately not created: both home variables point to it, so its
        // existence after the run would reveal a fallback.
        var home = _temp.File("home");

        var run = ExecutableRunner.Run(["--headless", "--frames", "5", "--data-dir", dir],
            environment: new() { ["HOME"] = home, ["XDG_DATA_HOME"] = home });

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, OneLine(run));
        // Above all, the player's own folder was not used instead.
        Assert.False(Directory.Exists(home));
    }

    [Theory]
    [InlineData("/dev/zero", "not a regular file")]
    [InlineData(NonRegularFiles.Fifo, "not a regular file")]
    [InlineData(NonRegularFiles.Folder, "not a regular file")]
    [InlineData("big", "more than")]
    [InlineData("missing", "no such file")]
    public void A_script_that_is_no_regular_file_or_too_large_is_refused_in_one_line(string kind, string message)
    {
        // /dev/zero is passed as it stands. "missing" matches neither branch below, so nothing is
        // made at its path, and "big" becomes 2 MiB of '#'.
        var script = kind.StartsWith('/') ? kind : _temp.File("script");
        if (kind is NonRegularFiles.Fifo or NonRegularFiles.Folder)
            NonRegularFiles.Make(kind, script);
        else if (kind == "big")
            File.WriteAllText(script, new string('#', 2 * 1024 * 1024));

        // The time limit matters here: reading /dev/zero never ends, and opening a pipe with no
        // writer can block for good.
        var run = ExecutableRunner.Run(["--headless", "--script", script, "--data-dir", _temp.File("data")], timeoutSeconds: 60);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, OneLine(run));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_saved_game_without_read_permission_is_left_as_it_is()
    {
        var data = _temp.File("data");
        Directory.CreateDirectory(data);
        var savedGame = Path.Combine(data, "GameData.dat");
        byte[] record = [.. "WKRC"u8, 1, 0xAB, 0xCD];
        File.WriteAllBytes(savedGame, record);
        File.SetUnixFileMode(savedGame, UnixFileMode.None);
        // Root reads whatever the mode says, so as root the game runs as nobody, who cannot. Nobody
        // may not reach the build beside the tests (a checkout under a private folder), so it runs
        // a copy of the game in the test's own folder.
        string? game = null;
        string[]? launcher = null;
        if (Environment.IsPrivilegedProcess)
        {
            // The copy has to exist before AsNobody runs, because that hands over all that the
            // folder holds at that moment, saved game included. Nobody then owns the saved game,
            // but mode None denies its owner too.
            game = CopyOfTheGame(_temp.File("game"));
            launcher = AsNobody(_temp.Path);
        }

        var run = ExecutableRunner.Run(["--headless", "--frames", "10", "--data-dir", data],
            environment: new() { ["HOME"] = _temp.Path, ["DOTNET_CLI_HOME"] = _temp.Path }, launcher: launcher, gameDll: game);

        Assert.True(run.ExitCode == 0, run.Error);
        Assert.Contains("cannot be read", File.ReadAllText(Path.Combine(data, "logs", "error.log")));
        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(savedGame));
        Assert.Equal(record, File.ReadAllBytes(savedGame));
        // A neighbour such as GameData.dat.old would mean the unreadable save had been set aside
        // or replaced.
        Assert.DoesNotContain(Directory.GetFiles(data), f => Path.GetFileName(f).StartsWith("GameData.dat.", StringComparison.Ordinal));
    }

    static string CopyOfTheGame(string folder)
    {
        string built = Path.GetDirectoryName(ExecutableRunner.GameDll)!;
        foreach (var file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps subfolders in place, so x/y.dll under the build lands at
            // x/y.dll under the copy. File.Copy does not overwrite, so the target folder must
            // start without these files.
            var copy = Path.Combine(folder, Path.GetRelativePath(built, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return Path.Combine(folder, Path.GetFileName(ExecutableRunner.GameDll));
    }

    /// <summary>
    /// Gives the folder to user and group 65534, then returns the command prefix that starts the
    /// game under those ids. Clearing the supplementary groups keeps root's from granting access.
    /// </summary>
    static string[] AsNobody(string folder)
    {
        using var chown = Process.Start("chown", ["-R", "65534:65534", folder])!;
        chown.WaitForExit();
        Assert.Equal(0, chown.ExitCode);
        return ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups"];
    }
}
