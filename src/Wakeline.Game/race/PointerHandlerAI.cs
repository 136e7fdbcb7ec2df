namespace Wakeline.Game.Race;

/// <summary>The opponent's progress bar on the race HUD.</summary>
public sealed class PointerHandlerAI : RaceProgressBar
{
    static SceneInstance<PointerHandlerAI> _instance;

    public static PointerHandlerAI? Instance => _instance.Get();

    /// <summary>The bar's red fill.</summary>
    public Image? TEX_REDLINE;

    protected override Image? Fill => TEX_REDLINE;
    protected override float MarkerY => 116.4f;
    protected override bool SetsUpFirst => false;

    protected override void Awake() => _instance.Register(this);

    protected override void OnDestroy() => _instance.Forget(this);
}
