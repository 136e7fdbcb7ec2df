using System.Text;
using Wakeline.Desktop.Cli;
using Wakeline.Desktop.Hosting;
using Wakeline.Desktop.Scenario;
using Wakeline.Engine.Storage;
using Wakeline.Engine.Web;
using Wakeline.Game.Scenes;
using Wakeline.Platform;

namespace Wakeline.Desktop;

/// <summary>Sets the engine up from the options and runs the game headless or in a window.</summary>
public static class GameLauncher
{
    public const string PreferencesFile = "prefs.json";

    /// <summary>Largest scenario script read; real ones are a few kilobytes.</summary>
    public const int MaxScriptBytes = 1024 * 1024;

    public static int Run(Options options)
    {
        string dataDir;
        try
        {
            dataDir = DataFolder.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"cannot use the data folder: {e.Message}");
            return 2;
        }
        using var folderLock = DataFolderLock.TryAcquire(dataDir, out var heldElsewhere, out var problem);
        if (folderLock is null)
        {
            Console.Error.WriteLine(heldElsewhere
                ? $"Wakeline is already running on the data folder {dataDir}; close it first, or give this copy its own --data-dir"
                : $"cannot use the data folder {dataDir}: {problem}");
            return 2;
        }
        // The engine first: the data folder, the log files, the preferences store and the
        // platform settings all belong to its run.
        var rt = new Runtime();
        DataFolder.persistentDataPath = dataDir;
        Log.Verbose = options.Verbose;
        Log.OpenFiles(Path.Combine(dataDir, "logs"));
        Log.Debug($"Wakeline {Application.version} starting; data folder {dataDir}; seed {options.Seed}");
        try
        {
            return RunGame(rt, options, dataDir);
        }
        catch (Exception e)
        {
            // Log never throws, and the console line is guarded: the fatal path must not fault again.
            Log.Exception("fatal", e);
            TryConsoleError($"Wakeline stopped: {e.Message}");
            return 1;
        }
        finally
        {
            PlayerPrefs.Save();
            Log.CloseFiles();
        }
    }

    static void TryConsoleError(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // Nowhere left to say it.
        }
    }

    /// <summary>The script's text, or null after one error line (not a regular file, too large, unreadable).</summary>
    static string? ReadScript(string path)
    {
        var outcome = BoundedFile.TryRead(path, MaxScriptBytes, out var content, out var problem);
        // GetString keeps a leading byte order mark, so it is trimmed here. Invalid bytes become
        // replacement characters instead of throwing.
        if (outcome == FileReadOutcome.Read)
            return new UTF8Encoding(false).GetString(content).TrimStart('\uFEFF');
        Console.Error.WriteLine(outcome == FileReadOutcome.Missing
            ? $"cannot read the script {path}: there is no such file"
            : $"cannot read the script {path}: {problem}");
        return null;
    }

    static int RunGame(Runtime rt, Options options, string dataDir)
    {
        GameRandom.InitState(options.Seed);
        PlayerPrefs.Use(Preferences.Open(Path.Combine(dataDir, PreferencesFile)));
        WebAccess.FileRoot = dataDir;

        using var services = ServicesLink.Start(options, dataDir);
        using var audio = EngineSetup.Install(rt, headless: options.Headless);
        GameScenes.Register(rt.Scenes.Registry);
        rt.Scenes.sceneLoaded += StartupClock.ReportSceneLoaded;

        string first = options.Scene ?? rt.Scenes.Registry.NameAt(0);
        if (rt.Scenes.Registry.IndexOf(first) < 0)
        {
            Console.Error.WriteLine($"no scene named \"{first}\"; scenes: {string.Join(", ", rt.Scenes.Registry.Names)}");
            return 2;
        }

        string? script = null;
        if (options.Script is not null)
        {
            script = ReadScript(options.Script);
            if (script is null)
                return ScenarioRunner.ExitMalformed;
        }

        PlatformSettings.Current = new()
        {
            ServicesUrl = services.Url,
            Offline = options.Offline,
            // Due notifications show on the desktop session the game was started in.
            SessionBus = Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"),
        };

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
        // The window runs its own loop, which also takes the frame limit and the screenshot.
        if (session is WindowedGame windowed)
            return windowed.RunInteractive(options.Frames, options.Screenshot);
        session.EnsureStarted();
        // Without --frames the first test is always true and only a quit request ends the loop.
        // With 3, frames 0, 1 and 2 are stepped.
        for (int frame = 0; options.Frames is not { } max || frame < max; frame++)
        {
            session.Step();
            if (session.Runtime.QuitRequested)
                break;
        }
        return 0;
    }
}
