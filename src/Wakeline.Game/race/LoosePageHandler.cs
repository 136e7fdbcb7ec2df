namespace Wakeline.Game.Race;

/// <summary>The lose page: the balance and the boat's name. Its buttons go through <see cref="IngameHandler.OnClick"/>.</summary>
public sealed class LoosePageHandler : Component
{
    public Text? TOTAL_COINS;
    public Text? TEXT_BOAT_NAME;

    // Read again every time the page shows, like every page with a balance.
    protected override void OnEnable() => PlayerLabels.Show(TOTAL_COINS, TEXT_BOAT_NAME);

    // A scene that builds the game core shows its first page before the core has read the store.
    protected override void Start() => PlayerLabels.Show(TOTAL_COINS, TEXT_BOAT_NAME);
}
