/*
 * Checks that Preferences.Open leaves a usable store after damage or an interrupted save. A
 * damaged file is renamed, not deleted, and its error names both paths; unusual but valid files
 * load without any error. A leftover temp file from a save that never reached its rename is
 * removed and its content ignored. The damage and interrupted-save tests end with a save and a
 * reopen, to show that recovery does not block later saves.
 */
using System.Text;

namespace Wakeline.Tests.Engine.Storage;

public sealed class PreferencesRecoveryTests : PrefsFolder
{
    /// <summary>
    /// Holds two keys, which gives the 40 and the count of 2 expected after an interrupted write.
    /// </summary>
    const string GoodFile = """{"format":1,"ints":{"TotalCoins":40},"strings":{"BoatNames":"Boat Qween"}}""";

    /// <summary>
    /// Rows cover text that is no JSON object, a missing or different format number, values of the
    /// wrong type or out of int range, null, and one key present as both int and string.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new()
    {
        "",
        "{",
        "not json at all",
        "[1, 2, 3]",
        "\"just a string\"",
        """{"ints":{"a":1}}""",
        """{"format":2,"ints":{"a":1}}""",
        """{"format":1,"ints":[1]}""",
        """{"format":1,"ints":{"a":"one"}}""",
        """{"format":1,"ints":{"a":1.5}}""",
        """{"format":1,"ints":{"a":99999999999}}""",
        """{"format":1,"strings":{"a":3}}""",
        """{"format":1,"strings":{"a":null}}""",
        """{"format":1,"ints":{"a":1},"strings":{"a":"b"}}""",
        // Written as Latin-1 below, so this is a byte that is not valid UTF-8.
        "{\"format\":1,\"strings\":{\"a\":\"\u00ff\"}}",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_logged_and_replaced_by_an_empty_store(string content)
    {
        var original = Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(PrefsPath, original);

        var store = Preferences.Open(PrefsPath);

        Assert.Equal(0, store.Count);
        Assert.False(File.Exists(PrefsPath));
        var aside = Assert.Single(Directory.GetFiles(Temp.Path, "prefs.json.damaged-*"));
        // The moved file must match byte for byte, so nothing the player had is lost.
        Assert.Equal(original, File.ReadAllBytes(aside));
        var error = Assert.Single(Logged.Errors);
        Assert.Contains(PrefsPath, error);
        Assert.Contains(aside, error);

        store.SetInt("TotalCoins", 1);
        store.Flush();
        Assert.Equal(1, Preferences.Open(PrefsPath).GetInt("TotalCoins"));
    }

    [Theory]
    [InlineData("""{"format":1}""", "", "")]
    [InlineData("""{"format":1,"ints":{"a":1,},/* hand edit */"note":"ignored"}""", "a", "1")]
    [InlineData("""{"strings":{"a":"x"},"format":1,"future":{"b":2}}""", "a", "x")]
    public void Unusual_but_sound_files_are_kept(string content, string key, string expected)
    {
        File.WriteAllText(PrefsPath, content);

        var store = Preferences.Open(PrefsPath);

        // An empty key in the row means an empty store is expected; unknown entries such as "note"
        // and "future" do not count.
        Assert.Equal(key.Length == 0 ? 0 : 1, store.Count);
        if (key.Length > 0)
        {
            // TryGetText returns an int as text, 1 as "1", so one string column can serve both
            // value types.
            Assert.True(store.TryGetText(key, out var text));
            Assert.Equal(expected, text);
        }
        Assert.Empty(Directory.GetFiles(Temp.Path, "*.damaged-*"));
        Assert.Empty(Logged.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_write_that_died_before_its_rename_leaves_the_last_good_store(bool hadSavedBefore)
    {
        if (hadSavedBefore)
            File.WriteAllText(PrefsPath, GoodFile);
        File.WriteAllText(AtomicFile.TempPathFor(PrefsPath), """{"format":1,"ints":{"TotalCoi""");

        var store = Preferences.Open(PrefsPath);

        Assert.Equal(hadSavedBefore ? 40 : 0, store.GetInt("TotalCoins"));
        // Without an earlier save the store must be empty, which shows that the half-written temp
        // text was not used.
        Assert.Equal(hadSavedBefore ? 2 : 0, store.Count);
        Assert.False(File.Exists(AtomicFile.TempPathFor(PrefsPath)));
        Assert.Empty(Directory.GetFiles(Temp.Path, "*.damaged-*"));
        Assert.Empty(Logged.Errors);

        store.SetInt("TotalCoins", 41);
        store.Flush();
        Assert.Equal(41, Preferences.Open(PrefsPath).GetInt("TotalCoins"));
        // Besides the store only the copy of the last store that loaded cleanly.
        Assert.Equal(new[] { PrefsPath, Preferences.BackupPathFor(PrefsPath) }, Directory.GetFiles(Temp.Path).Order());
    }
}
