/*
 * Checks wording at three levels: ToastContent alone against a small installed table, real toasts
 * and dialogs against the game's own table, and both again while the language is switched. Toast
 * text is read from the banner, whereas device dialogs are recognised by the "native ..." lines
 * they leave in the log. The stage has no services server, so start-up reaches the title on the
 * packed documents.
 */
using Wakeline.Game.Localization;
using Wakeline.Game.Services;
using Wakeline.Platform.Native;
using Wakeline.Tests.Game.Localization;
using TextReader = Wakeline.Game.Localization.TextReader;

namespace Wakeline.Tests.Game.Services;

/// <summary>The service layer's toasts and device dialogs read the language chosen when they show.</summary>
public sealed class ServiceTextLanguageTests : IDisposable
{
    readonly ServiceStage _stage = new(services: false);

    public void Dispose() => _stage.Dispose();

    static GameObject Target => GameObject.Find("PluginManager")!;

    static string Banner => ToastPopupScript.Instance!.GetComponentInChildren<Text>()!.text;

    /// <summary>
    /// Counts log entries whose whole text matches, so callers can demand both the exact wording
    /// and that a dialog was raised just once.
    /// </summary>
    static int Lines(string text) => Array.FindAll(Log.Snapshot(), e => e.Text == text).Length;

    // Fourteen languages: 0 English, 1 French, 2 to 12 unused, 13 Korean.
    static string[] Languages(string key, string english, string french, string korean) =>
        [key, english, french, .. Enumerable.Repeat("unused", 11), korean];

    /// <summary>
    /// Every row needs fifteen cells, the key and then fourteen languages. Range(2, 11) yields L2
    /// to L12, which puts Korean at index 13, the index the Korean cases use.
    /// </summary>
    static void InstallFourteen() => TestLanguages.Install(
        ["KEY", "English", "French", .. Enumerable.Range(2, 11).Select(i => "L" + i), "Korean"],
        Languages("Coins Added Successfully", "Coins Added Successfully", "pièces ajoutées", "코인 0개가 추가되었습니다"),
        Languages("Keys Added Successfully", "Keys Added Successfully", "clés ajoutées", "열쇠가 추가되었습니다"),
        Languages("Wings Added Successfully", "Wings Added Successfully", "ailes ajoutées", "날개 0개"));

    /// <summary>
    /// For "500 Coins Added Successfully", French keeps the amount in front of its phrase, while in
    /// Korean 500 takes the place of the 0 inside the phrase. The row with two spaces and a
    /// trailing "today" shows that the phrase is found within the message and that the surplus text
    /// is dropped.
    /// </summary>
    [Theory]
    [InlineData(0, "500 Coins Added Successfully", "500 Coins Added Successfully")]
    [InlineData(1, "500 Coins Added Successfully", "500 pièces ajoutées")]
    [InlineData(13, "500 Coins Added Successfully", "코인 500개가 추가되었습니다")]
    [InlineData(13, "250  Coins Added Successfully today", "코인 250개가 추가되었습니다")]
    [InlineData(1, "5 Keys Added Successfully", "5 clés ajoutées")]
    // Only the coin phrase takes its amount inside: the others keep it in front, zeros and all.
    [InlineData(13, "5 Keys Added Successfully", "5 열쇠가 추가되었습니다")]
    [InlineData(13, "3 Wings Added Successfully", "3 날개 0개")]
    // The tests are case-sensitive: anything else is shown as it comes.
    [InlineData(13, "500 Coins added successfully", "500 Coins added successfully")]
    [InlineData(1, "Merci", "Merci")]
    public void A_toast_is_worded_in_the_current_language_and_korean_puts_the_coins_into_its_phrase(int language, string msg, string shown)
    {
        // Builds the scene without running a frame, which is enough for
        // BridgeManager_Orvane.Instance to exist.
        _stage.Open();
        InstallFourteen();
        LanguageHandler.currentLanguageIndex = language;
        Assert.Equal(shown, BridgeManager_Orvane.Instance!.ToastContent(msg));
    }

    // The game's own table, in English: what each shows reads as it always has.
    [Theory]
    [InlineData("spinner", "native showLoading \"Loading\", \"Wait\"")]
    [InlineData("promo dialog", "native showAlertDialog \"Wakeline\", \"Enter PromoCode\", \"Apply\", \"Cancel\", true")]
    [InlineData("thanks", "Thank You for Your Feedback")]
    [InlineData("hoverboards", "2 Hoverboards Added Successfully")]
    [InlineData("wings", "3 Wings Added Successfully")]
    [InlineData("boosters", "4 Scorebooster Added Successfully")]
    public void In_english_the_game_s_table_words_each_text_as_before(string what, string shown)
    {
        _stage.ReachTitle(seconds: 2);
        var bridge = OrvaneLibHandler_Orvane.Instance!;
        switch (what)
        {
            case "spinner":
                PluginManager.Instance!.ShowLoading();
                break;
            case "promo dialog":
                bridge.ShowAlertPromoCode(NativeDialogType.PROMOPAGE);
                break;
            case "thanks":
                var rate = new GameObject("RatePop").AddComponent<RatePopUp_Orvane>();
                rate.ThankYouButtonClicked(rate.gameObject);
                break;
            default:
                // These rows send the expected text itself as the message, so the English table
                // has to give it back unchanged.
                ServiceRelays.ShowToast(shown);
                break;
        }
        // The "native " prefix decides where to look: such a text must be in the log exactly once,
        // any other must be on the banner now.
        Assert.True(shown.StartsWith("native ", StringComparison.Ordinal) ? Lines(shown) == 1 : Banner == shown, ServiceStage.LogText());
    }

    [Fact]
    public void The_game_s_korean_coin_phrase_keeps_a_place_for_the_amount()
    {
        _stage.ReachTitle(seconds: 2);
        // The index is the bridge's own constant, and the name check below ties it to KOREAN in
        // the game's table, so reordering the languages without updating the constant fails here.
        LanguageHandler.Instance!.SetLanguageIndex(BridgeManager_Orvane.AmountInPhraseLanguage);
        Assert.Equal("KOREAN", TextReader.Instance!.allLanguages[BridgeManager_Orvane.AmountInPhraseLanguage].name);
        BridgeManager_Orvane.Instance!.AddCoins(500, true);
        Assert.Contains("500", Banner, StringComparison.Ordinal);
    }

    [Fact]
    public void After_a_switch_the_toasts_and_the_device_dialogs_read_the_new_language()
    {
        _stage.ReachTitle(seconds: 2);
        // The English thanks, missing-app and exit texts differ from their keys, so showing a bare
        // key instead of a translation would be noticed.
        TestLanguages.Install(
            ["KEY", "English", "French"],
            ["Thank You for Your Feedback", "Thanks!", "Merci !"],
            ["Facebook App Not Installed", "No Facebook here", "Pas de Facebook ici"],
            ["Do you want to exit", "Leave?", "Partir ?"],
            ["Yes", "Yes", "Oui"],
            ["No", "No", "Non"]);
        var handler = LanguageHandler.Instance!;
        var rate = new GameObject("RatePop").AddComponent<RatePopUp_Orvane>();

        // French comes first, so the second pass also proves the way back to index 0. The two
        // passes share no complete dialog line, which lets each demand a count of one although the
        // first pass's entries may still be in the log.
        foreach (var (language, thanks, missing, exit, yes, no) in new[]
        {
            (1, "Merci !", "Pas de Facebook ici", "Partir ?", "Oui", "Non"),
            (0, "Thanks!", "No Facebook here", "Leave?", "Yes", "No"),
        })
        {
            handler.SetLanguageIndex(language);
            rate.ThankYouButtonClicked(rate.gameObject);
            Assert.Equal(thanks, Banner);

            // SendMessage finds the handler by its method name on the PluginManager object, so
            // renaming that method breaks this step without a compile error.
            Target.SendMessage("OnShareAppNotFound", OrvaneLibHandler_Orvane.FacebookPackage);
            Assert.Equal(1, Lines("native showMessage \"" + missing + "\""));

            // The exit dialog, opened by the back key and closed by it again (its "no").
            var (code, output) = _stage.Script($"""
                key back
                frames 1
                expect text {AlertDialogLayer.MessageName} "{exit}"
                key back
                frames 1
                """);
            Assert.True(code == 0, output);
            // The script checked only the message; this line also covers both button texts and
            // shows that the back key raised a single dialog.
            Assert.Equal(1, Lines($"native showAlertDialog \"Wakeline\", \"{exit}\", \"{yes}\", \"{no}\", false"));
        }
    }
}
