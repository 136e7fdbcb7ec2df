using System.Globalization;
using Wakeline.Engine.Storage;

namespace Wakeline.Game.UI;

/// <summary>Shows the stored coin balance, rebuilding its text only when the balance changes.</summary>
public sealed class CoinBalanceLabel : Component
{
    public Text? label;

    int _shown = int.MinValue;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        int coins = PlayerPrefs.GetInt(ProgressKeys.TotalCoins);
        if (coins == _shown || label is null)
            return;
        _shown = coins;
        label.text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
