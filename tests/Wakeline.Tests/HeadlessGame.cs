using Wakeline.Desktop;
using Wakeline.Desktop.Scenario;
using Wakeline.Engine.Audio;
using Wakeline.Game.Services;
using Wakeline.Platform;

namespace Wakeline.Tests;

/// <summary>
/// What every headless game in a test starts from: a new engine (and so a new run, with nothing
/// an earlier game left), a fixed seed, its own data folder, the shipped content, and the
/// engine's usual systems. The scenes are the caller's to register. Dispose saves the
/// preferences and removes the folder (unless it was given).
/// </summary>
public sealed class HeadlessGame : TestStage, IDisposable
{
    readonly AudioSystem _audio;
    readonly TempFolder? _ownFolder;

    public override Runtime Rt { get; }
    public string DataDir { get; }

    /// <param name="purpose">Part of the temporary data folder's name, for telling runs apart.</param>
    /// <param name="prefs">Stored values to put in before anything starts.</param>
    /// <param name="dataDir">A data folder to reuse (a restart); a new temporary one when null.</param>
    /// <param name="prefsFile">Keep the preferences in this file of the data folder; in memory when null.</param>
    public HeadlessGame(string purpose, int seed, Action? prefs = null, string? dataDir = null, string? prefsFile = null)
    {
        Rt = new Runtime();
        if (dataDir is null)
            _ownFolder = new TempFolder(purpose);
        DataDir = dataDir ?? _ownFolder!.Path;
        DataFolder.persistentDataPath = DataDir;
        PlayerPrefs.Use(prefsFile is null ? Preferences.InMemory() : Preferences.Open(Path.Combine(DataDir, prefsFile)));
        prefs?.Invoke();
        GameRandom.InitState(seed);
        _audio = EngineSetup.Install(Rt, headless: true);
    }

    /// <summary>A scenario session on this game that starts (when not started yet) on <paramref name="firstScene"/>.</summary>
    public HeadlessSession Session(string firstScene) =>
        new(Rt, firstScene, EngineSetup.PointerTarget, EngineSetup.TopmostAt);

    /// <summary>Run a script through the real input path; the runner's exit code and output.</summary>
    public static (int Code, string Output) Run(HeadlessSession session, string script)
    {
        var output = new StringWriter();
        int code = new ScenarioRunner(session, output).Run(script);
        return (code, output.ToString());
    }

    public void Dispose()
    {
        PlayerPrefs.Save();
        _audio.Dispose();
        _ownFolder?.Dispose();
    }
}
