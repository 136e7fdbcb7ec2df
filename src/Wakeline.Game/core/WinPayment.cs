using System.Globalization;
using Wakeline.Engine.Storage;

namespace Wakeline.Game.Core;

/// <summary>
/// The coins a won race owes, kept in the store from the moment the level is counted until they
/// are paid. The level and the debt are written in the same frame, and the store saves a frame's
/// changes as one, so a game that ends on the level-clear pop-up (a quit, a crash, a kill) still
/// pays the race at its next start, and never twice: paying clears the debt in the same frame.
/// </summary>
public static class WinPayment
{
    /// <summary>Count the win: LevelNumber goes up by one and the race's coins are owed. Returns the new LevelNumber.</summary>
    public static int RecordWin(int coins)
    {
        int level = StoredNumbers.Add(PlayerPrefs.GetInt(ProgressKeys.LevelNumber), 1);
        PlayerPrefs.SetInt(ProgressKeys.LevelNumber, level);
        // A race left before its results adds to what it owes rather than being forgotten.
        PlayerPrefs.SetInt(ProgressKeys.UnpaidWinCoins, StoredNumbers.Add(Owed, coins));
        return level;
    }

    /// <summary>The coins owed for wins whose results have not been paid.</summary>
    public static int Owed => PlayerPrefs.GetInt(ProgressKeys.UnpaidWinCoins);

    /// <summary>Add what is owed to the balance and clear the debt. Returns the new balance.</summary>
    public static int Pay()
    {
        int total = StoredNumbers.Add(PlayerPrefs.GetInt(ProgressKeys.TotalCoins), Owed);
        PlayerPrefs.SetInt(ProgressKeys.TotalCoins, total);
        PlayerPrefs.DeleteKey(ProgressKeys.UnpaidWinCoins);
        return total;
    }

    /// <summary>At start-up: pay a win that the last run counted but did not get to pay.</summary>
    public static void PayLeftOver()
    {
        if (!PlayerPrefs.HasKey(ProgressKeys.UnpaidWinCoins))
            return;
        Log.Debug("paying the coins of a win left unpaid: " + Owed.ToString(CultureInfo.InvariantCulture));
        Pay();
    }
}
