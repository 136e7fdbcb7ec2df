namespace Wakeline.Game.Race;

/// <summary>The opponent's progress bar on the race HUD.</summary>
[PublishedOnWake]
public sealed class PointerHandlerAI : RaceProgressBar
{
    public static PointerHandlerAI? Instance => LiveInstance<PointerHandlerAI>.Find();

    /// <summary>The bar's red fill.</summary>
    public Image? TEX_REDLINE;

    protected override Image? Fill => TEX_REDLINE;
    protected override float MarkerY => 116.4f;
    protected override bool SetsUpFirst => false;
}
