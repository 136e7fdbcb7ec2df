using System.Diagnostics;
using Wakeline.Desktop;
using Wakeline.Desktop.Scenario;
using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Storage;
using Wakeline.Game.Audio;
using Wakeline.Game.Core;
using Wakeline.Game.Race;
using Wakeline.Game.Scenes;

namespace Wakeline.Bench;

/// <summary>
/// A whole race simulated headless, from the race scene's load to the results, driven through
/// the real controls by the same script the docs ship; and the bytes a steady race allocates per tick.
/// </summary>
public static class RaceBench
{
    const int Runs = 5, WarmupRuns = 2;

    public static IEnumerable<(string, double, string)> Run()
    {
        Log.KeepHistory = true;
        string script = File.ReadAllText(FindRepoFile("docs/scenarios/race_win.txt"));
        var times = new List<double>();
        for (int i = 0; i < WarmupRuns + Runs; i++)
        {
            var (code, ms, output) = TimeScript(script);
            if (code != 0)
                throw new InvalidOperationException("the race script did not pass: " + output);
            // The first runs pay for compiling and for the content a process loads once.
            if (i >= WarmupRuns)
                times.Add(ms);
        }
        times.Sort();
        yield return ("race_sim_ms", times[times.Count / 2], "ms");
        yield return ("race_alloc_bytes_per_tick", SteadyRaceAllocation(), "bytes");
    }

    static (int Code, double Ms, string Output) TimeScript(string script)
    {
        var rt = Fresh();
        using var audio = EngineSetup.Install(rt, headless: true);
        GameScenes.Register(rt.Scenes.Registry);
        var output = new StringWriter();
        var session = new HeadlessSession(rt, rt.Scenes.Registry.NameAt(0), EngineSetup.PointerTarget, EngineSetup.TopmostAt);
        long t0 = Stopwatch.GetTimestamp();
        int code = new ScenarioRunner(session, output).Run(script);
        return (code, Stopwatch.GetElapsedTime(t0).TotalMilliseconds, output.ToString());
    }

    /// <summary>Bytes per tick while both boats run, after the launch and before the finish.</summary>
    static double SteadyRaceAllocation()
    {
        Log.KeepHistory = false;
        var rt = Fresh();
        using var audio = EngineSetup.Install(rt, headless: true);
        GameScenes.Register(rt.Scenes.Registry);
        rt.LoadFirstScene("Ingame");
        rt.Tick();
        var control = ControlHandler.Instance ?? throw new InvalidOperationException("no shift control in the race scene");
        control.TestDown();
        control.BtnAccelerationPressed();
        for (int i = 0; i < 150; i++)
            rt.Tick();
        control.TestUp();
        for (int i = 0; i < 120; i++)
            rt.Tick();
        const int measured = 300;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measured; i++)
            rt.Tick();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (GameStates.currentState != GAME_STATE.INGAME)
            throw new InvalidOperationException("the race ended before the steady stretch was measured");
        return bytes / (double)measured;
    }

    internal static Runtime Fresh()
    {
        // A new engine is a new run: its own queue, preferences, log lines and game state.
        var rt = new Runtime();
        GameRandom.InitState(11);
        return rt;
    }

    static string FindRepoFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate))
                return candidate;
        }
        throw new FileNotFoundException($"{relative} not found above {AppContext.BaseDirectory}");
    }
}
