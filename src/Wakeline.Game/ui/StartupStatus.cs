using Wakeline.Engine.Core;
using Wakeline.Engine.UI;
using Wakeline.Game.Services;

namespace Wakeline.Game.UI;

/// <summary>The splash's one line: what start-up is waiting for.</summary>
public sealed class StartupStatus : Component
{
    public const string Connecting = "CONNECTING";
    public const string Loading = "LOADING SETTINGS";
    public const string UpdateWaiting = "AN UPDATE IS AVAILABLE";
    public const string Ready = "READY";

    Text? _text;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void Update()
    {
        if (_text is null)
            return;
        string line = Phase();
        // Set only on change: the text is laid out again whenever it is written.
        if (!ReferenceEquals(_text.text, line))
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
