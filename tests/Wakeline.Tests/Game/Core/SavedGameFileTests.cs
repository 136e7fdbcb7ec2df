/*
 * Prepares a GameData.dat in a temporary folder, starts the game on it and checks what is on disk
 * afterwards. Bytes that can be read but make no valid record are set aside and replaced; a path
 * that cannot be read at all blocks saving and stays as it is; a read-only file is saved with its
 * mode kept. Another test covers the temporary files of unfinished saves. The folder is inspected
 * after the run is disposed, so a write made while shutting down would show too.
 */
using System.Runtime.Versioning;
using Wakeline.Tests.Engine.Storage;

namespace Wakeline.Tests.Game.Core;

/// <summary>GameData.dat as the game finds it at start: damaged, not a file, read-only.</summary>
public sealed class SavedGameFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no two cases share a folder.
    /// </summary>
    readonly TempFolder _temp = new();

    string SavedGame => _temp.File("GameData.dat");

    public void Dispose() => _temp.Dispose();

    // The handler of this run's game (the static Instance may still name an earlier test's).
    static GameDataHandler LiveHandler() => EngineObject.FindObjectOfType<GameDataHandler>()!;

    static byte[] GoodRecord(bool isRated)
    {
        using var buffer = new MemoryStream();
        BinaryRecord.Write(buffer, new GameData { isRated = isRated, miniMoregamesVersion = 3 });
        return buffer.ToArray();
    }

    public static TheoryData<string> Damage => new() { "truncated", "random", "empty", "zero-filled", "20 MB" };

    static byte[] Damaged(string kind)
    {
        // The record says rated, so finding isRated false afterwards proves that a new record was
        // written and nothing was taken from the old one.
        var good = GoodRecord(isRated: true);
        var random = new byte[300];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(8).NextBytes(random);
        return kind switch
        {
            "truncated" => good[..^3],
            "random" => random,
            "empty" => [],
            "zero-filled" => new byte[good.Length],
            "20 MB" => [.. good, .. new byte[20 * 1024 * 1024]],
            _ => throw new ArgumentException(kind),
        };
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_saved_game_is_set_aside_intact_logged_and_replaced(string kind)
    {
        var bytes = Damaged(kind);
        File.WriteAllBytes(SavedGame, bytes);

        using (var run = new GameRun(dataDir: _temp.Path))
            run.Pass("frames 2\nexpect log \"saved game\"\nexpect log damaged");

        var aside = Assert.Single(Directory.GetFiles(_temp.Path, "GameData.dat.damaged-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        using var stream = File.OpenRead(SavedGame);
        Assert.False(BinaryRecord.Read<GameData>(stream).isRated);
    }

    [Theory]
    [InlineData(NonRegularFiles.Folder)]
    [InlineData(NonRegularFiles.Fifo)]
    [InlineData(NonRegularFiles.LinkToZero)]
    public void A_saved_game_that_cannot_be_read_is_left_alone_and_never_saved_over(string kind)
    {
        NonRegularFiles.Make(kind, SavedGame);

        // The game runs on this thread (the engine's main thread); BoundedFileTests bound the read itself.
        using (var run = new GameRun(dataDir: _temp.Path))
        {
            run.Pass("frames 2\nexpect log \"cannot be read\"");
            Assert.True(SaveHealth.IsFailing);
            var handler = LiveHandler();
            // Changing the record and asking for a save gives the handler something to write; it
            // must refuse, since a save would replace what is at the path.
            handler.GameData!.isRated = true;
            handler.CheckInItSave();
            Assert.True(handler.SavingBlocked);
        }

        // Nothing beside it either: no damaged copy, no temporary file.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(_temp.Path), e => Path.GetFileName(e).StartsWith("GameData.dat.", StringComparison.Ordinal));
        // The link must still point at its target; a save that swapped in a regular file would
        // have removed it.
        if (kind == NonRegularFiles.LinkToZero)
            Assert.Equal("/dev/zero", new FileInfo(SavedGame).LinkTarget);
        else
            Assert.True(kind == NonRegularFiles.Folder ? Directory.Exists(SavedGame) : File.Exists(SavedGame));
    }

    [Fact]
    public void Unfinished_saves_of_processes_that_are_gone_are_removed_and_a_live_ones_is_left()
    {
        File.WriteAllBytes(SavedGame, GoodRecord(isRated: true));
        int gone;
        // A process that has already ended supplies an id that stands for a dead writer.
        using (var finished = System.Diagnostics.Process.Start("true"))
        {
            finished.WaitForExit();
            gone = finished.Id;
        }
        // The middle part of the name is the writer's process id. The second path is the one
        // AtomicFile would use in this very process, and it is cleared as well.
        string ofTheGone = $"{SavedGame}.{gone}.tmp", ofOurs = AtomicFile.TempPathFor(SavedGame);
        // "notes" is not a process id, so that file does not count as an unfinished save and must
        // stay.
        string ofTheLive = $"{SavedGame}.1.tmp", notAWrite = $"{SavedGame}.notes.tmp";
        foreach (var leftover in new[] { ofTheGone, ofOurs, ofTheLive, notAWrite })
            File.WriteAllBytes(leftover, GoodRecord(isRated: false)[..5]);

        using (var run = new GameRun(dataDir: _temp.Path))
        {
            run.Pass("frames 2\nexpect log \"removed an unfinished write\"");
            // The leftovers were cut from a record that says not rated, so true here shows that
            // the finished file was the one loaded.
            Assert.True(LiveHandler().GameData!.isRated);
        }

        Assert.False(File.Exists(ofTheGone));
        Assert.False(File.Exists(ofOurs));
        Assert.True(File.Exists(ofTheLive)); // process 1 lives as long as the system does
        Assert.True(File.Exists(notAWrite));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_saved_game_and_store_stay_read_only_after_a_save()
    {
        const UnixFileMode readOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.WriteAllBytes(SavedGame, GoodRecord(isRated: false));
        var prefs = _temp.File(GameRun.PrefsFile);
        File.WriteAllText(prefs, """{"format":1,"ints":{"TotalCoins":12}}""");
        // The modes are set after the contents are written, since a read-only file would refuse an
        // ordinary write.
        File.SetUnixFileMode(SavedGame, readOnly);
        File.SetUnixFileMode(prefs, readOnly);

        using (var run = new GameRun(dataDir: _temp.Path))
        {
            // The extra frame after the change gives the store the chance to be written.
            run.Pass("frames 2\npref int TotalCoins 40\nframes 1");
            var handler = LiveHandler();
            handler.GameData!.isRated = true;
            handler.CheckInItSave();
        }

        // The modes would also be unchanged if nothing had been saved, so the checks below read
        // back the new rating and the 40 coins that replaced 12.
        Assert.Equal(readOnly, File.GetUnixFileMode(SavedGame));
        Assert.Equal(readOnly, File.GetUnixFileMode(prefs));
        using (var stream = File.OpenRead(SavedGame))
            Assert.True(BinaryRecord.Read<GameData>(stream).isRated);
        Assert.Equal(40, Preferences.Open(prefs).GetInt("TotalCoins"));
    }
}
