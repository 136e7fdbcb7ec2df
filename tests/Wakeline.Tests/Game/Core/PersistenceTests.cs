/*
 * Plays scripted games through GameRun and compares the preferences, the saved record and the live
 * objects, in two tests across several starts. A script is text with one command to a line, handed
 * to Pass. Where a second start follows, the first run is disposed before it, and sums to be
 * compared are read while their own run is still alive. The damaged file and the return to the
 * title each need a single run.
 */
using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Core;

/// <summary>What a race leaves on disk, read back by a new start of the game on the same data folder.</summary>
public class PersistenceTests
{
    [Fact]
    public void A_won_race_is_still_won_after_the_game_is_started_again()
    {
        using var dir = new TempFolder("racescene");
        int coins;
        using (var first = new GameRun(dataDir: dir.Path))
        {
            first.Pass(Scenarios.Read("race_win.txt"));
            coins = GameRun.Pref(ProgressKeys.TotalCoins);
            // The prize is only held to a range; the exact sum read here is what the second start
            // must show.
            Assert.InRange(coins, 2400, 3400);
        }

        using var second = new GameRun("Ingame", dataDir: dir.Path);
        second.Pass("frames 2");
        Assert.Equal(1, GameRun.Pref(ProgressKeys.LevelNumber));
        Assert.Equal(coins, GameRun.Pref(ProgressKeys.TotalCoins));
        Assert.Equal(coins, GameManager.Instance!.TotalCoins);
        // The key for unpaid coins is gone once they are in the total, so no later start can pay
        // them again.
        Assert.False(PlayerPrefs.HasKey(ProgressKeys.UnpaidWinCoins));
        // The next race shows the balance and meets the ladder's second opponent.
        second.Pass($"expect text TOTAL_COINS {coins}\nexpect text TrackOpponentLabel \"{RaceTuning.OpponentNames[1].ToUpperInvariant()}\"");
        Assert.Equal(RaceTuning.AISpeedValChange[1], (int)AIHandler.Instance!.AIchangeVal);
    }

    [Fact]
    public void The_coins_of_a_win_survive_the_game_ending_on_the_level_clear_pop_up_and_are_paid_once()
    {
        using var dir = new TempFolder("racescene");
        using var killed = new TempFolder("racescene-killed");
        int owed;
        using (var first = new GameRun(dataDir: dir.Path))
        {
            string script = Scenarios.Read("race_win.txt");
            // The script is cut just before the click that closes the pop-up, so the race is won
            // but not yet paid. If that line were missing, IndexOf would give -1 and the range
            // would throw.
            first.Pass(script[..script.IndexOf("click BTN_LEVELCLEAR_CLOSE", StringComparison.Ordinal)]);
            first.Pass("frames 1\nexpect active LevelClearPopup\nexpect pref TotalCoins 0");
            owed = GameRun.Pref(ProgressKeys.UnpaidWinCoins);
            Assert.InRange(owed, 2400, 3400);
            // What a kill leaves behind: the store as the last frame wrote it.
            File.Copy(dir.File(GameRun.PrefsFile), killed.File(GameRun.PrefsFile));
        }

        // The first start pays the debt and the second must leave it alone: with 2600 owed, both
        // must show 2600 and not 5200 the second time.
        for (int start = 0; start < 2; start++)
        {
            using var next = new GameRun(dataDir: killed.Path);
            next.Pass("frames 3\nscene Menu\nframes 2");
            Assert.Equal(1, GameRun.Pref(ProgressKeys.LevelNumber));
            Assert.Equal(owed, GameRun.Pref(ProgressKeys.TotalCoins));
            Assert.Equal(owed, GameManager.Instance!.TotalCoins);
            Assert.False(PlayerPrefs.HasKey(ProgressKeys.UnpaidWinCoins));
        }
    }

    [Fact]
    public void A_damaged_saved_game_is_replaced_by_a_new_one_and_the_race_runs()
    {
        using var dir = new TempFolder("racescene");
        string file = dir.File("GameData.dat");
        File.WriteAllBytes(file, [0x57, 0x4C, 0xFF, 0x00, 0x13, 0x37, 0x00, 0x42]);
        using var run = new GameRun(dataDir: dir.Path);
        run.Pass("frames 2\nexpect log damaged\nscene Ingame\nframes 2");

        Assert.False(GameDataHandler.Instance!.GameData!.isRated);
        // The bad file is kept under a new name with its bytes unchanged, while a readable record
        // takes its place.
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "GameData.dat.damaged-*"));
        Assert.Equal([0x57, 0x4C, 0xFF, 0x00, 0x13, 0x37, 0x00, 0x42], File.ReadAllBytes(aside));
        using (var stream = File.OpenRead(GameConstants_Orvane.LocalGameDataPath))
            Assert.NotNull(BinaryRecord.Read<GameData>(stream));
        Assert.Equal(GAME_STATE.INGAME, GameStates.currentState);
        Assert.NotNull(GameObject.Find("BTN_ACCELERATION"));
    }

    [Fact]
    public void Coming_back_to_the_title_keeps_the_one_saved_game_handler()
    {
        using var run = new GameRun();
        run.Pass("frames 30");
        var handler = GameDataHandler.Instance!;
        run.Pass("scene Menu\nframes 30\nscene Title\nframes 30");
        Assert.Same(handler, GameDataHandler.Instance);
        // Assert.Same compares references only and would also pass for a destroyed handler, hence
        // this check.
        Assert.False(handler.IsDestroyed);
        run.Pass("scene Ingame\nframes 2");
        Assert.Same(handler, GameDataHandler.Instance);
        Assert.NotNull(handler.GameData);
    }
}
