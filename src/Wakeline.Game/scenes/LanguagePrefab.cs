using Wakeline.Engine.Core;
using Wakeline.Game.Core;
using LanguageHandler = Wakeline.Game.Localization.LanguageHandler;
using TextReader = Wakeline.Game.Localization.TextReader;

namespace Wakeline.Game.Scenes;

/// <summary>
/// The language table and its handler, kept for the whole run. They sit on the service object;
/// a scene that shows texts without the service layer (the showcase) gets them on an object of
/// their own, so it pays for no server, bridge or downloads.
/// </summary>
public static class LanguagePrefab
{
    public const string ObjectName = "Languages";

    /// <summary>Adds the reader (read at once, so labels built next find the table) and the handler to <paramref name="root"/>.</summary>
    public static void AddTo(GameObject root)
    {
        root.AddComponent<TextReader>().ReadNow();
        root.AddComponent<LanguageHandler>();
    }

    /// <summary>The run's table, on an object of its own when nothing has read it yet.</summary>
    public static void Ensure()
    {
        if (TextReader.Instance is not null)
            return;
        var root = new GameObject(ObjectName);
        root.AddComponent<DontDestroy>();
        AddTo(root);
    }
}
