using Wakeline.Engine.Core;
using Wakeline.Engine.UI;
using Wakeline.Game.Services;

namespace Wakeline.Game.UI;

/// <summary>
/// The splash's one line: what start-up is waiting for, and once the server has kept it waiting
/// for <see cref="SlowAfterSeconds"/>, that the connection is slow, so a player on a bad network
/// knows the game is still trying rather than stuck.
/// </summary>
public sealed class StartupStatus : Component
{
    public const string Connecting = "CONNECTING";
    public const string Loading = "LOADING SETTINGS";
    public const string Slow = "SLOW CONNECTION, STILL TRYING";
    public const string UpdateWaiting = "AN UPDATE IS AVAILABLE";
    public const string Ready = "READY";

    /// <summary>Seconds one wait on the server may take before the splash says the connection is slow.</summary>
    public float SlowAfterSeconds = 3f;

    Text? _text;
    string _phase = "";
    float _waited;

    /// <summary>The line shown now.</summary>
    public string Line { get; private set; } = "";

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
        string line = onServer && _waited >= SlowAfterSeconds ? Slow : phase;
        Line = line;
        // Set only on change: the text is laid out again whenever it is written.
        if (_text is not null && !ReferenceEquals(_text.text, line))
            _text.text = line;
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
