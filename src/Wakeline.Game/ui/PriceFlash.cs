namespace Wakeline.Game.UI;

/// <summary>
/// A price the player cannot pay blinks: its tag turns warning red and back a few times, then
/// shows as it was. With the fail sound beside it, that says "not enough coins" without words.
/// </summary>
public sealed class PriceFlash : Component
{
    /// <summary>The price tag's graphic (a buy button's face).</summary>
    public Graphic? priceTag;
    public Color warning = Color.Hex(0xE8283A);
    public int blinks = 3;
    /// <summary>One blink: red for its first half, the tag's own colour for the second.</summary>
    public float blinkSeconds = 0.2f;

    Color _rest;
    float _elapsed = float.PositiveInfinity;

    /// <summary>Whether the blinks are still running.</summary>
    public bool flashing => _elapsed < blinks * blinkSeconds;

    /// <summary>Blink from the start; a press while blinking starts the blinks again.</summary>
    public void Flash()
    {
        if (priceTag is null || blinkSeconds <= 0f)
            return;
        if (!flashing)
            _rest = priceTag.color;
        _elapsed = 0f;
        Show();
    }

    protected override void Update()
    {
        if (!flashing)
            return;
        _elapsed += Time.deltaTime;
        Show();
    }

    // A page that hides the tag mid-blink must not leave it red for the next time it shows.
    protected override void OnDisable()
    {
        if (!flashing)
            return;
        _elapsed = float.PositiveInfinity;
        Show();
    }

    void Show()
    {
        if (priceTag is null)
            return;
        bool red = flashing && (int)(_elapsed / (blinkSeconds * 0.5f)) % 2 == 0;
        priceTag.color = red ? warning : _rest;
    }
}
