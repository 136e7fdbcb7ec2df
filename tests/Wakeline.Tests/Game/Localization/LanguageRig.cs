using Wakeline.Game.Localization;
using Wakeline.Tests.Engine.Storage;

namespace Wakeline.Tests.Game.Localization;

/// <summary>
/// A headless game with a small language table of its own: the reader and the handler on a
/// kept object built by the first scene, a desktop whose locale variables the test gives, and
/// scenes whose content the test builds. Nothing else of the game runs.
/// </summary>
public sealed class LanguageRig : TestStage, IDisposable
{
    public const string First = "First", Second = "Second";
    public const string TableName = "tables/Small";

    readonly HeadlessGame _game;
    readonly ContentRootScope _content;

    public override Runtime Rt => _game.Rt;

    /// <summary>What the next scene to load builds beside the kept object.</summary>
    public Action? Scene { get; set; }

    /// <param name="table">The table's text, exactly as stored.</param>
    /// <param name="locale">The desktop's locale variables (LC_ALL, LC_MESSAGES, LANG); none set when null.</param>
    /// <param name="prefs">Stored values to put in before anything starts.</param>
    public LanguageRig(string table, IReadOnlyDictionary<string, string>? locale = null, Action? prefs = null)
    {
        _game = new HeadlessGame("language", seed: 3, prefs);
        _content = new ContentRootScope();
        _content.Add(TableName + ".tsv", table);
        DeviceLanguage.variables = name => locale is not null && locale.TryGetValue(name, out var value) ? value : null;
        Rt.Scenes.Registry.Register(First, () =>
        {
            var kept = new GameObject("Languages");
            var reader = kept.AddComponent<Wakeline.Game.Localization.TextReader>();
            reader.resourceFileName = TableName;
            // As the service object does, so the pages built beside it find the table.
            reader.ReadNow();
            kept.AddComponent<LanguageHandler>();
            EngineObject.DontDestroyOnLoad(kept);
            Scene?.Invoke();
        });
        Rt.Scenes.Registry.Register(Second, () => Scene?.Invoke());
    }

    /// <summary>Start on the first scene and run a frame, so the handler has made its start-up choice.</summary>
    public void Start()
    {
        Rt.LoadFirstScene(First);
        Frames(1);
    }

    public static LanguageHandler Handler => LanguageHandler.Instance ?? throw new InvalidOperationException("no language handler");

    public void Dispose()
    {
        _content.Dispose();
        _game.Dispose();
    }
}
