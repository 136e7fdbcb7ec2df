using Wakeline.Engine.Storage;

namespace Wakeline.Game.Boats;

/// <summary>
/// The boat the player races: the showroom boat whose name is the current boat name (choosing
/// a boat sets both the name and the race's boat number; a grant names the boat it gives), else
/// the game manager's boat number. The menus show this boat and the showroom marks it and
/// opens on it. Its name is what every page calls the player's boat: the stored name of a fresh
/// install (the seeded "Boat Qween") is no boat's, so the pages say which boat it stands for.
/// </summary>
public static class BoatInUse
{
    public static int Number()
    {
        string name = PlayerPrefs.GetString(ProgressKeys.BoatNames);
        var boats = BoatCatalog.PlayerBoats;
        for (int i = 0; i < boats.Count; i++)
            if (string.Equals(boats[i].name, name, StringComparison.Ordinal))
                return i;
        return GameManager.Instance is { } manager ? Math.Clamp(manager.BoatNumber, 0, boats.Count - 1) : 0;
    }

    public static BoatPlan Plan() => BoatCatalog.PlayerBoats[Number()];

    public static string Name() => Plan().name;
}
