using System.Diagnostics;
using Wakeline.Desktop.Scenario;
using Wakeline.Game.Scenes;
using Wakeline.Platform;
using Wakeline.Platform.Native;
using Wakeline.Tests.Engine.Web;

namespace Wakeline.Tests.Platform;

/// <summary>
/// A headless game of two small scenes whose first holds the "PluginManager" object, a native
/// activity bound to it, and a loopback server standing for the services server. The scenes
/// carry a full-screen canvas with a button, so a click that reaches the game instead of the
/// device's screen shows. The device's own words read in English, as the game's table has them.
/// </summary>
public sealed class DeviceFixture : TestStage, IDisposable
{
    readonly HeadlessGame _game;

    public DeviceFixture()
    {
        _game = new HeadlessGame("device", 11);
        EnglishDeviceTexts.Install();
        // The device runs this game: the stand-ins count its package as the app in front.
        Application.identifier = GameScenes.PackageId;
        Server = new LoopbackServer();
        PlatformSettings.Current = new PlatformSettings { ServicesUrl = $"http://127.0.0.1:{Server.Port}" };
        _game.Rt.Scenes.Registry.Register("Main", () =>
        {
            new GameObject("PluginManager").AddComponent<AnswerRecorder>();
            SceneCanvas();
        });
        _game.Rt.Scenes.Registry.Register("Other", SceneCanvas);
        Session = _game.Session("Main");
        Session.EnsureStarted();
        Activity = new NativeActivity();
        Activity.Call("Initilize", "PluginManager");
    }

    public LoopbackServer Server { get; }
    public HeadlessSession Session { get; }
    public NativeActivity Activity { get; }
    public override Runtime Rt => _game.Rt;
    public string DataDir => _game.DataDir;

    /// <summary>Presses that reached the scene's own button.</summary>
    public int SceneClicks { get; private set; }

    public AnswerRecorder Recorder => GameObject.Find("PluginManager")!.GetComponent<AnswerRecorder>()!;

    /// <summary>Step the game until <paramref name="condition"/> holds, giving the loopback server time to answer.</summary>
    public override void Step() => Session.Step();

    public bool StepUntil(Func<bool> condition, double seconds = 5)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                return false;
            Step();
            if (!condition() && Wakeline.Engine.Web.WebAccess.RequestsInFlight > 0)
                Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Run a scenario on this game; fails the test with the runner's output unless it passes.</summary>
    public void Script(string script)
    {
        var (code, output) = HeadlessGame.Run(Session, script);
        Assert.True(code == ScenarioRunner.ExitPass, output);
    }

    public Text TextOf(string name) => GameObject.Find(name)!.GetComponent<Text>()!;

    public bool IsActive(string name) => GameObject.Find(name) is not null;

    void SceneCanvas() => SceneButton(() => SceneClicks++);

    /// <summary>A scene canvas covered by one button, "BTN_SCENE", so a click that reaches the game under a device screen shows.</summary>
    public static void SceneButton(Action clicked)
    {
        var canvas = new GameObject("SceneCanvas", rect: true);
        canvas.AddComponent<Canvas>().sortingOrder = 5000;
        var go = new GameObject("BTN_SCENE", rect: true);
        go.transform.SetParent(canvas.transform, worldPositionStays: false);
        ((RectTransform)go.transform).Stretch();
        go.AddComponent<Image>().raycastTarget = true;
        go.AddComponent<Button>().onClick.AddListener(clicked);
    }

    public void Dispose()
    {
        Server.Dispose();
        _game.Dispose();
    }
}
