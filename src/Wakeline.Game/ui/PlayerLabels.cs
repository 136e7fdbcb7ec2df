using System.Globalization;
using Wakeline.Engine.Storage;
using Wakeline.Game.Boats;

namespace Wakeline.Game.UI;

/// <summary>The coin balance and the boat in use's name, as the pages' labels show them.</summary>
public static class PlayerLabels
{
    /// <summary>The stored balance, as a plain decimal number.</summary>
    public static void ShowCoins(Text? label)
    {
        if (label is not null)
            label.text = PlayerPrefs.GetInt(ProgressKeys.TotalCoins).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The balance from the store and the name of the boat in use; either label may be missing.</summary>
    public static void Show(Text? coins, Text? boatName)
    {
        ShowCoins(coins);
        if (boatName is not null)
            boatName.text = BoatInUse.Name();
    }
}
