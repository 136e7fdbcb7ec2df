/*
 * Plays the documented scenario script from the first registered scene to the race, once inside
 * the test process and once through the built executable. Both tests find the script through
 * ScriptPath and give the game a fresh temporary data folder, deleted afterwards. The in-process
 * run can look at scene loads and game state directly; the executable run sees only exit code and
 * output.
 */
using Wakeline.Desktop;
using Wakeline.Desktop.Scenario;
using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Storage;
using Wakeline.Game.Audio;
using Wakeline.Game.Core;
using Wakeline.Game.Scenes;
using Wakeline.Game.Services;
using Wakeline.Tests.Desktop;

namespace Wakeline.Tests.Championships;

/// <summary>The docs' path from a fresh install to the first race, on the game's own build list.</summary>
public class FreshInstallPathTests
{
    const string Script = "fresh_install_to_race.txt";

    static string ScriptPath
    {
        get
        {
            // Climbs from the test binaries' folder towards the root and takes the first ancestor
            // holding the script, so the depth of the build output does not matter.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "docs", "scenarios", Script);
                if (File.Exists(candidate))
                    return candidate;
            }
            throw new FileNotFoundException("no docs/scenarios/" + Script + " above " + AppContext.BaseDirectory);
        }
    }

    [Fact]
    public void The_real_controls_lead_from_the_title_to_the_first_race_through_every_menu_scene()
    {
        // These statics outlive a single game, so they are cleared before the runtime is built;
        // leftovers could change which scenes the script passes through.
        MainThread.Clear();
        Log.ClearHistory();
        GameStates.ResetForNewRun();
        GameManager.ResetForNewRun();
        SoundManager.ResetForNewRun();
        SoundHandler.ResetForNewRun();
        ServiceRelays.ResetForNewRun();
        PlayerPrefs.Use(Preferences.InMemory());
        GameRandom.InitState(3);
        var dataDir = Directory.CreateTempSubdirectory("wakeline-path-").FullName;
        DataFolder.persistentDataPath = dataDir;
        GameConstants_Orvane.ResetForNewRun();
        try
        {
            var rt = new Runtime();
            using var audio = EngineSetup.Install(rt, headless: true);
            GameScenes.Register(rt.Scenes.Registry);
            var loads = new List<string>();
            // Subscribed before the session is made, so the opening Title load can be counted in
            // the exact list below.
            rt.Scenes.sceneLoaded += s => loads.Add(s.name);
            var output = new StringWriter();
            var session = new HeadlessSession(rt, rt.Scenes.Registry.NameAt(0), EngineSetup.PointerTarget, EngineSetup.TopmostAt);
            int code = new ScenarioRunner(session, output).Run(File.ReadAllText(ScriptPath));

            Assert.True(code == 0, output.ToString());
            Assert.Equal(["Title", "Menu", "BoatSelection", "ChampionshipPage", "Loading", "Ingame"], loads);
            Assert.Equal("Ingame", GameManager.Instance!.GoToScene);
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void The_executable_passes_the_script_headless()
    {
        var dataDir = Directory.CreateTempSubdirectory("wakeline-path-exe-").FullName;
        try
        {
            var run = ExecutableRunner.Run(["--headless", "--script", ScriptPath, "--data-dir", dataDir]);
            Assert.True(run.ExitCode == 0, run.Output + run.Error);
            // The verdict is the last line of output; trimming first keeps a final line break from
            // making that line empty.
            Assert.StartsWith("PASS ", run.Output.Trim().Split('\n')[^1]);
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); }
            catch (IOException) { }
        }
    }
}
