/*
 * Checks which labels made by the shared UI builders change with the language and which keep their
 * text. A service object with a TextReader and a LanguageHandler is set up first, then a canvas is
 * built with one sample of each builder, and the resulting Text objects are kept by name in a
 * dictionary. The same objects are read before and after the language index changes, so the new
 * words must reach labels already on screen.
 */
using Wakeline.Game.Localization;

namespace Wakeline.Tests.Game.UI;

public class UiBuilderLanguageTests
{
    /// <summary>
    /// Tab-separated, one key per row. Language indexes count from the column after KEY, so
    /// T_PAUSED gives PAUSED at index 0 and PAUSE at index 1.
    /// </summary>
    const string Table = "KEY\tEnglish\tFrench\n"
        + "T_PLAY\tPLAY\tJOUER\n"
        + "T_PAUSED\tPAUSED\tPAUSE\n"
        + "T_COINS\tCoins\tPièces\n";

    // The builders every screen shares: what takes a table key follows the language, what
    // carries a value the code writes stays as written.
    [Fact]
    public void Keyed_labels_follow_a_language_change_and_values_stay_as_written()
    {
        var stage = new MotionStage();
        var service = new GameObject("Service");
        // Keeps the service across scene loads, so the handler is there both when the page is
        // built and when the language changes later.
        EngineObject.DontDestroyOnLoad(service);
        var reader = service.AddComponent<Wakeline.Game.Localization.TextReader>();
        reader.allLangCombinedText = Table;
        // Works on the text assigned just above, so the assignment has to come first, and both
        // before a language is chosen.
        reader.CountLanguagesAndSetTexts();
        var handler = service.AddComponent<LanguageHandler>();
        handler.SetLanguageIndex(0);
        var shown = new Dictionary<string, Text>();
        stage.Build(() =>
        {
            var canvas = UiBuilder.Canvas("Canvas");
            shown["button"] = LabelOf(UiBuilder.Button(canvas, "Play", "T_PLAY", Theme.Go, Anchor.Center, Vector2.Zero, new Vector2(240f, 90f)).gameObject);
            shown["readout button"] = LabelOf(UiBuilder.ReadoutButton(canvas, "Bonus", "+500", Theme.Go, Anchor.Center, Vector2.Zero, new Vector2(240f, 90f)).gameObject);
            var card = UiBuilder.Card(canvas, "Card", "T_PAUSED", Theme.Ocean, Vector2.Zero, new Vector2(500f, 400f)).gameObject;
            shown["card title"] = card.transform.Find("Ribbon/Face/Title")!.GetComponent<Text>()!;
            var value = UiBuilder.StatRow(card, "Row", "T_COINS", null, Theme.Sun, Vector2.Zero, new Vector2(400f, 50f), "Value");
            // Written by code after the row was built, as a game screen would do; the language
            // change must not overwrite it, though the caption beside it does change.
            value.text = "1200";
            shown["row value"] = value;
            shown["row caption"] = value.transform.parent!.Find("Caption")!.GetComponent<Text>()!;
            shown["pill"] = UiBuilder.HudPill(canvas, "Pill", Icons.Coin, Theme.Sun, Anchor.Top, Vector2.Zero, new Vector2(200f, 54f), "PillText", "0");
        });
        stage.Frames(1);
        string[] names = ["button", "readout button", "card title", "row caption", "row value", "pill"];
        Assert.Equal(["PLAY", "+500", "PAUSED", "Coins", "1200", "0"], names.Select(n => shown[n].text));
        handler.SetLanguageIndex(1);
        Assert.Equal(["JOUER", "+500", "PAUSE", "Pièces", "1200", "0"], names.Select(n => shown[n].text));
    }

    static Text LabelOf(GameObject button) => button.transform.Find("Face/Label")!.GetComponent<Text>()!;
}
