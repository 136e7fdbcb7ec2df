/*
 * Covers the normal life of a Preferences store: typed sets and gets, deletion, the dirty flag,
 * flushing and reopening. Changes stay in memory and mark the store dirty until Flush writes them,
 * so most tests flush and then open the same path again to see what reached the disk. Failed saves
 * keep the store dirty and are retried on later flushes. PlayerPrefs is a static front that passes
 * its calls to whichever store was given to Use.
 */
namespace Wakeline.Tests.Engine.Storage;

public sealed class PreferencesTests : PrefsFolder
{
    [Fact]
    public void Values_of_both_types_and_deletions_survive_a_reopen()
    {
        var store = Preferences.Open(PrefsPath);
        store.SetInt("TotalCoins", 1250);
        store.SetInt("Negative", -7);
        store.SetString("BoatNames", "Boat Qween");
        store.SetString("Empty", "");
        store.SetString("Unicode", "tab\there \"quoted\" ünïcode");
        // The second set under the same key replaces the int, so the key ends up holding text
        // only.
        store.SetInt("Retyped", 5);
        store.SetString("Retyped", "now text");
        store.SetString("Gone", "x");
        store.DeleteKey("Gone");
        store.Flush();

        var reopened = Preferences.Open(PrefsPath);

        Assert.Equal(1250, reopened.GetInt("TotalCoins"));
        Assert.Equal(-7, reopened.GetInt("Negative"));
        Assert.Equal("Boat Qween", reopened.GetString("BoatNames"));
        Assert.True(reopened.HasKey("Empty"));
        // A stored empty string is a value, so the default must not take its place.
        Assert.Equal("", reopened.GetString("Empty", "default"));
        Assert.Equal("tab\there \"quoted\" ünïcode", reopened.GetString("Unicode"));
        Assert.Equal("now text", reopened.GetString("Retyped"));
        // The key now holds text, so asking for an int gives the default instead of the old 5.
        Assert.Equal(42, reopened.GetInt("Retyped", 42));
        Assert.False(reopened.HasKey("Gone"));
        // Nine sets touch seven different keys, since Retyped is set twice and eight sets remain
        // distinct only by name; with Gone deleted, six are left.
        Assert.Equal(6, reopened.Count);
        Assert.False(reopened.IsDirty);
        Assert.Empty(Logged.Errors);
    }

    [Fact]
    public void A_key_holds_one_value_and_a_get_of_the_other_type_gives_the_default()
    {
        var store = Preferences.InMemory();
        store.SetString("soundON", "yes");
        store.SetInt("soundON", 1);

        Assert.Equal(1, store.GetInt("soundON"));
        Assert.Equal("fallback", store.GetString("soundON", "fallback"));
        // Unlike GetString, TryGetText reads either type, so the int 1 comes back as "1".
        Assert.True(store.TryGetText("soundON", out var text));
        Assert.Equal("1", text);
        Assert.Equal(9, store.GetInt("missing", 9));
        Assert.False(store.TryGetText("missing", out _));
        Assert.Equal(1, store.Count);
    }

    [Fact]
    public void Flush_writes_only_when_something_changed()
    {
        var store = Preferences.Open(PrefsPath);
        // Opening a path with no file gives a clean store, so the flush that follows must not
        // create one.
        Assert.False(store.IsDirty);
        store.Flush();
        Assert.False(File.Exists(PrefsPath));

        store.SetInt("LevelNumber", 3);
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.False(store.IsDirty);
        Assert.True(File.Exists(PrefsPath));

        // With the file gone, a flush that rewrote anyway would bring it back.
        File.Delete(PrefsPath);
        // Setting the value already held and deleting an absent key are not changes, so neither
        // may mark the store dirty.
        store.SetInt("LevelNumber", 3);
        store.DeleteKey("never-set");
        store.Flush();
        Assert.False(store.IsDirty);
        Assert.False(File.Exists(PrefsPath));

        // DeleteAll counts as a change only while there is something to delete: here one key goes,
        // but the second call below finds an empty store.
        store.DeleteAll();
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.Equal(0, Preferences.Open(PrefsPath).Count);
        store.DeleteAll();
        Assert.False(store.IsDirty);
    }

    // A frame whose one change takes values away is saved like any other.
    [Theory]
    [InlineData("DeleteKey")]
    [InlineData("DeleteAll")]
    public void A_flush_after_nothing_but_a_deletion_writes_it(string deletion)
    {
        var store = Preferences.Open(PrefsPath);
        store.SetInt("LevelNumber", 3);
        store.Flush();

        // Both ways empty the store; if the deletion did not mark it dirty, the reopen would still
        // find LevelNumber at 3.
        if (deletion == "DeleteKey")
            store.DeleteKey("LevelNumber");
        else
            store.DeleteAll();
        store.Flush();

        Assert.False(store.IsDirty);
        Assert.False(Preferences.Open(PrefsPath).HasKey("LevelNumber"));
    }

    [Fact]
    public void A_missing_folder_is_created_by_the_first_flush()
    {
        var path = Temp.File(Path.Combine("not", "yet", "prefs.json"));
        var store = Preferences.Open(path);
        // Missing parent folders are no error on open; they matter only once there is something to
        // write.
        Assert.Equal(0, store.Count);

        store.SetString("k", "v");
        store.Flush();

        Assert.Equal("v", Preferences.Open(path).GetString("k"));
        Assert.Empty(Logged.Errors);
    }

    [Fact]
    public void A_failed_flush_is_logged_once_keeps_the_changes_and_succeeds_later()
    {
        // Saving to this path fails for as long as the blocker file exists.
        var path = BlockedPrefsPath(out var blocker);
        var store = Preferences.Open(path);
        store.SetInt("TotalCoins", 77);

        store.Flush();
        store.Flush();

        // The store stays dirty so that 77 is not lost, and the second flush adds no second error.
        Assert.True(store.IsDirty);
        var error = Assert.Single(Logged.Errors);
        Assert.Contains(path, error);

        // Retries are paced: the next attempt comes within a second of frames, not at once.
        File.Delete(blocker);
        // Each flush stands for one frame; the cap of 60 ends the loop if no retry ever succeeds.
        int flushes = 0;
        while (store.IsDirty && flushes < 60)
        {
            store.Flush();
            flushes++;
        }

        Assert.False(store.IsDirty);
        // A count of 1 would mean the retry came at once, without the pause after a failure.
        Assert.True(flushes > 1);
        Assert.Equal(77, Preferences.Open(path).GetInt("TotalCoins"));
        Assert.Single(Logged.Errors);
    }

    [Fact]
    public void PlayerPrefs_goes_to_the_store_in_use_and_Save_flushes_it()
    {
        // The store in use belongs to the engine's run: a new engine of this test's own.
        _ = new Runtime();
        var store = Preferences.Open(PrefsPath);
        // From here the static calls and the local variable act on the same object, so either can
        // be used to check the other.
        PlayerPrefs.Use(store);

        PlayerPrefs.SetInt("TotalCoins", 10);
        PlayerPrefs.SetString("BoatNames", "Boat Qween");
        PlayerPrefs.SetString("Temp", "t");
        PlayerPrefs.DeleteKey("Temp");
        Assert.Same(store, PlayerPrefs.Store);
        Assert.Equal(10, PlayerPrefs.GetInt("TotalCoins"));
        Assert.Equal("Boat Qween", PlayerPrefs.GetString("BoatNames"));
        Assert.False(PlayerPrefs.HasKey("Temp"));
        PlayerPrefs.Save();

        var reopened = Preferences.Open(PrefsPath);
        Assert.Equal(10, reopened.GetInt("TotalCoins"));
        // Temp was deleted before the save, which leaves TotalCoins and BoatNames.
        Assert.Equal(2, reopened.Count);

        PlayerPrefs.DeleteAll();
        Assert.False(PlayerPrefs.HasKey("TotalCoins"));
        // DeleteAll changes memory only; the store stays dirty until the next save.
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void An_in_memory_store_keeps_values_and_never_stays_dirty()
    {
        var store = Preferences.InMemory();
        store.SetInt("a", 1);
        store.Flush();

        Assert.Null(store.FilePath);
        // Flush clears the flag even with no file to write, so callers need not treat this kind of
        // store differently.
        Assert.False(store.IsDirty);
        Assert.Equal(1, store.GetInt("a"));
    }
}
