using System.Globalization;
using Wakeline.Engine.Core;
using Wakeline.Engine.Storage;
using Wakeline.Engine.UI;
using Wakeline.Game.Core;

namespace Wakeline.Game.Race;

/// <summary>The lose page: the balance and the boat's name. Its buttons go through <see cref="IngameHandler.OnClick"/>.</summary>
public sealed class LoosePageHandler : Component
{
    public Text? TOTAL_COINS;
    public Text? TEXT_BOAT_NAME;

    protected override void Start()
    {
        if (TOTAL_COINS is not null)
            TOTAL_COINS.text = PlayerPrefs.GetInt(ProgressKeys.TotalCoins).ToString(CultureInfo.InvariantCulture);
        if (TEXT_BOAT_NAME is not null)
            TEXT_BOAT_NAME.text = PlayerPrefs.GetString(ProgressKeys.BoatNames);
    }
}
