using Wakeline.Engine.UI;
using Wakeline.Game.Localization;
using Wakeline.Game.Race;

namespace Wakeline.Tests.Game.Localization;

/// <summary>
/// Every text of the language table, in every language, fits the box it is drawn in: each scene of
/// the game is built once (pages, panels and pop-ups with it, hidden or not), and every label that
/// shows a key is laid out with each language's text, as the window would lay it out.
/// </summary>
public class TextFitTests
{
    // What the code puts in a text's places: a name of the ladder, or a sum of coins.
    const string Number = "888888";
    static readonly string LongName = RaceTuning.OpponentNames.MaxBy(n => n.Length)!;

    [Theory]
    [MemberData(nameof(SceneVisit.Scenes), MemberType = typeof(SceneVisit))]
    public void Every_language_of_every_text_fits_its_box(string scene)
    {
        using var run = SceneVisit.Open(scene);
        var boxes = SceneTextBoxes.Collect(scene);
        var languages = Wakeline.Game.Localization.TextReader.Instance!.allLanguages;
        var metrics = TextMetrics.current;
        var misfits = new List<string>();
        foreach (var language in languages)
        {
            TextLanguage.current = LanguageTags.Of(language.name);
            foreach (var box in boxes)
            {
                // A key the table lacks shows nothing at all.
                if (!language.keyValuePair.ContainsKey(box.Key))
                {
                    misfits.Add($"{box.Key} in {language.name} ({box.Path}): not in the table");
                    continue;
                }
                var text = box.Before + language.ValueOfKey(box.Key);
                if (box.Filled)
                    text = Texts.Fill(text, Values(box.Label));
                if (TextFit.Misfit(box.Label, text, metrics) is { } misfit)
                    misfits.Add($"{box.Key} in {language.name} ({box.Path}, {box.Label.fontSize} pt): \"{text}\" is {misfit}");
            }
        }
        Assert.True(misfits.Count == 0, $"{misfits.Count} texts do not fit in {scene}:\n" + string.Join("\n", misfits));
    }

    // The observer's own values tell a number from a name; where it holds none yet, a name (the longer).
    static string[] Values(Text label)
    {
        var values = label.gameObject.GetComponent<FilledTextObserver>()?.values ?? [];
        var filled = new string[Math.Max(values.Length, 4)];
        for (int i = 0; i < filled.Length; i++)
            filled[i] = i < values.Length && IsNumber(values[i]) ? Number : LongName;
        return filled;
    }

    static bool IsNumber(string value) => value.Length > 0 && value.All(c => char.IsDigit(c) || c is ',' or '.' or ' ' or '+' or '-');
}
