using Wakeline.Engine.UI;
using Wakeline.Game.Localization;
using Wakeline.Game.UI;

namespace Wakeline.Tests.Game.Localization;

/// <summary>
/// The labels the loaded scenes (and the objects kept across scenes) hold that show a key of the
/// table, hidden ones too; the game's toast banner with every message the service layer toasts.
/// </summary>
public static class SceneTextBoxes
{
    public static List<TextBox> Collect(string scene)
    {
        var boxes = new List<TextBox>();
        foreach (var observer in EngineObject.FindObjectsOfType<UITextObserver>(includeInactive: true))
            if (observer.textHolder is { } label)
                boxes.Add(new TextBox(scene, PathOf(label.gameObject), label, observer.key, Filled: false));
        foreach (var observer in EngineObject.FindObjectsOfType<FilledTextObserver>(includeInactive: true))
            if (observer.textHolder is { } label)
                boxes.Add(new TextBox(scene, PathOf(label.gameObject), label, observer.key, Filled: true));
        foreach (var label in EngineObject.FindObjectsOfType<Text>(includeInactive: true))
        {
            if (label.name != ToastBanner.TextName)
                continue;
            foreach (var key in ServiceTexts.Toasts)
                boxes.Add(new TextBox(scene, PathOf(label.gameObject), label, key, Filled: false));
            foreach (var key in ServiceTexts.AmountToasts)
                boxes.Add(new TextBox(scene, PathOf(label.gameObject), label, key, Filled: false, Before: "888888 "));
        }
        return boxes;
    }

    public static string PathOf(GameObject go)
    {
        var path = go.name;
        for (var t = go.transform.parent; t is not null; t = t.parent)
            path = t.gameObject.name + "/" + path;
        return path;
    }
}
