using Wakeline.Engine.Core;
using Wakeline.Engine.UI;
using Wakeline.Game.Localization;
using Wakeline.Game.Services;

namespace Wakeline.Game.UI;

/// <summary>
/// The splash's one line: what start-up is waiting for, and once the server has kept it waiting
/// for <see cref="SlowAfterSeconds"/>, that the connection is slow, so a player on a bad network
/// knows the game is still trying rather than stuck.
/// </summary>
public sealed class StartupStatus : Component
{
    // The lines' table keys.
    public const string Connecting = "STARTUP_CONNECTING";
    public const string Loading = "STARTUP_LOADING";
    public const string Slow = "STARTUP_SLOW";
    public const string UpdateWaiting = "STARTUP_UPDATE";
    public const string Ready = "STARTUP_READY";

    /// <summary>Seconds one wait on the server may take before the splash says the connection is slow.</summary>
    public float SlowAfterSeconds = 3f;

    Text? _text;
    string _phase = "";
    string _key = "";
    float _waited;

    /// <summary>The line shown now, in the chosen language.</summary>
    public string Line => _text?.text ?? Texts.Get(_key);

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void Update()
    {
        string phase = Phase();
        if (!ReferenceEquals(phase, _phase))
        {
            _phase = phase;
            _waited = 0f;
        }
        else
        {
            // Unscaled: the wait is the player's, whatever the game clock does.
            _waited += Time.unscaledDeltaTime;
        }
        bool onServer = ReferenceEquals(phase, Connecting) || ReferenceEquals(phase, Loading);
        string key = onServer && _waited >= SlowAfterSeconds ? Slow : phase;
        // Set only on change: the text is laid out again whenever it is written. The label's
        // observer follows a language change in between.
        if (ReferenceEquals(key, _key))
            return;
        _key = key;
        if (_text is not null)
            Texts.Observe(_text, key);
    }

    static string Phase()
    {
        if (PluginManager.Instance is not { } facade || !facade.isProbeDone)
            return Connecting;
        if (ServerDataHandler.Instance is { isInitilized: false })
            return Loading;
        if (OrvaneLibHandler_Orvane.Instance is { nativeDialogType: NativeDialogType.UPDATEPOPUP })
            return UpdateWaiting;
        return Ready;
    }
}
