/*
 * Plays one scenario script from start-up to the first race, once inside the test process, where
 * scene loads can be observed, and once through the executable, where only exit code and output
 * can.
 */
using Wakeline.Game.Scenes;
using Wakeline.Tests.Desktop;

namespace Wakeline.Tests.Game.Menus.Championships;

/// <summary>The docs' path from a fresh install to the first race, on the game's own build list.</summary>
public class FreshInstallPathTests
{
    const string Script = "fresh_install_to_race.txt";

    static string ScriptPath
    {
        get
        {
            // Climbs from the test binaries' folder towards the root until a parent holds the
            // script, so the build output's depth does not matter.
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
    public void The_real_controls_lead_from_start_up_to_the_first_race_through_every_menu_scene()
    {
        using var game = new HeadlessGame("path", seed: 3);
        var rt = game.Rt;
        GameScenes.Register(rt.Scenes.Registry);
        var loads = new List<string>();
        // Subscribed before the run, so the first scene is recorded too; the list below must match
        // in full and in order.
        rt.Scenes.sceneLoaded += s => loads.Add(s.name);
        var (code, output) = HeadlessGame.Run(game.Session(rt.Scenes.Registry.NameAt(0)), File.ReadAllText(ScriptPath));

        Assert.True(code == 0, output);
        Assert.Equal(["Startup", "BaseScene", "Title", "Menu", "BoatSelection", "ChampionshipPage", "Loading", "Ingame"], loads);
        Assert.Equal("Ingame", GameManager.Instance!.GoToScene);
    }

    [Fact]
    public void The_executable_passes_the_script_headless()
    {
        using var dataDir = new TempFolder("path-exe");
        var run = ExecutableRunner.Run(["--headless", "--script", ScriptPath, "--data-dir", dataDir.Path]);
        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        // The verdict is the last line. Trimming first keeps a trailing line break from leaving an
        // empty one there.
        Assert.StartsWith("PASS ", run.Output.Trim().Split('\n')[^1]);
    }
}
