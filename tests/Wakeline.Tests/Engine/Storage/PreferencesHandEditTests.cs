/*
 * Checks what Preferences.Open makes of a prefs.json that was edited by hand, torn, or replaced by
 * something that is no regular file. Harmless oddities load as they are, a repeated key loads with
 * a logged error, and real damage moves the file aside and falls back to the backup copy. That
 * copy is made when a store loads cleanly, so the fallback needs an earlier good open.
 */
using System.Text;

namespace Wakeline.Tests.Engine.Storage;

/// <summary>What a player's editor leaves in prefs.json, and how the last good store saves a really damaged one.</summary>
public sealed class PreferencesHandEditTests : PrefsFolder
{
    [Theory]
    [InlineData(true, "5", 5)]
    [InlineData(true, "5.0", 5)]
    [InlineData(false, "1e2", 100)]
    [InlineData(false, "-3.000", -3)]
    [InlineData(false, "2147483647.0", int.MaxValue)]
    [InlineData(true, "0E0", 0)]
    public void A_byte_order_mark_and_whole_numbers_written_as_reals_are_kept(bool bom, string number, int expected)
    {
        // With three dollar signs only triple braces mark a hole, so the single and double braces
        // of the JSON stay literal.
        var text = $$$"""{"format":1,"ints":{"TotalCoins":{{{number}}}},"strings":{"BoatNames":"Boat Qween"}}""";
        var bytes = Encoding.UTF8.GetBytes(text);
        // EF BB BF is the UTF-8 byte order mark, which must be skipped before parsing.
        File.WriteAllBytes(PrefsPath, bom ? [0xEF, 0xBB, 0xBF, .. bytes] : bytes);

        var store = Preferences.Open(PrefsPath);

        Assert.Equal(expected, store.GetInt("TotalCoins"));
        Assert.Equal("Boat Qween", store.GetString("BoatNames"));
        Assert.Empty(Logged.Errors);
        Assert.Empty(Directory.GetFiles(Temp.Path, "*.damaged-*"));
    }

    /// <summary>
    /// One value has a fraction, one is int.MaxValue plus one, and one is far out of range; none
    /// may be rounded or clamped.
    /// </summary>
    [Theory]
    [InlineData("1.5")]
    [InlineData("2147483648.0")]
    [InlineData("1e300")]
    public void A_number_that_is_no_32_bit_whole_number_is_still_damage(string number)
    {
        File.WriteAllText(PrefsPath, $$$"""{"format":1,"ints":{"TotalCoins":{{{number}}}}}""");

        var store = Preferences.Open(PrefsPath);

        // One bad number rejects the whole file, and with no backup here the store starts empty.
        Assert.Equal(0, store.Count);
        Assert.Single(Directory.GetFiles(Temp.Path, "prefs.json.damaged-*"));
    }

    [Fact]
    public void A_repeated_key_takes_its_last_value_and_says_so_instead_of_wiping_the_store()
    {
        File.WriteAllText(PrefsPath, """{"format":1,"ints":{"TotalCoins":10,"LevelNumber":7,"TotalCoins":25}}""");

        var store = Preferences.Open(PrefsPath);

        // The later 25 replaces 10, and LevelNumber, which stands between the two, is kept.
        Assert.Equal(25, store.GetInt("TotalCoins"));
        Assert.Equal(7, store.GetInt("LevelNumber"));
        Assert.Contains("TotalCoins", Assert.Single(Logged.Errors));
        Assert.True(File.Exists(PrefsPath));
        Assert.Empty(Directory.GetFiles(Temp.Path, "*.damaged-*"));
    }

    [Fact]
    public void A_really_damaged_store_falls_back_to_the_last_one_that_loaded_and_puts_it_back()
    {
        File.WriteAllText(PrefsPath, """{"format":1,"ints":{"TotalCoins":900,"LevelNumber":6}}""");
        // Opened only for its side effect: a clean load writes the backup that the second open
        // needs.
        Preferences.Open(PrefsPath);
        Assert.True(File.Exists(Preferences.BackupPathFor(PrefsPath)));
        // Torn by hand (or by a disk fault) after the last start.
        File.WriteAllText(PrefsPath, """{"format":1,"ints":{"TotalCoins":9""");

        var store = Preferences.Open(PrefsPath);

        Assert.Equal(900, store.GetInt("TotalCoins"));
        Assert.Equal(6, store.GetInt("LevelNumber"));
        Assert.Single(Directory.GetFiles(Temp.Path, "prefs.json.damaged-*"));
        Assert.Contains(Logged.Errors, e => e.Contains(".bak", StringComparison.Ordinal));
        // The recovered values must outlast this object, so they are flushed and read again by a
        // new store.
        store.Flush();
        Assert.Equal(900, Preferences.Open(PrefsPath).GetInt("TotalCoins"));
    }

    [Fact]
    public void A_damaged_last_good_copy_gives_an_empty_store_and_is_left_for_rescue()
    {
        File.WriteAllText(PrefsPath, "{");
        File.WriteAllText(Preferences.BackupPathFor(PrefsPath), "also {");

        var store = Preferences.Open(PrefsPath);

        Assert.Equal(0, store.Count);
        // The unreadable backup keeps its exact text, so someone can still try to repair it by
        // hand.
        Assert.Equal("also {", File.ReadAllText(Preferences.BackupPathFor(PrefsPath)));
    }

    [Theory]
    [InlineData(NonRegularFiles.Folder)]
    [InlineData(NonRegularFiles.Fifo)]
    [InlineData(NonRegularFiles.LinkToZero)]
    public void A_store_that_is_not_a_regular_file_is_refused_at_once_left_alone_and_never_saved_over(string kind)
    {
        NonRegularFiles.Make(kind, PrefsPath);
        // The new engine run starts before the store is opened, so the error logged by Open
        // belongs to it.
        _ = new Runtime();

        var store = NonRegularFiles.WithinBound(() => Preferences.Open(PrefsPath));
        store.SetInt("TotalCoins", 5);
        store.Flush();

        // With no path the store works in memory only, so the Flush above had nowhere to write.
        Assert.Null(store.FilePath);
        Assert.Contains(PrefsPath, Assert.Single(Logged.Errors));
        Assert.True(SaveHealth.IsFailing);
        Assert.Empty(Directory.GetFiles(Temp.Path, "*.damaged-*"));
        // File.Exists is false for a folder but true for a pipe or a link to a device, hence the
        // two checks.
        Assert.True(kind == NonRegularFiles.Folder ? Directory.Exists(PrefsPath) : File.Exists(PrefsPath));
    }
}
