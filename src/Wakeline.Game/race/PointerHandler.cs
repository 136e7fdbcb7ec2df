namespace Wakeline.Game.Race;

/// <summary>The player's progress bar on the race HUD.</summary>
public sealed class PointerHandler : RaceProgressBar
{
    static SceneInstance<PointerHandler> _instance;

    public static PointerHandler? Instance => _instance.Get();

    /// <summary>The bar's green fill.</summary>
    public Image? TEX_GREENLINE;

    protected override Image? Fill => TEX_GREENLINE;
    protected override float MarkerY => 103.1f;
    protected override bool SetsUpFirst => true;

    protected override void Awake() => _instance.Register(this);

    protected override void OnDestroy() => _instance.Forget(this);
}
