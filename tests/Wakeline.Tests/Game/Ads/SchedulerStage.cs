using Wakeline.Desktop.Scenario;
using Wakeline.Game.Ads;
using Wakeline.Game.Scenes;
using Wakeline.Game.Services;
using Wakeline.Platform;
using Wakeline.Tests.Platform.Ads;
using Wakeline.Tests.Services;

namespace Wakeline.Tests.Game.Ads;

/// <summary>
/// The service object alone in a bare scene, headless: its packed configuration loaded, then the
/// test's own ad lists put in its place and the facade told it is online. Without an ads.json
/// there is no services server and nothing fills, so every ad state is the test's to set; with
/// one, the real server on 127.0.0.1 answers the real SDK, and steps wait for its answers and
/// events, so game time is the same from run to run.
/// </summary>
public sealed class SchedulerStage : TestStage, IDisposable
{
    public const string Bare = "Bare";

    readonly HeadlessGame _game;
    readonly HeadlessSession _session;

    public SchedulerStage(Action<BaseData>? configure = null, bool online = true, string? adsJson = null)
    {
        if (adsJson is not null)
        {
            Server = ServicesTestServer.StartAsync().GetAwaiter().GetResult();
            Server.WriteFile("ads.json", adsJson);
        }
        _game = new HeadlessGame("scheduler", seed: 11);
        if (Server is not null)
            PlatformSettings.Current = new PlatformSettings { ServicesUrl = Server.BaseUrl };
        // Build index 0 is the start-up scene, where ad results end start-up instead of walking on.
        _game.Rt.Scenes.Registry.Register("Startup", () => _ = new GameObject("Unused"));
        _game.Rt.Scenes.Registry.Register(Bare, () => _ = new GameObject("Nothing"));
        _session = _game.Session(Bare);
        _session.EnsureStarted();
        ServiceObjectPrefab.Build("");
        for (int i = 0; i < 30 && !Config.isInitilized; i++)
            Step();
        Assert.True(Config.isInitilized);
        var data = new BaseData { InterstitialAds = [ADS.IRONSOURCE, ADS.IRONSOURCE, ADS.IRONSOURCE], RewardVideoAds = [ADS.IRONSOURCE] };
        configure?.Invoke(data);
        Config.BaseData = data;
        Facade.isInternetAvailable = online;
        Log.ClearHistory();
    }

    public static PluginManager Facade => PluginManager.Instance ?? throw new InvalidOperationException("no facade");
    public static ServerDataHandler Config => ServerDataHandler.Instance ?? throw new InvalidOperationException("no configuration");
    public static IronSourceHandler Adapter => IronSourceHandler.Instance ?? throw new InvalidOperationException("no adapter");

    public override Runtime Rt => _game.Rt;

    public ServicesTestServer? Server { get; }

    public override void Step()
    {
        _session.Step();
        if (Server is not null)
            AdNetworkQuiet.Wait();
    }

    public static int Lines(string text) => Array.FindAll(Log.Snapshot(), e => e.Text.Contains(text, StringComparison.Ordinal)).Length;

    public void Dispose()
    {
        _game.Dispose();
        Server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
