using Wakeline.Desktop.Cli;
using Wakeline.Desktop.Hosting;
using Wakeline.Desktop.Scenario;
using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Storage;
using Wakeline.Engine.Web;
using Wakeline.Game.Scenes;
using Wakeline.Platform;

namespace Wakeline.Desktop;

/// <summary>Sets the engine up from the options and runs the game headless or in a window.</summary>
public static class GameLauncher
{
    public const string PreferencesFile = "prefs.json";

    public static int Run(Options options)
    {
        string dataDir;
        try
        {
            dataDir = DataFolder.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"cannot use the data folder: {e.Message}");
            return 2;
        }
        DataFolder.persistentDataPath = dataDir;
        Log.Verbose = options.Verbose;
        Log.OpenFiles(Path.Combine(dataDir, "logs"));
        Log.Debug($"Wakeline {Application.version} starting; data folder {dataDir}; seed {options.Seed}");
        try
        {
            return RunGame(options, dataDir);
        }
        catch (Exception e)
        {
            Log.Exception("fatal", e);
            Console.Error.WriteLine($"Wakeline stopped: {e.Message}");
            return 1;
        }
        finally
        {
            PlayerPrefs.Save();
            Log.CloseFiles();
        }
    }

    static int RunGame(Options options, string dataDir)
    {
        GameRandom.InitState(options.Seed);
        PlayerPrefs.Use(Preferences.Open(Path.Combine(dataDir, PreferencesFile)));
        WebAccess.FileRoot = dataDir;

        using var services = ServicesLink.Start(options, dataDir);
        var rt = new Runtime();
        using var audio = EngineSetup.Install(rt, headless: options.Headless);
        GameScenes.Register(rt.Scenes.Registry);

        string first = options.Scene ?? rt.Scenes.Registry.NameAt(0);
        if (rt.Scenes.Registry.IndexOf(first) < 0)
        {
            Console.Error.WriteLine($"no scene named \"{first}\"; scenes: {string.Join(", ", rt.Scenes.Registry.Names)}");
            return 2;
        }

        string? script = null;
        if (options.Script is not null)
        {
            try
            {
                script = File.ReadAllText(options.Script);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"cannot read the script: {e.Message}");
                return ScenarioRunner.ExitMalformed;
            }
        }

        PlatformSettings.Current = new() { ServicesUrl = services.Url, Offline = options.Offline };

        IGameSession? session = options.Headless
            ? new HeadlessSession(rt, first, EngineSetup.PointerTarget, EngineSetup.TopmostAt)
            : WindowedGame.Open(rt, first, options);
        if (session is null)
            return 1;
        try
        {
            int code = script is not null
                ? new ScenarioRunner(session, Console.Out).Run(script)
                : Play(session, options);
            rt.BroadcastQuit();
            return code;
        }
        finally
        {
            (session as IDisposable)?.Dispose();
        }
    }

    /// <summary>Play until the window closes, the game quits or the frame budget is used.</summary>
    static int Play(IGameSession session, Options options)
    {
        if (session is WindowedGame windowed)
            return windowed.RunInteractive(options.Frames, options.Screenshot);
        session.EnsureStarted();
        for (int frame = 0; options.Frames is not { } max || frame < max; frame++)
        {
            session.Step();
            if (session.Runtime.QuitRequested)
                break;
        }
        return 0;
    }
}
