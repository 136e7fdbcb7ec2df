using Wakeline.Engine.UI;
using Wakeline.Game.Localization;
using Wakeline.Game.Scenes;
using Wakeline.Platform;
using Wakeline.Platform.Native;
using Wakeline.Platform.Store;
using Wakeline.Tests.Platform;
using Wakeline.Tests.Services;

namespace Wakeline.Tests.Game.Localization;

/// <summary>
/// The device stand-ins' words, and the service layer's words they show, fit their boxes in every
/// language of the table: the toast, the dialogs, the share sheet, the spinner and the store page
/// are opened as the game opens them, and every label they show is laid out as the window draws it.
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

        d.Activity.Call("nativeIntentShare", "Race me on Wakeline!");
        Assert.True(d.StepUntil(() => d.IsActive(ShareSheetLayer.CancelName)));
        EveryLanguage(d, "the share sheet", ShareSheetLayer.PanelName, misfits);
        Assert.True(misfits.Count == 0, $"{misfits.Count} texts do not fit:\n" + string.Join("\n", misfits));
    }

    [Fact]
    public async Task Every_language_of_the_store_page_and_the_spinner_fits_their_boxes()
    {
        await using var server = await ServicesTestServer.StartAsync();
        using var d = new DeviceFixture();
        PlatformSettings.Current = new PlatformSettings { ServicesUrl = server.BaseUrl };
        var misfits = new List<string>();
        var english = Languages[0];
        d.Activity.Call("showLoading", english.ValueOfKey("Loading"), english.ValueOfKey("Wait"));
        d.Step();
        EveryLanguage(d, "the spinner", LoadingLayer.PanelName, misfits);
        d.Activity.Call("dismissLoading");

        // The game's own page, with its star row, and a page of an app the device lacks.
        Application.OpenURL("market://details?id=" + GameScenes.PackageId);
        Assert.True(d.StepUntil(() => d.IsActive("BTN_STORE_STAR_5"), 20), "no star row on the game's own page");
        EveryLanguage(d, "the game's store page", StorePageLayer.PanelName, misfits);
        d.Script($"click {StorePageLayer.CloseName}");
        Application.OpenURL("market://details?id=com.wakeline.regatta");
        Assert.True(d.StepUntil(() => d.IsActive(StorePageLayer.InstallPrefix + "com.wakeline.regatta"), 20), "the listing did not arrive");
        EveryLanguage(d, "another game's store page", StorePageLayer.PanelName, misfits);
        Assert.True(misfits.Count == 0, $"{misfits.Count} texts do not fit:\n" + string.Join("\n", misfits));
    }

    // An open screen follows the language: each one's words are checked as it shows them.
    static void EveryLanguage(DeviceFixture d, string what, string screen, List<string> misfits)
    {
        foreach (var language in Languages)
        {
            Speak(language);
            d.Step();
            Check(language, what, screen, misfits);
        }
        Speak(Languages[0]);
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

    // Every label of words the screen shows now (a symbol drawn as a glyph, the close cross, is no text).
    static void Check(Language language, string what, string screen, List<string> misfits)
    {
        var root = GameObject.Find(screen) ?? throw new InvalidOperationException(screen + " is not open");
        foreach (var label in root.GetComponentsInChildren<Text>())
            if (label.text.Any(char.IsLetter) && TextFit.Misfit(label, label.text, TextMetrics.current) is { } misfit)
                misfits.Add($"{what} in {language.name} ({SceneTextBoxes.PathOf(label.gameObject)}, {label.fontSize} pt): \"{label.text}\" is {misfit}");
    }
}
