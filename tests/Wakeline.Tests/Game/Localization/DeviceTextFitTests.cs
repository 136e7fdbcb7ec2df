using Wakeline.Engine.UI;
using Wakeline.Game.Localization;
using Wakeline.Platform.Native;
using Wakeline.Tests.Platform;

namespace Wakeline.Tests.Game.Localization;

/// <summary>
/// The device stand-ins' words, and the service layer's words they show, fit their boxes in every
/// language of the table: the toast, the dialogs and the share sheet are opened as the game opens
/// them, and every label they show is laid out as the window draws it.
/// </summary>
public class DeviceTextFitTests
{
    const string Amount = "888888";
    static List<Language> Languages => EnglishDeviceTexts.Table.Value;

    [Fact]
    public void The_service_layers_keys_are_in_the_table() =>
        Assert.All(ServiceTexts.Keys(), key => Assert.True(Languages[0].keyValuePair.ContainsKey(key), key));

    [Fact]
    public void Every_language_of_the_toasts_dialogs_and_share_sheet_fits_its_boxes()
    {
        using var d = new DeviceFixture();
        var misfits = new List<string>();
        foreach (var language in Languages)
        {
            Speak(language);
            foreach (var key in ServiceTexts.Toasts)
                Toast(d, language, key, language.ValueOfKey(key), misfits);
            foreach (var key in ServiceTexts.AmountToasts)
                Toast(d, language, key, Amount + " " + language.ValueOfKey(key), misfits);
            foreach (var (message, yes, no, field) in ServiceTexts.Dialogs)
            {
                d.Activity.Call("showAlertDialog", "Wakeline", language.ValueOfKey(message), language.ValueOfKey(yes), language.ValueOfKey(no), field);
                d.Step();
                Check(language, message, AlertDialogLayer.PanelName, misfits);
                AlertDialogLayer.Current.Back();
            }
        }

        // The share sheet follows the language while it is open.
        d.Activity.Call("nativeIntentShare", "Race me on Wakeline!");
        Assert.True(d.StepUntil(() => d.IsActive(ShareSheetLayer.CancelName)));
        foreach (var language in Languages)
        {
            Speak(language);
            d.Step();
            Check(language, "the share sheet", ShareSheetLayer.PanelName, misfits);
        }
        Assert.True(misfits.Count == 0, $"{misfits.Count} texts do not fit:\n" + string.Join("\n", misfits));
    }

    static void Speak(Language language)
    {
        TextLanguage.current = LanguageTags.Of(language.name);
        TextCatalog.Install(key => language.keyValuePair.TryGetValue(key, out var text) ? text : key);
        TextCatalog.Changed();
    }

    static void Toast(DeviceFixture d, Language language, string key, string text, List<string> misfits)
    {
        ToastLayer.Current.Show(text);
        Check(language, key, ToastLayer.ToastName, misfits);
        // Gone at once, so the next one shows rather than waits its turn.
        GameObject.Find(ToastLayer.ToastName)!.SetActive(false);
    }

    // Every label the screen shows now, in the words it shows.
    static void Check(Language language, string what, string screen, List<string> misfits)
    {
        var root = GameObject.Find(screen) ?? throw new InvalidOperationException(screen + " is not open");
        foreach (var label in root.GetComponentsInChildren<Text>())
            if (label.text.Length > 0 && TextFit.Misfit(label, label.text, TextMetrics.current) is { } misfit)
                misfits.Add($"{what} in {language.name} ({SceneTextBoxes.PathOf(label.gameObject)}, {label.fontSize} pt): \"{label.text}\" is {misfit}");
    }
}
