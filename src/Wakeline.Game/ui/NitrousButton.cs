using Wakeline.Game.Race;

namespace Wakeline.Game.UI;

/// <summary>
/// The race's nitrous button. It charges with the nitrous bar after the launch and can be fired
/// once the bar has reached <see cref="readyAt"/>: the bar empties (the shift control's
/// <see cref="ControlHandler.NitrousPressed"/>) and the boat keeps <see cref="boost"/> more speed
/// value for the rest of the race. One shot per race.
/// </summary>
public sealed class NitrousButton : Component
{
    public Button? button;

    /// <summary>Shown, pulsing, while the button is ready.</summary>
    public Image? readyGlow;

    /// <summary>The button's own readiness and boost, which the balance page quotes.</summary>
    public const float DefaultReadyAt = 0.4f;
    public const int DefaultBoost = 4;

    /// <summary>How full the bar must be before the button works.</summary>
    public float readyAt = DefaultReadyAt;

    /// <summary>Speed value the boat gains when it fires (a PERFECT shift gives 6).</summary>
    public int boost = DefaultBoost;

    bool _ready;
    bool _used;

    /// <summary>Whether a press would fire now.</summary>
    public bool isReady => _ready;

    protected override void Start() => Show(false);

    protected override void Update()
    {
        var control = ControlHandler.Instance;
        bool ready = !_used && control is { isAcclOff: true, isNitroPressed: false } && control.progress >= readyAt;
        if (ready != _ready)
            Show(ready);
        if (_ready && readyGlow is not null)
            readyGlow.alpha = 0.55f + 0.35f * MathF.Sin(Time.time * 6f);
    }

    /// <summary>The button's press: empty the bar and boost the boat, once.</summary>
    public void Fire()
    {
        if (!_ready)
            return;
        _used = true;
        Show(false);
        ControlHandler.Instance?.NitrousPressed();
        BoatHandler.Instance?.ChangeMoveVal(boost);
    }

    void Show(bool ready)
    {
        _ready = ready;
        if (button is not null)
            button.interactable = ready;
        if (readyGlow is not null && readyGlow.gameObject.activeSelf != ready)
            readyGlow.gameObject.SetActive(ready);
    }
}
