namespace Wakeline.Game.Menus;

/// <summary>
/// A page that shows the coin balance and the current boat's name. Pages hide while others show
/// (a store where a video may pay, a race won), so the labels are read again every time the page
/// shows, and at its start: a scene that builds the game core shows its first page before the
/// core has read the store.
/// </summary>
public abstract class BalancePage : ClickPage
{
    public Text? TOTAL_COINS;
    public Text? TEXT_BOAT_NAME;

    protected override void OnEnable() => PlayerLabels.Show(TOTAL_COINS, TEXT_BOAT_NAME);

    protected override void Start() => PlayerLabels.Show(TOTAL_COINS, TEXT_BOAT_NAME);
}
