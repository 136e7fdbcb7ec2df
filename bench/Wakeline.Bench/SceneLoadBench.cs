using System.Diagnostics;
using Wakeline.Desktop;
using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Storage;
using Wakeline.Game.Scenes;

namespace Wakeline.Bench;

/// <summary>
/// Every registered scene from the load request to its first frame, headless, in a game that
/// came in through its first scene as a player's does. Median of several loads of each.
/// </summary>
public static class SceneLoadBench
{
    const int Loads = 9;

    public static IEnumerable<(string, double, string)> Run()
    {
        Log.KeepHistory = false;
        var dataDir = Directory.CreateTempSubdirectory("wakeline-bench-load-").FullName;
        var results = new List<(string, double, string)>();
        try
        {
            // The engine first: the data folder and the random source belong to its run.
            var rt = new Runtime();
            DataFolder.persistentDataPath = dataDir;
            GameRandom.InitState(1);
            using var audio = EngineSetup.Install(rt, headless: true);
            GameScenes.Register(rt.Scenes.Registry);
            var names = rt.Scenes.Registry.Names.ToList();
            rt.LoadFirstScene(names[0]);
            rt.Tick();

            var times = new double[Loads];
            foreach (var name in names)
            {
                for (int i = 0; i < Loads; i++)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    SceneManager.LoadScene(name);
                    // The load happens at the end of this tick; the next one is the scene's first frame.
                    rt.Tick();
                    rt.Tick();
                    times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                }
                Array.Sort(times);
                results.Add(("scene_load_ms_" + name.ToLowerInvariant().Replace(' ', '_'), times[Loads / 2], "ms"));
            }
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); }
            catch (IOException) { }
        }
        return results;
    }
}
