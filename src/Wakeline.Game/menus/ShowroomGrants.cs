using System.Globalization;
using System.Text;
using Wakeline.Engine.Storage;

namespace Wakeline.Game.Menus;

/// <summary>
/// Boats the player has earned (a share, the last rewarded video) whose 1.25 s grant has not run
/// out yet. The grant waits on the showroom page and would die with it, so each one is written
/// down the moment it is earned and crossed off when it lands; whatever is still written down
/// when the page goes away, or when the game was closed in between, is granted at once.
/// </summary>
public static class ShowroomGrants
{
    /// <summary>The boats waiting, joined by "#".</summary>
    public const string Key = "PendingBoatGrants";

    public static void Record(int boat)
    {
        if (boat < 0 || boat >= ProgressKeys.BoatCount || IsPending(boat))
            return;
        string held = PlayerPrefs.GetString(Key);
        string entry = boat.ToString(CultureInfo.InvariantCulture);
        PlayerPrefs.SetString(Key, held.Length == 0 ? entry : held + "#" + entry);
    }

    public static bool IsPending(int boat)
    {
        foreach (int b in Pending())
            if (b == boat)
                return true;
        return false;
    }

    /// <summary>The boats waiting, in the order they were earned; entries that are no boat are dropped.</summary>
    public static List<int> Pending()
    {
        var boats = new List<int>();
        foreach (var piece in PlayerPrefs.GetString(Key).Split('#', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out int b) && b < ProgressKeys.BoatCount && !boats.Contains(b))
                boats.Add(b);
        return boats;
    }

    /// <summary>Cross <paramref name="boat"/> off: its grant has landed.</summary>
    public static void Forget(int boat)
    {
        var boats = Pending();
        if (!boats.Remove(boat))
            return;
        Write(boats);
    }

    /// <summary>
    /// Grant every boat still waiting: mark it owned and, when <paramref name="nameTheBoat"/>,
    /// make it the current boat name as the grant itself would have. A player who chose another
    /// boat on the way out keeps that choice. Without a game manager the grants stay written down.
    /// </summary>
    public static void CompleteAll(IReadOnlyList<string> boatName, bool nameTheBoat)
    {
        if (!PlayerPrefs.HasKey(Key))
            return;
        if (GameManager.Instance is not { } manager)
            return;
        foreach (int boat in Pending())
        {
            if (nameTheBoat && boat < boatName.Count)
                PlayerPrefs.SetString(ProgressKeys.BoatNames, boatName[boat]);
            EnsureOwned(manager, boat);
            Log.Debug("grant carried over: " + boat.ToString(CultureInfo.InvariantCulture));
        }
        PlayerPrefs.DeleteKey(Key);
    }

    /// <summary>Mark <paramref name="boat"/> owned whatever the page state is now.</summary>
    public static void EnsureOwned(GameManager manager, int boat)
    {
        if (manager.IsOwned(boat))
            return;
        manager.SetCurrentValueToDB(boat, GAME_STATE.UPGRADE_PAGE);
    }

    static void Write(List<int> boats)
    {
        if (boats.Count == 0)
        {
            PlayerPrefs.DeleteKey(Key);
            return;
        }
        var sb = new StringBuilder();
        foreach (int b in boats)
            sb.Append(b.ToString(CultureInfo.InvariantCulture)).Append('#');
        PlayerPrefs.SetString(Key, sb.ToString(0, sb.Length - 1));
    }
}
