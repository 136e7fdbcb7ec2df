/*
 * Runs a small demo page whose three button handlers share one path: each goes through Count,
 * which raises the total, logs the button, clicks and refreshes the counter text, and then does
 * its own effect. Start has to run first, because it finds the audio source, loads the sounds and
 * binds the two text observers that later calls write to. The gauges are driven by a tween that
 * calls back into SetFill until FillDone logs the end. Scene references and sounds may be null,
 * and the step that needs one is then skipped.
 */
using Wakeline.Engine.Audio;
using Wakeline.Engine.Storage;
using Wakeline.Engine.Tweening;
using Wakeline.Game.Localization;

namespace Wakeline.Game.Showcase;

/// <summary>
/// The showcase's page: its buttons play a sound, run the fills and spin the boat, and its
/// counter shows how often they were pressed.
/// </summary>
public sealed class ShowcasePage : Component
{
    public Image? radialFill;
    public Image? barFill;
    public Image? columnFill;
    public Text? counterText;
    public Text? fillText;
    public GameObject? boat;
    public GameObject? title;

    public const string PressesKey = "SHOWCASE_PRESSES";
    public const string PercentKey = "SHOWCASE_PERCENT";

    public int clicks;
    FilledTextObserver? _counter;
    FilledTextObserver? _fill;
    AudioSource? _source;
    AudioClip? _chime;
    AudioClip? _click;

    protected override void Start()
    {
        _source = gameObject.GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        _source.playOnAwake = false;
        _chime = Resources.Load<AudioClip>("SOUNDS/SD_COIN");
        _click = Resources.Load<AudioClip>("SOUNDS/SD_BTN_CLICK");
        if (title is not null)
            Tween.ScaleTo(title, new TweenArgs { scale = new System.Numerics.Vector3(1.06f, 1.06f, 1f), time = 1.4f, easeType = EaseType.easeInOutSine, loopType = LoopType.pingPong });
        if (counterText is not null)
            _counter = Texts.ObserveFilled(counterText, PressesKey);
        if (fillText is not null)
            _fill = Texts.ObserveFilled(fillText, PercentKey, ReadoutText.Number(0));
        // Both calls follow the observer bindings: the counter was bound without a value, and
        // ShowCount gives it its first one, 0.
        RunFills();
        ShowCount();
    }

    /// <summary>Chime and count.</summary>
    public void OnChime()
    {
        Count("BTN_CHIME");
        if (_chime is not null)
            _source?.PlayOneShot(_chime);
    }

    /// <summary>Empty the gauges and fill them again.</summary>
    public void OnFill()
    {
        Count("BTN_FILL");
        RunFills();
    }

    /// <summary>A full turn of the boat on the water.</summary>
    public void OnSpin()
    {
        // Counted before the boat check, so a press registers even with no boat.
        Count("BTN_SPIN");
        if (boat is null)
            return;
        var e = boat.transform.localEulerAngles;
        Tween.RotateTo(boat, new TweenArgs { rotation = new System.Numerics.Vector3(e.X, e.Y + 360f, e.Z), time = 2.2f, easeType = EaseType.easeInOutBack, isLocal = true });
    }

    void Count(string button)
    {
        clicks++;
        Log.Debug(button);
        if (_click is not null)
            _source?.PlayOneShot(_click, 0.8f);
        ShowCount();
    }

    void ShowCount()
    {
        if (_counter is not null)
            _counter.values = [ReadoutText.Number(clicks)];
    }

    void RunFills()
    {
        // The tween finds its callbacks by name, so SetFill must keep taking the single float it
        // is handed.
        Tween.ValueTo(gameObject, 0f, 1f, new TweenArgs { time = 2.4f, easeType = EaseType.easeInOutCubic, onUpdate = nameof(SetFill), onComplete = nameof(FillDone) });
    }

    /// <summary>Step of the fill tween: every gauge shows the same share.</summary>
    public void SetFill(float value)
    {
        if (radialFill is not null) radialFill.fillAmount = value;
        if (barFill is not null) barFill.fillAmount = value;
        if (columnFill is not null) columnFill.fillAmount = value;
        if (_fill is not null)
        {
            // Rounded to a whole percent, so 0.426 shows as 43; the text is rebuilt only when that
            // number changes, while the gauges move on every step.
            int percent = (int)MathF.Round(value * 100f);
            if (percent != _shownPercent)
            {
                _shownPercent = percent;
                _fill.values = [ReadoutText.Number(percent)];
            }
        }
    }

    /// <summary>
    /// No real percent is -1, so the first step writes the text even at 0.
    /// </summary>
    int _shownPercent = -1;

    public void FillDone() => Log.Debug("fills complete");
}
