namespace Wakeline.Game.Race;

/// <summary>The player's progress bar on the race HUD.</summary>
[PublishedOnWake]
public sealed class PointerHandler : RaceProgressBar
{
    public static PointerHandler? Instance => LiveInstance<PointerHandler>.Find();

    /// <summary>The bar's green fill.</summary>
    public Image? TEX_GREENLINE;

    protected override Image? Fill => TEX_GREENLINE;
    protected override float MarkerY => 103.1f;
    protected override bool SetsUpFirst => true;
}
