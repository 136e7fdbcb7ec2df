/*
 * Runs one check over a table of class-wide names, each paired with an action that changes it and
 * a function that reads it back as text. The test reads a value in one engine, changes it, creates
 * a second engine and reads again, then returns to the first. Since the readers go through
 * whatever engine is current, the same function serves all three stages. A new class-wide name is
 * covered by adding an entry to the table.
 */
using Wakeline.Game.Services;
using Wakeline.Platform;

namespace Wakeline.Tests.Engine.Core;

/// <summary>
/// What a run changes in the game's class-wide names belongs to that run's engine: a new engine
/// sees every one of them as a fresh process would, and the old engine, made current again,
/// still sees what it set.
/// </summary>
public sealed class NewRunTests
{
    /// <summary>
    /// Worked out on each access, so Cases is already filled although it is declared further down;
    /// a static field initialised here would find it null. Passing the names rather than the
    /// delegates lets each case be reported under its own key.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// Only its type name matters to the test, since that is the text its case reads back.
    /// </summary>
    sealed class EveryGlyphAnEm : ITextMetrics
    {
        public float Advance(int codepoint, FontStyle style) => 1f;
        public float LineHeight => 1f;
        public float Ascent => 1f;
    }

    // name -> (change it, read it as text)
    static readonly Dictionary<string, (Action Change, Func<string> Read)> Cases = new()
    {
        ["PlayerPrefs"] = (() => PlayerPrefs.SetInt("TotalCoins", 40), () => PlayerPrefs.GetInt("TotalCoins").ToString()),
        ["RenderSettings"] = (() => RenderSettings.fog = false, () => RenderSettings.fog.ToString()),
        ["Content.Root"] = (() => Content.Root = Path.Combine(AppContext.BaseDirectory, "elsewhere"), () => Content.Root),
        ["WebAccess.FileRoot"] = (() => Wakeline.Engine.Web.WebAccess.FileRoot = Path.Combine(AppContext.BaseDirectory, "elsewhere"), () => Wakeline.Engine.Web.WebAccess.FileRoot ?? "none"),
        ["TextMetrics.current"] = (() => TextMetrics.current = new EveryGlyphAnEm(), () => TextMetrics.current.GetType().Name),
        ["GameRandom"] = (() => GameRandom.InitState(99), () => GameRandom.Seed.ToString()),
        ["SaveHealth"] = (() => SaveHealth.ReportFailure("/x/prefs.json"), () => SaveHealth.EverFailed + "/" + SaveHealth.IsFailing),
        ["GameStates"] = (() => GameStates.SetCurrentStateTO(GAME_STATE.INGAME), () => GameStates.currentState + "/" + GameStates.previousState),
        ["GameStates.States"] = (() => GameStates.RegisterStates(GAME_STATE.INGAME, () => { }), () => GameStates.States.Count.ToString()),
        ["ServiceRelays"] = (() => ServiceRelays.IsSignIn = true, () => ServiceRelays.IsSignIn?.ToString() ?? "absent"),
        ["GameConstants_Orvane"] = (() => GameConstants_Orvane.DATE_TIME_URL = "http://127.0.0.1:1/t", () => GameConstants_Orvane.DATE_TIME_URL ?? "none"),
        ["PlatformSettings"] = (() => PlatformSettings.Current = new() { Offline = true }, () => PlatformSettings.Current.Offline.ToString()),
        ["SoundManager.currentMusicClip"] = (() => SoundManager.currentMusicClip = SOUND_CLIP.SD_PLAY_BG, () => SoundManager.currentMusicClip.ToString()),
        ["GUIManager.guiInputEnabled"] = (() => GUIManager.guiInputEnabled = false, () => GUIManager.guiInputEnabled.ToString()),
        ["TickQueue"] = (() => Runtime.Current.TickQueue.Post(() => { }), () => Runtime.Current.TickQueue.HasPending.ToString()),
        ["services MainThread"] = (() => Wakeline.Game.Services.MainThread.Call(() => { }), () => Wakeline.Game.Services.MainThread.Pending.ToString()),
        ["PluginManager counters"] = (() => PluginManager.LevelFailCount = 3, () => PluginManager.LevelFailCount.ToString()),
        ["Screen.sleepTimeout"] = (() => Screen.sleepTimeout = SleepTimeout.NeverSleep, () => Screen.sleepTimeout.ToString()),
        ["Application.version"] = (() => Application.version = "0.9.0", () => Application.version),
        ["Log history"] = (() => Wakeline.Engine.Diagnostics.Log.Debug("a line of the first run"), () => Wakeline.Engine.Diagnostics.Log.Snapshot().Length.ToString()),
        ["GameManager.Instance"] = (() => new GameObject("GameManager").AddComponent<GameManager>(), () => (GameManager.Instance is not null).ToString()),
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_new_engine_starts_clean_and_the_old_one_keeps_its_own(string name)
    {
        var (change, read) = Cases[name];
        var first = new Runtime();
        // Taken from the first engine before the change, so no default is written into the table.
        // It also means that two new engines must agree on the value: the log case needs both to
        // begin with the same number of lines, and the random case needs the same seed.
        string fresh = read();
        change();
        string changed = read();
        // Guards against an entry that proves nothing. The fog case, for example, sets false, so
        // it passes here only if a new engine starts with fog on.
        Assert.NotEqual(fresh, changed);

        // Creating an engine makes it current, which is all that is needed from it.
        _ = new Runtime();
        Assert.Equal(fresh, read());

        first.MakeCurrent();
        // Shows that the second engine neither reset nor took over the value: the random case must
        // read 99 again, and the fail count 3.
        Assert.Equal(changed, read());
    }
}
