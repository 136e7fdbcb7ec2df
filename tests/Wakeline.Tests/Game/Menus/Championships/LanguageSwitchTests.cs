/*
 * Switches to a marked test language while a scene is already on screen and checks that its labels
 * follow. Expected texts come from MarkedLanguage.Mark applied to the English ones, so a label
 * that kept its old text fails. One test covers the championship and opponent pages, the other the
 * loading screen, whose texts also change with time.
 */
using System.Globalization;
using Wakeline.Game.Scenes.Menus;
using static Wakeline.Tests.Game.Menus.Championships.ChampionshipFixture;

namespace Wakeline.Tests.Game.Menus.Championships;

public class LanguageSwitchTests
{
    /// <summary>
    /// Inside this class the name hides the fixture's static Page.
    /// </summary>
    const string Page = "Canvas/ChampionshipPage/";
    const string Lineup = Page + "OpponentPage/OpponentCard/Lineup/";

    /// <summary>
    /// Live throws when the path has no active object, so a hidden label fails the test instead of
    /// being read.
    /// </summary>
    static string TextAt(string path) => Live(path).GetComponent<Text>()!.text;

    // A fresh player's championship page with the opponent page open over it.
    static readonly (string Path, string English)[] Championships =
    [
        (Page + "TopBar/TEXT_HEADING", "CHAMPIONSHIPS"),
        (Page + "TopBar/TEXT_SUBHEADING", "WIN ALL FOUR RACES TO OPEN THE NEXT"),
        (Page + "Championships/Card0/CardBody/Header/TEXT_ROUND", "CHAMPIONSHIP 1"),
        (Page + "Championships/Card3/CardBody/TEXT_TITLE", "WORLD TOUR"),
        (Page + "Championships/Card2/CardBody/TEXT_COURSE", "Night Harbour"),
        (Page + "Championships/Card0/CardBody/BTN_CLASSIC/Face/Label", "RACE"),
        (Page + "Championships/Card1/CardBody/LOCKED/LockBadge/TEXT_LOCKED", "LOCKED"),
        (Page + "OpponentsSlot/BTN_OPPONENTS/Face/Label", "OPPONENTS"),
        (Page + "OpponentPage/OpponentCard/Ribbon/TEXT_HEADING", "OPPONENTS"),
        (Page + "OpponentPage/OpponentCard/BTN_GO/Face/Label", "GO!"),
        (Lineup + "Opponent3/TEXT_SLOT", "RACE 4"),
    ];

    [Fact]
    public void Switching_the_language_on_the_championship_page_changes_its_texts_but_not_the_opponents_names()
    {
        // Level 0 shows both the race button on card 0 and the lock badge on card 1; at level 4
        // each would be hidden and its path would throw.
        using var game = new ChampionshipFixture(0);
        game.OpenOpponents();
        // Read before the switch, as names must come through it unchanged.
        string opponent = TextAt(Lineup + "Opponent0/TextOponent0");

        MarkedLanguage.Install();
        MarkedLanguage.Choose(MarkedLanguage.Index);
        foreach (var (path, english) in Championships)
            Assert.Equal(MarkedLanguage.Mark(english), TextAt(path));
        Assert.Equal(opponent, TextAt(Lineup + "Opponent0/TextOponent0"));
    }

    [Fact]
    public void Switching_the_language_on_the_loading_screen_changes_the_tip_the_percentage_and_the_spinner()
    {
        using var game = new ChampionshipFixture(0);
        game.Open(LoadingScene.Name);
        Manager.GoToScene = "Ingame";
        game.Seconds(1);
        // Taken from the screen, so the check holds whichever tip is showing.
        string tip = TextAt("Canvas/LoadingPage/TipBox/TEXT_LOADING");

        MarkedLanguage.Install();
        MarkedLanguage.Choose(MarkedLanguage.Index);
        Assert.Equal(MarkedLanguage.Mark(tip), TextAt("Canvas/LoadingPage/TipBox/TEXT_LOADING"));
        Assert.Equal(MarkedLanguage.Mark("GET READY!"), TextAt("Canvas/LoadingPage/TEXT_HEADING"));
        Assert.Equal(MarkedLanguage.Mark("Loading."), TextAt("Canvas/LoadingPage/Spinner/TEXT_LOADING_DOTS"));
        // What the bar shows; the percentage is written with it.
        string Percent() => MarkedLanguage.Mark(((int)MathF.Round(Loading.TEX_LOADING!.fillAmount * 100f)).ToString(CultureInfo.InvariantCulture) + "%");
        // Percent reads the bar anew at each call: a fill of 0.254 gives 25, then "25%" is marked.
        Assert.Equal(Percent(), TextAt("Canvas/LoadingPage/TEXT_LOADING_VALUE"));

        // The bar and the dots go on in the new language.
        game.Seconds(1);
        Assert.Equal(Percent(), TextAt("Canvas/LoadingPage/TEXT_LOADING_VALUE"));
        // Further dots are added after the translated one-dot text, outside the mark. At least one
        // more must be there by now; the exact number is left open.
        Assert.StartsWith(MarkedLanguage.Mark("Loading.") + ".", TextAt("Canvas/LoadingPage/Spinner/TEXT_LOADING_DOTS"));
    }
}
