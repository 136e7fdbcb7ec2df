using System.Collections;
using System.Globalization;
using Wakeline.Engine.Storage;

namespace Wakeline.Game.Menus;

public sealed partial class BoatSelectionPageHandler
{
    /// <summary>
    /// The reward bridge's entry for a watched Unlock video: one video for the boat the last
    /// watch-to-unlock button asked for. False when no showroom is open to take it.
    /// </summary>
    public static bool UnlockVideoWatched()
    {
        if (Instance is not { } page)
            return false;
        page.WatchVideoSuccess(page.UpgradeNo);
        return true;
    }

    /// <summary>Refresh the videos-to-watch counters; only boat 2 keeps its watch-to-unlock button, and only while videos are still owed.</summary>
    public void setWatchUnlock()
    {
        for (int k = 0; k < TEXT_WATCHUNLOCK.Length; k++)
            if (TEXT_WATCHUNLOCK[k] is { } counter)
                counter.text = VideosOwed(k + 1).ToString(CultureInfo.InvariantCulture);
        for (int k = 0; k < Btn_WatchVideo.Length; k++)
            if (k != 1 || VideosOwed(2) <= 0)
                Btn_WatchVideo[k]?.SetActive(false);
    }

    /// <summary>One rewarded video for boat <paramref name="UpgradeNo"/> was watched to the end; the last one owed grants the boat.</summary>
    public void WatchVideoSuccess(int UpgradeNo)
    {
        int n = UpgradeNo;
        if (n < 1 || n > LastBoat)
            return;
        int left = CountUnlockVideo(n);
        if (left < 1)
        {
            StartGrant(n);
            if (n - 1 < Btn_WatchVideo.Length)
                Btn_WatchVideo[n - 1]?.SetActive(false);
        }
        else if (n - 1 < TEXT_WATCHUNLOCK.Length && TEXT_WATCHUNLOCK[n - 1] is { } counter)
        {
            counter.text = left.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Count one watched video for boat <paramref name="boat"/>, page or not; the videos still
    /// owed, at most 0 once the boat is earned, or -1 for a number that is no boat of the page.
    /// </summary>
    public static int CountUnlockVideo(int boat)
    {
        if (boat < 1 || boat > LastBoat)
            return -1;
        int left = VideosOwed(boat) - 1;
        PlayerPrefs.SetInt(ProgressKeys.WatchUnlock(boat), left);
        return Math.Max(left, 0);
    }

    static int VideosOwed(int boat) => PlayerPrefs.GetInt(ProgressKeys.WatchUnlock(boat));

    // The grant is written down before its wait starts, so leaving the page within the 1.25 s
    // (or closing the game) cannot take the boat from the player.
    void StartGrant(int boat)
    {
        ShowroomGrants.Record(boat);
        if (GameManager.Instance is { } manager)
            StartCoroutine(Grant(manager, boat));
    }

    static IEnumerator Grant(GameManager manager, int boat)
    {
        yield return manager.ShareSuccess(boat);
        // A choice made in the same frame may have moved the page state on; the grant still holds.
        if (!manager.IsDestroyed)
            ShowroomGrants.EnsureOwned(manager, boat);
        ShowroomGrants.Forget(boat);
    }
}
