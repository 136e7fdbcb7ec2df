using System.Net.Http.Json;
using Wakeline.Desktop.Scenario;
using Wakeline.Platform;
using Wakeline.Platform.Ads;
using Wakeline.Services.Ads;
using Wakeline.Tests.Services;

namespace Wakeline.Tests.Platform.Ads;

/// <summary>
/// A headless game of one scene with a full-screen button (so a click that reaches the game
/// under an ad shows), the real services server on 127.0.0.1 with the given ads.json, and the
/// run's SDK with every event recorded. Steps wait for the server's answers and the SDK's
/// events before the next tick, so game time is the same from run to run. The ad's own words
/// read in English, as the game's table has them.
/// </summary>
public sealed class AdFixture : TestStage, IDisposable
{
    public const string AppKey = "wakeline-test-key";

    readonly HeadlessGame _game;

    public AdFixture(string? adsJson = """{"latencyMs": 0}""", bool offline = false, bool noServer = false, string? faults = null)
    {
        if (!noServer)
        {
            Server = ServicesTestServer.StartAsync(faults: faults is not null).GetAwaiter().GetResult();
            if (adsJson is not null)
                Server.WriteFile("ads.json", adsJson);
            if (faults is not null)
                Server.WriteFile("faults.json", faults);
        }
        _game = new HeadlessGame("ads", 17);
        EnglishDeviceTexts.Install();
        PlatformSettings.Current = new PlatformSettings { ServicesUrl = Server?.BaseUrl, Offline = offline };
        _game.Rt.Scenes.Registry.Register("Main", () => DeviceFixture.SceneButton(() => SceneClicks++));
        Session = _game.Session("Main");
        Session.EnsureStarted();
        Sdk = AdNetworkSdk.Current;
        Events = new AdEventLog(Sdk);
    }

    public ServicesTestServer? Server { get; }
    public HeadlessSession Session { get; }
    public AdNetworkSdk Sdk { get; }
    public AdEventLog Events { get; }
    public override Runtime Rt => _game.Rt;
    public int SceneClicks { get; private set; }

    public void Init(params AdUnit[] units) => Sdk.Init(AppKey, units.Length == 0 ? [AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Banner] : units);

    /// <summary>One tick, then wait until the server has answered and the SDK's events are delivered.</summary>
    public override void Step()
    {
        Session.Step();
        AdNetworkQuiet.Wait();
    }

    /// <summary>Step until <paramref name="condition"/> holds; false after <paramref name="maxTicks"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxTicks = 600)
    {
        for (int i = 0; i < maxTicks && !condition(); i++)
            Step();
        return condition();
    }

    public bool WaitForEvent(string e, int maxTicks = 600) => StepUntil(() => Events.Has(e), maxTicks);

    public AdRequestRecord[] ServerRequests() =>
        Server!.Client.GetFromJsonAsync<AdRequestRecord[]>("/ads/requests").GetAwaiter().GetResult()!;

    public void Script(string script)
    {
        var (code, output) = HeadlessGame.Run(Session, script);
        Assert.True(code == ScenarioRunner.ExitPass, output);
    }

    public void Dispose()
    {
        _game.Dispose();
        Server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
