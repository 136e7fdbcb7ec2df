/*
 * Checks that labels change with the language at once on the menu, and that panels and the exit
 * page show the new language when they open. The test starts in language 0, marks every text of
 * language 1 with "FR ", switches, and then walks through store, settings and exit page. The
 * marking must come before the switch, because the labels take their texts from the table at that
 * point.
 */
using Wakeline.Game.Localization;
using Wakeline.Game.Menus;
using Wakeline.Game.Scenes;
using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Menus;

/// <summary>The front pages follow a language chosen while they show, hidden panels included.</summary>
public class MenuLanguageTests
{
    /// <summary>
    /// Index of the language; its column in the table is one further on, because column 0 holds the
    /// key.
    /// </summary>
    const int Marked = 1;

    /// <summary>
    /// Finds inactive objects too, so a label on a hidden panel can be read; despite the name it
    /// does not check visibility.
    /// </summary>
    static string Shown(string path) => (GameObject.FindIncludingInactive(path) ?? throw new InvalidOperationException("no " + path)).GetComponent<Text>()!.text;

    // The shipped table with its second language's texts marked, so a switch shows.
    static void MarkSecondLanguage()
    {
        var reader = Wakeline.Game.Localization.TextReader.Instance!;
        var lines = reader.allLangCombinedText.Split('\n');
        // Starts at 1 to leave the header row as it is.
        for (int i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].Split('\t');
            if (cells.Length > Marked + 1)
            {
                // Cell 1 is the text of language 0, so a row of key, "PLAY" and any third text
                // ends with "FR PLAY". Rows too short to have the second language are left alone.
                cells[Marked + 1] = "FR " + cells[1];
                lines[i] = string.Join('\t', cells);
            }
        }
        reader.allLangCombinedText = string.Join('\n', lines);
        // Editing the combined text alone changes nothing on screen; this call reads it into the
        // language table again.
        reader.CountLanguagesAndSetTexts();
    }

    [Fact]
    public void Switching_the_language_on_the_menu_changes_its_texts_and_the_panels_and_exit_page_show_it()
    {
        // Stores language 0 as the choice, so the first set of expected texts does not depend on a
        // default.
        using var game = new MenuFixture(() => PlayerPrefs.SetInt(LanguageHandler.IndexKey, 0));
        game.Boot();
        // The order matters: both expected lists follow it, and menu[3] is used later as the
        // sign-in label.
        string[] menu =
        [
            "Canvas/MenuPage/PlaySlot/BTN_PLAY/Face/Label",
            "Canvas/MenuPage/BTN_STORE/Face/Label",
            "Canvas/MenuPage/BTN_MOREGAMES/Face/Label",
            "Canvas/MenuPage/PlayServices/BTN_SIGNIN/Face/Label",
            "Canvas/MenuPage/TopBar/TEXT_TAGLINE",
            "Canvas/MenuPage/TopBar/BoatChip/TEXT_BOAT_CAPTION",
        ];
        Assert.Equal(["PLAY", "STORE", "MORE GAMES", "Sign In", "DRAG RACING ON THE WATER", "YOUR BOAT"], menu.Select(Shown));

        MarkSecondLanguage();
        LanguageHandler.Instance!.SetLanguageIndex(Marked);
        Assert.Equal(["FR PLAY", "FR STORE", "FR MORE GAMES", "FR Sign In", "FR DRAG RACING ON THE WATER", "FR YOUR BOAT"], menu.Select(Shown));
        // Names and numbers stay as they are.
        Assert.Equal("WAKELINE", Shown("Canvas/MenuPage/TopBar/TEXT_TITLE"));
        Assert.Equal("Chriss Craft", MenuPageHandler.Instance!.TEXT_BOAT_NAME!.text);

        // The sign-in label changes key later; it stays in the chosen language.
        ServiceRelays.IsSignIn = true;
        // Called directly so that the test need not wait for the timed refresh.
        MenuPageHandler.Instance.CheckSignInText();
        Assert.Equal("FR Sign Out", Shown(menu[3]));

        // Acts without the click delay; the frame after it lets the store page start before its
        // labels are read.
        MenuPageHandler.Instance.OnClickComplete("BTN_STORE");
        game.Frames(1);
        Assert.Equal("FR STORE", Shown("Canvas/StorePage/StoreCard/Ribbon/TEXT_HEADING"));
        Assert.Equal("FR +500 COINS", Shown("Canvas/StorePage/StoreCard/VideoOffer/TEXT_OFFER"));
        Assert.Equal("FR WATCH", Shown("Canvas/StorePage/StoreCard/VideoOffer/BTN_WATCHVIDEO/Face/Label"));
        StorePageHandler.Instance!.OnClickComplete("BTN_BACK");
        game.Frames(1);
        MenuPageHandler.Instance.OnClickComplete("BTN_SETTINGS");
        game.Frames(1);
        Assert.Equal("FR SOUND & MUSIC", Shown("Canvas/SettingsPage/SettingsCard/SoundRow/TEXT_SOUND"));
        Assert.Equal("FR HOME", Shown("Canvas/SettingsPage/SettingsCard/BTN_HOME/Face/Label"));

        // The exit page was built on the first scene, before the switch.
        var exit = GameObject.FindIncludingInactive(ExitPageBuilder.PageName)!;
        // Activated by hand, because only its texts matter here and not the way a player reaches
        // it.
        exit.SetActive(true);
        game.Frames(1);
        string card = ExitPageBuilder.PageName + "/ExitCard/Body/";
        Assert.Equal("FR LEAVING ALREADY?", Shown(card + "Ribbon/Face/Title"));
        Assert.Equal("FR KEEP PLAYING", Shown(card + ExitPageBuilder.CancelButton + "/Face/Label"));
    }
}
