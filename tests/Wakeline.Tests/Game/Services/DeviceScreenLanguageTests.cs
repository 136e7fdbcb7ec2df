using System.Reflection;
using Wakeline.Game.Localization;
using Wakeline.Game.Services;
using Wakeline.Platform.Device;
using Wakeline.Platform.Overlay;
using Wakeline.Tests.Platform;
using TextReader = Wakeline.Game.Localization.TextReader;

namespace Wakeline.Tests.Game.Services;

/// <summary>The device's own screens speak the language the game has chosen, and follow it while they are open.</summary>
public class DeviceScreenLanguageTests
{
    const string Listing =
        """{"packageId":"com.wakeline.boatrace","name":"Wakeline","developer":"Wakeline Studio","description":"Boats.","picture":"","version":"1.0.0","rating":{"average":0,"count":0,"stars":0}}""";

    // Two languages, each word marked so a text of the other language never passes for it.
    static readonly (string Key, string English, string Other)[] TwoLanguages =
    [
        ("SHARE_WITH", "Share with {0}", "Partager avec {0}"),
        ("SHARE_CANCEL", "Cancel", "Annuler"),
        ("SHARE_COPY", "Copy", "Copier"),
        ("STORE_PAGE_BRAND", "App Store", "Boutique"),
        ("STORE_PAGE_ABOUT", "About this game", "À propos du jeu"),
        ("STORE_PAGE_OPEN", "Open", "Ouvrir"),
        ("STORE_PAGE_RATE_THIS", "Rate this game", "Noter ce jeu"),
        ("STORE_PAGE_NO_RATINGS", "No ratings yet", "Pas encore de notes"),
    ];

    /// <summary>
    /// An open screen takes the new words at the change; one hidden meanwhile (the sheet's Cancel
    /// is built once) shows the language of the moment it comes back.
    /// </summary>
    [Theory]
    [InlineData("share", new[] { "TEXT_SHARE_TITLE", "Share with Facebook", "Partager avec Facebook", "BTN_SHARE_CANCEL/Label", "Cancel", "Annuler",
        "BTN_SHARE_COPY/Name", "Copy", "Copier" })]
    [InlineData("store", new[] { "TEXT_STORE_BRAND", "App Store", "Boutique", "TEXT_STORE_ABOUT", "About this game", "À propos du jeu",
        "BTN_STORE_INSTALL_com.wakeline.boatrace/Label", "Open", "Ouvrir", "TEXT_STORE_RATING", "No ratings yet", "Pas encore de notes",
        "TEXT_STORE_RATE_HEADING", "Rate this game", "Noter ce jeu" })]
    public void An_open_device_screen_switches_its_words_with_the_language(string screen, string[] labels)
    {
        using var stage = new ServiceStage();
        stage.Documents();
        stage.Text("/store/apps/com.wakeline.boatrace", 200, Listing);
        stage.ReachTitle();
        var reader = TextReader.Instance!;
        reader.allLangCombinedText = "KEY\tEnglish\tFrench\n" + string.Concat(Array.ConvertAll(TwoLanguages, t => $"{t.Key}\t{t.English}\t{t.Other}\n"));
        reader.CountLanguagesAndSetTexts();
        LanguageHandler.Instance!.SetLanguageIndex(0);

        Open(stage, screen);
        Expect(stage, labels, 1);
        LanguageHandler.Instance!.SetLanguageIndex(1);
        Expect(stage, labels, 2);

        Close(stage, screen);
        LanguageHandler.Instance!.SetLanguageIndex(0);
        Open(stage, screen);
        Expect(stage, labels, 1);
    }

    static void Open(ServiceStage stage, string screen)
    {
        if (screen == "share")
        {
            Assert.True(InstalledApps.Install("com.facebook.katana", "Facebook"));
            ServiceRelays.NativeShare(NativeShare.FACEBOOK);
            Pass(stage, "waitfor active BTN_SHARE_CANCEL within 2");
        }
        else
        {
            ServiceRelays.RateUS();
            Pass(stage, "waitfor active BTN_STORE_INSTALL_com.wakeline.boatrace within 5");
        }
    }

    static void Close(ServiceStage stage, string screen) =>
        Pass(stage, (screen == "share" ? "wait 0.5\nclick BTN_SHARE_CANCEL" : "click BTN_STORE_CLOSE") + "\nframes 2");

    // Each label's name is followed by its English and its other text; the frame runs first, as a player sees it.
    static void Expect(ServiceStage stage, string[] labels, int language)
    {
        var script = "frames 1";
        for (int i = 0; i < labels.Length; i += 3)
            script += $"\nexpect text {labels[i]} \"{labels[i + language]}\"";
        Pass(stage, script);
    }

    static void Pass(ServiceStage stage, string script)
    {
        var (code, output) = stage.Script(script);
        Assert.True(code == 0, output + "\n" + ServiceStage.LogText());
    }

    /// <summary>A device text whose key the game's table lacks would show nothing at all in the game.</summary>
    [Fact]
    public void Every_word_of_the_device_screens_is_in_the_language_table_for_every_language()
    {
        var table = EnglishDeviceTexts.Table.Value;
        var missing = new List<string>();
        foreach (var field in typeof(DeviceTexts).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var key = ((DeviceText)field.GetValue(null)!).Key!;
            if (table.Exists(language => language.ValueOfKey(key).Length == 0))
                missing.Add(key);
        }
        Assert.Empty(missing);
    }
}
