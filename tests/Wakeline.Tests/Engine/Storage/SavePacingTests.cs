namespace Wakeline.Tests.Engine.Storage;

/// <summary>A store that cannot be saved retries at a sane pace and says so through SaveHealth.</summary>
public sealed class SavePacingTests : PrefsFolder
{
    // A new engine is a new run: SaveHealth starts knowing of no failure.
    public SavePacingTests() => _ = new Runtime();

    [Fact]
    public void A_failing_save_is_tried_a_few_times_a_minute_not_every_frame_and_recovers()
    {
        var store = Preferences.Open(BlockedPrefsPath(out var blocker));
        store.SetInt("TotalCoins", 9);

        for (int frame = 0; frame < 60 * 60; frame++)
            store.Flush();

        // One attempt, then after 1, 2, 4 and 8 s, then every 10 s: 9 attempts in a minute, not 3600.
        Assert.InRange(store.FailedSaves, 6, 10);
        Assert.True(SaveHealth.IsFailing);
        Assert.Single(Logged.Errors);

        File.Delete(blocker);
        for (int frame = 0; frame < 60 * 10 && store.IsDirty; frame++)
            store.Flush();

        Assert.False(store.IsDirty);
        Assert.False(SaveHealth.IsFailing);
        Assert.True(SaveHealth.EverFailed);
    }

    [Fact]
    public void Saving_now_on_quit_does_not_wait_for_the_retry_pause()
    {
        var path = BlockedPrefsPath(out var blocker);
        var store = Preferences.Open(path);
        store.SetInt("TotalCoins", 9);
        store.Flush();
        File.Delete(blocker);

        store.Flush();
        Assert.True(store.IsDirty);
        store.FlushNow();

        Assert.False(store.IsDirty);
        Assert.Equal(9, Preferences.Open(path).GetInt("TotalCoins"));
    }
}
