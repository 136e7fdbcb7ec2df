using Wakeline.Engine.UI;
using Wakeline.Game.Localization;
using Wakeline.Game.UI;
using Wakeline.Platform.Overlay;

namespace Wakeline.Tests.Game.Localization;

/// <summary>
/// No text a player can read is left outside the language table: every label of every scene that
/// shows words either shows a key through an observer, or is marked as a value the code writes
/// (<see cref="ValueLabel"/>), or is a device screen's label that reads the table itself.
/// </summary>
public class TextOutsideTableTests
{
    [Theory]
    [MemberData(nameof(SceneVisit.Scenes), MemberType = typeof(SceneVisit))]
    public void Every_label_with_words_shows_a_key_or_a_value(string scene)
    {
        using var run = SceneVisit.Open(scene);
        var observed = new HashSet<Text>();
        foreach (var o in EngineObject.FindObjectsOfType<UITextObserver>(includeInactive: true))
            if (o.textHolder is { } label)
                observed.Add(label);
        foreach (var o in EngineObject.FindObjectsOfType<FilledTextObserver>(includeInactive: true))
            if (o.textHolder is { } label)
                observed.Add(label);
        var loose = new List<string>();
        foreach (var label in EngineObject.FindObjectsOfType<Text>(includeInactive: true))
        {
            if (label.text.Trim().Length == 0 || observed.Contains(label)
                || label.gameObject.GetComponent<ValueLabel>() is not null || label.gameObject.GetComponent<DeviceLabel>() is not null)
                continue;
            loose.Add($"{SceneTextBoxes.PathOf(label.gameObject)}: \"{label.text}\"");
        }
        Assert.True(loose.Count == 0, $"{loose.Count} labels of {scene} show words from outside the table:\n" + string.Join("\n", loose));
    }
}
