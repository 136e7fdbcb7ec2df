using System.Globalization;
using Wakeline.Engine.Storage;
using Wakeline.Game.Menus;

namespace Wakeline.Game.Services;

/// <summary>
/// What a rewarded video owes from the moment the network grants its reward until the reward
/// bridge pays it at the close. The debt is written to disk at once, not at the end of the frame,
/// so a game killed anywhere between the reward and the save of the paying frame pays it at its
/// next start; and never twice, because the payment clears the debt in the frame that pays, and
/// the store saves a frame's changes as one (the race's coins are kept the same way).
/// </summary>
public static class VideoPayment
{
    /// <summary>The network granted the reward of the video shown for <paramref name="placement"/>: write down what it pays.</summary>
    public static void Record(RewardType_Orvane placement)
    {
        switch (placement)
        {
            case RewardType_Orvane.Coins:
                PlayerPrefs.SetInt(ProgressKeys.UnpaidVideoCoins, StoredNumbers.Add(OwedCoins, BridgeManager_Orvane.VideoCoins));
                break;
            case RewardType_Orvane.Unlock when BoatSelectionPageHandler.Instance is { } page:
                PlayerPrefs.SetInt(ProgressKeys.UnpaidVideoUnlock, page.UpgradeNo);
                break;
            default:
                // A revive's race is gone by the next start; the other placements pay nothing.
                return;
        }
        PlayerPrefs.Save();
        Log.Debug("reward owed: " + placement.ToString());
    }

    /// <summary>Coins owed by a rewarded video not paid yet.</summary>
    public static int OwedCoins => PlayerPrefs.GetInt(ProgressKeys.UnpaidVideoCoins);

    /// <summary>The close paid the video: nothing is owed any more.</summary>
    public static void Settle()
    {
        PlayerPrefs.DeleteKey(ProgressKeys.UnpaidVideoCoins);
        PlayerPrefs.DeleteKey(ProgressKeys.UnpaidVideoUnlock);
    }

    /// <summary>At start-up: pay a video the last run was granted but did not get to pay.</summary>
    public static void PayLeftOver()
    {
        if (PlayerPrefs.HasKey(ProgressKeys.UnpaidVideoCoins))
        {
            Log.Debug("paying the coins of a rewarded video left unpaid: " + OwedCoins.ToString(CultureInfo.InvariantCulture));
            PlayerPrefs.SetInt(ProgressKeys.TotalCoins, StoredNumbers.Add(PlayerPrefs.GetInt(ProgressKeys.TotalCoins), OwedCoins));
        }
        if (PlayerPrefs.HasKey(ProgressKeys.UnpaidVideoUnlock))
        {
            int boat = PlayerPrefs.GetInt(ProgressKeys.UnpaidVideoUnlock);
            Log.Debug("counting an unlock video left unpaid for boat " + boat.ToString(CultureInfo.InvariantCulture));
            // The last video owed grants the boat the next time the showroom opens.
            if (BoatSelectionPageHandler.CountUnlockVideo(boat) == 0)
                ShowroomGrants.Record(boat);
        }
        Settle();
    }
}
